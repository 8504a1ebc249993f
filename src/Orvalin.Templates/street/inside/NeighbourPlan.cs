namespace Orvalin.Templates;

/// <summary>
/// The rooms of the neighbours' houses, laid out as the family's are: Peach and Dylan's (building 2) and Irene and
/// Mr Gev's (building 3), by column from the ground floor up. Each room takes the shape of one of the family's rooms
/// (its window, lamp, rug and where its slots stand) and fills each slot with one of the family's pieces, made again
/// in the colours of the new room; its floor may differ.
/// </summary>
internal static class NeighbourPlan
{
    private const float BackWall = 3.9f;

    public static readonly RoomPlan[] Rooms =
    [
        // Peach and Dylan's house
        Own(2, 1, 1, 31, "flags", Main(-0.3f, 2.2f, "bellcounter"), Main(1.9f, 3.45f, "buckets"), [(31, 3), (32, 3)]), // flowershop
        Own(2, 1, 2, 12, null, Main(-1.2f, 3.5f, "range"), Main(1.6f, 3.95f, "spicerack", 1.5f), [(12, 3), (12, 4)]), // peachkitchen
        Own(2, 1, 3, 13, null, Main(-0.2f, 2.5f, "settee"), Main(2.3f, 1.9f, "mantelclock"), [(13, 3), (13, 4)]), // sitting
        Own(2, 1, 4, 14, "parquet", Main(-0.3f, 3.1f, "bigbed"), Main(1.75f, 3.3f, "bedlamp"), [(14, 3), (14, 4)]), // peachbed
        Own(2, 1, 5, 35, "flags", Main(0.4f, 3.0f, "lemontree"), Main(-1.9f, 3.4f, "plantstand"), [(31, 3), (32, 3)]), // greenhouse
        Own(2, 2, 1, 15, "boards", Main(0.2f, 3.2f, "carpbench"), Main(-2.2f, 3.6f, "plankrack"), [(15, 3), (15, 4)]), // carpentry
        Own(2, 2, 2, 22, null, Main(0.1f, 2.4f, "longtable"), Main(2.3f, 3.5f, "candelabra"), [(22, 3), (22, 4)]), // peachdining
        Own(2, 2, 3, 23, "boards", Main(0.1f, 3.0f, "draftdesk"), Main(-1.8f, 1.8f, "chairframe"), [(23, 3), (23, 4)]), // dylanden
        Own(2, 2, 4, 24, null, Main(-0.5f, 3.0f, "cradle"), Main(-0.5f, 3.95f, "starmobile", 2.0f), [(34, 3), (24, 4)]), // babyroom
        Own(2, 2, 5, 33, "rough", Main(-0.3f, 3.0f, "boat"), Main(1.6f, 2.0f, "oars"), [(15, 3), (33, 4)]), // loft
        Own(2, 3, 1, 32, "flags", Main(-0.9f, 3.3f, "mangle"), Main(1.3f, 2.6f, "washline"), [(21, 3), (32, 4)]), // laundry
        Own(
            2,
            3,
            2,
            32,
            null,
            Main(0.0f, 3.1f, "shelltub"),
            Main(-1.8f, 3.95f, "shellmirror", 1.3f),
            [(32, 3), (32, 4)]
        ), // peachbath
        Own(
            2,
            3,
            3,
            23,
            "parquet",
            Main(0.2f, 3.0f, "sewingtable"),
            Main(-2.0f, 3.4f, "quiltframe"),
            [(33, 3), (22, 4)]
        ), // sewing
        Own(2, 3, 4, 14, null, Main(-0.3f, 3.1f, "ironbed"), Main(1.8f, 3.3f, "basket"), [(14, 3), (14, 4)]), // guest
        Own(2, 3, 5, 15, null, Main(-0.5f, 3.4f, "perches"), Main(-2.3f, 2.6f, "dovecote"), [(21, 3), (15, 4)]), // pigeonloft
        // Irene and Mr Gev's house
        Like(3, 1, 1, 11, [(11, 1), (23, 2), (23, 3), (11, 4)], "parquet"), // postoffice
        Like(3, 1, 2, 23, [(23, 1), (23, 2), (21, 3), (15, 4)], "boards"), // sorting
        Like(3, 1, 3, 13, [(13, 1), (33, 2), (33, 3), (22, 4)], null), // ireneparlour
        Like(3, 1, 4, 14, [(14, 1), (24, 2), (34, 3), (24, 4)], null), // irenebed
        Like(3, 1, 5, 33, [(33, 1), (34, 2), (33, 3), (33, 4)], "rough"), // stampattic
        Like(3, 2, 1, 25, [(25, 1), (25, 2), (25, 3), (25, 4)], "checker"), // musicshop
        Like(3, 2, 2, 25, [(25, 1), (22, 2), (25, 3), (22, 3)], "boards"), // rehearsal
        Like(3, 2, 3, 12, [(12, 1), (12, 2), (12, 3), (12, 4)], "checker"), // gevkitchen
        Like(3, 2, 4, 14, [(14, 1), (14, 2), (14, 3), (22, 4)], null), // gevbed
        Like(3, 2, 5, 33, [(33, 1), (25, 2), (25, 3), (13, 4)], null), // records
        Like(3, 3, 1, 31, [(31, 1), (31, 2), (31, 3), (31, 4)], "parquet"), // cornercafe
        Like(3, 3, 2, 32, [(32, 1), (32, 2), (32, 3), (32, 4)], null), // mansionbath
        Like(3, 3, 3, 31, [(31, 1), (33, 2), (31, 3), (32, 3)], "flags"), // gardenroom
        Like(3, 3, 4, 34, [(34, 1), (34, 2), (34, 3), (34, 4)], null), // samroom
        Like(3, 3, 5, 25, [(25, 1), (25, 2), (31, 3), (25, 4)], "rough"), // rooftop
    ];

    /// <summary>
    /// A room of a trade of its own: its two main pieces are drawn for it and stand where that trade wants them, and
    /// its other slots keep the family's pieces in the room's colours.
    /// </summary>
    private static RoomPlan Own(
        int building,
        int place,
        int floor,
        int layout,
        string? floorKind,
        SlotPlan first,
        SlotPlan second,
        (int Room, int Slot)[] others
    )
    {
        var shape = Like(building, place, floor, layout, [(layout, 1), (layout, 2), .. others], floorKind);
        return shape with { Slots = [first, second with { Variants = second.Variants[..2] }, .. shape.Slots[2..]] };
    }

    /// <summary>A main piece with its variants; the room's second slot offers only the first two, as the family's do.</summary>
    private static SlotPlan Main(float x, float z, string piece, float? hang = null) =>
        new(x, z, [$"{piece}_a", $"{piece}_b", $"{piece}_c"], hang);

    /// <param name="layout">The family's room whose shape it takes, as place and floor: 31 is place 3, floor 1.</param>
    /// <param name="pieces">For each slot, the family's room and slot whose pieces stand in it.</param>
    private static RoomPlan Like(
        int building,
        int place,
        int floor,
        int layout,
        (int Room, int Slot)[] pieces,
        string? floorKind
    )
    {
        var shape = Family(layout);
        SlotPlan[] slots =
        [
            .. pieces.Select(
                (piece, i) =>
                    Family(piece.Room).Slots[piece.Slot - 1] with
                    {
                        X = shape.Slots[i].X,
                        // A piece that hangs goes on the back wall, wherever the slot it takes stands.
                        Z = Family(piece.Room).Slots[piece.Slot - 1].Hang is null ? shape.Slots[i].Z : BackWall,
                    }
            ),
        ];
        return shape with
        {
            Place = place,
            Floor = floor,
            FloorKind = floorKind ?? shape.FloorKind,
            Slots = slots,
            Building = building,
        };
    }

    private static RoomPlan Family(int room) => HousePlan.Rooms.Single(plan => plan.Place * 10 + plan.Floor == room);
}
