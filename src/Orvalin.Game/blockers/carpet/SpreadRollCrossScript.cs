/*
 * Gives SpreadRollScript the sprites, effect pools and unroll type of the cross. When the last
 * layer goes and the stage has a carpet pool, the base calls Unroll, which starts SpreadCross.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>The roll that carpets its row and column.</summary>
public sealed class SpreadRollCrossScript()
    : SpreadRollScript(
        "SpreadBallCross_",
        GameObjectPoolKey.SpreadRollCrossFragment1,
        GameObjectPoolKey.SpreadRollCrossExp,
        SpreadScript.CrossUnroll
    )
{
    protected override void PlayHitSound() => BoardObjects.PlaySound("snd_stg_fx_carpet_roll_attack");

    protected override void Unroll(int row, int column) => stageSceneScript.SpreadCross(row, column);
}
