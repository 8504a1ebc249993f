/*
 * Passes the column blast to the stage, from the tile's activated position or together with a swap
 * partner, then returns the idle object.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>Clears its column.</summary>
public sealed class ColumnBombCerealScript() : IdleSpecialScript(GameObjectPoolKey.ColumnBombIdle)
{
    public override void ActivateAlone(HitArgs hitArgs)
    {
        stageSceneScript.ActivateColumnBombCereal(
            OwnTile.activatedRow,
            OwnTile.activatedColumn,
            piece.color,
            StageScene.ATTACK_DAMAGE,
            CarriesCarpet(hitArgs)
        );
        // ShowRemoveEffect may return it again later, which does nothing because the field is null
        // by then.
        ReturnIdleObject();
    }

    public override void ActivateCombo(Piece swappedPiece, bool firstExplosion, bool spreadLocated)
    {
        stageSceneScript.ActivateColumnBombCerealCombo(this, swappedPiece, firstExplosion, spreadLocated);
        ReturnIdleObject();
    }
}
