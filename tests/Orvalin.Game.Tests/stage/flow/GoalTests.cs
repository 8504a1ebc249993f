/*
 * Checks how StageScene counts goals and when it lets the turn end. GoalAchieved takes a goal off
 * the count at once, while the number on screen and the end of the scene wait for the flying piece
 * to land. The last two tests give a level contradictory or too few or too many goals and expect
 * it to be refused.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;
using static Orvalin.Game.Tests.FlowLevels;

namespace Orvalin.Game.Tests;

public sealed class GoalTests
{
    [Fact]
    public void A_goal_counts_at_once_and_shows_when_it_lands_in_its_slot()
    {
        using var game = Start(Plain(red: 2));
        var stage = game.Stage;
        bool Report(GoalType type) =>
            stage.GoalAchieved(1, type, moveToGoalIcon: true, game.TileAt("4,8").Owner.Position);
        Assert.False(stage.gaGoal1.IsShown, "a single goal has the second slot");

        // Only a goal that is still owed is accepted: blue is not asked for, two reds are, and the
        // third red is one too many.
        Assert.Equal(
            [false, true, true, false],
            new[] { GoalType.BluePiece, GoalType.RedPiece, GoalType.RedPiece, GoalType.RedPiece }.Select(Report)
        );
        game.Run(1f);
        // Both reds are already counted here, but they are still in the air, so the text shows 2
        // and the board is not at rest.
        Assert.Equal(("2", false, false), (stage.txtGoalCount2.Text, stage.sceneEnded, stage.IsStableTiles(true)));

        game.Run(0.7f);
        Assert.Equal(("0", true, true), (stage.GetGoalValue(1), stage.sceneEnded, stage.IsStableTiles(true)));
        Assert.True(stage.imgGoalAchieved2.Owner.IsShown);
    }

    [Fact]
    public void The_last_two_creatures_of_a_screen_hold_the_turn_though_they_fly_together()
    {
        using var game = Start(Plain(red: 2));
        var stage = game.Stage;
        // The level asks only for reds, so the bats are entered by hand, in the real count and in
        // the one shown to the player. Its two goals still to go are then used up by the two bats.
        stage.remainingGoalCountPerType[GoalType.Bat] = stage.remainingGoalCountPerTypeForUserView[GoalType.Bat] = 2;
        stage.goalIndexPerType[GoalType.Bat] = 2;
        for (var i = 0; i < 2; i++)
        {
            var bat = GameObjectPoolingService.Instance.GetGameObject(GameObjectPoolKey.PieceAchievement)!;
            bat.AddSkeleton(new Rig().With(new Clip("fly", 1f)));
            stage.GoalAchieved(1, GoalType.Bat, moveToGoalIcon: true, Vector3.Zero, bat);
        }

        game.RunUntil("the board is at rest", () => stage.IsStableTiles(true));
        Assert.True(stage.sceneEnded);
    }

    [Fact]
    public void A_level_whose_goals_do_not_add_up_is_refused()
    {
        using var game = StartFromStreet(Plain(), stage: 2);
        game.ExpectLog("cannot be played");
        // Raises the total for the level but not the share of its screen, so the two sums no
        // longer agree.
        StageService.Instance.currentStageInfo.goalCountPerType[GoalType.RedPiece]++;

        game.RunUntil("it turns back", () => SceneService.Instance.currentSceneName == SceneName.StreetScene);
        Assert.True(game.HasLogged("by screen"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_level_needs_one_or_two_goal_types(int types)
    {
        using var game = Start(Plain(), wait: false);
        var level = StageService.Instance.currentStageInfo;
        // Skips the first enum value and takes none or three of the rest, both outside the allowed
        // one or two.
        level.goalTypeList = [.. Enum.GetValues<GoalType>().Skip(1).Take(types)];

        Assert.Contains($"{types} goal types", LevelFault.Find(level));
    }
}
