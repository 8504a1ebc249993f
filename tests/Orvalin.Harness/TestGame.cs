using System.Globalization;

namespace Orvalin.Harness;

/// <summary>
/// The whole game, headless, on a temporary data folder and at a fixed frame time. An exception, an error or missing
/// content in the game's log fails the test, unless the test expects it.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly TestOptions options;
    private readonly List<LogEntry> log = [];
    private readonly List<string> expected = [];
    private readonly List<LogEntry> faults = [];

    // Room for the sounds of a long sitting, so that the harness makes no garbage of its own while a game waits.
    private readonly List<string> sounds = new(1024);
    private DateTime startDate = WorldOptions.DefaultStartDate;

    public TestGame(TestOptions? options = null)
    {
        this.options = options ?? new TestOptions();
        DataFolder = this.options.DataFolder ?? Directory.CreateTempSubdirectory("orvalin-").FullName;
        Boot();
        if (!this.options.FirstRun && Me.QuestStatusList is [] or [{ id: "1", assignSequenceCompleted: false }])
            SetPlayer(me => me.QuestStatusList = [new() { id = "1", assignSequenceCompleted = true }]);
        // Today's daily gift is taken, so that it does not wait among the greetings of every test.
        if (!this.options.FirstRun && Me.LastAttendDate == 0)
            SetPlayer(me =>
                me.LastAttendDate = int.Parse(Clock.LocalNow.ToString("yyMMdd", CultureInfo.InvariantCulture))
            );
        if (this.options.Player is { } shape)
            SetPlayer(shape);
        if (this.options.ComparesKeptPictures)
            CompareKeptPictures();
        if (!this.options.StreetTutorials)
            SeeAllStreetTutorials();
        else if (this.options.SeenTutorials.Count > 0)
            SeeAllStreetTutorials([.. this.options.SeenTutorials]);
    }

    public World World { get; private set; } = null!;
    public string DataFolder { get; }

    /// <summary>Every line logged since the game was made.</summary>
    public IReadOnlyList<LogEntry> Log => log;

    /// <summary>The name of each sound played since the game was made.</summary>
    public IReadOnlyList<string> Sounds => sounds;

    /// <summary>Runs before each frame, for whatever has to keep pace with the game.</summary>
    public Action? BeforeFrame { get; set; }

    /// <summary>Lets the faults through whose message contains this text.</summary>
    public void ExpectLog(string text) => expected.Add(text);

    public bool HasLogged(string text) => log.Exists(entry => entry.Message.Contains(text));

    /// <summary>Empties <see cref="Log"/> and <see cref="Sounds"/>, which otherwise grow for as long as the game runs.</summary>
    public void ForgetHistory()
    {
        log.Clear();
        sounds.Clear();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            keptPictures?.Compare(World);
            BeforeFrame?.Invoke();
            HoldTimeForRequests();
            World.Step(FrameSeconds);
            ServerHolds?.FrameRun();
            for (var c = 0; c < World.Sound.Commands.Count; c++)
            {
                if (World.Sound.Commands[c] is { Action: SoundAction.Play } command)
                    sounds.Add(command.Clip.Name);
            }
            ThrowOnFault();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds, and answers the game seconds that took.</summary>
    public float RunUntil(string what, Func<bool> condition, float timeoutSeconds = 30f)
    {
        World.MakeCurrent();
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames * FrameSeconds >= timeoutSeconds)
                throw new TimeoutException($"Waited {timeoutSeconds} s of game time until {what}.");
            Step();
        }
        return frames * FrameSeconds;
    }

    /// <summary>Runs a routine to its end on an object of its own.</summary>
    public void RunRoutine(IEnumerator steps, float timeoutSeconds = 30f)
    {
        World.MakeCurrent();
        var runner = new SceneObject("Runner");
        runner.SurviveSceneLoads();
        var routine = runner.Add<Runner>().StartRoutine(steps);
        RunUntil($"{routine.Name} ends", () => routine.IsDone, timeoutSeconds);
        runner.Destroy();
    }

    /// <summary>Closes the game and starts it again on the same data folder.</summary>
    /// <param name="killed">Skips the quit hooks, as a crash would.</param>
    /// <param name="whileClosed">Runs between the two, for instance to damage a file.</param>
    /// <param name="closedFor">Moves the date on from where it is. Otherwise every start has the same date.</param>
    public void Restart(bool killed = false, Action? whileClosed = null, TimeSpan? closedFor = null)
    {
        World.MakeCurrent();
        startDate = Clock.UtcNow + closedFor ?? startDate;
        if (killed)
            World.Abandon();
        else
            World.Dispose();
        whileClosed?.Invoke();
        Boot();
    }

    public void Dispose()
    {
        ServerHolds?.Release();
        World.Dispose();
        if (options.DataFolder is null)
            Directory.Delete(DataFolder, recursive: true);
        ThrowOnFault();
    }

    private void Boot()
    {
        World = Templates.GameHost.CreateWorld(
            new WorldOptions
            {
                DataFolder = DataFolder,
                IsThrowaway = options.IsThrowaway,
                StartDate = startDate,
                Calendar = options.Calendar,
                Seed = options.Seed,
                ScreenWidth = options.Width,
                ScreenHeight = options.Height,
                Settings = options.Settings,
                StartupProblems = options.StartupProblems,
                Version = options.Version,
                SystemLanguage = options.Language,
                AssetSources = options.ExtraAssets,
            }
        );
        // What a test makes up stands in for the game's own templates of the same path too.
        foreach (var source in options.ExtraAssets.Reverse())
            World.Assets.Overlay(source);
        World.Logged += Record;
        if (options.StartsGame)
            Templates.GameHost.Start(World);
    }

    private void Record(LogEntry entry)
    {
        log.Add(entry);
        if (entry.Kind is not (LogKind.Log or LogKind.Warning) && !expected.Exists(entry.Message.Contains))
            faults.Add(entry);
    }

    private void ThrowOnFault()
    {
        if (faults.Count == 0)
            return;
        var report = string.Join(
            '\n',
            faults.Select(fault => fault.Stack.Length > 0 ? fault.Stack : fault.Message).Distinct()
        );
        faults.Clear();
        throw new GameFaultException(report);
    }

    private sealed class Runner : Behaviour;
}
