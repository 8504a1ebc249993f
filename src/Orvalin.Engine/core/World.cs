using System.Collections.Concurrent;

namespace Orvalin.Engine;

/// <summary>
/// One running game and everything in it that changes. The engine's static accessors reach the calling thread's
/// world, so several games can share a process.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private object?[] locals = [];

    /// <summary>Makes an empty world, which becomes this thread's current one.</summary>
    public World(WorldOptions options)
    {
        Options = options;
        Directory.CreateDirectory(options.DataFolder);
        Rules = new Random(options.Seed);
        Decoration = new Random(~options.Seed);
        Assets = new AssetLibrary([options.Templates, .. options.AssetSources]);
        MakeCurrent();
    }

    public static World Current => current ?? throw new InvalidOperationException("This thread has no world.");

    /// <summary>The current world, or null on a thread that runs none.</summary>
    public static World? CurrentOrNull => current;

    /// <summary>Raised for each log line.</summary>
    public event Action<LogEntry>? Logged;

    public WorldOptions Options { get; }
    public InputState Input { get; } = new();
    public SoundMixer Sound { get; } = new();
    public AssetLibrary Assets { get; }
    public UiSystem Ui { get; } = new();

    /// <summary>Set by <see cref="App.Quit"/>; the host then disposes of the world.</summary>
    public bool QuitRequested { get; internal set; }

    public bool IsDisposed { get; private set; }
    public int TargetFrameRate { get; internal set; } = 60;

    internal Random Rules { get; }
    internal Random Decoration { get; }
    internal SceneGraph Graph { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal SceneDrawer Drawer { get; } = new();

    public void MakeCurrent() => current = this;

    /// <summary>Runs an action at the start of the next frame. The only member that other threads may call.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Tells the game that the window gained or lost the user's attention.</summary>
    public void SetFocus(bool focused) => Broadcast(behaviour => behaviour.RaiseAppFocus(focused));

    /// <summary>Tells the game that it went to the background or came back.</summary>
    public void SetPaused(bool paused) => Broadcast(behaviour => behaviour.RaiseAppPaused(paused));

    /// <summary>Runs the quit hooks, destroys every object and releases what the world-local values hold.</summary>
    public void Dispose() => Shutdown(runHooks: true);

    /// <summary>Ends the world as a killed process would: no hook gets the chance to save anything.</summary>
    public void Abandon() => Shutdown(runHooks: false);

    internal void Write(LogEntry entry) => Logged?.Invoke(entry);

    internal ref object? Local(int slot)
    {
        if (slot >= locals.Length)
            Array.Resize(ref locals, slot + 32);
        return ref locals[slot];
    }

    private void Shutdown(bool runHooks)
    {
        if (IsDisposed)
            return;
        if (runHooks)
        {
            Broadcast(behaviour => behaviour.RaiseAppQuit());
            Graph.DestroyEverything();
            Prefs.Save();
        }
        IsDisposed = true;
        foreach (var local in locals.OfType<IDisposable>())
            local.Dispose();
        if (current == this)
            current = null;
    }

    private void Broadcast(Action<Behaviour> hook)
    {
        MakeCurrent();
        foreach (var behaviour in SceneObject.FindAllShown<Behaviour>())
            Log.Guard(hook, behaviour);
    }
}
