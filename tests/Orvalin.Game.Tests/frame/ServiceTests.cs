/*
 * Covers the services that live as singletons inside a world, and the logging they share. The
 * private Probe stands for any service, so the tests can follow its creation, its replacement by
 * one placed in the scene and its destruction. The logging tests subscribe to Log4Cs.Listener
 * after making a TestGame and compare the lines they receive. DebugService is driven through the
 * Log class and a click.
 */
using System.Reflection;
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Shop;
using Orvalin.Game.Social;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class ServiceTests
{
    [Fact]
    public void A_service_is_made_once_for_each_world_and_never_again_after_it_is_destroyed()
    {
        using var game = new TestGame();
        var first = Probe.Instance;
        // Probe asks for Instance while it is still being created. Getting itself back shows that
        // it is registered before OnCreated runs, so the lookup does not make a second one.
        Assert.Same(first, first.SeenWhileCreated);
        Assert.Same(first, Probe.Instance);

        using (new TestGame())
            Assert.NotSame(first, Probe.Instance);

        // The inner game made its own world current, so the outer world has to be chosen again
        // before its Probe can be looked up.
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
        // With no arguments the text skips formatting, so the braces of raw JSON pass through
        // unchanged.
        logger.Log("{\"raw\":1}");

        Assert.Equal([(LogLevel.Error, "[Shop] 5 coins"), (LogLevel.Debug, "[Shop] {\"raw\":1}")], lines);
    }

    [Theory]
    [InlineData(typeof(StageLogService), "[StageLogService]")]
    [InlineData(typeof(Net.HttpClient), "[HttpClient]")]
    [InlineData(typeof(ImageLoadService), "[ImageLoadService]")]
    [InlineData(typeof(AdService), "[AdService]")]
    [InlineData(typeof(AnalyticsService), "[AnalyticsService]")]
    [InlineData(typeof(MessageService), "[MessageService]")]
    [InlineData(typeof(ProductService), "[ProductService]")]
    [InlineData(typeof(PlayerService), "[PlayerService]")]
    [InlineData(typeof(ConfigService), "[ConfigService]")]
    [InlineData(typeof(ServiceUtil), "[ServiceUtil]")]
    [InlineData(typeof(SoundService), "SoundService")]
    [InlineData(typeof(NotificationService), "[NotificationService]")]
    public void Each_service_that_logs_has_one_logger_of_its_own_that_names_it(Type owner, string prefix)
    {
        using var game = new TestGame();
        List<string> lines = [];
        Log4Cs.Listener += (_, line) => lines.Add(line);
        // GetFields does not return private statics of a base class, and Single fails on none or
        // on two, so each type listed must declare exactly one Logger itself.
        var logger = Assert.Single(
            owner.GetFields(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public),
            field => field.FieldType == typeof(Logger)
        );

        ((Logger)logger.GetValue(null)!).LogInfo("ready");

        Assert.Equal([prefix + " ready"], lines);
    }

    [Fact]
    public void Each_captured_error_gets_a_window_until_it_is_closed()
    {
        using var game = new TestGame();
        game.ExpectLog("boom");
        var debug = DebugService.Instance;
        debug.Activate(LogKind.Error);

        // Only errors were asked for, so of these three lines the warning is left out and the
        // exception counts as an error, which gives two entries.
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
