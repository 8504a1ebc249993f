/*
 * Draws the bomb from plain sprites: body on Picture, badge on pieceLayer3, tens on pieceLayer1
 * and units on pieceLayer2. The inherited HeatUp counts down through SetLayerCurrent and, on the
 * last turn, calls GoOff, which has the stage convert the bomb. A defused bomb runs
 * ShowRemoveEffect instead.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Blockers;

/// <summary>The black spider bomb, which only a blast defuses.</summary>
public sealed class SpiderBomb2Script : CountdownBombScript
{
    private static readonly Vector3 tensDigitLocalPos = new(0.315f, -0.43f, 0f);
    private static readonly Vector3 unitsDigitLocalPos = new(0.525f, -0.43f, 0f);
    private static readonly Vector3 unitsDigitOnlyLocalPos = digitBGLocalPos;

    public override void SetupAppearance(PieceGroupScript? pieceGroup)
    {
        Picture.Sprite = Drawing("spider_bomb_black");
        (pieceLayer3.Sprite, pieceLayer3.SortingOrder) = (Drawing("digit_bg"), Constants.OL_PIECE + 1);
        pieceLayer3.Owner.LocalPosition = digitBGLocalPos;
        pieceLayer1.SortingOrder = pieceLayer2.SortingOrder = Constants.OL_BOX;
        base.SetupAppearance(pieceGroup);
    }

    public override void SetLayerCurrent(int layerCurrent, PieceGroupScript? pieceGroup)
    {
        // The clamp keeps a number on show: 0 is drawn as 1 and 120 as 99. For 5, tens is 0, so
        // the units move to the badge's centre.
        var (tens, units) = Math.DivRem(Math.Clamp(layerCurrent, 1, DigitAlarmScript.HighestCount), 10);
        pieceLayer1.Sprite = tens > 0 ? Drawing($"digit_{tens}") : null;
        pieceLayer1.Owner.LocalPosition = tensDigitLocalPos;
        pieceLayer2.Sprite = Drawing($"digit_{units}");
        pieceLayer2.Owner.LocalPosition = tens > 0 ? unitsDigitLocalPos : unitsDigitOnlyLocalPos;
    }

    public override IEnumerator ShowRemoveEffect(HitArgs hitArgs)
    {
        BoardObjects.PlaySound(DefuseSound);
        ShowFragment(GameObjectPoolKey.LockerExp2);
        Animator.SetTrigger("remove");
        yield break;
    }

    /// <summary>
    /// The stage leaves a locked special here, as this is no SpiderBombScript.
    /// </summary>
    public void Explode2() => stageSceneScript.ExplodeSpiderBomb2(this);

    protected override void GoOff()
    {
        Animator.SetTrigger("shake_b");
        Explode2();
    }
}
