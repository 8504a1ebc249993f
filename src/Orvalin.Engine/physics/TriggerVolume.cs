namespace Orvalin.Engine;

/// <summary>
/// Tells when another shown collider comes to overlap the collider on its own object, and when it stops: by moving
/// out, or by being hidden or destroyed. The boxes are compared upright in the world, once a frame.
/// </summary>
public sealed class TriggerVolume : Behaviour
{
    private readonly Listeners<Action<BoxCollider>> entered = new();
    private readonly Listeners<Action<BoxCollider>> left = new();
    private readonly HashSet<BoxCollider> inside = [];

    public event Action<BoxCollider>? Entered
    {
        add => entered.Add(value);
        remove => entered.Remove(value);
    }

    public event Action<BoxCollider>? Left
    {
        add => left.Add(value);
        remove => left.Remove(value);
    }

    /// <summary>The colliders inside now.</summary>
    public IReadOnlyCollection<BoxCollider> Inside => inside;

    protected override void Tick()
    {
        if (Get<BoxCollider>() is not { IsShownAndEnabled: true } own)
            return;
        var volume = own.WorldBounds;
        var overlapping = Physics
            .Colliders.Value.Where(other =>
                other != own && other.IsShownAndEnabled && other.WorldBounds.Overlaps(volume)
            )
            .ToHashSet();
        foreach (var gone in inside.Except(overlapping).ToList())
        {
            inside.Remove(gone);
            left.All?.Invoke(gone);
        }
        foreach (var come in overlapping.Except(inside).ToList())
        {
            inside.Add(come);
            entered.All?.Invoke(come);
        }
    }

    protected override void OnHidden()
    {
        foreach (var gone in inside.ToList())
            left.All?.Invoke(gone);
        inside.Clear();
    }
}
