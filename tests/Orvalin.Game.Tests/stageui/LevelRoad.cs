using Orvalin.ContentBuild.LevelNotation;
using Orvalin.Game.Player;

namespace Orvalin.Game.Tests;

/// <summary>A player in the street whose next level is a small board with one move on offer.</summary>
internal static class LevelRoad
{
    public const string Move = "1,2>0,2";
    public const string Board = "RR.G..../..R...../......../......../......../......../......../BB.B.GG./.......G";

    /// <summary>The move wins the level if it asks for three reds, and loses it if it allows one move for more.</summary>
    public static TestGame InStreet(
        int level,
        bool winnable = false,
        int moves = 1,
        Action<LocalUserInfo>? player = null,
        TestOptions? options = null,
        string rules = ""
    )
    {
        var game = TestGame.InStreet(options);
        var text = TestGame
            .BoardLevel(Board, $"goal RedPiece {(winnable ? 3 : 999)};{rules}")
            .Replace("moves 20", $"moves {moves}");
        game.ReachStage(level, LevelCompiler.Compile(text));
        game.SetPlayer(player ?? (_ => { }));
        return game;
    }

    public static TestGame Playing(this TestGame game)
    {
        game.OpenReadyPopup();
        game.PressPlay();
        return game;
    }

    /// <summary>Ends the turn with no move left, without the chance that a real one brings.</summary>
    public static void RunOutOfMoves(this TestGame game)
    {
        game.Stage.currentMoves += game.Stage.RemainingMoves;
        game.Stage.isWaiting = false;
        game.Stage.CheckStageCompleted();
    }

    public static int Stock(this TestGame game, ItemType item) => game.Player.GetItemQuantity(item);
}
