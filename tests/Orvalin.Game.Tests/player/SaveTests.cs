/*
 * Checks that a player's save survives: its name and format, older and damaged files, writes cut
 * short, the move from the old format, and saves that fail. Most tests put a file in place by
 * hand, start or restart the player, and read the record back. A restart kills the game, so only
 * what has reached the disk counts. A save goes to a .tmp file beside the real one and then
 * replaces it, and several tests meddle with that step.
 */
using System.Text.Json.Nodes;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class SaveTests
{
    /// <summary>
    /// Encrypts as the game does, so that a handmade save gets past decryption and is judged by its
    /// JSON.
    /// </summary>
    private static string Sealed(string json) => Encryption.Encrypt(PlayerService.PLAYER_ENCRYPTION_KEY, json);

    [Fact]
    public void The_file_keeps_its_name_and_format_and_every_list_comes_back()
    {
        using var game = new TestGame().StartPlayer();
        game.Player.AddBuff(BuffType.StartMove1, 60);
        game.SetPlayer(me =>
        {
            (me.Name, me.HeartFillTime) = ("봄", new(2030, 2, 3, 16, 5, 6));
            me.EventStateList.Add(new() { id = 9001, specificData = "{\"step\":2}" });
            me.LocalHomeLayoutData.buildingList[0].placeList[1].floorList[4].furnitureList.Add(7);
        });
        var before = RecordJson.Write(game.Me);

        // The name is spelled out and not taken from the service, so that a changed name, under
        // which existing saves would not be found, fails here.
        var stored = File.ReadAllText(Path.Join(game.DataFolder, "BHq_Vx7U7KvSwT3ZMjQKMQ=="));
        var text = Encryption.Decrypt(PlayerService.PLAYER_ENCRYPTION_KEY, stored);
        var json = JsonNode.Parse(text)!.AsObject();
        // The null stands for EventList being absent or null, as the lookup gives the same for
        // both.
        Assert.Equal(
            (56 + 13, "02/03/2030 16:05:06", null),
            (json.Count, (string?)json["HeartFillTime"], json["EventList"])
        );
        Assert.Contains("\"Name\":\"\\uBD04\"", text);

        game.KillAndStart();
        Assert.Equal(before, RecordJson.Write(game.Me));
        // The building counts from 0, but place and floor from 1: 0, 2, 5 is the list entry 0, 1,
        // 4 filled above.
        Assert.Equal([7], game.Player.GetFloorData(0, 2, 5)!.furnitureList);
        Assert.Null(game.Player.GetFloorData(0, 3, 1));
    }

    [Fact]
    public void What_an_older_file_lacks_starts_as_a_new_players()
    {
        using var game = new TestGame();
        File.WriteAllText(
            PlayerService.CurrentSave.FilePath,
            Sealed("""{"Level":9,"LocalEffectList":null,"Unknown":1}""")
        );

        var me = game.StartPlayer().Me;

        // The level comes from the file. The gems and the item count are a new player's, the null
        // list has become an empty one, and the unknown member does no harm.
        Assert.Equal((9, 1000, -1, 0), (me.Level, me.GemCount, me.Item7Count, me.LocalEffectList.Count));
    }

    /// <summary>
    /// Each case fails at a later stage: an empty file, text that cannot be decrypted, JSON cut
    /// short, a value of the wrong type, and JSON that holds no record.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("no cipher text", false)]
    [InlineData("{\"Level\":", true)]
    [InlineData("{\"Level\":\"ten\"}", true)]
    [InlineData("null", true)]
    public void A_damaged_save_is_kept_aside_and_the_game_starts_afresh(string content, bool encrypted)
    {
        using var game = new TestGame();
        var (path, damaged) = (PlayerService.CurrentSave.FilePath, encrypted ? Sealed(content) : content);
        // Takes the first name for a damaged file, so the new one has to move on to the second and
        // leave this as it was.
        File.WriteAllText(path + ".damaged1", "an earlier one");
        File.WriteAllText(path, damaged);

        game.StartPlayer();

        Assert.Equal((1, true), (game.Player.LoadLocalUserInfo()!.Level, game.Player.newAccountCreated));
        Assert.Equal(
            ("an earlier one", damaged),
            (File.ReadAllText(path + ".damaged1"), File.ReadAllText(path + ".damaged2"))
        );
    }

    /// <summary>
    /// Even a .tmp file written in full is not taken up, since it never replaced the save: the
    /// level stays 10, not 11.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.5)]
    [InlineData(1)]
    public void A_save_cut_off_before_its_rename_leaves_the_old_record_and_blocks_no_later_one(double shareWritten)
    {
        using var game = new TestGame(new() { Player = me => me.Level = 10 });
        var path = PlayerService.CurrentSave.FilePath;
        var next = Sealed("""{"Level":11}""");

        game.KillAndStart(() => File.WriteAllText(path + ".tmp", next[..(int)(next.Length * shareWritten)]));
        Assert.Equal(10, game.Me.Level);

        // A reader that has the old file open still sees it whole, so it was replaced and not written into.
        var old = File.ReadAllText(path);
        // Sharing for deletion lets Windows replace the file while it is open here; without it the
        // save would fail because of the test.
        using (
            var reader = new StreamReader(
                File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)
            )
        )
        {
            game.SetPlayer(me => me.Level = 12);
            Assert.Equal(old, reader.ReadToEnd());
        }
        // The leftover .tmp file has not stood in the way of this save.
        Assert.Equal(12, game.KillAndStart().Me.Level);
    }

    [Fact]
    public void An_old_format_save_wins_and_is_deleted_only_once_it_is_safely_carried_over()
    {
        using var game = new TestGame(new() { Player = me => me.Level = 3 });
        var (old, blocked) = (PlayerService.OldFormatSave, PlayerService.CurrentSave.FilePath + ".tmp");
        old.Save(
            JsonNode.Parse(
                """
                {"u_max_stage_i":44,"u_coin_i":70,"u_heart_i":5,"u_item0_i":3,"u_watched_intro_movie_ti":true,
                 "u_unlimit_heart_end_time_dt":"2029-05-06 07:08:09","u_story_read_list_jsn_txt":["a"]}
                """
            )
        );
        // A folder under the name of the .tmp file makes the save fail, on the first restart only.
        Directory.CreateDirectory(blocked);

        game.KillAndStart();
        // The record could not be saved in the new format, so the old file must stay, or the
        // progress would be gone.
        Assert.True(File.Exists(old.FilePath));
        Assert.Equal(3, game.Player.LoadLocalUserInfo()!.Level);

        game.KillAndStart(() => Directory.Delete(blocked));
        Assert.False(File.Exists(old.FilePath));
        // The old file is gone by now, so all of this comes from the new save. Items 4 and 5 are
        // not in the old data and get 0 and -1.
        var me = game.KillAndStart().Me;
        Assert.Equal((44, 70, 3, 0, -1), (me.Level, me.CoinCount, me.Item0Count, me.Item4Count, me.Item5Count));
        Assert.Equal(
            (Constants.True, new DateTime(2029, 5, 6, 7, 8, 9)),
            (me.IsIntroMovieWatched, me.UnlimitHeartEndTime)
        );
        Assert.True(game.Player.IsStoryRead("a") && !game.Player.HasAnyBuffEffect());
    }

    [Fact]
    public void The_intro_explains_a_restored_save_and_a_settings_file_of_no_use_before_it_goes_on()
    {
        // Two games in turn use this folder, so the test makes and deletes it itself.
        var folder = Directory.CreateTempSubdirectory("orvalin-").FullName;
        string save;
        using (var game = new TestGame(new() { DataFolder = folder, Player = me => me.Level = 9 }).StartPlayer())
        {
            // A second save, so that an earlier one with level 9 exists to fall back on when this
            // one is spoiled.
            game.SetPlayer(me => me.Level = 10);
            save = PlayerService.CurrentSave.FilePath;
        }
        File.WriteAllText(save, "");
        using var intro = TestGame.AtIntro(
            new() { DataFolder = folder, StartupProblems = [new(SettingsFile.Phrase, "settings.json")] }
        );

        var popup = intro.AwaitPopup<CommonMessagePopupScript>();
        Assert.Equal(LanguageService.Instance.Get("ui.title.startup"), popup.txtTitle.Text);
        Assert.StartsWith("settings.json", popup.txtMessage.Text);
        intro.Click(popup.btnOK.Owner);
        var restored = LanguageService.Instance.Get("ui.tip.saverestored");
        // The second message comes up in the same popup object, so waiting for a popup would
        // return at once; its text is what tells them apart.
        intro.RunUntil(
            "the second message is up",
            () => popup is { IsOpen: true, txtMessage.Text: var text } && text == restored
        );
        intro.Click(popup.btnOK.Owner);
        // 9 and not 10: the save before the spoiled one was restored.
        Assert.Equal(9, intro.ToStreet().Me.Level);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_save_that_throws_is_logged_told_once_and_tried_again_until_it_lands()
    {
        using var game = new TestGame(new() { Player = me => me.Level = 6 }).StartPlayer();
        game.ExpectLog("NullReferenceException");
        // A null in the list makes writing the record throw, whatever the disk does.
        game.Me.EventStateList.Add(null!);
        game.Me.Level = 7;

        // Fails twice, so that the single notice below shows the player is not told again.
        Assert.False(game.Player.SaveLocalUserInfo());
        Assert.False(game.Player.SaveLocalUserInfo());
        Assert.True(game.HasLogged("NullReferenceException") && game.Player.IsSaveOwed);
        Assert.Equal([LanguageService.Instance.Get("ui.title.savefailed")], game.Player.NoticesTold);

        game.Me.EventStateList.RemoveAll(state => state is null);
        // Nothing calls for a save here; with the null gone, the game tries again by itself within
        // these 11 seconds.
        game.Run(11f);
        Assert.False(game.Player.IsSaveOwed);
        Assert.Equal(7, game.KillAndStart().Me.Level);
    }

    /// <summary>
    /// The dash is dropped, and one check character goes in front and one behind: ab-c becomes 7,
    /// abc, 2. Letter case is kept and affects the last one, which is C for AB-C.
    /// </summary>
    [Theory]
    [InlineData("ab-c", "7abc2")]
    [InlineData("AB-C", "7ABCC")]
    public void The_device_id_gains_two_check_digits(string identifier, string expected) =>
        Assert.Equal(expected, PlayerService.WithCheckDigits(identifier));
}
