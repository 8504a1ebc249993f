using Orvalin.Game.Blockers;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Board;

// Turning a piece into another, and putting another on top of it.
public abstract partial class PieceScript
{
    internal const string ArrivalSound = "fx_ingame_crunch";
    private const float ConversionSeconds = 1f;

    public virtual IEnumerator ConvertActually(HitArgs hitArgs)
    {
        var record = hitArgs.Get<Piece>(HitArg.PieceToConvert);
        var byMagicBox = hitArgs.Has(HitArg.MagicBoxConvert);
        var byBeam = byMagicBox || hitArgs.Has(HitArg.EventBoosterConvert);

        // A booster is announced before its piece appears; a beam's piece appears at once and is shown off afterwards.
        BoardObjects.PlaySound(ArrivalSound);
        if (record is SpecialCereal && !byBeam)
        {
            ShowBoosterEffect();
            yield return Wait.Seconds(ConversionSeconds);
        }

        Picture.Sprite = null;
        stageSceneScript.GetPieceThenAddToPieceGroup(record, pieceGroup);
        DestroyLogically();

        if (byBeam)
        {
            var successor = pieceGroup.GetUpperMostPiece();
            if (!byMagicBox)
                ShowBoosterEffect();
            else if (successor is BushScript)
                CountConjuredBush();
            if (successor is IdleSpecialScript special)
            {
                special.HoldPose(ConversionSeconds);
                special.Animator.SetTrigger("convert_magicbox");
            }
            yield return Wait.Seconds(ConversionSeconds);
        }
        HitComplete(true, destroy: true);
    }

    public virtual IEnumerator AddActually(HitArgs hitArgs)
    {
        BoardObjects.PlaySound(ArrivalSound);
        yield return Wait.Seconds(REMOVE_DURATION);
        stageSceneScript.GetPieceThenAddToPieceGroup(hitArgs.Get<Piece>(HitArg.PieceToAdd), pieceGroup);
        pieceGroup.HitComplete(false);
    }

    private void ShowBoosterEffect() =>
        BoardObjects.ShowEffect(GameObjectPoolKey.BoosterSet, Owner.Position.WithZ(StageScene.EXPLOSION_EFFECT_Z));

    /// <summary>A bush out of a magic box is one more to clear, and stands in for this turn's growth.</summary>
    private void CountConjuredBush()
    {
        var goals = stageSceneScript.stageInfo.goalTypeList;
        if (goals.Contains(GoalType.Bush))
            stageSceneScript.AddGoal(1, GoalType.Bush);
        else if (goals.Contains(GoalType.Bush12))
            stageSceneScript.AddGoal(1, GoalType.Bush12);
        BushScript.anyBushHit = true;
    }
}
