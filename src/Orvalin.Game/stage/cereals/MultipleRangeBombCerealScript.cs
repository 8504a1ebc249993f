/*
 * Fires a range blast that SpecialCerealScript repeats, passing the stage the number of the
 * current blast. The idle object stays out between blasts, and its sprite and spark are changed to
 * suit the partner.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Stage;

/// <summary>Clears the square around it, twice.</summary>
public sealed class MultipleRangeBombCerealScript()
    : AbstractRangeBombCerealScript(GameObjectPoolKey.MultiRangeBombIdle)
{
    public static readonly Vector3 idleSparkPosInMultiRangeBomb = new(-0.137f, 0.684f, 0f);
    public static readonly Vector3 idleSparkPosInRangeBomb = new(-0.37f, 0.48f, 0f);

    /// <summary>
    /// RestoreEach sets the count back to 1, so a reused bomb needs this to run afterwards, or it
    /// would blast once.
    /// </summary>
    public override void SetupEtc() => totalHitCycle = 2;

    /// <summary>
    /// Called with currentHitCycle 1 and then 2 when the bomb goes off alone. It keeps the idle
    /// object, because the bomb must stay visible in between.
    /// </summary>
    public override void ActivateAlone(HitArgs hitArgs) =>
        stageSceneScript.ActivateMultiRangeBombCereal(
            OwnTile.activatedRow,
            OwnTile.activatedColumn,
            currentHitCycle,
            piece.color,
            CarriesCarpet(hitArgs)
        );

    public override void ActivateCombo(Piece swappedPiece, bool firstExplosion, bool spreadLocated)
    {
        // This pair blasts in the range bomb's shape, so it wears that bomb's look.
        if (swappedPiece is RangeBombCereal && idleObject is not null)
            Dress(idleObject, "special_default_range", idleSparkPosInRangeBomb);
        stageSceneScript.ActivateMultiRangeBombCerealCombo(this, swappedPiece, firstExplosion, spreadLocated);
    }

    /// <summary>
    /// Undoes the range bomb look that a combo may have left, so the pooled object does not carry
    /// it to its next user.
    /// </summary>
    protected override void ResetIdleObject(SceneObject idle)
    {
        base.ResetIdleObject(idle);
        Dress(idle, "special_default_multi_range", idleSparkPosInMultiRangeBomb);
    }

    private static void Dress(SceneObject idle, string body, Vector3 sparkPosition)
    {
        idle.Child(BodyPath).Require<SpriteRenderer>().Sprite = SpriteService.Instance.GetSpriteCommonBlock(body);
        idle.Child(SparkPath).LocalPosition = sparkPosition;
    }
}
