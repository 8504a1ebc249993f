namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>A kind of piece: its word in the notation, its code in level files and what the game can draw of it.</summary>
/// <param name="MaxLayers">0 for a piece that takes no number.</param>
/// <param name="Goal">The goal that it counts for.</param>
internal sealed record PieceKind(
    string Name,
    string Code,
    int MaxLayers = 0,
    string? Goal = null,
    PieceKind.Traits Has = default,
    int Rows = 1,
    int Columns = 1
)
{
    [Flags]
    public enum Traits
    {
        Coloured = 1,

        /// <summary>An entrance can hand it out. The game turns any other candidate into a cereal.</summary>
        Drops = 2,
        Cover = 4,
        NoLock = 8,

        /// <summary>Its objects are only pooled in a level that has its goal.</summary>
        NeedsGoal = 16,

        /// <summary>Only pieces marked as goals count.</summary>
        Marked = 32,

        /// <summary>Its number is a countdown, for which there is no sensible default.</summary>
        Countdown = 64,
    }

    public static readonly PieceKind Cereal = new("cereal", "Cer", Has: Traits.Coloured | Traits.Drops);

    public static readonly Dictionary<string, PieceKind> ByName = new PieceKind[]
    {
        Cereal,
        new("rowbomb", "Rowb", Has: Traits.Drops),
        new("columnbomb", "Colb", Has: Traits.Drops),
        new("rangebomb", "Ranb", Has: Traits.Drops),
        new("missile", "Ms", Has: Traits.Drops),
        new("colorbomb", "Colorb", Has: Traits.Drops),
        new("special", "Sb", Has: Traits.Drops),
        new("almond", "Alm", 0, "Almond", Traits.Drops | Traits.NeedsGoal),
        new("jam", "Jam", 5, "Jam", Traits.Cover | Traits.Marked),
        new("pumpkin", "Pump", 2, "Pumpkin", Traits.Cover),
        new("cupcake", "Cc", 5, "Book", Traits.NoLock),
        new("licorice", "Lic", 3, "Maple", Traits.Drops),
        new("pearl", "Pl", 4, "Pearl", Traits.Drops | Traits.Marked),
        new("walnut", "Wal", 2, "Walnut", Traits.Drops),
        new("bracelet", "Rg", 3, "Ring"),
        new("bush", "Bush", 1, "Bush"),
        new("bush2", "Bush2", 2, "Bush2"),
        new("spiderbomb", "Sbmb", 99, "SpiderBomb", Traits.Coloured | Traits.Drops | Traits.Countdown),
        new("spiderbomb2", "Sbmb2", 99, "SpiderBomb", Traits.Drops | Traits.Countdown),
        new("rollcross", "Sprl", 5, "Spread", Traits.NeedsGoal),
        new("rollrange", "Sprr", 5, "Spread", Traits.NeedsGoal),
        new("magicbox", "Mg", 8, "MagicBox", Traits.NoLock),
        new("magicbox12", "Mg12", 8, "MagicBox", Traits.NoLock),
        new("magicbox2", "Mg2", 8, "MagicBox", Traits.NoLock),
        new("magicbox3", "Mg3", 1, "MagicBox", Traits.NoLock),
        new("nest", "Nest", 0, "Bat", Traits.NoLock, Rows: 2, Columns: 2),
        new("panda", "Lp", 3, "Panda", Traits.NoLock | Traits.NeedsGoal, Rows: 2, Columns: 2),
        new("oven", "Ov", 3, "Oven", Traits.NoLock | Traits.NeedsGoal, Columns: 2),
        new("crystal", "Cr", 0, "Crystal", Traits.NoLock, Rows: 2),
    }.ToDictionary(kind => kind.Name);

    public bool IsMagicBox => Goal == "MagicBox";

    public bool IsBlock => Rows * Columns > 1;

    public bool Is(Traits trait) => Has.HasFlag(trait);
}
