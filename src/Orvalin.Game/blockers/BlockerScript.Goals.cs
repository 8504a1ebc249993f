using static Orvalin.Game.Board.TileScript;
using Goal = Orvalin.Game.Frame.Constants.GoalType;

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

    private (Goal Goal, bool FliesToIcon) GoalOf(HitArgs hitArgs) =>
        piece switch
        {
            Bush or Bush2 when stageSceneScript.remainingGoalCountPerType.ContainsKey(Goal.Bush12) => (
                Goal.Bush12,
                false
            ),
            Bush => (Goal.Bush, false),
            Bush2 => (Goal.Bush2, false),
            Pumpkin => (Goal.Pumpkin, false),
            Licorice => (Goal.Maple, true),
            WoodBracelet => (Goal.Ring, true),
            Jam => (Goal.Jam, true),
            Cupcake => (Goal.Book, true),
            Walnut => (Goal.Walnut, true),
            MagicBox or MagicBox2 or MagicBox12 or MagicBox3 when !hitArgs.Has(HitArg.ClearSmallMagicbox) => (
                Goal.MagicBox,
                false
            ),
            SpiderBomb or SpiderBomb2 => (Goal.SpiderBomb, false),
            Pearl => (Goal.Pearl, true),
            _ => (Goal.None, false),
        };
}
