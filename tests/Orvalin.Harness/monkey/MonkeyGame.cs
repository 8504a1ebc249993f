namespace Orvalin.Harness;

/// <summary>
/// One seed of random play. Bouts of a <see cref="Monkey"/> take turns with a <see cref="SensiblePlayer"/>, who must
/// get back to a move from wherever the monkey stopped.
/// </summary>
public sealed class MonkeyGame
{
    private const int LongestBoutSeconds = 90;
    private const int TrailLength = 25;
    private const int FramesPerDrawing = 97;
    private const int ActsPerNetworkChange = 100;

    private readonly Random random;
    private readonly bool hasSlowServer;
    private readonly TestGame game;
    private readonly Monkey monkey;
    private readonly SensiblePlayer sensiblePlayer;
    private readonly Balances balances = new();
    private readonly DrawList drawing = new();
    private readonly Queue<string> trail = [];
    private readonly Dictionary<string, int> visits = [];
    private string whereabouts = "";
    private int frames;

    private MonkeyGame(int seed, TestServer? server, bool comparesKept)
    {
        random = new Random(seed);
        hasSlowServer = seed % 4 == 0;
        var options = MonkeyStart.Options(random) with { ComparesKeptPictures = comparesKept };
        game = server?.NewGame(options) ?? new TestGame(options);
        game.BeforeFrame += Watch;
        monkey = new Monkey(game, random, Note);
        sensiblePlayer = new SensiblePlayer(game, seed);
    }

    private float Seconds => frames * TestGame.FrameSeconds;

    /// <summary>
    /// Odd seeds play offline, and replay exactly. Even ones have a server, which comes and goes; under every fourth
    /// seed the game also runs on while it waits for an answer.
    /// </summary>
    /// <param name="comparesKept">Draws every frame both reusing what did not change and afresh, and fails where the
    /// two differ.</param>
    public static MonkeyResult Play(int seed, float seconds, bool comparesKept = false)
    {
        using var server = seed % 2 == 0 ? new TestServer() : null;
        if (server is not null)
            MonkeyStart.TakeAccounts(server);
        return new MonkeyGame(seed, server, comparesKept).Play(seconds);
    }

    private MonkeyResult Play(float seconds)
    {
        try
        {
            using (game)
            {
                while (Seconds < seconds)
                    PlayBout();
            }
            return new MonkeyResult(null, Seconds, visits);
        }
        catch (Exception fault)
        {
            var what = fault is GameFaultException or TimeoutException ? fault.Message : fault.ToString();
            return new MonkeyResult($"{what}\nafter:\n{string.Join('\n', trail)}", Seconds, visits);
        }
    }

    private void PlayBout()
    {
        monkey.ChangeMood();
        game.HoldsTimeForRequests = !hasSlowServer;
        for (var end = Seconds + random.Next(1, LongestBoutSeconds); Seconds < end; )
        {
            monkey.Act();
            if (ServerAddresses.HasServer && random.Next(ActsPerNetworkChange) == 0)
                Note($"the network is up: {Network.Current.IsReachable = random.Next(4) > 0}");
            if (game.World.QuitRequested)
                Restart(killed: false);
        }

        Note("a sensible player takes over");
        game.HoldsTimeForRequests = true;
        if (!sensiblePlayer.MakeAMove())
            StartOver();
        else if (random.Next(25) == 0)
            Restart(killed: true);
    }

    private void Restart(bool killed)
    {
        Note(killed ? "kill the game" : "the game quits");
        var level = game.Me.Level;
        game.Restart(killed, closedFor: TimeSpan.FromMinutes(random.Next(90)));
        if (game.Me.Level < level)
            throw new GameFaultException($"A restart took the player from level {level} back to {game.Me.Level}.");
    }

    /// <summary>A player who has won every level is put back among them.</summary>
    private void StartOver()
    {
        game.SetPlayer(me => MonkeyStart.Shape(me, random));
        balances.Forget();
        Restart(killed: false);
    }

    private void Watch()
    {
        game.World.MakeCurrent();
        balances.Check(game.Me);

        // Some content is looked up only when it is drawn.
        if (++frames % FramesPerDrawing == 0)
            game.World.Draw(drawing);
    }

    private void Note(string act)
    {
        var here = game.Whereabouts;
        if (here != whereabouts)
            visits[whereabouts = here] = visits.GetValueOrDefault(here) + 1;
        trail.Enqueue($"{Seconds:0.00} s, {here}: {act}");
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }
}
