namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>The stage whose lesson brings each blocker, piece or board feature. None may be met before it.</summary>
public static class Mechanic
{
    /// <summary>Lanes that run otherwise than straight down.</summary>
    public const string Stream = "stream";

    public static readonly IReadOnlyDictionary<string, int> Lesson = new Dictionary<string, int>
    {
        ["jam"] = 6,
        ["almond"] = 11,
        ["cupcake"] = 17,
        ["bush"] = 25,
        ["carpet"] = 36,
        ["ice"] = 50,
        ["lock"] = 62,
        ["walnut"] = 70,
        ["nest"] = 85,
        ["web"] = 101,
        [Stream] = 110,
        ["bracelet"] = 130,
        ["panda"] = 166,
        ["pumpkin"] = 200,
        ["spiderbomb"] = 240,
        ["cannon"] = 290,
        ["bush2"] = 340,
        ["licorice"] = 390,
        ["roll"] = 450,
        ["balloon"] = 560,
        ["stick"] = 660,
        ["magicbox"] = 760,
        ["oven"] = 900,
        ["pearl"] = 1040,
        ["spreadice"] = 1180,
        ["crystal"] = 1310,
    };

    /// <summary>The mechanic of a piece of the notation, or null for cereals and specials.</summary>
    public static string? OfPiece(string piece) =>
        piece switch
        {
            "spiderbomb2" => "spiderbomb",
            "rollcross" or "rollrange" => "roll",
            _ when piece.StartsWith("magicbox", StringComparison.Ordinal) => "magicbox",
            _ => Lesson.ContainsKey(piece) ? piece : null,
        };
}
