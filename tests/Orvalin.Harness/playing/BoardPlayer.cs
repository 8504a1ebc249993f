using Orvalin.Game.Board;
using Orvalin.Game.Stage;
using Orvalin.Game.Ui;

namespace Orvalin.Harness;

/// <summary>Plays a level with the pointer, as a sensible player would who buys nothing.</summary>
/// <param name="seed">Settles the choice between moves that look alike, without touching the game's own chance.</param>
/// <param name="untilGoalsMet">Stops as soon as the goals are met, without waiting for the show of spare moves.</param>
public sealed class BoardPlayer(TestGame game, int seed = 1, bool untilGoalsMet = false)
{
    /// <summary>Game seconds; far longer than the longest cascade or crunch time.</summary>
    private const float StallSeconds = 180f;

    private const double Whim = 2;

    private readonly Random random = new(seed);

    private StageScene Stage => game.Stage;

    public int MovesLeft => Stage.RemainingMoves;

    private bool underWay;

    private bool IsWon =>
        Stage.doingStageClearedFinally
        || (untilGoalsMet && (underWay |= Stage.LevelStillToWin) && !Stage.LevelStillToWin && !IsLost);

    /// <summary>The board was taken down for want of a move, or more moves are on offer.</summary>
    private bool IsLost =>
        (Stage.initialized && Stage.layerList.Count == 0)
        || (MovesLeft < 1 && Stage.stopChecking && PopupService.Instance.DoesPopupExist());

    private bool CanMove => game.IsLessonRunning ? game.LessonWaits : Stage.isWaiting;

    /// <summary>Plays until the level is won and paid for, or lost. Throws <see cref="TimeoutException"/> on a stall.</summary>
    public GameResult PlayToEnd()
    {
        for (var movesLeft = MovesLeft; ; movesLeft = MovesLeft)
        {
            game.RunUntil("the level goes on or ends", () => CanMove || IsWon || IsLost, StallSeconds);
            if (IsWon)
                return new GameResult(GameOutcome.Won, movesLeft);
            if (IsLost)
                return new GameResult(GameOutcome.Lost);
            MakeMove();
        }
    }

    /// <summary>Makes the most promising move; during a lesson, does what its next step asks for.</summary>
    public void MakeMove()
    {
        if (game.IsLessonRunning)
        {
            game.FollowLessonStep();
            return;
        }

        var pair = ChooseMove();
        var before = Stage.currentMoves;
        game.Play(pair);
        if (Stage.currentMoves == before)
            throw new TimeoutException(
                $"The board did not take the move {string.Join('>', pair.Select(StallReport.CellOf))}."
            );
    }

    public List<TileScript> ChooseMove()
    {
        var judge = new MoveJudge(Stage);

        // A swap that matches on both sides is listed twice, and is worth both.
        var best = Stage
            .swappableInfo!.GroupBy(move => (move.pair[0], move.pair[^1]))
            .MaxBy(move => move.Sum(judge.Worth) + random.NextDouble() * Whim);
        return best!.First().pair;
    }
}
