using Orvalin.ContentBuild.LevelNotation;
using Orvalin.Game.Board;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Shop;
using Orvalin.Game.Social;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;
using Orvalin.Server;

namespace Orvalin.Harness;

// The areas as a player works them, each from the quiet street. Each answers whether it could be worked this hour, and
// throws GameFaultException where the game paid twice or took back what it had given.
public sealed partial class WeekGame
{
    private const string Move = "1,2>0,2";

    /// <summary>The red pieces that <see cref="Move"/> lines up.</summary>
    private static readonly string[] MatchedCells = ["0,0", "0,1", "1,2"];
    private const string Board = "RR.G..../..R...../......../......../......../......../......../BB.B.GG./.......G";

    /// <summary>The move wins the first board, and loses the second, which has no move left after it.</summary>
    private static readonly string Won = LevelCompiler.Compile(TestGame.BoardLevel(Board, "goal RedPiece 3"));

    private static readonly string Lost = LevelCompiler.Compile(
        TestGame.BoardLevel(Board, "goal RedPiece 999").Replace("moves 20", "moves 1")
    );

    /// <summary>A package that the shop sells for gems, and a coin pack that it sells for money.</summary>
    private const int GemPackage = 12;

    private const int CoinPack = 1;
    private const int GemPackagePrice = 40;

    private const string ClubName = "Larks";

    // The chat's kind of line that asks the club for hearts.
    private const short HeartRequest = 1;

    /// <summary>
    /// A level of the player's own, on a board that one move wins or loses, so that the week plays fast. A lesson would
    /// find none of its cells on that board, which stands in for the next level too; so the player steps over a level
    /// with a lesson, and over the one before it, rather than stop at it for the rest of the week.
    /// </summary>
    private bool PlayLevel()
    {
        var level = game.Me.Level;
        while (
            level <= StageService.FINAL_STAGE
            && (
                IngameTutorialService.GetTutorialSeqInfo(level).Count > 0
                || IngameTutorialService.GetTutorialSeqInfo(level + 1).Count > 0
            )
        )
            level++;
        if (level > StageService.FINAL_STAGE || !game.Player.IsHeartAvailable())
            return false;
        if (level != game.Me.Level)
        {
            done["level past a lesson"] = done.GetValueOrDefault("level past a lesson") + 1;
            game.SetPlayer(me => me.Level = level);
        }
        var win = random.Next(3) > 0;
        game.ReachStage(level, win ? Won : Lost);
        var stars = game.Me.StarCount;
        if (OpenFromHud<StageReadyPopupScript>(PopupService.Instance.uiHud.playButton.Object) is null)
            return false;
        game.PressPlay();
        KeepTheMove();
        game.Swipe(Move);
        try
        {
            game.RunUntil("the level has ended", LevelHasEnded, 120f);
        }
        catch (TimeoutException)
        {
            throw new GameFaultException(
                $"The level's one move did not end it in 120 s.\n{StallReport.Describe(game.Stage)}"
            );
        }
        WayBack();
        // A win pays one star, once; nothing else pays stars.
        var (expectedLevel, expectedStars) = win ? (level + 1, stars + 1) : (level, stars);
        if (game.Me.Level != expectedLevel || game.Me.StarCount != expectedStars)
            throw new GameFaultException(
                $"After a level {(win ? "won" : "lost")} at {level} with {stars} stars, the player is at {game.Me.Level} with {game.Me.StarCount}."
            );
        return true;
    }

    /// <summary>
    /// A booster chosen before the level or thrown by a win streak lands on a random piece, and on one of those that the
    /// move lines up it would leave the move without a match, which the board refuses. The red piece is put back, so
    /// that the one move still wins or loses the level as meant.
    /// </summary>
    private void KeepTheMove()
    {
        foreach (var cell in MatchedCells)
        {
            if (
                game.PieceAt(cell) is { } piece
                && (piece.GetType() != typeof(Cereal) || piece.color != Piece.Color.Red)
            )
            {
                game.Replace(cell, new Cereal(Piece.Color.Red, 0, goal: false));
                done["booster on the move"] = done.GetValueOrDefault("booster on the move") + 1;
            }
        }
        game.Step();
    }

    private bool LevelHasEnded() => game.TopPopup is SuccessPopupScript || !game.IsInLevel || game.TopPopup is not null;

    /// <summary>The waiting quest, if the stars are there: they are spent once, and the next quest waits.</summary>
    private bool CarryOutQuest()
    {
        // At the end of the road the diary offers nothing more.
        if (
            game.Quests.GetCurrentQuest() is not { } quest
            || quest.cost > game.Me.StarCount
            || !game.Quests.DoesNextQuestExist()
        )
            return false;
        var (number, stars) = (game.Quests.GetCurrentQuestNumber(), game.Me.StarCount);
        var closesChapter =
            game.Quests.GetQuestGroup(quest.id) is { } chapter
            && chapter.GetQuestIndex(quest.id) + 1 == chapter.GetTotalCount();
        if (OpenFromHud<QuestPopupScript>(PopupService.Instance.uiHud.questButton!.Object) is not { } diary)
            return false;
        var held = Balances.Holdings(game.Me);
        chapterRewardShown = false;
        game.Click(diary.Entry.completeButton!.Owner);
        game.RunUntil("the quest's scene has started", () => game.Quests.playingQuest || !diary.IsOpen);
        // The scene plays at the speed that the player last chose, perhaps the slowest.
        WayBack();
        if (game.Me.StarCount != stars - quest.cost || game.Quests.GetCurrentQuestNumber() == number)
            throw new GameFaultException(
                $"Quest {number} cost {quest.cost} of {stars} stars, and left {game.Me.StarCount} with quest {game.Quests.GetCurrentQuestNumber()} waiting."
            );
        // The last quest of a chapter pays the chapter's box, wheel or gifts, which the player is shown and keeps.
        if (closesChapter)
        {
            if (!chapterRewardShown || Balances.Holdings(game.Me) == held)
                throw new GameFaultException(
                    $"Quest {number} closed its chapter, whose reward was {(chapterRewardShown ? "shown but not paid" : "never shown")}."
                );
            done["chapter reward"] = done.GetValueOrDefault("chapter reward") + 1;
        }
        NoteQuestReached();
        if (int.TryParse(quest.nextIdList.FirstOrDefault(), out var scene))
            scenesPlayed.Add(scene);
        return true;
    }

    /// <summary>The quests whose scenes the diary has played this week.</summary>
    private readonly List<int> scenesPlayed = [];

    /// <summary>A package for gems, or coins for money through the store, whose order is granted once.</summary>
    private bool Shop()
    {
        if (OpenFromHud<CoinPurchasePopupScript>(PopupService.Instance.uiHud.coinButton.Object) is not { } shop)
            return false;
        game.Run(1f);
        var forMoney = game.Me.GemCount < GemPackagePrice || random.Next(2) == 0;
        var (orders, coins) = (game.Me.CreditedOrderList.ToList(), game.Me.CoinCount);
        if (forMoney)
            game.BuyWithMoney(CoinPack);
        else
            game.Buy(GemPackage);
        game.AwaitPurchaseEnd(shop);
        if (forMoney)
        {
            var granted = game.Me.CreditedOrderList.Except(orders).ToList();
            if (granted is not [_] || game.Me.CoinCount <= coins)
                throw new GameFaultException(
                    $"A coin pack bought for money was granted as {granted.Count} orders, and coins went from {coins} to {game.Me.CoinCount}."
                );
        }
        game.World.MakeCurrent();
        shop.Close();
        return true;
    }

    /// <summary>The gift of a new day; the way back takes it, as it takes the one that the street's arrival shows.</summary>
    private bool ClaimDailyGift()
    {
        if (game.Player.CheckShortTermAttend() == 0 || PopupService.Instance.popupStreetDailyAttend is not { } gift)
            return false;
        gift.Get<BasePopupScript>()!.Activate();
        game.AwaitPopup<DailyAttendPopupScript>();
        return true;
    }

    /// <summary>A level of the season that its medals have opened: its reward is paid once, and a second tap pays nothing.</summary>
    private bool ClaimSeason()
    {
        // Its button, like the others of the HUD, is tapped again if a tap went unanswered.
        if (
            game.SeasonButton is not { } button
            || OpenFromHud<TicketEventPopupScript>(button.ButtonTarget.Owner) is null
        )
            return false;
        var popup = game.AwaitSeasonAtRest();
        if (SkipStreetLesson())
            popup = game.AwaitSeasonAtRest();
        var state = game.EventState<TicketEventState>(TestGame.TicketSeason);
        var open = popup._viewElements?.FirstOrDefault(column =>
            column.Level >= 0 && column.Level <= state.GetLevel() && !column._wasRewarded
        );
        if (open is null)
            return false;
        var taken = state.GetSpecificData().NormalRewardedList.Count;
        game.ClaimSeasonReward(open.Level, gold: false);
        if (state.GetSpecificData().NormalRewardedList.Count != taken + 1)
            throw new GameFaultException(
                $"The season's level {open.Level} was claimed, and {state.GetSpecificData().NormalRewardedList.Count - taken} were booked."
            );
        var after = Wealth();
        game.Click(game.SeasonColumn(open.Level).rewardBack.Owner);
        game.Run(1f);
        return Wealth() == after
            ? true
            : throw new GameFaultException($"The season's level {open.Level} paid again: {Wealth()} after {after}.");
    }

    /// <summary>
    /// Joins the mates' club through its search, then asks it for hearts, helps a mate and opens the chest when it is
    /// full. A help pays its coins once.
    /// </summary>
    private bool WorkTheClub()
    {
        var mate = Mate();
        if (!game.Clubs.IsJoiningClub())
        {
            if (OpenClub() is not { } popup)
                return false;
            var found = game.SearchClubs(popup, ClubName);
            game.AwaitPopupsAtRest();
            if (found.Find(row => row.club?.Name == ClubName) is not { } row)
                throw new GameFaultException($"The search for {ClubName} found {found.Count} other clubs.");
            game.JoinFoundClub(popup, row);
            return true;
        }

        game.World.MakeCurrent();
        mate.World.MakeCurrent();
        var asked = mate.AskClubForHearts();
        mate.Say($"hour {hour}");
        if (OpenClub() is not { } club)
            return false;
        if (club.btnRequestHeart.Interactable)
            game.Click(club.btnRequestHeart.Owner);
        game.AwaitClubPopupReady(club);
        if (asked.errno == 0 && asked.value is { } request)
            HelpMate(club, request.ID);
        return true;
    }

    private ClubPopupScript? OpenClub()
    {
        game.World.MakeCurrent();
        var popup = OpenFromHud<ClubPopupScript>(PopupService.Instance.uiHud.clubButton!.ButtonTarget.Owner);
        if (popup is not null)
            game.AwaitClubPopupReady(popup);
        return popup;
    }

    private void HelpMate(ClubPopupScript club, long request)
    {
        game.RunUntil("the mate's request is shown", () => !club.chatLocked);
        var row = game.ChatRows(club).LastOrDefault(row => row.clubMessage?.ID == request);
        if (row is not { btnHelpLeft: { Interactable: true, Owner.IsShown: true } help })
            return;
        var coins = game.Me.CoinCount;
        game.Click(help.Owner);
        game.RunUntil("the help is paid", () => game.Me.CoinCount != coins && !club.chatLocked, 30f);
        game.Run(1f);
        if (game.Me.CoinCount != coins + ClubService.HELP_REWARD_COIN)
            throw new GameFaultException($"A help paid {game.Me.CoinCount - coins} coins.");
        game.Click(help.Owner);
        game.Run(1f);
        if (game.Me.CoinCount != coins + ClubService.HELP_REWARD_COIN)
            throw new GameFaultException($"A second tap on a help paid {game.Me.CoinCount - coins} coins in all.");
    }

    /// <summary>Hearts that the mate has sent: each is collected once, as far as there is room for it.</summary>
    private bool CollectMail()
    {
        if (mate is null || !game.Clubs.IsJoiningClub())
            return false;
        // The server keeps one request of a member open at a time, which the club's work may already have posted.
        var mine = game.AskClubForHearts();
        var request = mine is { errno: 0, value: { } asked }
            ? asked
            : game.ReadChat().LastOrDefault(line => line.MessageType == HeartRequest && line.SenderPID == game.Me.PID);
        mate.World.MakeCurrent();
        if (request is not null)
            mate.HelpWithHeart(request.ID);
        game.World.MakeCurrent();

        if (OpenFromHud<QuestPopupScript>(PopupService.Instance.uiHud.questButton!.Object) is not { } diary)
            return false;
        game.AwaitPopupsAtRest();
        game.Click(diary.tabButtons!.Owner.Find($"Tab{BookTabsScript.MailTab}")!);
        game.Run(0.2f);
        var book = diary.Owner.GetInChildren<BookTabsScript>(includeHidden: true)!.mailBook!;
        game.RunUntil("the letters are listed", () => !PopupService.Instance.IsOperating(), 30f);
        game.Run(1f);
        var row = book
            .trMessageEntryList.Children.Where(child => child.IsShown)
            .Select(child => child.Require<MessageEntryScript>())
            .FirstOrDefault(row => row.btnReceive is { Interactable: true, Owner.IsShown: true });
        if (row is null)
            return false;
        var (hearts, collected) = (game.Me.HeartCount, CollectedMail());
        game.Click(row.btnReceive.Owner);
        game.Run(2f);
        var took = (int)(CollectedMail() - collected);
        // Hearts beyond the most, which some rewards bring, leave the mail where it is.
        var expected = hearts >= Constants.MAX_HEART ? hearts : Math.Min(Constants.MAX_HEART, hearts + took);
        if (game.Me.HeartCount != expected || took > 0 && hearts >= Constants.MAX_HEART)
            throw new GameFaultException(
                $"{took} hearts were collected from the mail, and the player went from {hearts} to {game.Me.HeartCount}."
            );
        return true;
    }

    /// <summary>
    /// Clicks a button of the HUD until its popup is up. A click that the game leaves unanswered is counted; three in a
    /// row are a fault. Null if the button is out of reach.
    /// </summary>
    private T? OpenFromHud<T>(SceneObject button)
        where T : BasePopupScript
    {
        for (var tries = 0; tries < 3; tries++)
        {
            var state = StateAtClick();
            if (!Click(button))
                return null;
            try
            {
                return game.AwaitPopup<T>(timeoutSeconds: 5f);
            }
            catch (TimeoutException)
            {
                var key = $"unanswered HUD click ({button.Name}: {state})";
                done[key] = done.GetValueOrDefault(key) + 1;
            }
        }
        throw new GameFaultException($"{button.Name} does not answer clicks.");
    }

    /// <summary>What could leave a click unanswered, as the click is made: the report names it beside the count.</summary>
    private string StateAtClick()
    {
        game.World.MakeCurrent();
        var popups = PopupService.Instance;
        List<string> state = [];
        if (popups.uiHud.Get<CanvasGroup>() is { Interactable: false })
            state.Add("the HUD takes no touch");
        if (popups.UILayer1.Get<CanvasGroup>() is { BlocksPointer: false })
            state.Add("the UI layer lets no pointer in");
        if (popups.rewardDirector.IsAnyIconFlying)
            state.Add("a reward flies");
        if (popups.IsOperating())
            state.Add("a popup opens or closes");
        if (popups.DoesPopupExist())
            state.Add("a popup is open");
        if (game.Quests.playingQuest)
            state.Add("a quest plays");
        if (game.SceneService.streetScene is { IsInitialized: false })
            state.Add("the street is arriving");
        return state.Count == 0 ? "nothing in the way" : string.Join(", ", state);
    }

    private long CollectedMail() =>
        server
            .Database.Row($"SELECT count(*) AS n FROM mail WHERE ReceiverPID = {game.Me.PID} AND Status = 4")!
            .Number("n");

    /// <summary>A second player on the server, who founds the club and answers from it.</summary>
    private TestGame Mate()
    {
        if (mate is not null)
            return mate;
        mate = server.NewGame(new TestOptions { Calendar = calendar, Player = me => me.Level = 40 });
        mate.MakeClub(ClubName);
        game.World.MakeCurrent();
        return mate;
    }

    private (int Coins, int Gems, int Stars, int Items, bool Hearts) Wealth()
    {
        game.World.MakeCurrent();
        var me = game.Me;
        var items = StageScene.TaughtItems.Sum(item => Math.Max(0, me.StockOf(item)));
        return (me.CoinCount, me.GemCount, me.StarCount, items, game.Player.HasUnlimitedHearts);
    }
}
