/*
 * Gives SpreadRollScript the sprites, effect pools and unroll type of the diamond. When the last
 * layer goes and the stage has a carpet pool, the base calls Unroll, which starts SpreadRange with
 * BlastArea.SingleRange.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Blockers;

/// <summary>The roll that carpets a diamond around itself.</summary>
public sealed class SpreadRollRangeScript()
    : SpreadRollScript(
        "SpreadBall_",
        GameObjectPoolKey.SpreadRollRangeFragment1,
        GameObjectPoolKey.SpreadRollRangeExp,
        SpreadScript.RangeUnroll
    )
{
    protected override void PlayHitSound() => BoardObjects.PlaySound("fx_ingame_pancake_explosion");

    protected override void Unroll(int row, int column) =>
        stageSceneScript.SpreadRange(row, column, BlastArea.SingleRange);
}
