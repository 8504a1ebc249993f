using System.Globalization;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Social;
using Orvalin.Game.Ui;

namespace Orvalin.Playtest;

/// <summary>
/// A victim's life in the street rather than in levels: it takes the daily gift, carries out a quest, collects hearts
/// from the mail, chats in its club or helps a mate there, and tells the parent what it held before each claim and
/// after its save.
/// </summary>
internal static class ClaimLife
{
    /// <summary>Tells a victim to live this life.</summary>
    public const string Option = "claims";

    public const string Claim = "claim ";
    public const string Settled = "settled";
    public const string Saying = "saying ";
    public const string Said = "said ";
    public const string Before = "before";
    public const string After = "after";
    public const string Attend = "attend",
        Quest = "quest",
        Mail = "mail",
        Chat = "chat",
        Help = "help",
        Season = "season",
        Chest = "chest";

    /// <summary>
    /// The quests that the quest lives carry out in turn; each plays the scene of the quest after it: the first, whose
    /// next scene asks the player's name; the last of the family's house and of the first neighbour's, after which
    /// each neighbour's house opens with its clip; and the last that the diary offers, whose scene ends the road with
    /// one.
    /// </summary>
    private static readonly int[] QuestIds = [1, 45, 90, 134];

    /// <summary>Stars beyond the quest's cost, so that it is the next quest's stars that are left.</summary>
    private const int SpareStars = 4;

    /// <summary>The quest that a quest life with this seed carries out; the lives of one save go along the road.</summary>
    public static int QuestFor(int seed, bool online) =>
        QuestIds[seed / (online ? OnlineKinds.Length : OfflineKinds.Length) % QuestIds.Length];

    /// <summary>The long-term day before one that opens a box, and one before an ordinary day.</summary>
    private static readonly int[] LongTermDays = [7, 3];

    /// <summary>The season's levels that a life opens, and the medals that they take.</summary>
    private const int SeasonLevels = 5;

    private const int SeasonMedals = 135;

    /// <summary>The keys that fill a club's chest on the local server, which takes no more from one member.</summary>
    private const int ChestKeys = 50;

    /// <summary>
    /// Offline, the gift and the quest take turns. Online, each run of ten lives claims in the mail, the season and the
    /// club's chest twice, and chats, helps a mate, takes the gift and carries out the quest once, so that the kinds that
    /// only a server has get about as many kills as the others.
    /// </summary>
    public static string KindOf(int seed, bool online) =>
        online ? OnlineKinds[seed % OnlineKinds.Length] : OfflineKinds[seed % OfflineKinds.Length];

    private static readonly string[] OfflineKinds = [Attend, Quest];
    private static readonly string[] OnlineKinds =
    [
        Mail,
        Season,
        Chest,
        Chat,
        Attend,
        Mail,
        Season,
        Chest,
        Help,
        Quest,
    ];

    /// <param name="block">Given, the save is blocked in this way once the first claim has told what it began with.</param>
    public static void Play(TestGame game, int seed, bool online, string? block)
    {
        blockAtClaim = block;
        game.ToStreet();
        // A gift that a kill left unclaimed greets the arrival, and is claimed first.
        if (GiftUp(game, 3f) is { } left)
        {
            TakeGift(game, left);
            // What the life sets up next changes the record on purpose, so that claim is checked no more.
            Console.WriteLine(Settled);
        }
        game.CloseArrivalPopups();
        game.AwaitNoPopup();
        switch (KindOf(seed, online))
        {
            case Attend:
                game.SetPlayer(me =>
                {
                    (me.Level, me.HeartCount) = (Math.Max(me.Level, 20), Constants.MAX_HEART);
                    me.DayAttendLongTerm = LongTermDays[seed / 4 % LongTermDays.Length];
                    me.LastAttendDate = int.Parse(
                        Clock.LocalNow.AddDays(-1).ToString("yyMMdd", CultureInfo.InvariantCulture)
                    );
                });
                game.Arrive();
                TakeGift(game, game.AwaitPopup<DailyAttendPopupScript>());
                break;
            case Quest:
                var quest = QuestFor(seed, online);
                var stars = WaitOnQuest(game, quest);
                game.RunUntil(
                    "the HUD takes touches",
                    () => PopupService.Instance.uiHud.Require<CanvasGroup>().Interactable,
                    30f
                );
                Tell($"{Quest}:{quest}", Before, game);
                CarryOutQuest(game, stars);
                game.Step();
                Tell($"{Quest}:{quest}", After, game);
                break;
            case Mail:
                CollectHearts(game);
                break;
            case Chat:
                Talk(game, seed);
                break;
            case Help:
                HelpMate(game, seed);
                break;
            case Season:
                ClaimSeason(game);
                break;
            case Chest:
                ClaimChest(game, seed);
                break;
        }
        while (true)
            game.Step();
    }

    /// <summary>
    /// Brings the player to the quest, down the road with its rooms restored if the quest lies further on than the
    /// save has come, with the quest's cost and some spare in stars. Answers the stars held.
    /// </summary>
    private static int WaitOnQuest(TestGame game, int quest)
    {
        var cost = game.Quests.GetQuest($"{quest}")!.cost;
        var costs = game.Quests.Quests.Select(row => row.cost).ToList();
        // The road's rule gives the quest that waits after so many won levels; the first level to reach this one.
        var level = Enumerable.Range(1, costs.Sum()).First(won => QuestRoadGrant.Road(costs, won).Reached >= quest) + 1;
        game.SetPlayer(me =>
        {
            me.HeartCount = Constants.MAX_HEART;
            QuestRoadGrant.Grant(me, level);
        });
        game.Arrive();
        game.AwaitStreet();
        game.CloseArrivalPopups();
        game.AwaitNoPopup();
        game.WaitOnQuest(quest, cost + SpareStars);
        return cost + SpareStars;
    }

    /// <summary>Taps the diary's button again, as a player would, when a tap on a busy machine opened nothing.</summary>
    private static void CarryOutQuest(TestGame game, int stars)
    {
        for (var tries = 1; ; tries++)
        {
            try
            {
                game.CarryOutQuest();
                return;
            }
            catch (TimeoutException)
                when (tries < 3 && PopupService.Instance.currentPopupInfo is null && game.Me.StarCount == stars)
            {
                Console.Error.WriteLine($"The diary did not open at tap {tries}; tapping again.");
            }
        }
    }

    private static DailyAttendPopupScript? GiftUp(TestGame game, float seconds)
    {
        for (var waited = 0f; waited < seconds; waited += TestGame.FrameSeconds)
        {
            if (PopupService.Instance.currentPopupInfo?.popupScript is DailyAttendPopupScript gift)
                return gift;
            game.Step();
        }
        return null;
    }

    private static void TakeGift(TestGame game, DailyAttendPopupScript gift)
    {
        game.AwaitPopupsAtRest();
        Tell(Attend, Before, game);
        game.OpenDailyGift(gift);
        game.Click(gift.btnClaim.Owner);
        game.AwaitStreet();
        game.Step();
        Tell(Attend, After, game);
    }

    /// <summary>Collects the hearts that the parent put in the mail, with no room lacking and none falling due meanwhile.</summary>
    private static void CollectHearts(TestGame game)
    {
        game.SetPlayer(me =>
        {
            me.HeartCount = 0;
            me.HeartFillTime = game.Player.GetServerUtcNow().AddSeconds(Constants.HEART_FILL_TIME_SEC - 60);
        });
        if (game.OpenMail() is not { } hearts)
            return;
        Tell(Mail, Before, game);
        game.RunRoutine(hearts.DoProcess());
        game.Step();
        Tell(Mail, After, game);
    }

    /// <summary>
    /// Opens the season's levels with medals and the gold ticket, then takes every reward that waits, normal and gold,
    /// one after another. Each claim is told with the number of rewards that the season had taken before it.
    /// </summary>
    private static void ClaimSeason(TestGame game)
    {
        game.SetPlayer(me => (me.Level, me.HeartCount) = (Math.Max(me.Level, 40), Constants.MAX_HEART));
        game.RunRoutine(game.Events.Refresh());
        var state = game.EventState<TicketEventState>(TestGame.TicketSeason);
        var season = state.GetSpecificData();
        (season.Level, season.MedalCount, season.PrevMedalCount) = (SeasonLevels, SeasonMedals, SeasonMedals);
        // A life after one that took them all starts the rewards over, before it tells of any claim.
        if (season.NormalRewardedList.Count > SeasonLevels)
            (season.NormalRewardedList, season.GoldRewardedList) = ([], []);
        state.ActivateGoldTicket();
        game.Player.SaveLocalUserInfo();
        game.Arrive();
        game.AwaitStreet();
        game.CloseArrivalPopups();

        var popup = game.OpenSeason();
        for (var level = 0; level <= SeasonLevels; level++)
        {
            foreach (var gold in new[] { false, true })
            {
                // A decoration is shown in the street, which closes the season until it is opened again.
                if (!AwaitSeasonAgain(game, popup))
                    popup = game.OpenSeason();
                var column = game.SeasonColumn(level);
                var waiting = gold
                    ? level > 0 && !column._wasGoldRewarded && column._goldRewardData is not null
                    : !column._wasRewarded && column._rewardData is not null;
                if (!waiting)
                    continue;
                // The arrival has read the season's state anew, so it is looked up at each claim.
                var now = game.EventState<TicketEventState>(TestGame.TicketSeason).GetSpecificData();
                var taken = $"{Season}:{now.NormalRewardedList.Count + now.GoldRewardedList.Count}";
                Tell(taken, Before, game);
                game.Click((gold ? column.goldRewardBack : column.rewardBack).Owner);
                game.Step();
                Tell(taken, After, game);
            }
        }
    }

    /// <summary>
    /// Fills the chest of the player's own club with keys, makes it unclaimed again, and opens it by its claim button.
    /// </summary>
    private static void ClaimChest(TestGame game, int seed)
    {
        game.SetPlayer(me => (me.Level, me.HeartCount) = (Math.Max(me.Level, 40), Constants.MAX_HEART));
        if (!game.Clubs.IsJoiningClub())
            game.MakeClub($"Chest {seed}");
        game.RunRoutine(game.Events.Refresh());
        var chest = (EventStateClubChest)game.Events.GetEventState(EventService.EventAlias.ClubChest)!;
        if (!chest.IsJoiningClubBoundInto())
            chest.BindIntoClub();
        if (chest.GetClubChestKeyCurrent() < ChestKeys)
            chest.AddClubChestKeyCurrent(ChestKeys - chest.GetClubChestKeyCurrent());
        chest.GetSpecificData().clubChestClaimed = false;
        chest.informed = true;
        game.Player.SaveLocalUserInfo();
        game.Run(1f);

        PopupService.Instance.GetPopUp(PopupService.UIPrefabName.PopupStreetClubChestEvent)!.Activate();
        var popup = game.AwaitPopup<ClubChestEventPopupScript>();
        game.RunUntil(
            "the chest can be claimed",
            () => popup.btnClaim is { Interactable: true, Owner.IsShown: true } && !PopupService.Instance.IsOperating(),
            30f
        );
        Tell(Chest, Before, game);
        game.Click(popup.btnClaim.Owner);
        game.Step();
        Tell(Chest, After, game);
    }

    /// <summary>
    /// Taps away the box or the wheel that a claim opened, until the season takes taps again or has given way to the
    /// street. Answers whether the season is still open.
    /// </summary>
    private static bool AwaitSeasonAgain(TestGame game, TicketEventPopupScript popup)
    {
        var popups = PopupService.Instance;
        game.RunUntil(
            "the season or the street takes taps again",
            () =>
            {
                if (popups.rewardDirector is { closer: { Interactable: true, Owner.IsActive: true } })
                    game.Click(new Vector2(Screen.Width, Screen.Height) / 2);
                else if (popups.currentPopupInfo?.popupScript is { IsOpen: true } other && other != popup)
                    other.Close();
                var atRest = !popups.rewardDirector.DoingDirection() && !popups.IsOperating();
                var seasonOpen = popups.currentPopupInfo?.popupScript == popup;
                return atRest
                    && (
                        seasonOpen && popup.currentCanvas?.Interactable != false
                        || !seasonOpen
                            && !popups.DoesPopupExist()
                            && !QuestService.Instance.playingDecoAnimGet
                            && popups.uiHud.Require<CanvasGroup>().Interactable
                    );
            },
            60f
        );
        return popups.currentPopupInfo?.popupScript == popup;
    }

    /// <summary>
    /// Helps with the mate's request for hearts that the parent put in the club's chat, for coins that are paid as the
    /// server agrees. A player without a club founds one, which the next such life finds the request in.
    /// </summary>
    private static void HelpMate(TestGame game, int seed)
    {
        game.SetPlayer(me => me.Level = Math.Max(me.Level, 40));
        if (!game.Clubs.IsJoiningClub())
        {
            game.MakeClub($"Helps {seed}");
            return;
        }
        var club = game.OpenClubPopup();
        game.RunUntil("the chat is listed", () => !club.chatLocked, 30f);
        if (
            game.ChatRows(club).LastOrDefault(row => row.btnHelpLeft is { Interactable: true, Owner.IsShown: true })
            is not { } row
        )
            return;
        var coins = game.Me.CoinCount;
        Tell(Help, Before, game);
        game.Click(row.btnHelpLeft.Owner);
        game.RunUntil("the help is paid", () => game.Me.CoinCount != coins, 30f);
        game.Step();
        Tell(Help, After, game);
    }

    /// <summary>Says numbered lines in the club, founding one first if the player has none.</summary>
    private static void Talk(TestGame game, int seed)
    {
        game.SetPlayer(me => me.Level = Math.Max(me.Level, 40));
        if (!game.Clubs.IsJoiningClub())
            game.MakeClub($"Kills {seed}");
        for (var line = 0; ; line++)
        {
            var text = $"{seed}:{line}";
            Console.WriteLine($"{Saying}{text}");
            if (game.Say(text).errno == 0)
                Console.WriteLine($"{Said}{text}");
            game.Run(0.1f);
        }
    }

    private static string? blockAtClaim;
    private static bool blocked;

    /// <summary>A life that blocks its save makes that one claim under the block, and then waits for its kill.</summary>
    private static void Tell(string kind, string when, TestGame game)
    {
        Console.WriteLine($"{Claim}{kind} {when} {Holdings.Of(game)}");
        if (when == Before && blockAtClaim is { } block)
        {
            (blockAtClaim, blocked) = (null, true);
            SaveBlocking.Block(game, block);
        }
        else if (when == After && blocked)
        {
            while (true)
                game.Step();
        }
    }
}
