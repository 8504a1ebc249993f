namespace Orvalin.Harness;

/// <summary>Something that a made-up level may hold.</summary>
/// <param name="Phrase">In the level notation, with N for a number from 1 to <paramref name="Layers"/>.</param>
/// <param name="NeedsGoal">A level can hold the kind only with its goal.</param>
/// <param name="IsFloor">It shares its cells with whatever piece is there.</param>
/// <param name="Drops">An entrance can hand it out.</param>
public sealed record MixKind(
    string Phrase,
    int Layers = 1,
    string? Goal = null,
    int Rows = 1,
    int Columns = 1,
    bool NeedsGoal = false,
    bool IsFloor = false,
    bool Drops = false
)
{
    public static readonly MixKind Almond = new("almond", 1, "Almond", NeedsGoal: true, Drops: true);

    public static readonly IReadOnlyList<MixKind> All =
    [
        new("cupcake N", 5, "Book"),
        new("licorice N", 3, "Maple", Drops: true),
        new("pearl N goal", 4, "Pearl", Drops: true),
        new("pumpkin N", 2, "Pumpkin"),
        new("walnut N", 2, "Walnut", Drops: true),
        new("bracelet N", 3, "Ring"),
        new("jam N goal", 5, "Jam"),
        new("jam N, rangebomb", 2),
        new("jam N, spiderbomb 2", 2),
        new("bush", 1, "Bush"),
        new("bush2 N", 2, "Bush2"),
        new("bush, lock N", 2, "Bush12"),
        new("spiderbomb 19", 1, "SpiderBomb"),
        new("spiderbomb N", 5, Drops: true),
        new("spiderbomb2 N", 5, Drops: true),
        new("lock N", 2, "Locker"),
        new("colorbomb, lock N", 2),
        new("stick left top", 1, "Stick", IsFloor: true),
        Almond,
        new("carpet", 1, "Spread", NeedsGoal: true, IsFloor: true),
        new("rollcross N", 5, "Spread", NeedsGoal: true),
        new("rollrange N", 5, "Spread", NeedsGoal: true),
        new("crystal", 1, "Crystal", Rows: 2),
        new("nest", 1, "Bat", 2, 2),
        new("oven N", 3, "Oven", Columns: 2, NeedsGoal: true),
        new("panda N", 3, "Panda", 2, 2, NeedsGoal: true),
        new("magicbox N", 8, "MagicBox"),
        new("magicbox2 N", 2, "MagicBox"),
        new("magicbox3", 1, "MagicBox"),
        new("magicbox12 N group N", 3, "MagicBox", 2, 2),
        new("magicbox3 group N", 3, null, 2, 2),
        new("ghost, ice N", 3, "Ghost", 2, 3, NeedsGoal: true, IsFloor: true),
        new("spreadice", 1, "SpreadableJelly", NeedsGoal: true, IsFloor: true),
        new("web N", 5, "Spider", 2, 2, NeedsGoal: true, IsFloor: true),
        new("web N strong", 3, "Spider", 2, 2, NeedsGoal: true, IsFloor: true),
        new("balloon N", 3, "Balloon", 2, 2, NeedsGoal: true, IsFloor: true),
    ];

    public string Draw(Random random) => Phrase.Replace("N", $"{random.Next(Layers) + 1}");
}
