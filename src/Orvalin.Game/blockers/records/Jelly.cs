namespace Orvalin.Game.Blockers;

/// <summary>Ice under a cell's piece.</summary>
public class Jelly(int layerCurrent)
{
    public const int LAYER_MAX = 2;

    public int layerCurrent = layerCurrent;

    /// <summary>The hidden object that this ice covers, or -1.</summary>
    public int belowId = -1;
}
