using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;

namespace Orvalin.Game.Tests;

/// <summary>A world whose level event tables are the test's own, and a player at a chosen level.</summary>
internal static class LevelEventFixture
{
    public const string Oven357 =
        "Index,Stages,RewardType,RewardSubType,Amount,OpenStage\n1,3,Item,7,1,5\n2,5,Item,8,1,\n3,7,Item,6,1,";

    public static TestGame Game(int level, params (string Name, string Csv)[] tables)
    {
        var assets = new FakeAssets();
        foreach (var (name, csv) in tables)
            assets[TableService.Folder + name] = Compiled(name, csv);
        var game = new TestGame(new TestOptions { ExtraAssets = [assets] });
        PlayerService.Instance.PlayerUserInfo.Level = level;
        return game;
    }

    /// <summary>The same table for each of the streak events, all open from level 5.</summary>
    public static (string, string)[] Streaks(string csv) =>
        [
            ("EventIngameDispenserData", Dispenser(csv)),
            .. new[] { "Oven", "Teapot", "DoubleBomb", "MagicBox", "Jackpot" }.Select(name =>
                ($"EventIngame{name}Data", csv)
            ),
            ("EventIngameStarterData", csv.Replace("OpenStage", "OpenStage,CloseStage").Replace(",5\n", ",5,9\n")),
        ];

    /// <summary>The same steps, each row with the six rewards of the dispenser's pool.</summary>
    private static string Dispenser(string csv)
    {
        var pool = string.Join(",", Enumerable.Range(1, 6).Select(n => $"RewardType{n},RewardSubType{n}"));
        var lines = csv.Split('\n');
        return string.Join(
            '\n',
            lines.Select(
                (line, row) =>
                    string.Join(",", line.Split(',')[..2])
                    + ","
                    + (row == 0 ? pool : string.Join(",", Enumerable.Repeat("Item,7", 6)))
                    + ","
                    + line.Split(',')[^1]
            )
        );
    }

    public static EventInfo Listed(int id, DateTime start, DateTime end) =>
        new()
        {
            ID = id,
            EventType = id,
            StartDate = start,
            EndDate = end,
        };

    public static T Fresh<T>(int id)
        where T : EventState =>
        (T)EventService.Build(id, Listed(id, DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(1)), null)!;

    /// <summary>The state as the next build makes it from its saved text.</summary>
    public static T Rebuilt<T>(T state)
        where T : EventState
    {
        state.UpdateSpecificData();
        return (T)
            EventService.Build(state.id, null, RecordJson.Read<EventState>(RecordJson.Write<EventState>(state))!)!;
    }

    public static TextAsset Compiled(string name, string csv) => FakeAssets.Table(name, csv);
}
