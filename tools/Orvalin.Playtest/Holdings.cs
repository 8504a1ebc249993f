using Orvalin.Game.NetPacket;

namespace Orvalin.Playtest;

/// <summary>Every counted thing the player holds, in one line: what a claim may pay, and what it must pay once.</summary>
internal static class Holdings
{
    private static readonly System.Reflection.PropertyInfo[] Counts =
    [
        .. typeof(UserInfo)
            .GetProperties()
            .Where(property => property.PropertyType == typeof(int) && property.Name.EndsWith("Count")),
    ];

    public static string Of(TestGame game) =>
        string.Join(",", Counts.Select(property => $"{property.Name}={property.GetValue(game.Me)}"))
        + $",buffs={game.Me.LocalEffectList.Count}";

    /// <summary>The one count that is named, from such a line.</summary>
    public static int Count(string holdings, string name) =>
        holdings
            .Split(',')
            .Select(entry => entry.Split('='))
            .Where(entry => entry[0] == name)
            .Select(entry => int.Parse(entry[1]))
            .Single();

    /// <summary>The line without the named count.</summary>
    public static string Without(string holdings, string name) =>
        string.Join(",", holdings.Split(',').Where(entry => !entry.StartsWith($"{name}=")));
}
