namespace Orvalin.Game.Resources;

/// <summary>A pool that a stage needs when it has a blocker of the family with at least that many layers.</summary>
public sealed record BlockerPool(BlockerFamily Family, int FromLayer, PoolRow Row)
{
    /// <summary>A magic box throws some blockers onto the board, so it needs their pools too.</summary>
    private bool ThrownByMagicBox => FromLayer <= BlockerFamilies.All[(int)Family].ThrownByMagicBoxUpTo;

    /// <param name="maxLayers">The most layers on the board, indexed by family.</param>
    public bool IsNeeded(ReadOnlySpan<int> maxLayers) =>
        maxLayers[(int)Family] >= FromLayer || (ThrownByMagicBox && maxLayers[(int)BlockerFamily.MagicBox] >= 1);
}
