/*
 * Turns lifecycle hooks into fixed words passed to a callback, so that a test can log which hooks
 * ran and in what order.
 */
namespace Orvalin.Engine.Tests;

/// <summary>Reports each of its hooks.</summary>
public sealed class Probe : Behaviour
{
    /// <summary>
    /// While this is null the hooks pass silently. On a shown object, created and shown have
    /// already run by the time Add returns.
    /// </summary>
    public Action<string>? Report { get; set; }

    protected override void OnCreated() => Report?.Invoke("created");

    protected override void OnShown() => Report?.Invoke("shown");

    protected override void OnStarted() => Report?.Invoke("started");

    protected override void Tick() => Report?.Invoke("tick");

    protected override void LateTick() => Report?.Invoke("late");

    protected override void OnHidden() => Report?.Invoke("hidden");

    protected override void OnDestroyed() => Report?.Invoke("destroyed");

    protected override void OnAppQuit() => Report?.Invoke("quit");
}
