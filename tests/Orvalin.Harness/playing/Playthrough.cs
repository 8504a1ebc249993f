namespace Orvalin.Harness;

/// <summary>One game of a play-test, from the first move to the count of the pools.</summary>
public static class Playthrough
{
    /// <param name="start">Starts a game on the level.</param>
    public static GameResult Play(Func<TestGame> start, int seed)
    {
        try
        {
            using var game = start();
            return Play(game, seed) with { Seconds = game.World.Frame * TestGame.FrameSeconds };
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
