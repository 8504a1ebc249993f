/*
 * Passes the row blast to the stage, from the tile's activated position or together with a swap
 * partner, then returns the idle object.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>Clears its row.</summary>
public sealed class RowBombCerealScript() : IdleSpecialScript(GameObjectPoolKey.RowBombIdle)
{
    public override void ActivateAlone(HitArgs hitArgs)
    {
        stageSceneScript.ActivateRowBombCereal(
            OwnTile.activatedRow,
            OwnTile.activatedColumn,
            piece.color,
            StageScene.ATTACK_DAMAGE,
            CarriesCarpet(hitArgs)
        );
        // Clears idleObject as well, so a later return from ShowRemoveEffect finds nothing to give
        // back.
        ReturnIdleObject();
    }

    public override void ActivateCombo(Piece swappedPiece, bool firstExplosion, bool spreadLocated)
    {
        stageSceneScript.ActivateRowBombCerealCombo(this, swappedPiece, firstExplosion, spreadLocated);
        ReturnIdleObject();
    }
}
