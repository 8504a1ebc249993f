using Orvalin.Game.Model;

namespace Orvalin.Playtest;

/// <summary>
/// One device of a club, on a thread of its own: it chats, asks for hearts and gives them, joins and leaves, passes the
/// lead on and edits the club at random, and keeps what its socket hears and when it was listening.
/// </summary>
internal sealed class ClubClient(int seed, TestServer server, ClubClient.Shared shared)
{
    private const short MembershipNotice = 10;
    private static readonly string[] Words = ["tea", "hearts please", "level 40!", "<b>bold</b>", "안녕", "owls", "🙂"];

    private readonly Random random = new(seed);
    private readonly List<(long From, long To)> listening = [];
    private long listeningSince = -1;
    private TestGame game = null!;
    private int frames;

    /// <summary>What every push carries that tells it apart: the line, and the hearts it had been given.</summary>
    public readonly record struct Line(long Id, int Hearts);

    /// <summary>What the clients of one run share: a clock of ticks, and the heart requests still open.</summary>
    public sealed class Shared
    {
        private long now;

        /// <summary>The heart requests of the club that wait for help, and who asked.</summary>
        public List<(long Id, long Asker)> Requests { get; } = [];

        /// <summary>Orders the moments of both clients: each tick is later than every tick before it.</summary>
        public long Tick() => Interlocked.Increment(ref now);
    }

    /// <summary>A line this client made, from the tick before its call to the tick after its answer.</summary>
    public sealed record Act(string Kind, long From, long To, Line Made);

    public List<Line> Heard { get; } = [];
    public List<Act> Acts { get; } = [];

    /// <summary>The changes to the club that were made, which post no line: the lead passed on, the settings edited.</summary>
    public Dictionary<string, int> Changes { get; } = [];
    public List<string> Faults { get; } = [];
    public long Pid { get; private set; }
    public float Seconds => frames * TestGame.FrameSeconds;

    /// <summary>Makes the game on the calling thread, which must be the one that plays it.</summary>
    public void Boot()
    {
        game = server.NewGame(new TestOptions { Seed = seed, Player = me => me.Level = 40 });
        game.BeforeFrame += () => frames++;
        Pid = long.Parse(game.Net.ServerPID ?? "0");
    }

    public long Found(string name)
    {
        var club = game.MakeClub(name);
        Pid = game.Me.PID;
        Listen();
        return club;
    }

    public void Join(long club)
    {
        var from = shared.Tick();
        var joined = game.JoinClub(club);
        if (joined.errno != 0)
            return;
        Pid = game.Me.PID;
        Acts.Add(new("join", from, shared.Tick(), new(LastNotice(club), 0)));
        Listen();
    }

    /// <summary>Acts at random and rests in between, until the game has played this long.</summary>
    public void Play(long club, float seconds)
    {
        try
        {
            while (Seconds < seconds)
            {
                ActAtRandom(club);
                Rest(0.2f + (float)random.NextDouble() * 4f);
                game.ForgetHistory();
            }
        }
        catch (Exception fault) when (fault is GameFaultException or TimeoutException or InvalidOperationException)
        {
            Faults.Add($"after {Seconds:0} s: {fault.Message}");
        }
    }

    /// <summary>Steps in real time for a while, so that what is on its way arrives.</summary>
    public void Rest(float seconds)
    {
        for (var end = Seconds + seconds; Seconds < end; )
        {
            game.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps for this much real time, for the last pushes on their way.</summary>
    public void Drain(TimeSpan time)
    {
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); waited.Elapsed < time; Thread.Sleep(1))
            game.Step();
    }

    public void Dispose()
    {
        if (game is not null)
            game.Dispose();
    }

    /// <summary>Whether the client was listening from before the tick to after the other.</summary>
    public bool ListenedThrough(long from, long to) =>
        listening.Exists(span => span.From < from && to < span.To) || (listeningSince >= 0 && listeningSince < from);

    private void ActAtRandom(long club)
    {
        var member = game.Clubs.IsJoiningClub();
        var result = new NetResult();
        var leads =
            member
            && server.Database.Column<long>($"SELECT LeaderPID FROM clubs WHERE ID = {club}") is [var leader]
            && leader == Pid;
        switch (random.Next(10))
        {
            case < 4 when member:
                Made(
                    "chat",
                    () =>
                        game.Say(Words[random.Next(Words.Length)]) is { errno: 0, value: { } said }
                            ? new(said.ID, 0)
                            : null
                );
                break;
            case 4 when member:
                Made(
                    "ask",
                    () =>
                    {
                        if (game.AskClubForHearts() is not { errno: 0, value: { } asked })
                            return null;
                        lock (shared.Requests)
                            shared.Requests.Add((asked.ID, Pid));
                        return new(asked.ID, 0);
                    }
                );
                break;
            case 5 when member:
                long request;
                lock (shared.Requests)
                    request = shared.Requests.FindLast(open => open.Asker != Pid).Id;
                if (request == 0)
                    break;
                Made(
                    "gift",
                    () =>
                    {
                        var given = game.HelpWithHeart(request).errno == 0;
                        lock (shared.Requests)
                            shared.Requests.RemoveAll(open => open.Id == request);
                        return given ? new(request, Hearts(request)) : null;
                    }
                );
                break;
            case 6 when member && !leads:
                var leaving = shared.Tick();
                var left = new NetResult();
                game.RunRoutine(game.Clubs.LeaveClub(left));
                if (left.errno != 0)
                    break;
                game.Clubs.LeftClub();
                listening.Add((listeningSince, leaving));
                listeningSince = -1;
                Acts.Add(new("leave", leaving, shared.Tick(), new(LastNotice(club), 0)));
                break;
            case 6 when !member:
                Join(club);
                break;
            case 7 when leads:
                var others = server.Database.Column<long>(
                    $"SELECT PID FROM players WHERE ClubID = {club} AND PID <> {Pid}"
                );
                if (others is [var heir, ..])
                    Changed("rank", game.Clubs.UpdateClubLeader(heir, result), result);
                break;
            case 8 when leads:
                Changed(
                    "settings",
                    game.Clubs.EditClub(
                        Words[random.Next(Words.Length)],
                        random.Next(8),
                        (short)random.Next(2),
                        random.Next(2) * 35,
                        result
                    ),
                    result
                );
                break;
            case 9 when member:
                var chat = game.ReadChat();
                if (!chat.Select(line => line.ID).SequenceEqual(chat.Select(line => line.ID).Distinct().Order()))
                    Faults.Add($"after {Seconds:0} s: the chat was listed out of order or with a line twice");
                break;
        }
    }

    private void Changed(string kind, IEnumerator call, NetResult result)
    {
        game.RunRoutine(call);
        if (result.errno == 0)
            Changes[kind] = Changes.GetValueOrDefault(kind) + 1;
    }

    private void Made(string kind, Func<Line?> call)
    {
        var from = shared.Tick();
        if (call() is { } line)
            Acts.Add(new(kind, from, shared.Tick(), line));
    }

    /// <summary>Listens to the club's chat as the chat tab does, and records every push from now on.</summary>
    private void Listen()
    {
        game.Clubs.RegisterChatUpdatedCallback();
        server.AwaitListening(game, game.Clubs.myClub!.ID);
        game.Net.clubMesasgeAction = message =>
        {
            Heard.Add(new(message.ID, message.ReceivedHeartNumber));
            game.Clubs.ChatUpdatedCallback(message);
        };
        listeningSince = shared.Tick();
    }

    private long LastNotice(long club) =>
        server.Database.Column<long>(
            $"SELECT max(ID) FROM club_messages WHERE ClubID = {club} AND SenderPID = {Pid} AND MessageType = {MembershipNotice}"
        )[0];

    private int Hearts(long line) =>
        (int)server.Database.Column<long>($"SELECT ReceivedHeartNumber FROM club_messages WHERE ID = {line}")[0];
}
