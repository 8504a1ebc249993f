namespace Orvalin.Game.Blockers;

/// <summary>A balloon over two by two cells; once untied, each hit lifts it a row.</summary>
public sealed class Balloon(int layerCurrent)
{
    public const int LAYER_MAX = 3;

    public int layerCurrent = layerCurrent;
}
