using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Blockers;

/// <summary>A bud that nothing breaks. On a goal cell it blooms and lets its fairy out.</summary>
public sealed class AlmondScript : PieceScript
{
    public const float ICE_REMOVE_DURATION = Constants.STANDARD_TIME;

    /// <summary>Buds start to sway up to this many seconds apart, so that they are out of step.</summary>
    private const int LongestIdleOffset = 5;
    private static readonly Wait IdleInterval = Wait.Seconds(10f);

    private SceneObject? spine;
    private bool looping;

    public override void SetupAppearance(PieceGroupScript? pieceGroup) => SetupSpineAndFX();

    public override void RestoreEach() => BoardObjects.GiveBack(ref spine);

    public override IEnumerator GoalTileReachedActually(HitArgs hitArgs)
    {
        yield return Remove(HitType.GoalTileReached, hitArgs);
        HitComplete(true, destroy: true);
    }

    public override IEnumerator DoRemove(HitType hitType, HitArgs hitArgs)
    {
        BoardObjects.PlaySound("snd_stg_fx_flowerfairy");
        Bloom();
        stageSceneScript.GoalAchieved(1, GoalType.Almond, moveToGoalIcon: true, OwnTile.Owner.Position);
        yield return Wait.Seconds(ICE_REMOVE_DURATION);
    }

    public override void AfterRemove(HitType hitType, HitArgs hitArgs)
    {
        DestroyLogically();
        stageSceneScript.AddScore(OwnTile, Constants.ALMOND_SCORE, piece);
    }

    private void SetupSpineAndFX()
    {
        spine ??= BoardObjects.Borrow(GameObjectPoolKey.Flower, Owner);
        (spine.LocalPosition, spine.LocalScale) = (Vector3.Zero, Vector3.One);

        // The pooled flower may still hold the last pose of its bloom.
        spine.Require<Skeleton>().ClearTracks();
        StartRoutine(StartIdleLooping(spine.Require<Skeleton>()));
    }

    private IEnumerator StartIdleLooping(Skeleton flower)
    {
        looping = true;
        yield return Wait.Seconds(Chance.Decoration.Next(LongestIdleOffset + 1));
        while (looping)
        {
            flower.Play("idle");
            yield return IdleInterval;
        }
    }

    private void Bloom()
    {
        looping = false;
        spine?.Require<Skeleton>().Play("bloom");
        BoardObjects.ShowEffect(GameObjectPoolKey.FlowerDestroyEffect, Owner.Position);
    }
}
