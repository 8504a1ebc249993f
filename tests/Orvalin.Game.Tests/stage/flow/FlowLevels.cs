using Orvalin.ContentBuild.LevelNotation;
using Orvalin.Game.Player;

namespace Orvalin.Game.Tests;

/// <summary>Small levels and shortcuts for the tests of a level's flow.</summary>
internal static class FlowLevels
{
    public static readonly string Sideways = $"flow right\n{Plain()}";
    public static readonly string TwoScreens =
        $"moves 20\ngoal RedPiece 5\nscreen 0-8 0-8 2\nscreen 9-17 0-8 3\n{Grid(18)}";
    public static readonly string TwoMaps =
        $"moves 20\ngoal RedPiece 5\nscreen 0-8 0-8 2\n{Grid(9)}\nmap right\nscreen 0-6 0-8 3\n{Grid(7)}";

    public static LocalUserInfo Me => PlayerService.Instance.PlayerUserInfo;

    public static string Plain(int moves = 20, int red = 99, bool hard = false) =>
        $"moves {moves}\ngoal RedPiece {red}\n{(hard ? "hard" : "")}\n{Grid(9)}";

    /// <summary>Enters a level that is also the next one, as a player who has come that far.</summary>
    public static TestGame Start(string level, int stage = 50, bool wait = true)
    {
        var game = TestGame.EnteringLevel(level, stage);
        if (wait)
            game.RunUntilNextMove();
        return game;
    }

    /// <summary>For levels that end in the street: takes the whole road there and starts the switch.</summary>
    public static TestGame StartFromStreet(string level, int stage, TestOptions? options = null)
    {
        var game = TestGame.InStreet(options);
        game.ReachStage(stage, LevelCompiler.Compile(level));
        game.SceneService.SwitchTo(SceneName.StageScene, withFadeOut: true);
        return game;
    }

    public static void MakeAMove(this TestGame game)
    {
        var pair = game.Stage.swappableInfo!.First(move => move.pair.Count == 2).pair;
        game.Swipe(pair[0], pair[1]);
    }

    /// <summary>Delivers the goals of the screen out of thin air.</summary>
    public static void MeetGoals(this TestGame game, bool settle = true)
    {
        game.Stage.GoalAchieved(game.Stage.currentSceneGoalCount, GoalType.RedPiece);
        if (!settle)
            return;
        game.Stage.isWaiting = false;
        game.Stage.StartGeneralTurn();
    }

    private static string Grid(int rows) => "grid" + string.Concat(Enumerable.Repeat("\n  .........", rows));
}
