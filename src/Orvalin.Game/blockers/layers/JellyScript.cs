using static Orvalin.Game.Board.TileScript;

namespace Orvalin.Game.Blockers;

/// <summary>The ice on one tile.</summary>
public class JellyScript : TileLayerScript
{
    const int DrawnLayers = 3;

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
        idleEffect = BoardObjects.Borrow(IdleEffectKey, Owner);
    }

    public void SetLayerCurrent(int layerCurrent)
    {
        Picture.Sprite =
            layerCurrent > 0 ? SpriteService.Instance.GetSpriteStageSceneBlock(SpriteOf(layerCurrent)) : null;
        if (layerCurrent == 0)
            BoardObjects.GiveBack(ref idleEffect);
    }

    public IEnumerator Hit(HitType hitType, HitArgs hitArgs, int attackType)
    {
        var hit = new LayerHit(hitType, hitArgs, attackType, tile);
        if (!Accepts(hit))
            yield break;
        Crack(hit.Damage);
        yield return Wait.Seconds(hitArgs.Get(HitArg.RemoveDuration, PieceScript.REMOVE_DURATION));
        if (jelly.layerCurrent > 0)
        {
            HitComplete(hit);
            yield break;
        }
        tile.SwitchJelly();
        HitComplete(hit);
        tile.RemoveJelly();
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

    protected virtual void Crack(int damage)
    {
        BoardObjects.PlaySound("snd_stg_fx_ice");
        for (; damage > 0 && jelly.layerCurrent > 0; damage--)
            tile.stageSceneScript.ShowOverBoard(FragmentOf(jelly.layerCurrent--), tile.Owner.Position, EffectDepth);
        SetLayerCurrent(jelly.layerCurrent);
        if (jelly.layerCurrent == 0)
            tile.stageSceneScript.JellyDestroyed(jelly.belowId);
    }
}
