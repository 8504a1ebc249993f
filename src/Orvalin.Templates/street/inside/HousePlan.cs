using Orvalin.Game.Street;

namespace Orvalin.Templates;

/// <summary>
/// The fifteen rooms of the family's house, three across and five high: what floor and lamp each has, and where its
/// furniture stands. The neighbours' houses are laid out the same way in <see cref="NeighbourPlan"/>. A slot lists its variants in the order that the picker offers them; its x and z are in the
/// room's own space, which runs from −3.2 to 3.2 across, from 0 up to 3.7 and from the opening at 0 to the back wall
/// at 4.
/// </summary>
internal static class HousePlan
{
    public const int Places = 3;
    public const int Floors = 5;

    public static readonly RoomPlan[] Rooms =
    [
        new(
            1,
            1,
            "checker",
            Window.Arch,
            Lamp.Pendant,
            null,
            [
                new(0.3f, 2.3f, ["counter_a", "counter_b", "counter_c"]),
                new(-2.1f, 3.55f, ["breadshelf_a", "breadshelf_b", "breadshelf_c"]),
                new(2.3f, 1.4f, ["caketable_a", "caketable_b"]),
                new(2.7f, 3.9f, ["clock_a"], Hang: 2.5f),
            ]
        ),
        new(
            1,
            2,
            "boards",
            Window.Square,
            Lamp.Pendant,
            null,
            [
                new(-1.5f, 3.5f, ["stove_a", "stove_b", "stove_c"]),
                new(1.9f, 3.55f, ["dresser_a", "dresser_b"]),
                new(0.2f, 1.9f, ["table_a"]),
                new(-2.5f, 2.3f, ["panrack_a"]),
            ]
        ),
        new(
            1,
            3,
            "parquet",
            Window.Tall,
            Lamp.Sconce,
            "int_rug_rose",
            [
                new(-0.4f, 2.4f, ["sofa_a", "sofa_b", "sofa_c"]),
                new(2.2f, 1.7f, ["armchair_a", "armchair_b"]),
                new(-2.3f, 3.6f, ["fireplace_a"]),
                new(1.5f, 3.5f, ["lamp_a"]),
            ]
        ),
        new(
            1,
            4,
            "boards",
            Window.Arch,
            Lamp.Sconce,
            "int_rug_blue",
            [
                new(-0.3f, 3.1f, ["bed_a", "bed_b", "bed_c"]),
                new(2.35f, 3.5f, ["wardrobe_a", "wardrobe_b"]),
                new(-2.15f, 3.3f, ["nightstand_a"]),
                new(2.3f, 1.3f, ["mirror_a"]),
            ]
        ),
        new(
            1,
            5,
            "rough",
            Window.Round,
            Lamp.Bulb,
            "int_rug_gold",
            [
                new(0.0f, 3.3f, ["workbench_a", "workbench_b", "workbench_c"]),
                new(-2.2f, 3.6f, ["toolshelf_a", "toolshelf_b"]),
                new(2.3f, 2.6f, ["trunk_a"]),
                new(1.5f, 1.4f, ["stool_a"]),
            ]
        ),
        new(
            2,
            1,
            "flags",
            Window.Square,
            Lamp.Pendant,
            null,
            [
                new(0.3f, 3.5f, ["oven_a", "oven_b", "oven_c"]),
                new(-0.4f, 1.6f, ["kneadtable_a", "kneadtable_b"]),
                new(-2.4f, 2.9f, ["sacks_a"]),
                new(2.4f, 3.2f, ["trayrack_a"]),
            ]
        ),
        new(
            2,
            2,
            "parquet",
            Window.Tall,
            Lamp.Chandelier,
            "int_rug_gold",
            [
                new(0.0f, 2.3f, ["diningtable_a", "diningtable_b", "diningtable_c"]),
                new(2.0f, 3.6f, ["sideboard_a", "sideboard_b"]),
                new(-1.75f, 2.05f, ["chair_a"]),
                new(-1.4f, 3.9f, ["painting_a"], Hang: 1.6f),
            ]
        ),
        new(
            2,
            3,
            "parquet",
            Window.Square,
            Lamp.Sconce,
            "int_rug_green",
            [
                new(0.2f, 2.9f, ["desk_a", "desk_b", "desk_c"]),
                new(-2.1f, 3.6f, ["bookcase_a", "bookcase_b"]),
                new(2.55f, 3.2f, ["globe_a"]),
                new(1.3f, 1.5f, ["armchair_a"]),
            ]
        ),
        new(
            2,
            4,
            "boards",
            Window.Round,
            Lamp.Pendant,
            "int_rug_rose",
            [
                new(-0.5f, 3.0f, ["crib_a", "crib_b", "crib_c"]),
                new(2.0f, 2.4f, ["toychest_a", "toychest_b"]),
                new(-2.3f, 1.8f, ["rockinghorse_a"]),
                new(1.6f, 3.9f, ["toyshelf_a"], Hang: 1.9f),
            ]
        ),
        new(
            2,
            5,
            "parquet",
            Window.Arch,
            Lamp.Chandelier,
            "int_rug_plum",
            [
                new(-0.6f, 3.3f, ["piano_a", "piano_b", "piano_c"]),
                new(2.2f, 3.2f, ["gramophone_a", "gramophone_b"]),
                new(1.15f, 1.6f, ["cello_a"]),
                new(-2.3f, 2.0f, ["harp_a"]),
            ]
        ),
        new(
            3,
            1,
            "checker",
            Window.Arch,
            Lamp.Pendant,
            null,
            [
                new(-0.5f, 2.0f, ["teatable_a", "teatable_b", "teatable_c"]),
                new(1.9f, 3.5f, ["cakecase_a", "cakecase_b"]),
                new(-2.4f, 3.3f, ["plant_a"]),
                new(-1.75f, 3.9f, ["menu_a"], Hang: 1.75f),
            ]
        ),
        new(
            3,
            2,
            "checker",
            Window.Round,
            Lamp.Sconce,
            null,
            [
                new(0.0f, 3.1f, ["bathtub_a", "bathtub_b", "bathtub_c"]),
                new(2.35f, 3.5f, ["washstand_a", "washstand_b"]),
                new(-2.3f, 2.2f, ["fern_a"]),
                new(2.35f, 3.9f, ["mirror_a"], Hang: 1.45f),
            ]
        ),
        new(
            3,
            3,
            "parquet",
            Window.Tall,
            Lamp.Sconce,
            "int_rug_plum",
            [
                new(-1.2f, 3.65f, ["bookcase_a", "bookcase_b", "bookcase_c"]),
                new(1.4f, 2.3f, ["readingchair_a", "readingchair_b"]),
                new(2.5f, 3.4f, ["lamp_a"]),
                new(-2.3f, 1.6f, ["sidetable_a"]),
            ]
        ),
        new(
            3,
            4,
            "boards",
            Window.Square,
            Lamp.Pendant,
            "int_rug_blue",
            [
                new(-1.0f, 3.4f, ["bunkbed_a", "bunkbed_b", "bunkbed_c"]),
                new(1.9f, 3.0f, ["kiddesk_a", "kiddesk_b"]),
                new(2.2f, 1.5f, ["teddy_a"]),
                new(1.8f, 3.9f, ["poster_a"], Hang: 1.9f),
            ]
        ),
        new(
            3,
            5,
            "rough",
            Window.Round,
            Lamp.Bulb,
            "int_rug_green",
            [
                new(0.7f, 2.6f, ["easel_a", "easel_b", "easel_c"]),
                new(-2.0f, 3.3f, ["painttable_a", "painttable_b"]),
                new(2.3f, 3.6f, ["canvases_a"]),
                new(-2.5f, 1.5f, ["plant_a"]),
            ]
        ),
    ];

    /// <summary>Every room of the three houses, the family's first.</summary>
    public static IEnumerable<RoomPlan> All => Rooms.Concat(NeighbourPlan.Rooms);
}

/// <summary>The shape of the window in the back wall.</summary>
internal enum Window
{
    Arch,
    Square,
    Tall,
    Round,
}

internal enum Lamp
{
    Pendant,
    Chandelier,
    Sconce,
    Bulb,
}

/// <param name="FloorKind">The name of the floor's picture: checker, boards, parquet, rough or flags.</param>
/// <param name="Rug">The rug that lies under the first slot's piece, if any.</param>
/// <param name="Building">The house, 1 for the family's.</param>
internal sealed record RoomPlan(
    int Place,
    int Floor,
    string FloorKind,
    Window Window,
    Lamp Lamp,
    string? Rug,
    SlotPlan[] Slots,
    int Building = 1
)
{
    public char Letter => (char)('A' + Building - 1);

    public string Name(string part) => $"building{Building}_place{Place}_floor{Floor}_Int_{part}";

    /// <summary>The name of a sprite of the room: its walls, or one of its pieces by its variant.</summary>
    public string Picture(string part) => $"int_{Letter}_{Place}{Floor}_{part}";

    /// <summary>Where the street looks for the room's pieces.</summary>
    public string Folder => StreetScene.GetResourcePath(Building, Place, Floor);

    /// <summary>The room's turn in its house, counted from the ground floor of the first column.</summary>
    public int Turn => (Place - 1) * HousePlan.Floors + Floor - 1;
}

/// <param name="Hang">How high a piece that hangs on the back wall has its bottom edge; null for one that stands.</param>
internal sealed record SlotPlan(float X, float Z, string[] Variants, float? Hang = null);
