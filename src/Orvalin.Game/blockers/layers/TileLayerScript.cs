using Orvalin.Game.Stage;

namespace Orvalin.Game.Blockers;

/// <summary>
/// Something on a tile that is not a piece. It is hit when the cereal there goes, or when a blast finds the tile
/// empty; in that case the tile waits for the layer to finish its hit.
/// </summary>
public abstract class TileLayerScript : Behaviour
{
    /// <summary>A layer's effects are drawn in front of those of the piece that went with the same hit.</summary>
    protected const float EffectDepth = StageScene.FRAGMENT_EFFECT_Z - 1f;

    public bool processingHit;

    /// <summary>A blast is on its way to this layer's empty tile.</summary>
    public bool targetedWithoutPiece;

    public bool IsStable() => !processingHit;

    public virtual void Restore()
    {
        StopAllRoutines();
        Tween.Cancel(Owner);
        processingHit = targetedWithoutPiece = false;
    }

    /// <summary>Takes one hit at a time: another is lost, but its tile is not left waiting.</summary>
    protected bool Accepts(LayerHit hit)
    {
        if (!processingHit)
            return processingHit = true;
        hit.ReleaseTile();
        return false;
    }

    protected void HitComplete(LayerHit hit)
    {
        processingHit = targetedWithoutPiece = false;
        hit.ReleaseTile();
    }
}
