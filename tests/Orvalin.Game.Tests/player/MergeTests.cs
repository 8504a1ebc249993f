/*
 * Checks how the player's record on the device and the one on the server are brought together when
 * the game starts, and what is uploaded afterwards. Most tests play or set a record, damage,
 * delete or change one side, restart the game and compare game.Me with the columns stored on the
 * server. Actions handed to KillAndStart or Restart change the save or the server as part of that
 * restart. Server.Behind puts a layer in front of the test server that records requests and can
 * answer some of them itself.
 */
using System.Text.Json.Nodes;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Stage;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class MergeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has a server and
    /// database of its own, released by Dispose.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_level_won_without_a_server_is_kept_and_reaches_it_later()
    {
        // The server goes down before the game is made, so the start has no account to fetch and
        // the PID stays at -1.
        server.Stop();
        using var game = TestGame.InStreet(new TestOptions().WithServer(server.Url));
        Assert.Equal((1000, 0, 5, -1L), (game.Me.GemCount, game.Me.CoinCount, game.Me.HeartCount, game.Me.PID));
        game.Playing().Stage.ClearIngameTutorial();
        Assert.Equal(4, game.Me.HeartCount);
        game.Player.AddItem(ItemType.Hammer, 1);
        game.Stage.WinnerButton();
        game.RunUntil("the prize comes up", () => game.IsShown("PopupStageSuccess"), 60f);

        game.Restart(killed: true);
        // The server is still down, so level 2 can only come from the save on the device. The
        // heart spent on entering the level is back as well.
        Assert.Equal((2, 5), (game.ToStreet().Me.Level, game.Me.HeartCount));

        game.Restart(killed: true, () => server.Start());
        Assert.Equal(2, server.Stored<int>(game.ToStreet(), "Level"));
    }

    [Fact]
    public void Every_synced_field_goes_up_once_and_comes_back_to_a_device_without_a_save()
    {
        // Answering null passes each request on to the real server, so this layer does nothing but
        // count.
        using var watched = server.Behind(_ => null);
        using var game = new TestGame(
            new TestOptions { Player = ChangeEverything }.WithServer(watched.Url)
        ).StartPlayer();
        var uploaded = RecordJson.Write(game.Me);
        var uploads = watched.Requests.Count(request => request.Method == "PUT");

        game.KillAndStart();
        // The same total after a restart shows that the second start uploads nothing when both
        // sides agree.
        Assert.Equal((36, 36), (uploads, watched.Requests.Count(request => request.Method == "PUT")));

        var save = PlayerService.CurrentSave.FilePath;
        // With the save gone, the record can only be rebuilt from the server, so a field that is
        // not uploaded or not read back shows up in the comparison below.
        game.KillAndStart(() => File.Delete(save));
        // The two stamps are put back to their defaults so that they do not make the texts differ.
        game.Me.UpdatedAt = game.Me.CreatedAt = default;
        Assert.Equal(uploaded, RecordJson.Write(game.Me));
        Assert.False(game.Player.newAccountCreated);
    }

    [Fact]
    public void A_lost_save_and_an_offline_start_do_not_wipe_the_account()
    {
        using var game = server.NewGame(new() { Player = me => (me.Level, me.CoinCount) = (10, 450) }).StartPlayer();
        var save = PlayerService.CurrentSave.FilePath;
        server.Stop();

        game.KillAndStart(() =>
        {
            // Cutting the file to its first 200 characters makes it unreadable, and deleting the
            // backup leaves nothing local to restore from.
            File.WriteAllText(save, File.ReadAllText(save)[..200]);
            File.Delete(save + ".backup");
        });
        // Without save or server the game begins a fresh record at level 1. That record must not
        // win over the account at the next start.
        Assert.Equal(1, game.Me.Level);

        game.KillAndStart(() => server.Start());
        Assert.Equal((10, 450), (game.Me.Level, game.Me.CoinCount));
        Assert.Equal((10, 450), (server.Stored<int>(game, "Level"), server.Stored<int>(game, "CoinCount")));
    }

    [Fact]
    public void A_backup_gives_way_to_the_servers_newer_copy_and_is_not_uploaded_over_it()
    {
        // The second start leaves a backup that knows the account.
        using var game = server.NewGame(new() { Player = me => me.Level = 5 }).StartPlayer().KillAndStart();
        // The assignment sets the level on the record and passes the same 9 to the upload, so the
        // server moves ahead of the backup.
        game.Player.UpdateLevel(game.Me.Level = 9);
        game.SetPlayer(me => me.CoinCount = 70);
        game.Step(5);
        var save = PlayerService.CurrentSave.FilePath;

        // Only the main save is damaged, so the start falls back on the backup. Were that older
        // copy uploaded, the server would lose level 9.
        game.KillAndStart(() => File.WriteAllText(save, "damaged"));
        game.Step(5);

        Assert.Equal((9, 9), (game.Me.Level, server.Stored<int>(game, "Level")));
    }

    /// <summary>
    /// The first row has no order, so the device's 50, 5 and 6 stay. The second replaces everything
    /// with the server's values, and the last two replace only the trophies or only the keys.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "50", 5, 6)]
    [InlineData(1, 0, 0, "9,000", 70, 80)]
    [InlineData(0, 1, 0, "50", 70, 6)]
    [InlineData(0, 0, 1, "50", 5, 80)]
    public void The_device_wins_except_where_the_server_orders_otherwise(
        int all,
        int trophies,
        int keys,
        string coins,
        int trophyCount,
        int keyCount
    )
    {
        using var game = server
            .NewGame(new() { Player = me => (me.CoinCount, me.TrophyCount, me.ClubChestKeyCount) = (50, 5, 6) })
            .StartPlayer();
        server.Database.Run(
            $"""
            UPDATE players SET CoinCount = 9000, TrophyCount = 70, ClubChestKeyCount = 80, IsForceOverwriteData = {all},
            IsForceOverwriteTrophyCount = {trophies}, IsForceOverwriteClubChestKeyCount = {keys}
            """
        );

        game.KillAndStart();

        Assert.Equal(
            (coins, trophyCount, keyCount),
            (game.Player.GetCoinStr(), game.Me.TrophyCount, game.Me.ClubChestKeyCount)
        );
        // Whichever side wins, both end up equal: without a full order the device's 50 goes up
        // over the 9000.
        Assert.Equal(game.Me.CoinCount, server.Stored<int>(game, "CoinCount"));
        // Orders have to be used up, or each later start would overwrite the device again.
        Assert.False(
            server.Database.Any(
                $"SELECT 1 FROM players WHERE IsForceOverwriteData OR IsForceOverwriteTrophyCount OR IsForceOverwriteClubChestKeyCount"
            )
        );
    }

    [Fact]
    public void An_overwrite_order_is_cleared_only_once_the_record_that_obeys_it_is_stored()
    {
        using var game = server.NewGame(new() { Player = me => me.CoinCount = 50 }).StartPlayer();
        server.Database.Run($"UPDATE players SET CoinCount = 9000, IsForceOverwriteData = 1");
        // A directory with the name of the temporary file makes writing the save fail. The log
        // line this causes is announced beforehand as expected.
        var blocker = PlayerService.CurrentSave.FilePath + ".tmp";
        game.ExpectLog(Path.GetFileName(blocker));

        game.KillAndStart(() => Directory.CreateDirectory(blocker));
        // The record could not be stored, so the order must remain. Clearing it now would lose the
        // 9000 if the game ended here.
        Assert.Equal(1, server.Stored<int>(game, "IsForceOverwriteData"));
        game.KillAndStart(() => Directory.Delete(blocker));

        Assert.Equal((9000, 0), (game.Me.CoinCount, server.Stored<int>(game, "IsForceOverwriteData")));
        // One more start, with the order gone, shows that the 9000 was really saved on the device.
        Assert.Equal(9000, game.KillAndStart().Me.CoinCount);
    }

    [Fact]
    public void An_old_format_save_keeps_its_progress_under_the_account_that_the_server_knows()
    {
        using var game = server.NewGame(new() { Player = me => me.Level = 5 }).StartPlayer();
        // The account number is noted before the restart, to show below that the old save joins
        // this account and does not open a new one.
        var (account, save, old) = (game.Me.PID, PlayerService.CurrentSave.FilePath, PlayerService.OldFormatSave);
        old.Save(JsonNode.Parse("""{"u_max_stage_i":44,"u_coin_i":70}"""));

        // The current save has to go, so that the start turns to the old format.
        game.KillAndStart(() => File.Delete(save));
        game.Step(5);

        // The old save's level 44 beats the server's 5. Its file is deleted once its contents have
        // been taken over.
        Assert.Equal((44, 70, account), (game.Me.Level, game.Me.CoinCount, game.Me.PID));
        Assert.Equal((44, 70), (server.Stored<int>(game, "Level"), server.Stored<int>(game, "CoinCount")));
        Assert.False(File.Exists(old.FilePath));
    }

    [Fact]
    public void The_save_of_another_player_gives_way_but_is_kept_aside_and_the_servers_clock_is_taken()
    {
        // The new server has no player 7, so this record belongs to nobody it knows and the game
        // starts at level 1.
        using var game = server.NewGame(new() { Player = me => (me.PID, me.Level) = (7, 30) }).StartPlayer();
        Assert.Equal(1, game.Me.Level);
        var aside = File.ReadAllText(PlayerService.CurrentSave.FilePath + ".player7.1");
        // The copy set aside is still encrypted, so it is decrypted with the player key before it
        // can be read as JSON.
        var kept = JsonNode.Parse(Encryption.Decrypt(PlayerService.PLAYER_ENCRYPTION_KEY, aside))!;
        Assert.Equal((7, 30), ((int)kept["PID"]!, (int)kept["Level"]!));
        Assert.Equal([LanguageService.Instance.Get("ui.title.saveaside")], game.Player.NoticesTold);

        server.Advance(TimeSpan.FromHours(3));
        // The offset is measured only when asked for, and the steps that follow give the answer
        // time to arrive.
        game.Player.SetupServerTimeOffset();
        game.Step(2);
        Assert.Equal(3 * 3600, (game.Player.GetServerUtcNow() - Clock.UtcNow).TotalSeconds, tolerance: 2);
    }

    /// <summary>
    /// The code is accepted inside a whois object or in the first entry of an array. A number in
    /// its place, or a page that is not JSON, leaves the old value.
    /// </summary>
    [Theory]
    [InlineData("""{"whois":{"countryCode":"JP"}}""", "JP")]
    [InlineData("""[{"countryCode":"FI"}]""", "FI")]
    [InlineData("""{"whois":{"countryCode":7}}""", "none")]
    [InlineData("<html>", "none")]
    public void The_country_is_taken_only_from_a_sound_answer(string body, string country)
    {
        // Only the country lookup is answered here; null sends every other request on to the test
        // server.
        using var lookup = server.Behind(request => request.Path.Contains("ipascc") ? (200, body) : null);
        using var game = new TestGame(
            new TestOptions { Player = me => me.NationalCode = "none" }.WithServer(lookup.Url)
        ).StartPlayer();

        Assert.Equal(
            (country, country),
            (game.Player.LoadLocalUserInfo()!.NationalCode, server.Stored<string>(game, "NationalCode"))
        );
    }

    [Fact]
    public void A_reset_starts_over_on_both_sides_and_reloads_the_street()
    {
        using var game = TestGame.InStreet(
            new TestOptions { Player = me => (me.Level, me.CoinCount) = (3, 800) }.WithServer(server.Url)
        );
        // Marks one tutorial as seen, so that the reset has something to clear outside the player
        // record.
        ConfigService.Instance.TutorialShowed(Config.UITutorial.Club_1);

        game.Player.ResetUserinfo();
        game.RunUntil("the street shows level 1", () => StageService.Instance.currentStageInfo.stageNo == 1);

        Assert.Equal(
            ("0", 1, 1),
            (game.Player.GetCoinStr(), game.Player.LoadLocalUserInfo()!.Level, server.Stored<int>(game, "Level"))
        );
        Assert.False(ConfigService.Instance.IsTutorialShowed(Config.UITutorial.Club_1));
    }

    [Fact]
    public void A_refused_upload_is_logged_under_its_name_and_still_answered_and_none_goes_out_offline()
    {
        // The refusal comes with status 200 and is told only by errno in the body, so it must be
        // read from there and not from the HTTP status.
        using var refusing = server.Behind(request =>
            request.Path == "coin_count" ? (200, """{"errno":-1002}""") : null
        );
        using var game = new TestGame(new TestOptions().WithServer(refusing.Url)).StartPlayer();
        var answers = new List<int>();
        // The listener may be called from another thread than the test's, so the lines go into a
        // collection that allows it.
        var lines = new System.Collections.Concurrent.ConcurrentBag<string>();
        Log4Cs.LogListener listen = (_, line) => lines.Add(line);
        Log4Cs.Listener += listen;

        Assert.True(game.Player.UpdateCoinCount(120, result => answers.Add(result.errno)) > 0);
        game.RunUntil("the refusal comes back", () => answers.Count == 1);
        // The event is static, so a listener left on it would go on collecting lines from later
        // tests.
        Log4Cs.Listener -= listen;
        Assert.Equal([-1002], answers);
        Assert.Contains(lines, line => line.EndsWith("<UpdateCoinCount> Error Code : -1002"));

        Network.Current.IsReachable = false;
        var sent = refusing.Requests.Count;
        // Offline, an update returns NotSent at once. Its callback is not called either, so the
        // answers stay at 1 and the request count does not move.
        Assert.Equal(
            [PlayerService.NotSent, PlayerService.NotSent, PlayerService.NotSent],
            new[]
            {
                game.Player.UpdateCoinCount(130, _ => answers.Add(0)),
                game.Player.UpdateItemsCount(1, 2, 3, 4, 5, 6, 7, 8),
                game.Player.UpdateIsForceOverwriteData(Constants.False),
            }
        );
        game.Step(3);
        Assert.Equal((sent, 1), (refusing.Requests.Count, answers.Count));
    }

    /// <summary>
    /// Gives the record values that differ from a new player's and mostly from each other, so that
    /// a field lost or swapped on the way to the server shows. The indexed lines need a new record
    /// to hold a quest, a building with a place and floor, and a side object already.
    /// </summary>
    private static void ChangeEverything(LocalUserInfo me)
    {
        var soon = new DateTime(2031, 1, 1);
        (me.Name, me.ProfileUrl, me.NationalCode, me.AvatarIndex) = ("Bob", "https://example.org/a", "FI", 5);
        (me.StarCount, me.CoinCount, me.HeartCount, me.GemCount, me.TrophyCount) = (1, 2, 3, 4, 5);
        (me.ClubChestKeyCount, me.ClubIDClubChestEventBound, me.UnlimitHeartDuration) = (6, 7, 8);
        (me.HeartFillTime, me.UnlimitHeartEndTime, me.HeartRequestChatAvailableTime) = (
            soon,
            soon.AddDays(1),
            soon.AddDays(2)
        );
        (me.Item0Count, me.Item1Count, me.Item2Count, me.Item3Count) = (10, 11, 12, 13);
        (me.Item4Count, me.Item5Count, me.Item6Count, me.Item7Count) = (14, 15, 16, -1);
        (me.Level, me.DailyLevel, me.DayAttend, me.LastAttendDate, me.DayAttendLongTerm, me.QuestFloor) = (
            20,
            21,
            2,
            300101,
            23,
            4
        );
        me.IsFacebookLoggedIn = me.IsFacebookRewarded = me.IsIntroMovieWatched = Constants.True;
        me.CompletedTrophyList.Add(1);
        me.QuestStatusList[0].completed = true;
        me.LocalNoticeList.Add(new() { ID = 2 });
        me.EventStateList.Add(new() { id = 3 });
        me.LocalEffectList.Add(new(BuffType.StartMove1, 60));
        me.LocalHomeLayoutData.buildingList[0].placeList[0].floorList[0].dirty = false;
        me.LocalSideLayoutData.sideObjList[0] = 4;
        me.LocalPageGiftNameList.Add("gift");
        me.LocalStoryReadList.Add("story");
        me.LocalExternalDecoList.Add(new() { Inventory = [5] });
        me.LocalDailyRepeatEventList.Add(new() { Count = 6 });
    }
}
