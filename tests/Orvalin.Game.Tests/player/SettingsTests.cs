/*
 * Checks that settings and language choices survive in the encrypted settings file. The tests
 * change them through ConfigService, LanguageService or the language popup, then decrypt the file
 * or restart the game and look at what came back. Several plant a file of their own through the
 * whileClosed callback of Game.Restart, which puts a damaged or old file in front of the next
 * start.
 */
using System.Text.Json;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class SettingsTests : UiTest
{
    /// <summary>
    /// Asks for the instance at each use, so that code after Game.Restart reads the service that is
    /// current then.
    /// </summary>
    private static ConfigService Settings => ConfigService.Instance;

    [Fact]
    public void A_chosen_language_shows_at_once_and_after_a_restart()
    {
        var popup = Popups.PopupStreetLanguageSelect;
        popup.Activate();
        Game.AwaitPopupsAtRest();
        // Clicking EN must leave a popup open, because KO is clicked next without activating the
        // popup again.
        Game.Click(Toggle("EN").Owner);
        Assert.True(Popups.DoesPopupExist());
        Game.Click(Toggle("KO").Owner);
        popup.Activate();
        Game.AwaitPopupsAtRest();
        Assert.Equal(("언어", ChangeLanguageToggle.ToggleState.Selected), (popup.titleText.Text, Toggle("KO").State));

        Game.Restart();
        Assert.Equal(
            ("확인", false),
            (LanguageService.Instance.Get("ui.button.ok"), LanguageService.Instance.isSystemFont)
        );

        // Searches the popup anew at each call, and Single fails the test if no toggle or more
        // than one carries the code.
        ChangeLanguageToggle Toggle(string code) =>
            popup.Owner.GetAllInChildren<ChangeLanguageToggle>().Single(toggle => toggle.LanguageKey == code);
    }

    [Fact]
    public void A_language_without_a_font_gets_the_systems()
    {
        Game.ExpectLog("XX");
        LanguageService.Instance.SetLanguage("XX");
        Assert.Equal(
            (true, "Roboto"),
            (LanguageService.Instance.isSystemFont, LanguageService.Instance.currentFont.Name)
        );
    }

    [Fact]
    public void The_file_holds_every_member_in_order()
    {
        // The test game counts the street's tutorials as seen; this file starts without any.
        Settings.config.tutorialShowed?.Clear();
        // The expected text has eventPushIds empty although summer was saved just before push was
        // turned off. The tutorial counts add up per key: Intro twice gives 2, UseHammer once
        // gives 1.
        Settings.SaveEventPushId("summer", 4);
        Settings.TogglePush(false);
        Settings.TutorialShowed(Config.UITutorial.Intro);
        Settings.TutorialShowed(Config.UITutorial.Intro);
        Settings.IngameTutorialShowed(Config.IngameTutorial.UseHammer);
        Assert.Equal(
            """{"bgm":true,"effect":true,"push":false,"language":"EN","heartFullPushId":0,"freeRoulettePushId":0,"eventPushIds":{},"comebackPushId":0,"unlimitedHeartPushId":0,"tutorialShowed":{"Intro":2,"UseHammer":1},"launchInfo":null}""",
            Encryption.Decrypt(ConfigService.CONFIG_ENCRYPTION_KEY, File.ReadAllText(ConfigService.FilePath))
        );
    }

    [Fact]
    public void Every_member_of_a_full_file_is_written_and_read_as_before()
    {
        // The file as every earlier version wrote it: found by looking at the type as it runs.
        var byLooking = new JsonSerializerOptions { IncludeFields = true };
        Settings.config = (Config)new JsonFiller().Make(typeof(Config), depth: 0)!;
        // Taken before Save, so the expected text cannot pick up anything that saving does to the
        // config.
        var before = JsonSerializer.Serialize(Settings.config, byLooking);

        Settings.Save();

        Assert.Equal(
            before,
            Encryption.Decrypt(ConfigService.CONFIG_ENCRYPTION_KEY, File.ReadAllText(ConfigService.FilePath))
        );
        Assert.Equal(before, JsonSerializer.Serialize(Settings.LoadConfig(), byLooking));
    }

    [Fact]
    public void A_write_cut_off_before_its_rename_keeps_the_old_settings_whole()
    {
        Settings.ToggleBgm(false, clicked: false);
        var path = ConfigService.FilePath;
        var old = File.ReadAllText(path);
        // Half of the old text in the .tmp file stands for the interrupted write; the next start
        // must still read bgm as false from the real file.
        Game.Restart(killed: true, whileClosed: () => File.WriteAllText(path + ".tmp", old[..(old.Length / 2)]));
        Assert.False(Settings.config.bgm);

        // A reader that has the old file open still sees it whole, so it was replaced and not written into.
        using (
            var reader = new StreamReader(
                File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)
            )
        )
        {
            // Nothing has been read from the reader yet, so the old text can only come through the
            // open handle after the save.
            Settings.ToggleEffect(false);
            Assert.Equal(old, reader.ReadToEnd());
        }
        Game.Restart(killed: true);
        Assert.Equal((false, false), (Settings.config.bgm, Settings.config.effect));
    }

    /// <summary>
    /// Readable JSON keeps what it holds: ko becomes KO, the unknown member is ignored and the
    /// absent bgm reads as false. Broken JSON and text that cannot be decrypted both fall back to
    /// music on and EN.
    /// </summary>
    [Theory]
    [InlineData("""{"language":"ko","unknown":1}""", true, false, "KO")]
    [InlineData("[1, 2", true, true, "EN")]
    [InlineData("not a cipher text", false, true, "EN")]
    public void An_old_or_damaged_file_still_starts_the_game(string text, bool encrypted, bool music, string language)
    {
        var (path, stored) = (
            ConfigService.FilePath,
            encrypted ? Encryption.Encrypt(ConfigService.CONFIG_ENCRYPTION_KEY, text) : text
        );
        Game.Restart(whileClosed: () => File.WriteAllText(path, stored));
        Assert.Equal((music, language), (Settings.config.bgm, LanguageService.Instance.lang));

        // With a PlayCount of 2, one showing leaves the tutorial unfinished and the second
        // completes it.
        var tutorial = new StreetTutorialData.Data { TutorialKey = Config.UITutorial.Intro, PlayCount = 2 };
        Settings.TutorialShowed(tutorial.TutorialKey);
        Assert.False(Settings.IsTutorialCompleted(tutorial));
        Settings.TutorialShowed(tutorial.TutorialKey);
        Assert.True(Settings.IsTutorialCompleted(tutorial));
    }
}
