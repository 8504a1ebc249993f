using System.Globalization;
using Orvalin.Game.Events;
using Orvalin.Game.Player;
using Orvalin.Game.Social;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>
/// Each claim made while its save cannot be written: the claim ends as it always does, or waits for the save where
/// going ahead could lose what the server gave; the player hears of the failure once; and the claim is in the save
/// once the way is clear again.
/// </summary>
public sealed class ClaimBlockTests
{
    private const int MailHearts = 3;

    private static readonly Dictionary<string, Claim> Claims = new()
    {
        ["daily gift"] = new(false, SetUpGift, ClaimGift, game => game.Me.LastAttendDate == Today),
        ["quest"] = new(
            false,
            (game, _) => game.WaitOnQuest(1, 5),
            game => game.CarryOutQuest(),
            game => game.Me.QuestStatusList[0].id != "1"
        ),
        ["season"] = new(true, SetUpSeason, ClaimSeason, game => Season(game).NormalRewardedList.Count == 1),
        // The server is asked for a heart only once the game has noted that it asks: without the note, a game that
        // died before the way is clear would have lost the hearts that the server gave. They wait in the mail.
        ["mail"] = new(
            true,
            SetUpMail,
            ClaimMail,
            game => game.Me.HeartCount == MailHearts && game.Me.CollectingMailList.Count == 0,
            WaitsForTheSave: true
        ),
    };

    public static TheoryData<string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var claim in Claims.Keys)
            {
                foreach (var block in SaveBlock.All)
                    cases.Add(claim, block);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_claim_whose_save_is_blocked_ends_as_usual_tells_once_and_is_saved_once_the_way_is_clear(
        string claim,
        string block
    )
    {
        var kind = Claims[claim];
        using var server = kind.Online ? new TestServer() : null;
        if (server is not null && claim == "season")
            server.OpenTicketSeason();
        var options = new TestOptions { Player = me => me.Level = 40 };
        using var game = TestGame.InStreet(server is null ? options : options.WithServer(server.Url, server.StoreKey));
        kind.SetUp(game, server);
        var notSaving = LanguageService.Instance.Get("ui.title.savefailed");
        // Each opening of the notice counts once. A player reads it and puts it away.
        HashSet<PopupService.PopupInfo> shown = [];
        game.BeforeFrame += () =>
        {
            if (
                PopupService.Instance.currentPopupInfo is { popupScript: CommonMessagePopupScript notice } opened
                && notice.txtTitle.Text == notSaving
            )
            {
                shown.Add(opened);
                if (notice.IsOpen && !PopupService.Instance.IsOperating())
                    notice.Close();
            }
        };
        var (root, save) = (game.DataFolder, PlayerService.CurrentSave.FilePath);
        try
        {
            SaveBlock.Apply(block, root, save);
            kind.Make(game);
            Assert.Equal(!kind.WaitsForTheSave, kind.Made(game));
            game.RunUntil("the notice is read", () => shown.Count > 0 && !PopupService.Instance.DoesPopupExist(), 20f);

            // Further attempts fail too, and say nothing more.
            game.Run(15f);
            Assert.Equal([notSaving], game.Player.NoticesTold);
            Assert.Single(shown);
        }
        finally
        {
            SaveBlock.Clear(root, save);
        }
        game.Run(11f);
        Assert.False(game.Player.IsSaveOwed);
        if (kind.WaitsForTheSave)
            kind.Make(game);
        game.Restart(killed: true);
        game.ToStreet();
        if (claim == "mail")
            game.FetchMail();
        Assert.True(kind.Made(game), "the claim is in the save");
    }

    private static int Today => int.Parse(Clock.LocalNow.ToString("yyMMdd", CultureInfo.InvariantCulture));

    private static void SetUpGift(TestGame game, TestServer? server)
    {
        game.SetPlayer(me =>
        {
            (me.DayAttend, me.DayAttendLongTerm) = (0, 7);
            me.LastAttendDate = int.Parse($"{Clock.LocalNow.AddDays(-1):yyMMdd}", CultureInfo.InvariantCulture);
        });
        game.Arrive();
        game.OpenDailyGift(game.AwaitPopup<DailyAttendPopupScript>());
    }

    private static void ClaimGift(TestGame game)
    {
        var gift = game.AwaitPopup<DailyAttendPopupScript>();
        game.Click(gift.btnClaim.Owner);
        game.RunUntil("the gift has closed", () => !gift.IsOpen, 5f);
    }

    private static TicketEventState.SpecificData Season(TestGame game) =>
        game.EventState<TicketEventState>(TestGame.TicketSeason).GetSpecificData();

    private static void SetUpSeason(TestGame game, TestServer? server)
    {
        game.CloseArrivalPopups();
        game.OpenSeason();
    }

    private static void ClaimSeason(TestGame game)
    {
        game.ClaimSeasonReward(0, gold: false);
        game.Click(game.SeasonPopup.closeButton.Owner);
    }

    private static void SetUpMail(TestGame game, TestServer? server)
    {
        game.CloseArrivalPopups();
        game.MailHearts(server!, MailHearts);
    }

    private static void ClaimMail(TestGame game)
    {
        game.RunRoutine(game.OpenMail()!.DoProcess());
        PopupService.Instance.uiMailBook.Owner.SetActive(false);
    }

    private sealed record Claim(
        bool Online,
        Action<TestGame, TestServer?> SetUp,
        Action<TestGame> Make,
        Func<TestGame, bool> Made,
        bool WaitsForTheSave = false
    );
}
