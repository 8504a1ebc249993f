using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>A rolled-up carpet, tied once for every layer. With the last tie it unrolls over the board.</summary>
public abstract class SpreadRollScript(
    string spritePrefix,
    GameObjectPoolKey firstFragment,
    GameObjectPoolKey explosion,
    int unrollType
) : BlockerScript
{
    /// <summary>The sprites' suffixes, from one layer up.</summary>
    private const string LayerLetters = "abcde";

    public override void SetLayerCurrent(int layerCurrent, PieceGroupScript? pieceGroup) =>
        Picture.Sprite =
            layerCurrent < 1
                ? null
                : Drawing(spritePrefix + LayerLetters[Math.Min(layerCurrent, LayerLetters.Length) - 1]);

    public override IEnumerator ShowRemoveEffect(HitArgs hitArgs)
    {
        PlayHitSound();
        ShowFragments(hitArgs, firstFragment, LayerLetters.Length);
        var left = LayersAfter(hitArgs);
        SetLayerCurrent(left, null);
        if (left > 0)
            yield break;

        // Without a carpet goal the stage has no carpet to lay, and the roll simply breaks.
        ShowFragment(explosion);
        if (!BoardObjects.HasPool(GameObjectPoolKey.Spread))
            yield break;
        OwnTile.UnrollSpread(HitType.DirectAttack, null, unrollType);
        Unroll(OwnTile.activatedRow, OwnTile.activatedColumn);
    }

    protected abstract void PlayHitSound();

    protected abstract void Unroll(int row, int column);
}
