using System.Runtime.InteropServices;

namespace Orvalin.Engine;

/// <summary>Plays one clip at a time on its object and the objects below it. It sleeps between clips.</summary>
public sealed class Animator : Behaviour
{
    /// <summary>The clip that starts by itself when the object is shown.</summary>
    public const string DefaultClip = "Play";

    private List<Binding> bindings = [];
    private Clip? clip;
    private float time;
    private double startedAt;

    public event Action<string>? Signalled;

    /// <summary>Setting them makes room for their bindings, so that a clip starts without allocating.</summary>
    public ClipSet Clips
    {
        get;
        set
        {
            field = value;
            bindings.EnsureCapacity(value.MostChannels);
        }
    } = ClipSet.Empty;
    public float Speed { get; set; } = 1f;

    /// <summary>The name of the clip that is playing, or whose last pose is held.</summary>
    public string? Current => clip?.Name;

    /// <summary>How many times the clip has played through; it goes on growing after the end.</summary>
    public float NormalizedTime =>
        clip is null
            ? 0f
            : (Asleep ? (float)(Owner.World.Time - startedAt) * Speed : time) / Math.Max(clip.Duration, 1e-3f);

    public bool Has(string name) => Clips.Find(name) is not null;

    public void Play() => SetTrigger(DefaultClip);

    /// <summary>Starts the clip of that name from its beginning. An unknown name is ignored.</summary>
    public void SetTrigger(string name)
    {
        if (Clips.Find(name) is not { } next)
            return;
        Rebind();
        (clip, time, startedAt, Asleep) = (next, 0f, Owner.World.Time, false);
        if (Enabled)
            Pose();
    }

    /// <summary>Takes back a trigger whose clip has not moved yet.</summary>
    public void ResetTrigger(string name)
    {
        if (Current == name && time == 0f)
            Rebind();
    }

    /// <summary>Stops, and puts back everything that the clip changed.</summary>
    public void Rebind()
    {
        (clip, Asleep) = (null, true);
        for (var i = 0; i < bindings.Count; i++)
            bindings[i].Release();
        bindings.Clear();
    }

    protected internal override void OnCopied() => bindings = new(Clips.MostChannels);

    protected override void OnShown()
    {
        Asleep = clip is null;
        if (clip is null)
            Play();
    }

    protected override void OnHidden()
    {
        // Merely disabling pauses the clip.
        if (!Owner.IsShown)
            Rebind();
    }

    protected override void LateTick()
    {
        if (clip is not { } playing)
            return;
        var before = time;
        time += Clock.Delta * Speed;
        var ended = !playing.Loops && time > playing.Duration;
        Asleep = ended;
        Pose();
        playing.RaiseSignals(before, time, playing.Loops, Signalled);
        if (ended && Asleep && clip?.Next is { } next)
            SetTrigger(next);
    }

    private void Pose()
    {
        if (bindings.Count == 0)
            Bind();
        var position = clip!.Position(time, clip.Loops);

        // Showing or hiding an object runs its hooks, which may stop this animator.
        for (var i = 0; i < bindings.Count; i++)
            CollectionsMarshal.AsSpan(bindings)[i].Apply(position);
    }

    private void Bind()
    {
        // A clip's channels come in runs for one target each, which is found once for the run.
        (string Path, SceneObject? Object, Renderer? Renderer, CanvasGroup? Group)? last = null;
        foreach (var channel in clip!.Channels)
        {
            if (last?.Path != channel.Target)
            {
                var found = channel.Target.Length == 0 ? Owner : Owner.Find(channel.Target);
                last = (channel.Target, found, found?.Get<Renderer>(), found?.Get<CanvasGroup>());
            }
            if (last.Value is (_, { } target, var renderer, var group))
                bindings.Add(new Binding(channel, target, renderer, group));
        }
    }
}
