using Orvalin.Game.Street;

namespace Orvalin.Templates;

/// <summary>
/// What can stand in the outdoor slots of the houses: the ground floors' fronts with their doors, clean or neglected,
/// the shop signs over them, and the roofs that the player may choose between. The neighbours' neglected fronts are
/// the family's own, in the colour of their house's plaster.
/// </summary>
internal static class SideObjects
{
    /// <summary>The fronts by building and template name. Each is the cover of its ground-floor room, so it carries the
    /// room's place: the family's by their old names, the neighbours' as "Door_{letter}_1_{place}_front".</summary>
    public static readonly (int Building, string Name, string Sprite, int Tint)[] Doors =
    [
        (1, "BatA_right_1door", "out_front_bakery", 0xffffff),
        (1, "BatA_right_1door_dirty", "out_front_boarded", 0xffffff),
        (1, "BatA_mid_1door", "out_front_cafe", 0xffffff),
        (1, "BatA_mid_1door_dirty", "out_front_peeling", 0xffffff),
        (1, "BatA_left_1door", "out_front_florist", 0xffffff),
        (1, "BatA_left_1door_dirty", "out_front_shut", 0xffffff),
        (2, "Door_B_1_1_front", "out_front_peach", 0xffffff),
        (2, "Door_B_1_1_dirty", "out_front_shut", 0xfff0b8),
        (2, "Door_B_1_2_front", "out_front_workshop", 0xffffff),
        (2, "Door_B_1_2_dirty", "out_front_boarded", 0xfff0b8),
        (2, "Door_B_1_3_front", "out_front_laundry", 0xffffff),
        (2, "Door_B_1_3_dirty", "out_front_peeling", 0xfff0b8),
        (3, "Door_C_1_1_front", "out_front_post", 0xffffff),
        (3, "Door_C_1_1_dirty", "out_front_peeling", 0xc8e4ff),
        (3, "Door_C_1_2_front", "out_front_music", 0xffffff),
        (3, "Door_C_1_2_dirty", "out_front_shut", 0xc8e4ff),
        (3, "Door_C_1_3_front", "out_front_corner", 0xffffff),
        (3, "Door_C_1_3_dirty", "out_front_boarded", 0xc8e4ff),
    ];

    public static readonly (int Building, string Name, string Sprite)[] Signs =
    [
        (1, "BatA_sign_bakery", "out_sign_bread"),
        (1, "BatA_sign_cafe", "out_sign_cup"),
        (1, "BatA_sign_florist", "out_sign_flower"),
        (2, "BatB_sign_flowers", "out_sign_tulip"),
        (2, "BatB_sign_workshop", "out_sign_hammer"),
        (3, "BatC_sign_post", "out_sign_letter"),
        (3, "BatC_sign_music", "out_sign_note"),
        (3, "BatC_sign_cafe", "out_sign_teapot"),
    ];

    /// <summary>
    /// Every house chooses from the same three coverings, each in the house's own shape: the family's roofs are drawn
    /// whole; the neighbours' slopes are drawn in each covering, with a top of their own in front of them.
    /// </summary>
    public static readonly (int Building, string Name, string Sprite)[] Roofs =
    [
        .. new[] { 'A', 'B', 'C' }.SelectMany(
            (letter, i) =>
                new[] { "tiles", "slate", "copper" }.Select(kind =>
                    (
                        i + 1,
                        $"Bat{letter}_roof_{kind}",
                        letter == 'A' ? $"out_roof_{kind}" : $"out_roof_{letter}_{kind}"
                    )
                )
        ),
    ];

    public static string Folder(int building) => $"Dynamic/streetscene/prefabs/building{building}/side/";

    /// <summary>The child that holds what an object looks like, and that squashes when it is tapped.</summary>
    public const string Art = "art";

    private const float SignScale = 0.7f;

    public static void Register(TemplateCatalog catalog)
    {
        foreach (var (building, name, sprite, tint) in Doors)
            catalog.Add(Folder(building) + name, () => Door(name, sprite, tint));
        foreach (var (building, name, sprite) in Signs)
            catalog.Add(Folder(building) + name, () => Sign(name, sprite));
        foreach (var (building, name, sprite) in Roofs)
            catalog.Add(Folder(building) + name, () => Roof(name, sprite));
    }

    private static SceneObject Door(string name, string sprite, int tint)
    {
        var door = new SceneObject(name);
        door.Add<Place>();
        door.Touchable(new Vector2(HouseA.RoomWidth, HouseA.RoomHeight));
        door.AddChild(Art)
            .Spanning("front", sprite, Vector3.Zero, new Vector2(HouseA.RoomWidth, HouseA.RoomHeight), tint)
            .Walling();
        return door;
    }

    /// <summary>A sign hangs from its bracket, which is the slot's point; the board swings a little in the breeze.</summary>
    private static SceneObject Sign(string name, string sprite)
    {
        var sign = new SceneObject(name);
        var board = sign.AddChild(Art).Standing("board", sprite, Vector3.Zero, SignScale);
        sign.Add(
            new BoxCollider
            {
                Center = new(1.1f * SignScale, -1.15f * SignScale, 0f),
                Size = new(2.2f * SignScale, 2.3f * SignScale, 0.2f),
            }
        );
        board.Add(new IdleMotion { Sway = 1.5f, Period = 3.4f });
        return sign;
    }

    private static SceneObject Roof(string name, string sprite)
    {
        var roof = new SceneObject(name);
        var art = roof.AddChild(Art);
        var letter = name[3];
        if (RoofTops.Top(letter) is { } top)
        {
            // The neighbours' slopes are drawn by halves, the right one the left's mirror, under the top.
            var middle = RoofTops.HalfMiddle(letter);
            art.Standing("roof", sprite, new(-middle, 0f, 0f));
            art.Standing("roof_right", sprite, new(middle, 0f, 0f)).Require<SpriteRenderer>().FlipX = true;
            art.Standing("top", top, new(0f, 0f, -0.02f));
        }
        else
            art.Standing("roof", sprite, Vector3.Zero);
        RoofTops.HangLights(art, name);
        roof.Touchable(new Vector2(20.4f, RoofTops.Height(letter)));
        return roof;
    }
}
