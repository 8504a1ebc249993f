namespace Orvalin.Engine;

/// <summary>One playing, or queued, of a clip on a skeleton's track.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(RigClip clip, bool loop) => (Source, Loop) = (clip, loop);

    /// <summary>Raised at the end of the clip, and of each of its loops.</summary>
    public event Action<TrackEntry>? Completed;

    public string Name => Source.Clip.Name;
    public float Duration => Source.Clip.Duration;
    public bool Loop { get; set; }

    /// <summary>Seconds since the clip started.</summary>
    public float Time { get; set; }

    /// <summary>Whether the clip has played through at least once.</summary>
    public bool IsComplete => Time >= Duration;

    internal RigClip Source { get; private set; }

    /// <summary>Made by the skeleton for a change of its clip's name, and so free to be used again.</summary>
    internal bool Reusable { get; init; }

    internal bool IsHeard => Completed is not null;
    internal TrackEntry? Next { get; set; }

    /// <summary>The clip that was cut off by this one and is being blended out.</summary>
    internal TrackEntry? Previous { get; set; }

    /// <summary>The <see cref="Time"/> at which <see cref="Next"/> takes over.</summary>
    internal float HandOverTime { get; set; }

    /// <summary>A clip that does not loop has reported its completion.</summary>
    internal bool Finished { get; set; }

    internal float Position => Source.Clip.Position(Time, Loop);

    /// <summary>When the pass that is under way ends.</summary>
    internal float EndOfPass => Loop && Duration > 0f ? Duration * (MathF.Floor(Time / Duration) + 1f) : Duration;

    internal void RaiseCompleted() => Completed?.Invoke(this);

    /// <summary>Starts over as a new entry of that clip.</summary>
    internal TrackEntry Restart(RigClip clip, bool loop)
    {
        (Source, Loop, Time, Next, Previous, HandOverTime, Finished) = (clip, loop, 0f, null, null, 0f, false);
        return this;
    }
}
