using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;

namespace Orvalin.Harness;

/// <summary>The device and the saved player that a seed starts with.</summary>
public static class MonkeyStart
{
    private static readonly (int Width, int Height)[] Screens = [(1920, 1080), (1440, 1080), (2160, 1080)];

    /// <summary>At and just before each lesson or opening of an item, and near the end.</summary>
    private static readonly int[] Landmarks = [1, 3, 6, 9, 10, 13, 16, 19, 22, 23, 24, 27, 28, 35, 49, 59];

    private static readonly int[] Purses = [0, 850, 1000, 5000, 200_000];

    private static readonly (LoginType Provider, string Id)[] TakenAccounts =
    [
        (LoginType.Google, "google-robin"),
        (LoginType.Apple, "apple-mina"),
    ];

    public static TestOptions Options(Random random)
    {
        var (width, height) = random.GetItems(Screens, 1)[0];
        return new TestOptions
        {
            StartsGame = true,
            Seed = random.Next(),
            Width = width,
            Height = height,
            Player = me => Shape(me, random),
        };
    }

    /// <summary>Gives other players some of the accounts that sign-in offers, so that linking one means a choice.</summary>
    public static void TakeAccounts(TestServer server)
    {
        foreach (var (provider, id) in TakenAccounts)
        {
            using var rival = server.NewGame(new TestOptions { StartsGame = true, Player = me => me.Level = 30 });
            rival.RunUntil("the rival is registered", () => rival.Me.PID > 0);
            server.Database.Run(
                $"UPDATE players SET SnsInfo = {(int)provider}, SnsID = {id} WHERE PID = {rival.Me.PID}"
            );
        }
    }

    public static void Shape(LocalUserInfo me, Random random)
    {
        me.Level = random.Next(2) == 0 ? random.GetItems(Landmarks, 1)[0] : random.Next(Landmarks[^1]) + 1;
        me.CoinCount = random.GetItems(Purses, 1)[0];
        me.HeartCount = random.Next(Constants.MAX_HEART + 1);
        me.HeartFillTime = Clock.UtcNow.AddSeconds(random.Next(Constants.HEART_FILL_TIME_SEC));
        foreach (var item in TableService.Instance.ItemDataTable.Rows)
            me.SetStock(item.UniqueKey, item.OpenStage <= me.Level ? random.Next(4) : ItemSlots.Unopened);
    }
}
