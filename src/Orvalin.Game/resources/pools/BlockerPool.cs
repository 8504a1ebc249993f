namespace Orvalin.Game.Resources;

/// <summary>A pool that a stage needs when it has a blocker of the family with at least that many layers.</summary>
public sealed record BlockerPool(BlockerFamily Family, int FromLayer, PoolRow Row)
{
    /// <summary>A magic box throws bushes and two-layer maple onto the board, so it needs their pools too.</summary>
    private bool ThrownByMagicBox =>
        Family is BlockerFamily.Bush or BlockerFamily.Bush2 || (Family is BlockerFamily.Maple && FromLayer <= 2);

    /// <param name="maxLayers">The most layers on the board, indexed by family.</param>
    public bool IsNeeded(ReadOnlySpan<int> maxLayers) =>
        maxLayers[(int)Family] >= FromLayer || (ThrownByMagicBox && maxLayers[(int)BlockerFamily.MagicBox] >= 1);
}
