namespace Orvalin.Harness;

/// <summary>Something on the screen that a click would reach now, and a point at which it would.</summary>
public readonly record struct LiveControl(SceneObject Owner, Vector2 Point)
{
    /// <summary>The middle, then the corners, which are all that a popup leaves of the closer behind it.</summary>
    private static readonly Vector2[] Spots = [new(0.5f), new(0.1f), new(0.9f), new(0.1f, 0.9f), new(0.9f, 0.1f)];

    /// <param name="accepts">Narrows the search, which costs a hit test for each spot of each control.</param>
    public static List<LiveControl> All(Func<SceneObject, bool>? accepts = null) =>
        [
            .. SceneObject
                .FindAllShown<IPointerListener>()
                .Cast<Component>()
                .Where(listener => listener is { Enabled: true } and not Control { Interactable: false })
                .Select(listener => listener.Owner)
                .Distinct()
                .Where(owner => accepts?.Invoke(owner) ?? true)
                .Select(Reach)
                .OfType<LiveControl>(),
        ];

    /// <summary>Null for an object that is hidden, covered or off the screen.</summary>
    public static LiveControl? Reach(SceneObject owner)
    {
        var visible = owner.Rect.ScreenBounds.Intersect(new Rect(0f, 0f, Screen.Width, Screen.Height));
        if (!owner.IsShown || visible is not { Width: > 0f, Height: > 0f })
            return null;

        foreach (var point in Spots.Select(visible.At))
        {
            if (UiSystem.TopAt(point)?.GetInParents<IPointerListener>() is Component hit && hit.Owner == owner)
                return new LiveControl(owner, point);
        }
        return null;
    }

    public override string ToString() => $"{Owner.Parent?.Name}/{Owner.Name}";
}
