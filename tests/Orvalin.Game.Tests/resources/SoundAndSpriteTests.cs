/*
 * Tries what becomes of effects, loops, music and sprites as time passes, scenes change and the
 * player's settings are switched. The game gets a chime of two seconds under the stage's sound
 * path, and the constructor switches the sound service to the stage, where that path's sounds can
 * be played. Tests ask the service for sounds, run the game's clock, and then look at the sources
 * themselves or at game.Sounds, the names that were really played.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Street;
using SoundType = Orvalin.Game.Resources.SoundService.SoundType;

namespace Orvalin.Game.Tests;

public sealed class SoundAndSpriteTests : IDisposable
{
    private const string Chime = "chime";

    private readonly TestGame game = new(
        new()
        {
            ExtraAssets =
            [
                new FakeAssets { [Constants.STAGESCENE_SOUND_PATH + Chime] = new SoundClip(Chime, 2f, () => []) },
            ],
        }
    );

    public SoundAndSpriteTests() => Sound.SwitchTo(SceneName.StageScene);

    private static SoundService Sound => SoundService.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_effect_is_not_repeated_in_the_first_tenth_of_its_length()
    {
        // A tenth of the two-second chime is 0.2 seconds: the request at 0.15 is refused with
        // null, the one at 0.25 is played.
        var first = Sound.PlaySound(SoundType.StageFX, Chime)!;
        game.Run(0.15f);
        Assert.Null(Sound.PlaySound(SoundType.StageFX, Chime));
        game.Run(0.1f);
        Assert.NotNull(Sound.PlaySound(SoundType.StageFX, Chime));

        // The first chime has already run for 0.25 of its 2 seconds, which leaves 1.75. The
        // refused request has no entry in the list of sounds.
        Assert.Equal(1.75f, game.RunUntil("the first source is free again", () => first.Clip is null), 0.05f);
        Assert.Equal([Chime, Chime], game.Sounds);
    }

    [Fact]
    public void A_loop_holds_its_name_until_it_has_faded_out()
    {
        var loop = Sound.PlaySoundAsLoop(SoundType.StageFX, Chime)!;
        // Five seconds is more than twice the clip's length, so the name is held by the running
        // loop and not by the clip's duration.
        game.Run(5f);
        Assert.Null(Sound.PlaySound(SoundType.StageFX, Chime));

        loop.Require<AudioSourceGameObjectScript>().Fadeout(delay: 1f);
        // One second of delay and 0.3 of fading make 1.3. The name is free for a new sound once
        // the source has stopped.
        Assert.Equal(1.3f, game.RunUntil("it is silent", () => !loop.IsPlaying), 0.05f);
        Assert.NotNull(Sound.PlaySound(SoundType.StageFX, Chime));
    }

    [Fact]
    public void The_music_comes_back_in_full_after_overlapping_jingles()
    {
        Sound.PlayStageBGM();
        var music = Sound.Require<SoundSource>();
        // The jingles start at 0 and 1 seconds and last 2 each, so they run out at 2 and 3. The
        // further 1.1 seconds reach 3.1, just after the last one, when the volume must be full and
        // not stuck at a level saved while muted.
        for (var jingle = 0; jingle < 2; jingle++)
        {
            Sound.PlayEffectAndMuteBGM(Chime);
            game.Run(1f);
            Assert.Equal(0f, music.Volume);
        }
        game.Run(1.1f);
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void Paused_music_goes_on_from_where_it_was()
    {
        Sound.PlayStageBGM();
        game.Run(1f);
        Sound.PauseBGM();
        game.Run(2f);
        Assert.False(Sound.isBgmPlaying);

        Sound.UnpauseBGM();
        game.Run(1f);
        Assert.True(Sound.isBgmPlaying);
        // Four seconds have gone by, but the two in the pause do not count: 1 before and 1 after
        // make 2.
        Assert.Equal(2f, Sound.Require<SoundSource>().Time, 0.01f);
    }

    [Fact]
    public void The_street_s_music_follows_its_mood_and_the_player_s_settings()
    {
        // With effects off the chime must stay silent, and once bgm is off neither ControlBGM nor
        // the intro may start anything. The rainy track, chosen by the mood set before PlayBGM, is
        // therefore the single entry.
        ConfigService.Instance.config.effect = false;
        Sound.PlaySound(SoundType.StageFX, Chime);
        Sound.SwitchTo(SceneName.StreetScene);
        MoodService.Instance.currentMood = MoodService.Mood.CloudyDark;
        Sound.PlayBGM();
        game.Step();

        ConfigService.Instance.config.bgm = false;
        Sound.ControlBGM(playCurrent: true);
        Sound.PlayIntroBGM();
        game.Step();

        Assert.Equal(["snd_str_bgm_rainy"], game.Sounds);
        Assert.False(Sound.isBgmPlaying);
    }

    [Fact]
    public void The_street_s_sprites_are_gone_in_a_stage_and_the_common_ones_stay()
    {
        // The atlas is laid over the assets before the switch to the street, which is when the
        // street's sprites are loaded.
        game.World.Assets.Overlay(new FakeAssets { [SpriteService.StreetUI] = new SpriteAtlas("ui", [Sprite.White]) });
        var sprites = SpriteService.Instance;
        sprites.SwitchTo(SceneName.StreetScene);
        Assert.Same(Sprite.White, sprites.GetSprite(Sprite.White.Name));

        // Looking up a sprite that has been released logs a message besides returning null, so the
        // message is announced beforehand.
        game.ExpectLog("Missing sprite");
        sprites.SwitchTo(SceneName.StageScene);
        Assert.Null(sprites.GetSpriteStreetSceneUI(Sprite.White.Name));
        Assert.NotNull(sprites.GetRewardSprite("Coin"));
    }
}
