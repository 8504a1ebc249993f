/*
 * Builds the two rows of houses beside the family's from fixed tables, as children of one scene
 * object. Build starts a walk at each side of the family's house, and Line follows a table
 * outwards, keeping a running edge from which each house gets its centre. AddHouse stacks the
 * ground floor, the upper storeys, a top and two side walls, while AddBackHouse fills the view
 * through a gap. A house's place in its table decides both where it stands and which windows it
 * gets.
 */
namespace Orvalin.Templates;

/// <summary>The houses on both sides of the family's, each of its own colour, height and roof, some with shops.</summary>
internal static class Neighbours
{
    private const float Storey = HouseA.RoomHeight;

    /// <summary>From the family's house outwards; the alley is the gap left after a house.</summary>
    private static readonly House[] Left =
    [
        new(7.2f, 4, 0xffc8cc, "blue", "out_shop_red", "out_top_mansard", 0.5f),
        new(6.0f, 4, 0xfff0b8, "green", "out_home_teal", "out_top_gable", 0.9f),
        new(8.0f, 4, 0xc8ecd8, "red", "out_shop_yellow", "out_top_peak", 0.5f, Alley: 2.4f),
        new(6.4f, 5, 0xfff4e4, "teal", "out_shop_blue", "out_top_terrace", 0.7f),
        new(6.8f, 3, 0xd8d4ff, "green", "out_home_red", "out_top_peak", 0.5f),
        new(7.2f, 5, 0xffd8a8, "blue", "out_shop_green", "out_top_gable", 0.8f),
        new(6.0f, 4, 0xffc8cc, "teal", "out_home_plum", "out_top_mansard", 0.5f, Alley: 3f),
        new(8.0f, 4, 0xfff0b8, "red", "out_shop_red", "out_top_terrace", 0.6f),
        new(6.4f, 5, 0xc8ecd8, "blue", "out_home_teal", "out_top_gable", 0.9f),
        new(7.2f, 3, 0xffd8a8, "green", "out_shop_yellow", "out_top_peak", 0.5f),
        new(6.8f, 4, 0xd8d4ff, "teal", "out_home_red", "out_top_mansard", 0.7f),
        new(8.0f, 5, 0xfff4e4, "red", "out_shop_blue", "out_top_gable", 0.5f),
    ];

    /// <summary>
    /// Also listed from the family's house outwards. Inserting or resizing a house moves all those
    /// after it, and inserting one also changes their windows, which depend on the index.
    /// </summary>
    private static readonly House[] Right =
    [
        new(6.4f, 3, 0xc8e4ff, "red", "out_shop_green", "out_top_gable", 0.5f),
        new(7.6f, 5, 0xfff0b8, "teal", "out_home_plum", "out_top_terrace", 0.8f),
        new(6.0f, 3, 0xffc8cc, "green", "out_shop_blue", "out_top_peak", 0.5f, Alley: 2.6f),
        new(7.2f, 5, 0xc8ecd8, "blue", "out_shop_red", "out_top_mansard", 0.6f),
        new(6.8f, 4, 0xffd8a8, "teal", "out_home_teal", "out_top_gable", 0.9f),
        new(8.0f, 4, 0xd8d4ff, "red", "out_shop_yellow", "out_top_peak", 0.5f),
        new(6.4f, 5, 0xfff4e4, "green", "out_home_red", "out_top_terrace", 0.7f, Alley: 3f),
        new(7.2f, 3, 0xffc8cc, "blue", "out_shop_green", "out_top_mansard", 0.5f),
        new(6.8f, 5, 0xfff0b8, "teal", "out_home_plum", "out_top_gable", 0.8f),
        new(8.0f, 4, 0xc8ecd8, "red", "out_shop_red", "out_top_peak", 0.5f),
        new(6.4f, 4, 0xffd8a8, "green", "out_home_teal", "out_top_terrace", 0.6f),
        new(7.2f, 5, 0xc8e4ff, "blue", "out_shop_yellow", "out_top_mansard", 0.5f),
    ];

    /// <summary>
    /// Window kinds that Storeys.Dress must know, since it throws on others. AddHouse steps through
    /// them by floor and index.
    /// </summary>
    private static readonly string[] Designs = ["shutters", "mixed", "small", "balcony", "shutters", "shut"];

    /// <summary>Sprite widths of the tops, so that each is scaled to its house.</summary>
    private static readonly Dictionary<string, float> TopWidths = new()
    {
        ["out_top_gable"] = 6.6f,
        ["out_top_peak"] = 7.6f,
        ["out_top_mansard"] = 7.0f,
        ["out_top_terrace"] = 6.8f,
    };

    public static void Build(SceneObject parent)
    {
        var row = parent.AddChild("Neighbours");
        var edge = HouseA.Edge;
        Line(row, Left, -edge, -1f, "left");
        Line(row, Right, edge, 1f, "right");
    }

    /// <summary>
    /// Way is -1 to the left and 1 to the right, so one loop serves both sides; x is always the
    /// near edge of the next house.
    /// </summary>
    private static void Line(SceneObject row, House[] houses, float start, float way, string side)
    {
        var x = start;
        for (var i = 0; i < houses.Length; i++)
        {
            var house = houses[i];
            var centre = x + way * house.Width / 2f;
            AddHouse(row, $"House_{side}_{i + 1}", house, centre, i);
            x += way * (house.Width + house.Alley);
            // By now x is past the gap, so its middle lies half an alley back. For the third house
            // on the left, x is 23.6 beyond the start and the middle 22.4. The extra 5 units let
            // the back house reach 2.5 behind the neighbours on either side, closing slanted views
            // too.
            if (house.Alley > 0f)
                AddBackHouse(row, $"Alley_{side}_{i + 1}", x - way * house.Alley / 2f, house.Alley + 5f, i);
        }
    }

    private static void AddHouse(SceneObject row, string name, House house, float centre, int index)
    {
        var root = row.AddChild(name);
        root.LocalPosition = new Vector3(centre, 0f, house.Back);
        var size = new Vector2(house.Width, Storey);
        root.Spanning("ground", house.Ground, Vector3.Zero, size).Walling();
        // Floors counts the ground floor, so a house of 4 gets three storeys here.
        for (var floor = 2; floor <= house.Floors; floor++)
        {
            var storey = root.AddChild($"storey_{floor}");
            storey.LocalPosition = new Vector3(0f, (floor - 1) * Storey, 0f);
            storey.Spanning("wall", "out_wall", Vector3.Zero, size, house.Tint).Walling();
            // Each house starts two designs further on, so adjoining houses differ and the pattern
            // returns after three. At index 1, floor 2 gives 4, "shutters".
            var design = Designs[(floor + index * 2) % Designs.Length];
            // Houses of 7.6 or wider have room for three windows. "three" carries no colour, so
            // Dress falls back to teal, whatever the house's shutters.
            Storeys.Dress(
                storey,
                house.Width >= 7.6f && design == "shutters" ? "three" : $"{design} {house.Shutters}",
                house.Width
            );
        }

        var height = house.Floors * Storey;
        // The top sinks 0.05 into the wall and stands just before it, leaving no seam. Scaling by
        // the sprite's own width makes it 2% wider than the house: 7.2 / 7.0 * 1.02 is about 1.05.
        var top = root.Standing(
            "top",
            house.Top,
            new(0f, height - 0.05f, -0.01f),
            house.Width / TopWidths[house.Top] * 1.02f
        );
        if (house.Top == "out_top_gable")
            top.Require<SpriteRenderer>().Color = Rgba.Hex(house.Tint);
        var shade = Storeys.Shade(house.Tint);
        root.Receding("side_left", new(-house.Width / 2f, 0f, 0f), 3f, height, shade, facesRight: false);
        root.Receding("side_right", new(house.Width / 2f, 0f, 0f), 3f, height, shade, facesRight: true);
    }

    /// <summary>A house of the next street, closing the view down an alley.</summary>
    private static void AddBackHouse(SceneObject row, string name, float centre, float width, int index)
    {
        var root = row.AddChild(name);
        // At 9 it stands behind the side walls, which end 3 units back from their fronts.
        root.LocalPosition = new Vector3(centre, 0f, 9f);
        var tint = index % 2 == 0 ? 0xfff0b8 : 0xffd8c8;
        for (var floor = 1; floor <= 4; floor++)
        {
            var storey = root.AddChild($"storey_{floor}");
            storey.LocalPosition = new Vector3(0f, (floor - 1) * Storey, 0f);
            storey.Spanning("wall", "out_wall", Vector3.Zero, new Vector2(width, Storey), tint).Walling();
            Storeys.Dress(storey, floor == 1 ? "shut green" : "shutters green", width);
        }
        // The 4 must match the loop's last floor, and 7.6 the peak's entry in TopWidths.
        root.Standing("top", "out_top_peak", new(0f, 4 * Storey - 0.05f, -0.01f), width / 7.6f);
    }

    /// <summary>
    /// Back is the front's distance behind the row's line, Top must be a key of TopWidths, and an
    /// Alley of 0 lets the next house adjoin.
    /// </summary>
    private readonly record struct House(
        float Width,
        int Floors,
        int Tint,
        string Shutters,
        string Ground,
        string Top,
        float Back,
        float Alley = 0f
    );
}
