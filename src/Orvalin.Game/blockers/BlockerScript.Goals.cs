/*
 * Reports a blocker to the stage as one unit of a goal, with the goal and whether it flies to its
 * icon chosen from the kind of piece and the hit.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

// The goal that each kind of blocker counts for.
public abstract partial class BlockerScript
{
    private void CountGoal(HitArgs hitArgs)
    {
        var (goal, flies) = GoalOf(hitArgs);
        var tile = OwnTile;
        stageSceneScript.GoalAchieved(
            1,
            goal,
            flies,
            tile.Owner.Position,
            null,
            tile.activatedRow,
            tile.activatedColumn
        );
    }

    /// <summary>
    /// The first matching arm wins, so the shared goal must stay above the single ones: a Bush2
    /// counts for Bush12 if the stage's remaining goals hold that key, and otherwise for Bush2. A
    /// magic box hit with ClearSmallMagicbox falls through to None, which CountGoal still passes
    /// on.
    /// </summary>
    private (GoalType GoalType, bool FliesToIcon) GoalOf(HitArgs hitArgs) =>
        piece switch
        {
            Bush or Bush2 when stageSceneScript.remainingGoalCountPerType.ContainsKey(GoalType.Bush12) => (
                GoalType.Bush12,
                false
            ),
            Bush => (GoalType.Bush, false),
            Bush2 => (GoalType.Bush2, false),
            Pumpkin => (GoalType.Pumpkin, false),
            Licorice => (GoalType.Maple, true),
            WoodBracelet => (GoalType.Ring, true),
            Jam => (GoalType.Jam, true),
            Cupcake => (GoalType.Book, true),
            Walnut => (GoalType.Walnut, true),
            MagicBox or MagicBox2 or MagicBox12 or MagicBox3 when !hitArgs.Has(HitArg.ClearSmallMagicbox) => (
                GoalType.MagicBox,
                false
            ),
            SpiderBomb or SpiderBomb2 => (GoalType.SpiderBomb, false),
            Pearl => (GoalType.Pearl, true),
            _ => (GoalType.None, false),
        };
}
