namespace Orvalin.Game.Blockers;

/// <summary>A web over two by two cells.</summary>
public sealed class Spider(int layerCurrent, bool isStrong)
{
    public const int LAYER_MAX = 2;

    public int layerCurrent = layerCurrent;

    /// <summary>Only blasts tear a strong web.</summary>
    public bool isStrong = isStrong;
}
