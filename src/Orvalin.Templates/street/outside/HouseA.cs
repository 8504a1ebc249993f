using Orvalin.Game.Street;

namespace Orvalin.Templates;

/// <summary>
/// The houses whose rooms the family restores: three rooms across and five floors high, with an empty pivot where
/// each room's inside goes, a cover over the front of every room above the ground floor, and the slots for its doors,
/// signs and roof. The ground floor's fronts are the doors, which the street puts in their slots.
/// </summary>
internal static class HouseA
{
    public const string Name = "Batiment_A";
    public const int Places = 3;
    public const int Floors = 5;
    public const float RoomWidth = 6.4f;
    public const float RoomHeight = 3.7f;
    public const float CoverZ = -0.05f;
    public const int Plaster = 0xffcf9c;

    /// <summary>The outdoor slots of one house: its two left doors, the roof, the right door and the three signs.</summary>
    public const int SlotsEach = 7;

    /// <summary>Where each outdoor slot stands in a house: doors, then the roof, then the signs over the doors.</summary>
    public static readonly Vector3[] SideSlots =
    [
        new(PlaceX(1), 0f, CoverZ),
        new(PlaceX(2), 0f, CoverZ),
        new(0f, Floors * RoomHeight, CoverZ),
        new(PlaceX(3), 0f, CoverZ),
        new(PlaceX(1) - 3.1f, 4.45f, -0.3f),
        new(PlaceX(2) - 3.1f, 4.45f, -0.3f),
        new(PlaceX(3) + 1.05f, 4.45f, -0.3f),
    ];

    /// <summary>How wide the house stands out in front of its neighbours.</summary>
    private const float Jut = 0.55f;

    /// <summary>
    /// The family's house in the middle, Peach and Dylan's to its right and Irene and Mr Gev's to its left, each with
    /// its fronts by floor from the first floor up and by place from the left. Each house numbers its outdoor slots
    /// after the one before it, since the saved choices are kept by slot alone.
    /// </summary>
    public static readonly House[] Houses =
    [
        new(
            'A',
            0f,
            Plaster,
            [
                ["shutters teal", "balcony teal", "shutters teal"],
                ["shutters teal", "shutters teal", "shut blue"],
                ["balcony red", "shutters teal", "shut blue"],
                ["small teal", "porthole", "small teal"],
            ]
        ),
        new(
            'B',
            Places * RoomWidth + 1.6f,
            0xfff0b8,
            [
                ["case green", "woodbalcony", "case green"],
                ["case red", "case green", "case red"],
                ["case green", "case red", "woodbalcony"],
                ["casesmall green", "casesmall red", "casesmall green"],
            ]
        ),
        new(
            'C',
            -(Places * RoomWidth + 1.6f),
            0xc8e4ff,
            [
                ["tall", "iron", "tall"],
                ["tall", "tall", "tall"],
                ["iron", "tall", "iron"],
                ["tallsmall", "tallsmall", "tallsmall"],
            ]
        ),
    ];

    /// <summary>How far the houses reach to each side, where the neighbours' houses begin.</summary>
    public static float Edge => Houses.Max(house => MathF.Abs(house.CentreX)) + Places * RoomWidth / 2f;

    public static float PlaceX(int place) => (place - 2) * RoomWidth;

    public static float FloorY(int floor) => (floor - 1) * RoomHeight;

    public static string CoverName(char letter, int floor, int place) => $"Cover_{letter}_{floor}_{place}";

    public static void BuildAll(SceneObject parent)
    {
        foreach (var house in Houses)
            Build(parent, house);
    }

    public static SceneObject Build(SceneObject parent, House look)
    {
        var house = parent.AddChild(look.Name);
        house.LocalPosition = new Vector3(look.CentreX, 0f, 0f);
        for (var floor = 1; floor <= Floors; floor++)
        {
            var level = house.AddChild($"Floor_{floor}");
            level.LocalPosition = new Vector3(0f, FloorY(floor), 0f);
            for (var place = 1; place <= Places; place++)
                level.AddChild($"pivot_{place}").LocalPosition = new Vector3(PlaceX(place), 0f, 0f);
        }

        var side = house.AddChild("Side");
        for (var slot = 1; slot <= SideSlots.Length; slot++)
            side.AddChild($"Slot{look.FirstSlot + slot - 1}").LocalPosition = SideSlots[slot - 1];

        var facade = house.AddChild("Facade");
        for (var floor = 2; floor <= Floors; floor++)
        {
            for (var place = 1; place <= Places; place++)
                AddCover(facade, look, floor, place);
        }
        AddTrim(house, look.Plaster);
        if (look.Letter != 'A')
        {
            // Until the family mends it, a neighbours' house has only its patched parapet; a chosen roof hides it.
            house.Standing("Roof_bare", "out_roof_bare", new(0f, Floors * RoomHeight - 0.05f, 0.05f), 0.99f);
        }
        return house;
    }

    private static void AddCover(SceneObject facade, House look, int floor, int place)
    {
        var cover = facade.AddChild(CoverName(look.Letter, floor, place));
        cover.LocalPosition = new Vector3(PlaceX(place), FloorY(floor), CoverZ);
        cover.Add<Place>();
        cover.Touchable(new Vector2(RoomWidth, RoomHeight));
        var art = cover.AddChild(SideObjects.Art);
        art.Spanning("wall", "out_wall", Vector3.Zero, new Vector2(RoomWidth, RoomHeight), look.Plaster).Walling();
        Storeys.Dress(art, look.Fronts[floor - 2][place - 1], RoomWidth);
        if (look.Pilasters)
        {
            // Irene and Mr Gev's fronts stand between stone pilasters, paired where two rooms meet.
            art.Standing("pilaster_left", "out_pilaster", new(-RoomWidth / 2f + 0.35f, 0.12f, -0.015f));
            art.Standing("pilaster_right", "out_pilaster", new(RoomWidth / 2f - 0.35f, 0.12f, -0.015f));
        }
    }

    /// <summary>The ledges between the floors and the walls at the sides, which stand in front of the neighbours.</summary>
    private static void AddTrim(SceneObject house, int plaster)
    {
        var trim = house.AddChild("Trim");
        var width = Places * RoomWidth;
        for (var floor = 2; floor <= Floors; floor++)
            trim.Spanning($"ledge_{floor}", "out_ledge", new(0f, FloorY(floor), -0.12f), new(width + 0.4f, 0.4f));
        var height = Floors * RoomHeight;
        trim.Receding(
            "side_left",
            new(-width / 2f, 0f, CoverZ),
            Jut,
            height,
            Storeys.Shade(plaster),
            facesRight: false
        );
        trim.Receding("side_right", new(width / 2f, 0f, CoverZ), Jut, height, Storeys.Shade(plaster), facesRight: true);
    }
}

/// <param name="Letter">A, B or C: the letter gives the building's number, A being 1.</param>
/// <param name="CentreX">Where the middle of the house stands along the street.</param>
/// <param name="Fronts">The windows of each room above the ground floor, by floor and then by place.</param>
internal sealed record House(char Letter, float CentreX, int Plaster, string[][] Fronts)
{
    /// <summary>Irene and Mr Gev's house has stone pilasters between its rooms' windows, as a post office would.</summary>
    public bool Pilasters => Letter == 'C';

    public int Number => Letter - 'A' + 1;

    public string Name => $"Batiment_{Letter}";

    /// <summary>The number of the house's first outdoor slot.</summary>
    public int FirstSlot => (Number - 1) * HouseA.SlotsEach + 1;
}
