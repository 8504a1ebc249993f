/*
 * Checks the developer setting that writes a line for each sound asked for, telling whether it was
 * played or why not. Game builds a test game with a two-second chime, with or without the setting,
 * and SoundLines picks the lines about sounds and music out of its log. The tests compare those
 * lines with game.Sounds, which holds what was really played.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using SoundType = Orvalin.Game.Resources.SoundService.SoundType;

namespace Orvalin.Game.Tests;

public sealed class SoundLogTests
{
    private const string Chime = "chime";

    /// <summary>
    /// Without logging the setting is absent altogether, not set to false.
    /// </summary>
    private static TestGame Game(bool logsSounds) =>
        new(
            new()
            {
                ExtraAssets =
                [
                    new FakeAssets { [Constants.STAGESCENE_SOUND_PATH + Chime] = new SoundClip(Chime, 2f, () => []) },
                ],
                Settings = logsSounds ? new() { [DeveloperRoad.SoundLogSetting] = "true" } : [],
            }
        );

    /// <summary>
    /// The filter goes by how a line begins, so the separate message "Missing StageFX sound:
    /// nosuch" is left out.
    /// </summary>
    private static string[] SoundLines(TestGame game) =>
        [
            .. game
                .Log.Select(entry => entry.Message)
                .Where(line => line.StartsWith("Sound ") || line.StartsWith("Music ")),
        ];

    [Fact]
    public void Every_sound_asked_for_is_logged_with_what_became_of_it()
    {
        using var game = Game(logsSounds: true);
        game.ExpectLog("Missing StageFX sound: nosuch");
        var sound = SoundService.Instance;
        sound.SwitchTo(SceneName.StageScene);
        // What the start and the scene switch left behind is cleared here, so the expected lists
        // hold the requests below and nothing earlier.
        game.ForgetHistory();

        sound.PlaySound(SoundType.StageFX, Chime);
        // No frame runs between the two requests, so the second falls within the first 0.2 seconds
        // of the chime and is held back.
        sound.PlaySound(SoundType.StageFX, Chime);
        sound.PlaySound(SoundType.StageFX, "nosuch");
        sound.PlaySound(SoundType.StreetFX, "snd_str_door");
        sound.PlaySound(SoundType.StageBGM, Chime);
        sound.PlayStageBGM();
        // Effects are turned off last, since the requests above would otherwise be reported as
        // switched off and not with their own outcomes.
        ConfigService.Instance.config.effect = false;
        sound.PlaySoundAsLoop(SoundType.StageFX, Chime);
        game.Step();

        Assert.Equal(
            [
                "Sound chime (StageFX): played",
                "Sound chime (StageFX): held back, as it has only just started",
                "Sound nosuch (StageFX): not found",
                "Sound snd_str_door (StreetFX): not found, as no StreetFX sounds are loaded here",
                "Sound chime (StageBGM): music is not played as an effect",
                "Music snd_stg_bgm_1: played as a loop",
                "Sound chime (StageFX): effects are off",
            ],
            SoundLines(game)
        );
        // The log says what the host was asked to play, and nothing more.
        Assert.Equal([Chime, "snd_stg_bgm_1"], game.Sounds);
    }

    [Fact]
    public void Without_the_setting_sounds_leave_no_line()
    {
        using var game = Game(logsSounds: false);
        SoundService.Instance.SwitchTo(SceneName.StageScene);
        SoundService.Instance.PlaySound(SoundType.StageFX, Chime);
        game.Step();

        Assert.Equal([Chime], game.Sounds);
        Assert.Empty(SoundLines(game));
    }
}
