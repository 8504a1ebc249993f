namespace Orvalin.Templates;

/// <summary>
/// The rooms of the neighbours' houses, laid out as the family's are: Peach and Dylan's (building 2) and Irene and
/// Mr Gev's (building 3), by column from the ground floor up. Each room takes the shape of one of the family's rooms
/// (its window, lamp and rug), its floor may differ, and its two main pieces are drawn for its own trade; its other
/// two slots hold family pieces made again in the room's colours.
/// </summary>
internal static class NeighbourPlan
{
    private const float BackWall = 3.9f;

    public static readonly RoomPlan[] Rooms =
    [
        // Peach and Dylan's house
        Own(2, 1, 1, 31, "flags", Main(-0.3f, 2.2f, "bellcounter"), Main(1.9f, 3.45f, "buckets"), [(31, 3), (32, 3)]), // flowershop
        Own(2, 1, 2, 12, null, Main(-1.2f, 3.5f, "range"), Main(1.9f, 3.95f, "spicerack", 1.5f), [(12, 3), (12, 4)]), // peachkitchen
        Own(2, 1, 3, 13, null, Main(-0.2f, 2.5f, "settee"), Main(2.3f, 1.9f, "mantelclock"), [(13, 3), (13, 4)]), // sitting
        Own(2, 1, 4, 14, "parquet", Main(-0.3f, 3.1f, "bigbed"), Main(1.75f, 3.3f, "bedlamp"), [(14, 3), (14, 4)]), // peachbed
        Own(2, 1, 5, 35, "flags", Main(0.4f, 3.0f, "lemontree"), Main(-1.9f, 3.4f, "plantstand"), [(31, 3), (32, 3)]), // greenhouse
        Own(2, 2, 1, 15, "boards", Main(0.2f, 3.2f, "carpbench"), Main(-2.2f, 3.6f, "plankrack"), [(15, 3), (15, 4)]), // carpentry
        Own(2, 2, 2, 22, null, Main(0.1f, 2.4f, "longtable"), Main(2.3f, 3.5f, "candelabra"), [(22, 3), (22, 4)]), // peachdining
        Own(2, 2, 3, 23, "boards", Main(0.1f, 3.0f, "draftdesk"), Main(-1.8f, 1.8f, "chairframe"), [(23, 3), (23, 4)]), // dylanden
        Own(2, 2, 4, 24, null, Main(-0.5f, 3.0f, "cradle"), Main(-1.9f, 3.95f, "starmobile", 2.1f), [(34, 3), (24, 4)]), // babyroom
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
        Own(3, 1, 1, 11, "parquet", Main(0.1f, 2.4f, "postcounter"), Main(-2.2f, 3.3f, "postbox"), [(23, 3), (11, 4)]), // postoffice
        Own(
            3,
            1,
            2,
            23,
            "boards",
            Main(-0.6f, 3.5f, "sortingframe"),
            Main(-2.1f, 2.0f, "mailsacks"),
            [(21, 3), (15, 4)]
        ), // sorting
        Own(
            3,
            1,
            3,
            13,
            null,
            Main(-1.5f, 3.95f, "postcards", 1.1f),
            Main(1.9f, 2.2f, "readinglamp"),
            [(33, 3), (22, 4)]
        ), // ireneparlour
        Own(3, 1, 4, 14, null, Main(-0.5f, 3.55f, "bearshelves"), Main(1.4f, 2.2f, "bearchair"), [(34, 3), (24, 4)]), // irenebed
        Own(3, 1, 5, 33, "rough", Main(-0.8f, 3.3f, "albumrack"), Main(1.3f, 2.4f, "stampframe"), [(33, 3), (33, 4)]), // stampattic
        // The shop's piano and violin shelf leave the cello a gap of its own between them, and the harp room by the wall.
        Placed(
            Own(
                3,
                2,
                1,
                25,
                "checker",
                Main(-0.7f, 3.4f, "shoppiano"),
                Main(2.25f, 3.5f, "violinshelf"),
                [(25, 3), (25, 4)]
            ),
            (0.9f, 3.0f),
            (-2.45f, 2.0f)
        ), // musicshop
        // The cello stands by the band's chair, clear of the drums.
        Placed(
            Own(
                3,
                2,
                2,
                25,
                "boards",
                Main(-0.3f, 2.6f, "musicstands"),
                Main(2.0f, 3.3f, "drumkit"),
                [(25, 3), (22, 3)]
            ),
            (-1.45f, 1.7f)
        ), // rehearsal
        Own(
            3,
            2,
            3,
            12,
            "checker",
            Main(-1.2f, 3.5f, "littlestove"),
            Main(1.8f, 3.3f, "toasttable"),
            [(12, 3), (12, 4)]
        ), // gevkitchen
        Own(3, 2, 4, 14, null, Main(-0.3f, 3.1f, "sleighbed"), Main(2.0f, 2.0f, "portrait"), [(14, 3), (22, 4)]), // gevbed
        Own(3, 2, 5, 33, null, Main(1.2f, 2.6f, "hornphone"), Main(-1.2f, 3.6f, "recordshelf"), [(25, 3), (13, 4)]), // records
        Own(3, 3, 1, 31, "parquet", Main(-0.4f, 2.1f, "cafetable"), Main(1.7f, 3.5f, "coffeebar"), [(31, 3), (31, 4)]), // cornercafe
        Own(3, 3, 2, 32, null, Main(0.3f, 3.1f, "lionbath"), Main(-2.0f, 3.6f, "cloudcurtain"), [(32, 3), (32, 4)]), // mansionbath
        Own(3, 3, 3, 31, "flags", Main(0.2f, 3.3f, "tomatoes"), Main(1.9f, 2.2f, "pottingtable"), [(31, 3), (32, 3)]), // gardenroom
        Own(3, 3, 4, 34, null, Main(-1.0f, 3.4f, "bunks"), Main(0.9f, 2.2f, "goalnet"), [(34, 3), (34, 4)]), // samroom
        Own(3, 3, 5, 25, "rough", Main(-0.2f, 3.3f, "stage"), Main(2.3f, 3.3f, "lights"), [(31, 3), (25, 4)]), // rooftop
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

    /// <summary>Stands the room's borrowed pieces, slot 3 and on, where its own pieces leave them space.</summary>
    private static RoomPlan Placed(RoomPlan plan, params (float X, float Z)[] borrowed) =>
        plan with
        {
            Slots =
            [
                .. plan.Slots.Select(
                    (slot, i) =>
                        i >= 2 && i - 2 < borrowed.Length
                            ? slot with
                            {
                                X = borrowed[i - 2].X,
                                Z = borrowed[i - 2].Z,
                            }
                            : slot
                ),
            ],
        };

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
