namespace Orvalin.Engine;

/// <summary>Gives its rectangle the size that the label or layout on its object wants.</summary>
public sealed class SizeFitter : Layouter
{
    public bool FitWidth { get; set; } = true;
    public bool FitHeight { get; set; } = true;

    /// <summary>A text that would be wider wraps.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    public override void Apply()
    {
        if (Get<IPreferredSize>() is not { } content)
            return;
        var rect = Owner.Rect;
        if (FitWidth)
            rect.Size = rect.Size with { X = MathF.Min(content.PreferredSize.X, MaxWidth) };
        if (FitHeight)
            rect.Size = rect.Size with { Y = content.PreferredSize.Y };
    }
}
