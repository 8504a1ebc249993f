/*
 * Shows the ice on a tile and wears it down hit by hit. The count lives in the Jelly record, while
 * SetLayerCurrent merely draws it. Hit passes accepted hits to Attacked, which plays the effects,
 * lowers the count, waits, and then either ends the hit or takes the ice off the tile. Setup does
 * not set the tile field, which must be there before a hit arrives.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Blockers;

/// <summary>The ice on one tile.</summary>
public class JellyScript : TileLayerScript
{
    /// <summary>
    /// Thicker ice shares the last drawing: 5 layers still show "ice3".
    /// </summary>
    private const int DrawnLayers = 3;

    public Jelly jelly;
    public TileScript tile;
    public SceneObject? idleEffect;

    protected SpriteRenderer Picture => field ??= Owner.Child("Color").Require<SpriteRenderer>();

    protected virtual GameObjectPoolKey IdleEffectKey => GameObjectPoolKey.JellyIdle;

    /// <param name="initTime">The ice is there from the start of the level.</param>
    public virtual void Setup(Jelly jelly, bool initTime)
    {
        this.jelly = jelly;
        SetLayerCurrent(jelly.layerCurrent);
        SetupEach();
    }

    public void SetupEach() => idleEffect = BoardObjects.Borrow(IdleEffectKey, Owner);

    public void SetLayerCurrent(int layerCurrent)
    {
        Picture.Sprite =
            layerCurrent > 0 ? SpriteService.Instance.GetSpriteStageSceneBlock(SpriteOf(layerCurrent)) : null;
        // The idle effect goes back to its pool with the last layer, and Restore relies on this by
        // passing 0.
        if (layerCurrent == 0)
            BoardObjects.GiveBack(ref idleEffect);
    }

    public IEnumerator Hit(HitType hitType, HitArgs hitArgs, int attackType)
    {
        var hit = new LayerHit(hitType, hitArgs, attackType, tile);
        if (Accepts(hit))
            yield return Attacked(hit);
    }

    public override void Restore()
    {
        base.Restore();
        SetLayerCurrent(0);
        (jelly, tile) = (null!, null!);
    }

    protected virtual string SpriteOf(int layers) => $"ice{Math.Min(layers, DrawnLayers)}";

    /// <summary>The effect with which a layer breaks.</summary>
    protected virtual GameObjectPoolKey FragmentOf(int layer) =>
        layer == 1 ? GameObjectPoolKey.IceSpiritFragment2 : GameObjectPoolKey.IceSpiritFragment1;

    protected virtual IEnumerator Attacked(LayerHit hit)
    {
        // Surplus damage is dropped: 1 layer and 3 damage leave 0.
        var left = Math.Max(0, jelly.layerCurrent - hit.Args.Damage);
        // This must precede the new count, because the effects are counted down from the old one.
        // With 3 layers and 2 damage, the fragments of layers 3 and 2 are shown.
        ShowRemoveEffect(left);
        jelly.layerCurrent = left;
        // The stage hears of the loss before the wait, while this hit is still under way on the
        // tile.
        if (left == 0)
            tile.stageSceneScript.JellyDestroyed(jelly.belowId);

        yield return Wait.Seconds(hit.Args.RemoveDuration);
        if (left > 0)
            HitComplete(hit);
        else
            Removed(hit);
    }

    private void ShowRemoveEffect(int layersLeft)
    {
        BoardObjects.PlaySound("snd_stg_fx_ice");
        for (var layer = jelly.layerCurrent; layer > layersLeft; layer--)
            tile.stageSceneScript.ShowOverBoard(FragmentOf(layer), tile.Owner.Position, EffectDepth);
        SetLayerCurrent(layersLeft);
    }

    /// <summary>The tile forgets its ice before it is free, so that the next hit finds none.</summary>
    private void Removed(LayerHit hit)
    {
        tile.SwitchJelly();
        HitComplete(hit);
        tile.RemoveJelly();
    }
}
