namespace Orvalin.Templates;

/// <summary>
/// The rooms of the neighbours' houses, laid out as the family's are: Peach and Dylan's (building 2) and Irene and
/// Mr Gev's (building 3), by column from the ground floor up. Each room takes the shape of one of the family's rooms
/// (its window, lamp, rug and where its slots stand) and fills each slot with one of the family's pieces, made again
/// in the colours of the new room; its floor may differ.
/// </summary>
internal static class NeighbourPlan
{
    public static readonly RoomPlan[] Rooms =
    [
        // Peach and Dylan's house
        Like(2, 1, 1, 31, [(11, 1), (31, 2), (31, 3), (32, 3)], "flags"), // flowershop
        Like(2, 1, 2, 12, [(12, 1), (12, 2), (12, 3), (12, 4)], null), // peachkitchen
        Like(2, 1, 3, 13, [(13, 1), (13, 2), (13, 3), (13, 4)], null), // sitting
        Like(2, 1, 4, 14, [(14, 1), (14, 2), (14, 3), (14, 4)], "parquet"), // peachbed
        Like(2, 1, 5, 35, [(31, 1), (35, 2), (31, 3), (32, 3)], "flags"), // greenhouse
        Like(2, 2, 1, 15, [(15, 1), (15, 2), (15, 3), (15, 4)], "boards"), // carpentry
        Like(2, 2, 2, 22, [(22, 1), (22, 2), (22, 3), (22, 4)], null), // peachdining
        Like(2, 2, 3, 23, [(23, 1), (23, 2), (23, 3), (23, 4)], "boards"), // dylanden
        Like(2, 2, 4, 24, [(24, 1), (24, 2), (34, 3), (24, 4)], null), // babyroom
        Like(2, 2, 5, 33, [(33, 1), (15, 2), (15, 3), (33, 4)], "rough"), // loft
        Like(2, 3, 1, 32, [(32, 1), (32, 2), (21, 3), (32, 4)], "flags"), // laundry
        Like(2, 3, 2, 32, [(32, 1), (32, 2), (32, 3), (32, 4)], null), // peachbath
        Like(2, 3, 3, 23, [(23, 1), (33, 2), (33, 3), (22, 4)], "parquet"), // sewing
        Like(2, 3, 4, 14, [(14, 1), (13, 2), (14, 3), (14, 4)], null), // guest
        Like(2, 3, 5, 15, [(15, 1), (15, 2), (21, 3), (15, 4)], null), // pigeonloft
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
                        Z = shape.Slots[i].Z,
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
