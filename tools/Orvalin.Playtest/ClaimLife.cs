using System.Globalization;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Social;
using Orvalin.Game.Ui;

namespace Orvalin.Playtest;

/// <summary>
/// A victim's life in the street rather than in levels: it takes the daily gift, carries out a quest, collects hearts
/// from the mail or chats in its club, and tells the parent what it held before each claim and after its save.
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
        Chat = "chat";

    /// <summary>The quest that is carried out, from one that costs a star to the next.</summary>
    public const string QuestId = "1";

    private const int QuestStars = 5;

    /// <summary>The long-term day before one that opens a box, and one before an ordinary day.</summary>
    private static readonly int[] LongTermDays = [7, 3];

    public static string KindOf(int seed, bool online) =>
        (online ? [Attend, Mail, Quest, Mail, Chat] : new[] { Attend, Quest })[seed % (online ? 5 : 2)];

    public static void Play(TestGame game, int seed, bool online)
    {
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
                game.SetPlayer(me => me.HeartCount = Constants.MAX_HEART);
                game.WaitOnQuest(int.Parse(QuestId), QuestStars);
                game.RunUntil(
                    "the HUD takes touches",
                    () => PopupService.Instance.uiHud.Require<CanvasGroup>().Interactable,
                    30f
                );
                Tell(Quest, Before, game);
                CarryOutQuest(game);
                game.Step();
                Tell(Quest, After, game);
                break;
            case Mail:
                CollectHearts(game);
                break;
            case Chat:
                Talk(game, seed);
                break;
        }
        while (true)
            game.Step();
    }

    /// <summary>Taps the diary's button again, as a player would, when a tap on a busy machine opened nothing.</summary>
    private static void CarryOutQuest(TestGame game)
    {
        for (var tries = 1; ; tries++)
        {
            try
            {
                game.CarryOutQuest();
                return;
            }
            catch (TimeoutException)
                when (tries < 3 && PopupService.Instance.currentPopupInfo is null && game.Me.StarCount == QuestStars)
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
        var page = PopupService.Instance.uiMailBook;
        page.Owner.SetActive(true);
        game.RunRoutine(page.Refresh());
        if (
            page
                .trMessageEntryList.Children.Select(row => row.Get<MessageEntryScript>())
                .FirstOrDefault(row =>
                    row is { Owner.IsShown: true, messageGroup: MessageService.MessageGroup.ClubHeartReceived }
                )
            is not { } hearts
        )
            return;
        Tell(Mail, Before, game);
        game.RunRoutine(hearts.DoProcess());
        game.Step();
        Tell(Mail, After, game);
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

    private static void Tell(string kind, string when, TestGame game) =>
        Console.WriteLine($"{Claim}{kind} {when} {Holdings.Of(game)}");
}
