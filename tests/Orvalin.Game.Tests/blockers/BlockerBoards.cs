using Orvalin.Game.Resources;

namespace Orvalin.Game.Tests;

/// <summary>Dealing hits by hand, and timing what follows.</summary>
internal static class BlockerBoards
{
    /// <summary>Each nested step of a routine may cost a frame.</summary>
    public const float Slack = 0.07f;

    /// <summary>A board on which nothing falls, with a second goal that keeps the level from ending.</summary>
    public static TestGame Endless(string board, string rules) =>
        TestGame.OnBoard(board, $"{rules}; goal ColorBomb 99; flow none");

    /// <summary>Strikes several times, with a pause after each.</summary>
    public static void Strike(this TestGame game, string cells, int times, float pause)
    {
        for (; times > 0; times--)
        {
            game.Strike(cells);
            game.Run(pause);
        }
    }

    public static int StillNeeds(this TestGame game, GoalType goal) => game.Stage.remainingGoalCountPerType[goal];

    public static bool AreEmpty(this TestGame game, string cells) =>
        cells.Split(' ').All(cell => game.TileAt(cell).IsEmpty());

    public static int OnLoan(GameObjectPoolKey key) => GameObjectPoolingService.Instance.GetPool(key)!.GetActiveCount();

    /// <summary>Runs until something happens, which must take this long.</summary>
    public static void Takes(this TestGame game, float seconds, Func<bool> happens) =>
        Assert.Equal(seconds, game.RunUntil($"{seconds} s have done their work", happens), Slack);
}
