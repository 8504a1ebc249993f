using Orvalin.Game.Blockers;
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>A special that is drawn by a pooled, animated object hung under the piece instead of by a sprite.</summary>
public abstract class IdleSpecialScript(GameObjectPoolKey idlePool) : SpecialCerealScript
{
    public SceneObject? idleObject;

    /// <summary>Jam and pumpkins lie over a special, which then keeps its sparks to itself.</summary>
    protected static bool IsCovered(PieceGroupScript? group) =>
        group?.GetUpperMostPiece() is JamScript or PumpkinScript;

    public override void SetupAppearance(PieceGroupScript? pieceGroup)
    {
        ReturnIdleObject();
        Hide();
        idleObject = BoardObjects.Borrow(idlePool, Owner);
        ShowHeldPose(false);
        ResetIdleObject(idleObject);
    }

    public override void RestoreEach()
    {
        ReturnIdleObject();
        base.RestoreEach();
    }

    public override IEnumerator ShowRemoveEffect(HitArgs hitArgs)
    {
        ReturnIdleObject();
        yield break;
    }

    public void ReturnIdleObject()
    {
        if (idleObject.IsAlive())
        {
            ShowHeldPose(false);
            ResetIdleObject(idleObject);
            BoardObjects.GiveBack(idleObject);
        }
        idleObject = null;
    }

    /// <summary>Stops the idle motion for a while, so that the piece can be squashed or carried through a portal.</summary>
    public void HoldPose(float seconds)
    {
        ShowHeldPose(true);
        Tween.Call(Owner, seconds, () => ShowHeldPose(false));
    }

    protected virtual void ShowHeldPose(bool held) { }

    /// <summary>Puts the parts of the idle object that this kind changes into their resting state.</summary>
    protected virtual void ResetIdleObject(SceneObject idle) { }
}
