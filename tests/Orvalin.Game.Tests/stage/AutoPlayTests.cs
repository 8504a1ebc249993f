using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class AutoPlayTests
{
    [Fact]
    public void Two_specials_are_preferred_to_any_match()
    {
        using var game = TestGame.OnBoard("RR.RR/..R../.-*..");

        StageService.Instance.SetAutoPlayMode(1);
        game.Stage.CheckSwappable();
        game.Stage.AutoSwap();

        Assert.Equal(["2,1", "2,2"], [game.CellOf(game.Stage.swapFromTile!), game.CellOf(game.Stage.swapToTile!)]);
    }

    [Fact]
    public void The_smart_weights_rank_a_line_of_five_above_a_plain_three()
    {
        using var game = TestGame.OnBoard("RR.RR/..R../...../GG.G.");
        var stage = game.Stage;
        var moves = stage.swappableInfo!;
        Func<SwapInfo, float>[] weights =
        [
            move => stage.GetMostSmartWeight(move.pair, move.list),
            move => stage.GetLeastSmartWeight(move.pair, move.list),
            move => stage.GetSmartWeight(move.list),
            move => StageScene.GetSmartWeight2(move.list),
        ];

        var (five, three) = (moves.First(move => move.list.Count == 5), moves.Last(move => move.list.Count == 3));

        Assert.All(weights, weight => Assert.True(weight(five) > weight(three)));
    }

    [Fact]
    public void A_lost_level_starts_again_by_itself()
    {
        using var game = TestGame.EnteringLevel(
            "moves 1\ncolors 5\ngoal RedPiece 999\ngrid\n  .....\n  .....\n  .....\n  .....\n  ....."
        );
        StageService.Instance.SetAutoPlayMode(1);

        for (var attempt = 0; attempt < 3; attempt++)
        {
            game.RunUntil("the move is made", () => game.Stage.currentMoves == 1, 60f);
            game.RunUntil("the level starts again", () => game.Stage.currentMoves == 0, 60f);
        }
    }

    [Fact]
    public void Mode_one_plays_every_shipped_level_to_its_end() =>
        ShippedLevelTests.PlayEach(stage =>
        {
            using var game = TestGame.EnteringStage(stage);
            StageService.Instance.SetAutoPlayMode(1);
            var (level, moved) = (game.Me.Level, false);

            game.RunUntil(
                "the level is won or starts again",
                () =>
                {
                    moved |= game.Stage.currentMoves > 0;
                    return game.Me.Level > level || (moved && game.Stage.currentMoves == 0);
                },
                900f
            );
            return null;
        });

    /// <summary>Stage 1 has a lesson, which holds the board for the player but must not hold it against auto-play.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void A_lesson_leaves_auto_play_free_to_set_off_a_special(int mode, int moves)
    {
        using var game = TestGame.EnteringStage(1);
        StageService.Instance.SetAutoPlayMode(mode);
        var stage = game.Stage;
        static bool Plain(TileScript tile) => tile.TopPiece is CerealScript and not SpecialCerealScript;
        game.RunUntil("the board is laid", () => stage.initialized && stage.WindowTiles().Any(Plain));
        var tile = stage.WindowTiles().First(Plain);
        game.Replace(game.CellOf(tile), new RowBombCereal());
        var before = stage.currentMoves;

        stage.swapFromPieceGroup = tile.pieceGroup;
        stage.DoubleTouchDone(tile.pieceGroup!);

        Assert.Equal(moves, stage.currentMoves - before);
    }

    [Fact]
    public void Mode_one_wins_its_way_from_stage_to_stage()
    {
        using var game = TestGame.OnStage(1);
        game.Tutorial.Skip();
        StageService.Instance.SetAutoPlayMode(1);

        game.RunUntil("stage 2 is being played", () => game.Stage is { currentStage: 2, currentMoves: 1 }, 900f);
    }

    /// <summary>Stage 1 has a lesson, and winning stage 9 opens the hammer.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void Mode_two_finds_its_way_through_lessons_popups_and_the_street(int stage)
    {
        using var game = stage == 1 ? TestGame.InStreet() : LevelRoad.InStreet(stage, winnable: true, moves: 20);
        var hearts = game.Me.HeartCount;
        StageService.Instance.SetAutoPlayMode(2);

        game.RunUntil("the next stage is being played", () => game.Stage.currentStage > stage, 600f);

        Assert.True(game.Me.HeartCount >= hearts);
    }
}
