/*
 * Runs a coloured bomb built from two pooled objects, the body in spineObject and the count badge
 * in goDigitAlarm. SetupAppearance borrows both and RestoreEach returns them. Three ways lead to
 * Burst: a hit through ShowRemoveEffect, a colour bomb's beam through
 * WaitForColorBombAttackToComplete, and a count run out through GoOff and Explode2. Burst drops
 * the badge at once and the body after a wait, so code that runs later must accept null in both
 * fields.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Blockers;

/// <summary>The coloured spider bomb, which matches and beams of its colour defuse.</summary>
public sealed class SpiderBombScript : CountdownBombScript
{
    public const float BodyScale = 0.425f;

    /// <summary>The badge shakes from this many turns left.</summary>
    private const int AlarmCount = 3;
    private static readonly Wait BurstTime = Wait.Seconds(1f);

    /// <summary>The order of each run of pools.</summary>
    private static readonly Piece.Color[] PoolOrder =
    [
        Piece.Color.Red,
        Piece.Color.Orange,
        Piece.Color.Yellow,
        Piece.Color.Green,
        Piece.Color.Blue,
        Piece.Color.Pink,
    ];

    private SceneObject? spineObject;
    private SceneObject? goDigitAlarm;

    private Skeleton? spineAnim => spineObject?.Require<Skeleton>();

    /// <summary>The pool for a colour, out of the run that starts with the red one.</summary>
    public static GameObjectPoolKey PoolOf(GameObjectPoolKey red, Piece.Color color) =>
        red + Array.IndexOf(PoolOrder, color);

    public override void SetupAppearance(PieceGroupScript? pieceGroup)
    {
        // The body's pool depends on the colour, so a held body can't be reused as the badge is in
        // AttachAlarm.
        ReturnSpine();
        // Yellow has index 2 in PoolOrder and so takes the red key plus 2. The colour must be in
        // that list, since a missing one gives index -1.
        spineObject = BoardObjects.Borrow(PoolOf(GameObjectPoolKey.SpiderBombSpineRed, piece.color), Owner);
        (spineObject.LocalPosition, spineObject.LocalScale) = (Vector3.Zero, new Vector3(BodyScale));
        spineAnim!.Play("idle", loop: true);
        AttachAlarm();
        base.SetupAppearance(pieceGroup);
    }

    public override void SetLayerCurrent(int layerCurrent, PieceGroupScript? pieceGroup)
    {
        var alarm = goDigitAlarm?.Require<DigitAlarmScript>();
        alarm?.SetDigit(Constants.OL_PIECE + 1, layerCurrent);
        // A locked bomb still updates its number but raises no alarm.
        if (layerCurrent <= AlarmCount && !piece.IsLocked)
            alarm?.StartAlarm();
    }

    public override IEnumerator MatchedActually(HitArgs hitArgs) => TakeHit(HitType.Match, hitArgs);

    public override IEnumerator ShowRemoveEffect(HitArgs hitArgs)
    {
        BoardObjects.PlaySound(DefuseSound);
        // Nothing is yielded here, so the sound and the fragment come at the call itself; Burst
        // starts when the routine is advanced.
        return Defuse();
    }

    public override IEnumerator WaitForColorBombAttackToComplete(HitArgs hitArgs)
    {
        // DoRemoveLayer skips ShowRemoveEffect for a coloured bomb hit this way, so the burst has
        // to be played here.
        DetachAlarm();
        spineObject?.SetActive(false);
        var loop = BoardObjects.Place(
            GameObjectPoolKey.ColorBombTargetedLoop,
            stageSceneScript.EffectPoint(pieceGroup.Owner.LocalPosition)
        );
        var glow = loop.Child(CerealScript.GlowPath).Require<SpriteRenderer>();
        glow.Sprite = Drawing($"spiderbomb_{piece.color.SpriteWord()}_glow");

        yield return CerealScript.WaitForTurnInColorAttack(hitArgs);

        glow.Sprite = null;
        BoardObjects.GiveBack(loop);
        // The body was hidden for the wait and has to be visible again for the burst animation.
        spineObject?.SetActive(true);
        yield return Defuse();
    }

    public IEnumerator Explode2()
    {
        BoardObjects.ShowEffect(
            PoolOf(GameObjectPoolKey.SpiderBombExpRed, piece.color),
            pieceGroup.Owner.LocalPosition.WithZ(StageScene.FRAGMENT_EFFECT_Z)
        );
        stageSceneScript.ExplodeSpiderBomb2(this);
        return Burst();
    }

    public override void RestoreEach()
    {
        ReturnSpine();
        DetachAlarm();
    }

    protected override void GoOff() => StartRoutine(Explode2());

    private IEnumerator Defuse()
    {
        ShowFragment(PoolOf(GameObjectPoolKey.SpiderBombExtRed, piece.color));
        return Burst();
    }

    private IEnumerator Burst()
    {
        spineAnim?.Play("bomb_1");
        DetachAlarm();
        yield return BurstTime;
        ReturnSpine();
    }

    private void ReturnSpine()
    {
        // The body may still be hidden by a beam's wait, so it is shown again before the pool gets
        // it.
        if (spineObject.IsAlive())
            spineObject.SetActive(true);
        BoardObjects.GiveBack(ref spineObject);
    }

    private void AttachAlarm()
    {
        goDigitAlarm ??= BoardObjects.Borrow(GameObjectPoolKey.DigitAlarm, Owner);
        (goDigitAlarm.LocalPosition, goDigitAlarm.LocalScale) = (digitBGLocalPos, Vector3.One);
    }

    private void DetachAlarm() => BoardObjects.GiveBack(ref goDigitAlarm);
}
