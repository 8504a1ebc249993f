using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Blockers;

/// <summary>A layer over two by two tiles, which is hit through any of them.</summary>
public abstract class CoverScript : TileLayerScript
{
    public Skeleton figure;

    /// <summary>The covered tiles, in reading order.</summary>
    public List<TileScript> tileList = [];
    public int layerCurrent;

    /// <summary>An attack is on its way to one of its tiles, so no second owl should come.</summary>
    public bool targetedAsAWhole;

    protected StageScene Stage => tileList[0].stageSceneScript;

    public IEnumerator Hit(HitType hitType, HitArgs hitArgs, int attackType, TileScript tileHit)
    {
        var hit = new LayerHit(hitType, hitArgs, attackType, tileHit);
        if (IsHurtBy(hitType) && Accepts(hit))
            yield return Attacked(hit);
    }

    public override void Restore()
    {
        base.Restore();
        (tileList, layerCurrent, targetedAsAWhole) = ([], 0, false);
    }

    protected virtual bool IsHurtBy(HitType hitType) => true;

    /// <summary>One accepted hit, which must end in <see cref="TileLayerScript.HitComplete"/>.</summary>
    protected abstract IEnumerator Attacked(LayerHit hit);
}
