using Orvalin.Game.Street;

namespace Orvalin.Templates;

/// <summary>
/// The family's house: three rooms across and five floors high, with an empty pivot where each room's inside goes,
/// a cover over the front of every room above the ground floor, and the slots for its doors, signs and roof. The
/// ground floor's fronts are the doors, which the street puts in their slots.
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

    /// <summary>Where each outdoor slot stands in the house: doors, then the roof, then the signs over the doors.</summary>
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

    /// <summary>Each room's front, by floor from the first floor up and by place from the left.</summary>
    private static readonly string[][] Fronts =
    [
        ["shutters teal", "balcony teal", "shutters teal"],
        ["shutters teal", "shutters teal", "shut blue"],
        ["balcony red", "shutters teal", "shut blue"],
        ["small teal", "porthole", "small teal"],
    ];

    public static float PlaceX(int place) => (place - 2) * RoomWidth;

    public static float FloorY(int floor) => (floor - 1) * RoomHeight;

    public static string CoverName(int floor, int place) => $"Cover_A_{floor}_{place}";

    public static SceneObject Build(SceneObject parent)
    {
        var house = parent.AddChild(Name);
        for (var floor = 1; floor <= Floors; floor++)
        {
            var level = house.AddChild($"Floor_{floor}");
            level.LocalPosition = new Vector3(0f, FloorY(floor), 0f);
            for (var place = 1; place <= Places; place++)
                level.AddChild($"pivot_{place}").LocalPosition = new Vector3(PlaceX(place), 0f, 0f);
        }

        var side = house.AddChild("Side");
        for (var slot = 1; slot <= SideSlots.Length; slot++)
            side.AddChild($"Slot{slot}").LocalPosition = SideSlots[slot - 1];

        var facade = house.AddChild("Facade");
        for (var floor = 2; floor <= Floors; floor++)
        {
            for (var place = 1; place <= Places; place++)
                AddCover(facade, floor, place);
        }
        AddTrim(house);
        return house;
    }

    private static void AddCover(SceneObject facade, int floor, int place)
    {
        var cover = facade.AddChild(CoverName(floor, place));
        cover.LocalPosition = new Vector3(PlaceX(place), FloorY(floor), CoverZ);
        cover.Add<Place>();
        cover.Touchable(new Vector2(RoomWidth, RoomHeight));
        var art = cover.AddChild(SideObjects.Art);
        art.Spanning("wall", "out_wall", Vector3.Zero, new Vector2(RoomWidth, RoomHeight), Plaster).Walling();
        Storeys.Dress(art, Fronts[floor - 2][place - 1], RoomWidth);
    }

    /// <summary>The ledges between the floors and the walls at the sides, which stand in front of the neighbours.</summary>
    private static void AddTrim(SceneObject house)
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
            Storeys.Shade(Plaster),
            facesRight: false
        );
        trim.Receding("side_right", new(width / 2f, 0f, CoverZ), Jut, height, Storeys.Shade(Plaster), facesRight: true);
    }
}
