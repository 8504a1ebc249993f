using Orvalin.Game.Frame;

namespace Orvalin.Game.Tests;

public sealed class ServiceTests
{
    [Fact]
    public void A_service_is_made_once_for_each_world_and_never_again_after_it_is_destroyed()
    {
        using var game = new TestGame();
        var first = Probe.Instance;
        Assert.Same(first, first.SeenWhileCreated);
        Assert.Same(first, Probe.Instance);

        using (new TestGame())
            Assert.NotSame(first, Probe.Instance);

        game.World.MakeCurrent();
        first.Owner.DestroyNow();
        Assert.Null(Probe.Instance);
    }

    [Fact]
    public void A_service_that_the_scene_holds_is_used_as_it_is()
    {
        using var game = new TestGame();
        var placed = new SceneObject("Placed").Add<Probe>();
        Assert.Same(placed, Probe.Instance);
    }

    [Fact]
    public void Loggers_put_their_prefix_first_and_format_only_with_arguments()
    {
        using var game = new TestGame();
        List<(LogLevel, string)> lines = [];
        Log4Cs.Listener += (level, line) => lines.Add((level, line));
        var logger = new Logger("[Shop]");

        logger.LogError("{0} coins", 5);
        logger.Log("{\"raw\":1}");

        Assert.Equal([(LogLevel.Error, "[Shop] 5 coins"), (LogLevel.Debug, "[Shop] {\"raw\":1}")], lines);
    }

    [Fact]
    public void Each_captured_error_gets_a_window_until_it_is_closed()
    {
        using var game = new TestGame();
        game.ExpectLog("boom");
        var debug = DebugService.Instance;
        debug.Activate(LogKind.Error);

        Log.Warning("passed over");
        Log.Error("boom");
        Log.Exception(new IOException("boom again"));
        game.Step();
        Assert.Equal(2, debug.errList.Count);

        game.Click(new Vector2(Screen.Width - 100f, Screen.Height - 50f));
        Assert.Empty(debug.errList);
    }

    private sealed class Probe : Singleton<Probe>
    {
        public Probe? SeenWhileCreated;

        protected override void OnCreated() => SeenWhileCreated = Instance;
    }
}
