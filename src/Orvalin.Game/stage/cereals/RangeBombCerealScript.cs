using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>Clears the area around it.</summary>
public sealed class RangeBombCerealScript() : AbstractRangeBombCerealScript(GameObjectPoolKey.RangeBombIdle)
{
    public override void SetupEtc() => totalHitCycle = 1;

    public override void ActivateAlone(HitArgs hitArgs)
    {
        stageSceneScript.ActivateRangeBombCereal(
            OwnTile.activatedRow,
            OwnTile.activatedColumn,
            currentHitCycle,
            piece.color,
            CarriesCarpet(hitArgs)
        );
        ReturnIdleObject();
    }

    public override void ActivateCombo(Piece swappedPiece, bool firstExplosion, bool spreadLocated)
    {
        stageSceneScript.ActivateRangeBombCerealCombo(this, swappedPiece, firstExplosion, spreadLocated);

        // With a multi-range partner it blasts twice, and must stay in sight until then.
        if (swappedPiece is not MultipleRangeBombCereal)
            ReturnIdleObject();
    }
}
