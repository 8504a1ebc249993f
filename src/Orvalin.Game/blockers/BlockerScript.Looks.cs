using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Blockers;

// What blockers are drawn with.
public abstract partial class BlockerScript
{
    /// <summary>Five more pictures, for kinds that are drawn in parts.</summary>
    protected SpriteRenderer[] Parts =>
        field ??= [
            .. Enumerable.Range(1, 5).Select(n => Picture.Owner.Child($"ColorLayer{n}").Require<SpriteRenderer>()),
        ];

    protected SpriteRenderer pieceLayer1 => Parts[0];
    protected SpriteRenderer pieceLayer2 => Parts[1];
    protected SpriteRenderer pieceLayer3 => Parts[2];
    protected SpriteRenderer pieceLayer4 => Parts[3];
    protected SpriteRenderer pieceLayer5 => Parts[4];

    public override void SetupAppearance(PieceGroupScript? pieceGroup) =>
        SetLayerCurrent(Record.layerCurrent, pieceGroup);

    /// <summary>Draws the blocker as it looks with that many layers.</summary>
    public virtual void SetLayerCurrent(int layerCurrent, PieceGroupScript? pieceGroup) { }

    public override void RestoreEach()
    {
        foreach (var part in Parts)
        {
            (part.Sprite, part.SortingOrder) = (null, Constants.OL_PIECE);
            part.Owner.LocalPosition = Vector3.Zero;
        }
        Picture.SortingOrder = Constants.OL_PIECE;
    }

    protected static Sprite? Drawing(string name) => SpriteService.Instance.GetSpriteStageSceneBlock(name);

    /// <summary>The layers that this hit will leave.</summary>
    protected int LayersAfter(HitArgs hitArgs) => Math.Max(0, Record.layerCurrent - hitArgs.Damage);

    /// <summary>The layers that this hit takes, from the outermost in.</summary>
    protected IEnumerable<int> LayersTakenBy(HitArgs hitArgs)
    {
        for (int layer = Record.layerCurrent, left = LayersAfter(hitArgs); layer > left; layer--)
            yield return layer;
    }

    /// <summary>Shows an effect over the blocker, if the stage has its pool.</summary>
    protected void ShowFragment(GameObjectPoolKey key) =>
        stageSceneScript.ShowOverBoard(key, pieceGroup.Owner.LocalPosition);

    /// <summary>Shows one effect for each layer that the hit takes, out of a run of pools that starts at layer 1.</summary>
    protected void ShowFragments(HitArgs hitArgs, GameObjectPoolKey first, int drawnLayers, int fromLayer = 1)
    {
        foreach (var layer in LayersTakenBy(hitArgs))
        {
            if (layer >= fromLayer && layer <= drawnLayers)
                ShowFragment(first + layer - 1);
        }
    }

    /// <summary>Wakes the idle look of a special that this cover no longer hides.</summary>
    protected void ExposeCoveredSpecial()
    {
        if (pieceGroup.pieces is [_, var covered and (AbstractRangeBombCerealScript or ColorBombCerealScript)])
            covered.Exposed();
    }
}
