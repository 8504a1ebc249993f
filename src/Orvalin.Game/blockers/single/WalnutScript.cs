/*
 * Shows the candle as a pooled object instead of a sprite, posed by the layers left.
 * SetupAppearance must come first: it borrows idleObject, which SetLayerCurrent and
 * ShowRemoveEffect then use without a null check. RestoreEach ends the loan.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>A candle: the first blast lights it and the second melts it.</summary>
public sealed class WalnutScript : BlockerScript
{
    public const string CandlePath = "candle_prefab";
    public const string FlamePath = "effect_candle_fire_idle";
    public const string MeltPath = "effect_candle_melt";

    private SceneObject? idleObject;

    public override void SetupAppearance(PieceGroupScript? pieceGroup)
    {
        Picture.Sprite = null;
        // A repeated setup keeps the candle already held instead of borrowing a second.
        idleObject ??= BoardObjects.Borrow(GameObjectPoolKey.Walnut, Owner);
        idleObject.LocalPosition = Vector3.Zero;
        base.SetupAppearance(pieceGroup);
    }

    public override void SetLayerCurrent(int layerCurrent, PieceGroupScript? pieceGroup)
    {
        // Two layers give an unlit "standby", one a looping "on_idle" with the flame; zero is left
        // to ShowRemoveEffect.
        if (layerCurrent > 0)
            Pose(idleObject!, layerCurrent == 1 ? "on_idle" : "standby", lit: layerCurrent == 1);
    }

    public override IEnumerator ShowRemoveEffect(HitArgs hitArgs)
    {
        BoardObjects.PlaySound("snd_stg_fx_candle");
        var left = LayersAfter(hitArgs);
        SetLayerCurrent(left, null);
        if (left > 0)
            yield break;

        Pose(idleObject!, "cancel", lit: false);
        // The melt plays on a separate object, placed where the candle stands in the world.
        var melting = BoardObjects.Place(GameObjectPoolKey.WalnutDestroy, idleObject!.Position);
        Pose(melting, "off", lit: false);
        melting.Child(MeltPath).SetActive(true);
    }

    public override void RestoreEach()
    {
        // Put out before its return, as the pool may lend it again.
        if (idleObject.IsAlive())
            Pose(idleObject, "standby", lit: false);
        BoardObjects.GiveBack(ref idleObject);
    }

    private static void Pose(SceneObject candle, string clip, bool lit)
    {
        candle.Child(CandlePath).Require<Skeleton>().Play(clip, loop: lit);
        candle.Child(FlamePath).SetActive(lit);
    }
}
