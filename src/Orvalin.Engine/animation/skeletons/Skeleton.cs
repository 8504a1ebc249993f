namespace Orvalin.Engine;

/// <summary>
/// Plays a <see cref="Engine.Rig"/>'s clips on numbered tracks, higher tracks over lower ones. Between frames it only
/// keeps time; the bones are posed when it is drawn.
/// </summary>
public sealed partial class Skeleton : Renderer
{
    private TrackEntry?[] tracks = [null];
    private string? animationName;
    private bool sparesMade;

    // Entries that the name's setter made ahead, or that have left the track since, kept for its next changes of clip
    // and chained through their Next. The clip, the one it blends from and the next are all it ever needs.
    private TrackEntry? spares;
    private const int SparesMadeAhead = 3;

    /// <summary>Raised at the end of any clip, and of each of its loops.</summary>
    public event Action<TrackEntry>? Completed;

    public event Action<string>? Signalled;

    public Rig Rig { get; set; } = new();
    public float Speed { get; set; } = 1f;

    /// <summary>Whether a clip started through <see cref="AnimationName"/> loops.</summary>
    public bool Loop { get; set; }

    /// <summary>
    /// The clip on the first track. Setting the name that was set last restarts nothing. Characters that idle switch
    /// clips all the time, so the entries made here are used again once they have left the track: hold on only to
    /// those that <see cref="Play"/> returns.
    /// </summary>
    public string? AnimationName
    {
        get => Current()?.Name;
        set
        {
            if (animationName == value)
                return;
            animationName = value;
            if (string.IsNullOrEmpty(value))
                tracks[0] = null;
            else if (Rig.Find(value) is { } clip)
                Start(TakeSpare(clip), 0);
        }
    }

    public bool Has(string name) => Rig.Find(name) is not null;

    /// <summary>A clip's length in seconds, or 0 when the rig has no such clip.</summary>
    public float Duration(string name) => Rig.Find(name)?.Clip.Duration ?? 0f;

    public TrackEntry? Current(int track = 0) => track < tracks.Length ? tracks[track] : null;

    /// <summary>Starts a clip and drops the track's queue. An unknown name changes nothing.</summary>
    public TrackEntry? Play(string name, bool loop = false, int track = 0) =>
        Rig.Find(name) is { } clip ? Start(new TrackEntry(clip, loop), track) : null;

    /// <summary>Plays a clip after the track's last one; behind a looping clip, after the current loop.</summary>
    /// <param name="delay">When above 0, the seconds after the start of that last clip instead.</param>
    public TrackEntry? Queue(string name, bool loop = false, float delay = 0f, int track = 0)
    {
        if (Current(track) is not { } last)
            return Play(name, loop, track);
        if (Rig.Find(name) is not { } clip)
            return null;
        while (last.Next is not null)
            last = last.Next;
        last.HandOverTime = Math.Max(last.Time, delay > 0f ? delay : last.EndOfPass);
        Asleep = false;
        return last.Next = new TrackEntry(clip, loop);
    }

    /// <summary>Moves every track on at once by this much time, so that a figure is posed before it is first shown.</summary>
    public void Step(float seconds)
    {
        for (var track = 0; track < tracks.Length; track++)
            Advance(track, seconds);
    }

    /// <summary>Stops every clip, which leaves the rest pose.</summary>
    public void ClearTracks()
    {
        Array.Clear(tracks);
        animationName = null;
    }

    protected internal override void OnCopied() =>
        tracks = [.. tracks.Select(entry => entry is null ? null : new TrackEntry(entry.Source, entry.Loop))];

    protected override void Tick()
    {
        var seconds = Clock.Delta * Speed;
        for (var track = 0; track < tracks.Length; track++)
            Advance(track, seconds);
        var resting = true;
        foreach (var entry in tracks)
            resting &= IsAtRest(entry);
        Asleep = resting;
    }

    private bool IsAtRest(TrackEntry? entry) =>
        entry is null || (entry is { Finished: true, Loop: false, Next: null } && entry.Time >= Rig.BlendSeconds);

    private TrackEntry Start(TrackEntry entry, int track)
    {
        if (track >= tracks.Length)
            Array.Resize(ref tracks, track + 1);
        var old = tracks[track];
        entry.Previous = Rig.BlendSeconds > 0f ? old : null;
        Retire(entry.Previous is null ? old : old?.Previous);
        entry.Previous?.Previous = null;
        Asleep = false;
        return tracks[track] = entry;
    }

    private TrackEntry TakeSpare(RigClip clip)
    {
        if (!sparesMade)
        {
            sparesMade = true;
            for (var made = 0; made < SparesMadeAhead; made++)
                Retire(new TrackEntry(clip, Loop) { Reusable = true });
        }
        if (spares is not { } spare)
            return new TrackEntry(clip, Loop) { Reusable = true };
        spares = spare.Next;
        return spare.Restart(clip, Loop);
    }

    private void Retire(TrackEntry? left)
    {
        if (left is not { Reusable: true, IsHeard: false })
            return;
        left.Next = spares;
        spares = left;
    }

    private void Advance(int track, float seconds)
    {
        if (tracks[track] is not { } entry)
            return;
        var (before, endOfPass) = (entry.Time, entry.EndOfPass);
        entry.Time += seconds;
        entry.Source.Clip.RaiseSignals(before, entry.Time, entry.Loop, Signalled);
        if (entry.Time >= endOfPass && (entry.Loop || !entry.Finished))
        {
            entry.Finished = !entry.Loop;
            entry.RaiseCompleted();
            Completed?.Invoke(entry);
        }

        // A callback may have put another clip on the track.
        if (tracks[track] == entry && entry.Next is { } next && entry.Time >= entry.HandOverTime)
        {
            Start(next, track);
            Advance(track, entry.Time - entry.HandOverTime);
        }
    }
}
