namespace Orvalin.Game.Blockers;

/// <summary>A coat of honey that would weigh a piece down. No level uses it yet.</summary>
public sealed class Honey(int layerCurrent)
{
    public const int LAYER_MAX = 2;

    public int layerCurrent = layerCurrent;
    public float extraWeight;
}
