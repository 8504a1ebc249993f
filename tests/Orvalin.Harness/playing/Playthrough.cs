namespace Orvalin.Harness;

/// <summary>One game of a play-test, from the first move to the count of the pools.</summary>
public static class Playthrough
{
    /// <param name="start">Starts a game on the level.</param>
    /// <param name="untilGoalsMet">Ends a won game as soon as its goals are met, before its spare moves are spent.</param>
    public static GameResult Play(Func<TestGame> start, int seed, bool untilGoalsMet = false)
    {
        try
        {
            using var game = start();
            var result = untilGoalsMet ? new BoardPlayer(game, seed, untilGoalsMet).PlayToEnd() : Play(game, seed);
            return result with { Seconds = game.World.Frame * TestGame.FrameSeconds };
        }
        catch (TimeoutException stall)
        {
            return new GameResult(GameOutcome.Stalled, Details: stall.Message);
        }
        catch (Exception error)
        {
            return new GameResult(
                GameOutcome.Error,
                Details: error is GameFaultException ? error.Message : error.ToString()
            );
        }
    }

    private static GameResult Play(TestGame game, int seed)
    {
        try
        {
            var result = new BoardPlayer(game, seed).PlayToEnd();
            var leaks = PoolAudit.FindLeaks(game);
            return leaks.Count == 0
                ? result
                : new GameResult(GameOutcome.Error, Details: $"Not given back: {string.Join(", ", leaks)}");
        }
        catch (TimeoutException stall)
        {
            return new GameResult(GameOutcome.Stalled, Details: $"{stall.Message}\n{StallReport.Describe(game.Stage)}");
        }
    }
}
