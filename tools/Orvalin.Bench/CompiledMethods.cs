using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Orvalin.Bench;

/// <summary>
/// Names the methods that the runtime compiles on the thread that made it, between <see cref="Begin"/> and
/// <see cref="End"/>: what a long frame waited for, which the code warmer did not reach.
/// </summary>
internal sealed class CompiledMethods : EventListener
{
    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Compiling = (EventKeywords)0x10;
    private const int CompilingStarted = 145;

    /// <summary>The runtime hands its events on from a thread of its own, a little later.</summary>
    private static readonly TimeSpan EventsLag = TimeSpan.FromMilliseconds(500);

    // Set before the base constructor runs, which may already hand on events.
    private readonly long thread = SystemThreadId();
    private readonly ConcurrentQueue<string> names = new();
    private volatile bool listening;

    public void Begin()
    {
        names.Clear();
        listening = true;
    }

    public List<string> End()
    {
        Thread.Sleep(EventsLag);
        listening = false;
        return [.. names];
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeEvents)
            EnableEvents(source, EventLevel.Verbose, Compiling);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (
            !listening
            || written.EventId != CompilingStarted
            || written.OSThreadId != thread
            || written.Payload is not { } payload
            || written.PayloadNames is not { } fields
        )
            return;
        names.Enqueue(
            $"{payload[fields.IndexOf("MethodNamespace")]}::{payload[fields.IndexOf("MethodName")]} "
                + $"{payload[fields.IndexOf("MethodSignature")]}"
        );
    }

    /// <summary>The system's number for this thread, by which the runtime's events name it.</summary>
    private static long SystemThreadId() =>
        long.Parse(Path.GetFileName(new DirectoryInfo("/proc/thread-self").LinkTarget ?? "0"));
}
