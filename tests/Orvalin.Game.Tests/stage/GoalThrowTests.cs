/*
 * Throws a goal icon from opposite board corners and follows it until it is back in its pool.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class GoalThrowTests
{
    [Theory]
    [InlineData("0,0")]
    [InlineData("8,8")]
    public void A_thrown_goal_icon_holds_the_turn_ends_on_its_slot_and_goes_back(string cell)
    {
        using var game = FlowLevels.Start(FlowLevels.Plain());
        var cereal = (CerealScript)game.TileAt(cell).TopPiece!;
        var completed = false;

        cereal.StartRoutine(cereal.MoveToGoalIcon(() => completed = true, GoalType.RedPiece));
        // The icon must be listed before a single frame runs, since this list is what holds the
        // turn while it flies.
        var icon = Assert.Single(game.Stage.gameObjectListForStableCheck);
        game.RunUntil("it is on the slot", () => icon.Position.XY() == game.Stage.gaGoal2.Position.XY(), 1f);
        game.RunUntil("it has landed", () => completed, 0.3f);

        Assert.False(BoardObjects.IsLent(icon));
        Assert.Empty(game.Stage.gameObjectListForStableCheck);
    }
}
