using Orvalin.Game.Events;
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Social;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using Orvalin.Server;

namespace Orvalin.Harness;

/// <summary>
/// A week of one player's life on the real server, an hour of its clock at a time. Each hour a monkey has a short bout
/// with the screen, then one area is worked as a player would work it: a level won or lost, a quest, the shop, the
/// daily gift, the season, the club or the mail. The season ends before the week does, and what it still holds is
/// harvested on the way back. After each hour the player must find the way back to the street within a bounded number
/// of frames, and must never have held less than nothing or been paid a reward twice; now and then the game is closed
/// or killed, and must come back with every purchase that the server has answered and the harvest as it was.
/// </summary>
public sealed partial class WeekGame : IDisposable
{
    /// <summary>A week; a shorter run serves as a test.</summary>
    public const int WeekHours = 7 * 24;

    private const int LongestBoutSeconds = 8;
    private const int TrailLength = 30;

    /// <summary>Game time that one hour's play may take, the way back to the street included.</summary>
    private const float LongestHourSeconds = 600f;

    private const int HoursBetweenRestartsMost = 30;
    private const string PlayerName = "Mira";

    private readonly Random random;
    private readonly WeekClock calendar;
    private readonly TestServer server;
    private readonly TestGame game;
    private readonly Monkey monkey;
    private readonly Balances balances = new();
    private readonly Queue<string> trail = [];
    private readonly Dictionary<string, int> done = [];
    private readonly Dictionary<long, int> highestLevels = [];
    private long playingAs;

    /// <summary>The acts that led to the last change of account, if the week made one.</summary>
    private string? changedAccountAfter;
    private readonly Func<bool>[] areas;
    private TestGame? mate;
    private int frames;
    private int hour;
    private int nextRestart;

    /// <summary>The furthest quest that has waited in the street this week, whichever account played it.</summary>
    private (string Id, string Group)? furthestQuest;

    private void NoteQuestReached()
    {
        if (
            game.Quests.GetCurrentQuest() is { } quest
            && (furthestQuest is not { } far || int.Parse(quest.id) > int.Parse(far.Id))
        )
            furthestQuest = (quest.id, quest.groupID);
    }

    private WeekGame(int seed, int hours, int? fromLevel, bool comparesKept, bool previewsSale)
    {
        this.previewsSale = previewsSale;
        random = new Random(seed);
        calendar = new WeekClock(SeasonEndsAfter(SeasonLength(hours)));
        server = new TestServer(EventSchedule.Shipped);
        server.Database.Run(
            $"INSERT INTO events (StartDate, EndDate, EventType) VALUES ({Now.AddDays(-1):yyyy-MM-dd HH:mm:ss}, {Now.AddDays(WeekHours / 24 + 1):yyyy-MM-dd HH:mm:ss}, {Game.Events.EventService.EventAlias.ClubChest})"
        );
        game = server.NewGame(
            new TestOptions
            {
                StartsGame = true,
                Seed = seed,
                IsThrowaway = false,
                Calendar = calendar,
                ComparesKeptPictures = comparesKept,
                Player = me =>
                {
                    // A player this far on has been named in the opening scene; the name popup cannot be left
                    // without a name, and a player asked for one would type it rather than press Escape for ever.
                    me.Name = PlayerName;
                    (me.Level, me.StarCount, me.CoinCount, me.GemCount) = (
                        random.Next(40, 80),
                        random.Next(0, 40),
                        random.Next(0, 3000),
                        random.Next(0, 100)
                    );
                    // A player far down the road, with the stars of the levels behind spent on the quests.
                    if (fromLevel is { } level)
                        QuestRoadGrant.Grant(me, level);
                },
            }.Hurried()
        );
        game.BeforeFrame += Watch;
        monkey = new Monkey(game, random, Note);
        areas = [PlayLevel, CarryOutQuest, Shop, ClaimDailyGift, ClaimSeason, WorkTheClub, CollectMail];
        nextRestart = random.Next(1, HoursBetweenRestartsMost);
    }

    private DateTime Now => calendar.GetUtcNow().UtcDateTime;

    private float Seconds => frames * TestGame.FrameSeconds;

    /// <summary>Plays the hours under a seed, and answers what went wrong, if anything.</summary>
    /// <param name="comparesKept">Draws every frame both reusing what did not change and afresh, and fails where the
    /// two differ.</param>
    /// <param name="previewsSale">Taps the three-step sale's Preview, up to three times when the sale greets the player
    /// among the street's start-up popups and three times from its HUD button at the start of an hour, whenever the
    /// sale offers it; the rest of the week is played as it would be without, though from what the Preview's road has
    /// changed.</param>
    public static WeekResult Play(
        int seed,
        int hours = WeekHours,
        int? fromLevel = null,
        bool comparesKept = false,
        bool previewsSale = false
    )
    {
        using var week = new WeekGame(seed, hours, fromLevel, comparesKept, previewsSale);
        return week.Play(hours);
    }

    public void Dispose()
    {
        mate?.Dispose();
        game.Dispose();
        server.Dispose();
    }

    private WeekResult Play(int hours)
    {
        try
        {
            game.ToStreet();
            WayBack();
            NoteQuestReached();
            for (hour = 0; hour < hours; hour++)
                PlayAnHour();
            return new WeekResult(null, hour, Seconds, done)
            {
                AccountChange = changedAccountAfter,
                QuestReached = furthestQuest,
                ScenesPlayed = scenesPlayed,
            };
        }
        catch (Exception fault)
        {
            var what = fault is GameFaultException or TimeoutException ? fault.Message : fault.ToString();
            return new WeekResult(
                $"hour {hour}: {what}\n{DescribeScreen()}\nafter:\n{string.Join('\n', trail)}",
                hour,
                Seconds,
                done
            )
            {
                AccountChange = changedAccountAfter,
                ScenesPlayed = scenesPlayed,
            };
        }
    }

    private void PlayAnHour()
    {
        var started = frames;
        calendar.Pass(TimeSpan.FromHours(1));
        Note($"the clock reads {Now:ddd HH:mm}");

        monkey.ChangeMood();
        for (var end = Seconds + random.Next(1, LongestBoutSeconds); Seconds < end; )
        {
            monkey.Act();
            if (game.World.QuitRequested)
                Restart(killed: false);
        }
        WayBack();

        if (previewsSale && previews < TapsUnderPreview.Length)
        {
            if (PreviewSale())
                done["sale preview"] = done.GetValueOrDefault("sale preview") + 1;
            WayBack();
        }

        // Each area comes round in turn, so that even a day's run meets them all.
        var area = areas[(hour + random.Next(2)) % areas.Length];
        Note($"work {area.Method.Name}");
        if (area())
            done[area.Method.Name] = done.GetValueOrDefault(area.Method.Name) + 1;
        WayBack();

        if (hour == nextRestart)
        {
            Restart(killed: random.Next(2) == 0);
            nextRestart = hour + random.Next(1, HoursBetweenRestartsMost);
        }
        if ((frames - started) * TestGame.FrameSeconds > LongestHourSeconds)
            throw new GameFaultException($"The hour took {(frames - started) * TestGame.FrameSeconds:0} s of play.");
    }

    private void Watch()
    {
        game.World.MakeCurrent();
        calendar.Pass(TimeSpan.FromSeconds(TestGame.FrameSeconds));
        frames++;
        if (PlayerService.Existing?.PlayerUserInfo is { } me)
        {
            balances.Check(me);
            WatchProgress(me);
        }
        NoteOffersMet();
        NoteDecorationScene();
        if (
            PopupService.Existing?.rewardDirector?.viewMode
            is RewardDirectorScript.ViewMode.Box
                or RewardDirectorScript.ViewMode.GemSelecting
                or RewardDirectorScript.ViewMode.WheelView
        )
            chapterRewardShown = true;
    }

    /// <summary>Whether a box, a wheel or a choice of gifts has been shown since the last quest was begun.</summary>
    private bool chapterRewardShown;

    private BasePopupScript? lastPopup;

    /// <summary>Counts each opening of the server's sales and of the invitation to a club.</summary>
    private void NoteOffersMet()
    {
        var popup = PopupService.Existing?.currentPopupInfo?.popupScript;
        if (popup == lastPopup)
            return;
        lastPopup = popup;
        var met = popup switch
        {
            OnlineSaleEventPopupScript => "online sale",
            OnlineSaleEvent3StepPopupScript => "three-step sale",
            JoinClubMessagePopupScript => "join-club invitation",
            _ => null,
        };
        if (met is not null)
            done[met] = done.GetValueOrDefault(met) + 1;
    }

    /// <summary>
    /// An account keeps its level through restarts and reloads. The settings may switch to another account, which is
    /// noted and counted; coming back to an account must bring back its level.
    /// </summary>
    private void WatchProgress(LocalUserInfo me)
    {
        if (me.PID <= 0)
            return;
        if (me.PID != playingAs)
        {
            if (playingAs != 0)
            {
                Note(
                    $"the game plays as player {me.PID} at level {me.Level} with {me.CoinCount} coins, no longer as {playingAs}"
                );
                done["account change"] = done.GetValueOrDefault("account change") + 1;
                changedAccountAfter = string.Join('\n', trail);
            }
            playingAs = me.PID;
        }
        var highest = highestLevels.GetValueOrDefault(me.PID);
        if (me.Level < highest)
            throw new GameFaultException($"Player {me.PID}'s level fell from {highest} to {me.Level}.");
        highestLevels[me.PID] = me.Level;
    }

    private string DescribeScreen()
    {
        try
        {
            game.World.MakeCurrent();
            var popups = Game.Ui.PopupService.Instance;
            return $"at {game.Whereabouts} in {game.Scene}, level {game.Me.Level}; popup requests done: {popups.doneNumber} of {popups.ticketCount}; "
                + $"popup {popups.currentPopupInfo?.popup.Name}, stacked {popups.popupInfoStack.Count}, moving {popups.IsOperating()}, covered {Game.Frame.CameraFade.Instance.IsCovering}, in a level {game.IsInLevel}\n"
                + $"within reach: {string.Join(", ", LiveControl.All())}\nlast logged: {string.Join(" | ", game.Log.TakeLast(5).Select(entry => entry.Message))}";
        }
        catch (Exception fault)
        {
            return $"the screen cannot be described: {fault.Message}";
        }
    }

    private void Note(string act)
    {
        trail.Enqueue($"{Seconds:0.00} s, {game.Whereabouts}: {act}");
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }
}
