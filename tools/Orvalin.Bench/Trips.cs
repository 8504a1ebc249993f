using Orvalin.Game.Frame;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Bench;

/// <summary>The player's two roads between the street and a level, at the player's pace, with the moments on them.</summary>
internal static class Trips
{
    private const string HouseBuiltNote = "InitBuilding";

    /// <summary>Ordinary levels past the first lessons, none hard, none with a lesson or a new item.</summary>
    private static readonly int[] Stages = [41, 42, 43, 44, 46, 47, 48, 49, 51, 52, 53, 54, 56, 57, 58];

    /// <summary>Goes into level after level from the ready popup until this many are won and left from the prize.</summary>
    public static List<(Entry In, Return Out)> RoundTrips(Sitting sitting, int wins)
    {
        var pace = new PlayerPace(sitting);
        List<(Entry, Return)> trips = [];
        foreach (var stage in Stages)
        {
            var entry = IntoLevel(sitting, pace, stage);
            if (new BoardPlayer(sitting.Game).PlayToEnd().Outcome != GameOutcome.Won)
            {
                sitting.Leave();
                continue;
            }
            trips.Add((entry, OutOfLevel(sitting, pace)));
            sitting.CloseGreetings();
            sitting.Game.ForgetHistory();
            if (trips.Count == wins)
                return trips;
        }
        throw new InvalidOperationException($"Only {trips.Count} of {Stages.Length} levels were won.");
    }

    /// <summary>From the ready popup's Play, in the street, to a board that takes a move.</summary>
    public static Entry IntoLevel(Sitting sitting, PlayerPace pace, int stage)
    {
        var game = sitting.Game;
        game.SetPlayer(me => me.HeartCount = Math.Max(me.HeartCount, 5));
        sitting.Reach(stage);
        var ready = game.OpenReadyPopup();
        pace.Look();
        var tapped = Stopwatch.GetTimestamp();
        using var trace = new Trace(game, () => tapped);
        tapped = pace.Tap(ready.btnPlay.Owner.Rect.ScreenBounds.Center);
        var touchable = pace.Until(
            $"level {stage} takes a move",
            () =>
                trace.Show(() =>
                    $"covered {CameraFade.Instance.IsCovering}, initialized {game.Stage.initialized}, "
                    + $"preview {game.Stage.previewCount}, boosters {game.Stage.settingBoosters}, "
                    + $"checking {!game.Stage.stopChecking}, stable {game.Stage.IsStableTiles(true)}"
                )
                && game.SceneService.InStage
                && game.Stage is { initialized: true, isWaiting: true }
                && !CameraFade.Instance.IsCovering,
            state: () =>
                $"In {game.SceneService.currentSceneName}, popup {PopupService.Instance.currentPopupInfo?.popup.Name}, "
                + $"initialized {game.Stage.initialized}, waiting {game.Stage.isWaiting}, "
                + $"covered {CameraFade.Instance.IsCovering}, clock {Clock.Time:0.0} s"
        );
        return new(Milliseconds(tapped, touchable), TourMilliseconds(game.Stage), game.Stage.isClockUsed);
    }

    /// <summary>From the tap that takes a won level's prize, or the last of the taps after it, to a street that takes a touch.</summary>
    public static Return OutOfLevel(Sitting sitting, PlayerPace pace)
    {
        var game = sitting.Game;
        var success = game.AwaitPopup<SuccessPopupScript>();
        game.RunUntil("the prize can be taken", () => success.closeClickPossible);
        var offered = success.adObject.IsShown;
        pace.Look();

        var tapped = Stopwatch.GetTimestamp();

        // The street's start logs this as it builds the house, which is whole before that frame is drawn.
        using var trace = new Trace(game, () => tapped);
        long? switched = null,
            built = null;
        var (points, pointShown) = (0, false);
        tapped = pace.Tap(new Vector2(Screen.Width, Screen.Height) / 2);
        var touchable = pace.Until(
            "the street takes a touch",
            () =>
            {
                var now = Stopwatch.GetTimestamp();
                if (switched is null && game.SceneService.currentSceneName == SceneName.StreetScene)
                    switched = now;
                if (built is null && trace.Heard(HouseBuiltNote))
                    built = now;
                // Each count of medals or keys that flies onto the HUD is a show of its own length.
                var flying =
                    PopupService.Instance.uiHud?.dynamicButtonLeftList.Exists(button =>
                        button.fxPoint is { IsActive: true }
                    ) ?? false;
                points += flying && !pointShown ? 1 : 0;
                pointShown = flying;
                trace.Show(() =>
                    $"covered {CameraFade.Instance.IsCovering}, queue {game.Street.IsArrivalQueueRunning}, "
                    + $"popup {PopupService.Instance.currentPopupInfo?.popup.Name}, operating {PopupService.Instance.IsOperating()}, "
                    + $"tutorial {Game.Tutorial.UITutorialService.Instance.processingTutorial}, points {PopupService.Instance.uiHud?.IsProcessingHudButtonsOnOff()}"
                );
                return game.SceneService.InStreet && StreetTakesTouch(game) && !CameraFade.Instance.IsCovering;
            },
            () =>
            {
                // The rewards of the level's events wait for a tap each, and only the last of them counts.
                var pressed = Stopwatch.GetTimestamp();
                if (game.SceneService.InStage && game.PressOnOverlay())
                {
                    tapped = pressed;
                    pace.Resume();
                }
            }
        );
        return new(
            Milliseconds(tapped, touchable),
            Milliseconds(switched ?? touchable, built ?? touchable),
            offered,
            points
        );
    }

    /// <summary>
    /// The street has come all the way up, or as far as the first of its greetings, which starts to open then: the
    /// rest is that popup's own motion.
    /// </summary>
    private static bool StreetTakesTouch(TestGame game) =>
        game.Street is { Owner.IsShown: true } street
        && (
            street.IsInitialized
            || Game.Tutorial.UITutorialService.Instance.processingTutorial
            || street.IsArrivalQueueRunning && PopupService.Instance.DoesPopupExist()
        );

    /// <summary>Hears the game's log during a trip, and shows it with the time since the tap when asked to.</summary>
    private sealed class Trace : IDisposable
    {
        private readonly TestGame game;
        private readonly HashSet<string> heard = [];
        private readonly Log4Cs.LogListener listener;
        private readonly bool listenerShown;
        private readonly Func<long> tappedAt;

        public Trace(TestGame game, Func<long> tapped)
        {
            this.game = game;
            var shown = listenerShown = Environment.GetEnvironmentVariable(PlayerPace.ShowFramesVariable) is not null;
            tappedAt = tapped;
            listener = (_, line) =>
            {
                heard.Add(line);
                if (shown)
                    Console.Error.WriteLine($"  {Stopwatch.GetElapsedTime(tapped()).TotalMilliseconds:0} ms: {line}");
            };
            game.World.MakeCurrent();
            Log4Cs.Listener += listener;
        }

        public bool Heard(string line) => heard.Contains(line);

        private string last = "";

        /// <summary>Shows a state each time it changes.</summary>
        public bool Show(Func<string> state)
        {
            if (listenerShown && state() is var now && now != last)
                Console.Error.WriteLine(
                    $"  {Stopwatch.GetElapsedTime(tappedAt()).TotalMilliseconds:0} ms: {last = now}"
                );
            return true;
        }

        public void Dispose()
        {
            game.World.MakeCurrent();
            Log4Cs.Listener -= listener;
        }
    }

    private static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    /// <summary>The camera's stop on a single screen, or its moves from stop to stop.</summary>
    private static double TourMilliseconds(StageScene stage) =>
        1000
        * (
            stage.totalMapInfo.centerTilesListToPreview.Count < 2
                ? 0.1
                : StageScene.CAMERA_MOVE_DELAY
                    + StageScene.CAMERA_MOVE_DURATION * (stage.totalMapInfo.centerTilesListToPreview.Count - 1)
        );

    /// <param name="TourMs">The camera's tour of the map before play, a wait of its own.</param>
    /// <param name="Timed">The level runs on a clock, whose bonus time is shown before play.</param>
    public readonly record struct Entry(double Ms, double TourMs, bool Timed);

    /// <param name="Ms">From the tap to a street that takes a touch.</param>
    /// <param name="EntryMs">From the switch to the street to its first frame with the house built.</param>
    /// <param name="Offered">The advert's offer stood beside the prize, and fades before the prize flies.</param>
    /// <param name="Points">How many counts of an event's points flew onto the HUD on arrival.</param>
    public readonly record struct Return(double Ms, double EntryMs, bool Offered, int Points);
}
