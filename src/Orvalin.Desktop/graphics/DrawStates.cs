namespace Orvalin.Desktop;

/// <summary>
/// Where a pass draws, by its kind of pixels and depth: the window, a picture laid out like it with a depth of its own
/// (the still picture and the canvas over it), or a picture that a camera fills.
/// </summary>
internal enum DrawTarget
{
    Window,
    Canvas,
    Picture,
}

/// <summary>How a picture is sampled: at its size, or with its smaller copies, as a camera in perspective draws it.</summary>
internal enum Sampling
{
    Flat,
    Shrunk,
}

/// <summary>How a call uses depth: not at all, tested only, or tested and written.</summary>
internal enum DepthUse
{
    None,
    Tested,
    Written,
}

/// <summary>One mix of what the rasteriser builds its code for.</summary>
internal readonly record struct DrawState(DrawTarget Target, bool Lit, bool Blends, DepthUse Depth, Sampling Sampled);

internal static class DrawStates
{
    /// <summary>Every mix that the drawing can choose, and the few that it never does, which cost a pixel each.</summary>
    public static readonly DrawState[] All =
    [
        .. from target in Enum.GetValues<DrawTarget>()
        from lit in new[] { false, true }
        from blends in new[] { true, false }
        from depth in Enum.GetValues<DepthUse>()
        from sampled in Enum.GetValues<Sampling>()
        select new DrawState(target, lit, blends, depth, sampled),
    ];
}
