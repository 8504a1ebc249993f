using System.Globalization;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Events;

/// <summary>
/// One season put together from its tables: its row, theme, ladder, both tracks and the backs of its gold cells.
/// A season whose tables do not hold together is logged and not shown at all.
/// </summary>
public sealed record TicketSeason(
    TicketEventData.Data Row,
    TicketEventUIThemeData.Data Theme,
    List<TicketEventLevelData.Data> Ladder,
    List<TicketEventRewardData.Data> Normal,
    List<TicketEventRewardData.Data> Gold,
    Dictionary<string, string> GoldBacks
)
{
    private const int GemBands = 5;

    /// <summary>The columns after the ticket column: as many as the shortest of the ladder and the two tracks.</summary>
    public int LevelColumns => Math.Min(Ladder.Count, Math.Min(Normal.Count, Gold.Count));

    public int LastLevel => Ladder[^1].Level;

    /// <summary>The season of a state's key, or null (logged) when a row, theme or at least two ladder rows are missing.</summary>
    public static TicketSeason? Of(int key)
    {
        var tables = TableService.Instance;
        if (tables.TicketEventDataTable.GetData(key) is not { } row)
            return Faulty(key, "no season row");
        if (tables.TicketEventUIThemeDataTable.GetData(row.BackGroundType) is not { } theme)
            return Faulty(key, $"no theme {row.BackGroundType}");
        var ladder = tables.TicketEventLevelDataTable.GetLevelList(row.LevelGroup);
        if (ladder.Count < 2)
            return Faulty(key, $"a ladder of {ladder.Count} rows");
        List<TicketEventRewardData.Data> normal = [];
        List<TicketEventRewardData.Data> gold = [];
        foreach (var reward in tables.TicketEventRewardDataTable.Rows)
        {
            if (reward.Group == row.NormalRewardGroup)
                normal.Add(reward);
            else if (reward.Group == row.GoldRewardGroup)
                gold.Add(reward);
        }
        if (Math.Min(normal.Count, gold.Count) < 2)
            return Faulty(key, "a track of fewer than two rewards");
        Dictionary<string, string> backs = [];
        foreach (
            var back in tables.TicketEventRewardBackSpriteDataTable.Rows.Where(back => back.Group == theme.GoldRewardBg)
        )
            backs.TryAdd(BackKey(back.RewardType, back.RewardSubType), back.BackgroundSprite);
        return new(row, theme, ladder, normal, gold, backs);
    }

    /// <summary>A season picture: "ui_ticket_", the key in at least four digits, and the suffix.</summary>
    public static string ArtName(int key, string suffix) =>
        string.Create(CultureInfo.InvariantCulture, $"ui_ticket_{key:D4}{suffix}");

    public string Art(string suffix) => ArtName(Row.Index, suffix);

    public Sprite? ArtSprite(string suffix) => SpriteService.Instance.GetSpriteCommonTicketDic(Art(suffix));

    public static string BackKey(RewardType type, int subtype) =>
        string.Create(CultureInfo.InvariantCulture, $"{type}_{subtype}");

    /// <summary>Which fifth of the ladder a level falls in; with fewer than six rows every level is in the first.</summary>
    public static int GemBand(int levelRows, int level)
    {
        var step = (levelRows - 1) / GemBands;
        return step == 0 ? 0 : Math.Clamp((level - 1) / step, 0, GemBands - 1);
    }

    public Sprite? GemSprite(int level)
    {
        string[] gems = [Theme.GemBg1, Theme.GemBg2, Theme.GemBg3, Theme.GemBg4, Theme.GemBg5];
        return SpriteService.Instance.GetSpriteCommonTicketDic(gems[GemBand(Ladder.Count, level)]);
    }

    /// <summary>The back of a gold cell: its kind and subtype, else its kind, else the plain one.</summary>
    public string? GoldBack(RewardType type, int subtype) =>
        GoldBacks.GetValueOrDefault(BackKey(type, subtype))
        ?? GoldBacks.GetValueOrDefault(BackKey(type, 0))
        ?? GoldBacks.GetValueOrDefault(BackKey(RewardType.None, 0));

    /// <summary>A colour written "#RRGGBB"; anything else is logged and reads as the fallback.</summary>
    public static Rgba Colour(string? html, Rgba fallback)
    {
        if (
            html is ['#', .. var digits]
            && digits.Length == 6
            && int.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb)
        )
            return Rgba.Hex(rgb);
        Log.Missing("ticket colour", html ?? "(none)");
        return fallback;
    }

    private static TicketSeason? Faulty(int key, string fault)
    {
        Log.Missing("ticket season", $"{key}: {fault}");
        return null;
    }
}
