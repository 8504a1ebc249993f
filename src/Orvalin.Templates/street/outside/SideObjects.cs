using Orvalin.Game.Street;

namespace Orvalin.Templates;

/// <summary>
/// What can stand in the outdoor slots of the family's house: the ground floor's fronts with their doors, clean or
/// neglected, the shop signs over them, and the roofs that the player may choose between.
/// </summary>
internal static class SideObjects
{
    public const string Folder = "Dynamic/streetscene/prefabs/building1/side/";

    /// <summary>The fronts by template name. Each is the cover of its ground-floor room, so it carries the room's place.</summary>
    public static readonly (string Name, string Sprite)[] Doors =
    [
        ("BatA_right_1door", "out_front_bakery"),
        ("BatA_right_1door_dirty", "out_front_boarded"),
        ("BatA_mid_1door", "out_front_cafe"),
        ("BatA_mid_1door_dirty", "out_front_peeling"),
        ("BatA_left_1door", "out_front_florist"),
        ("BatA_left_1door_dirty", "out_front_shut"),
    ];

    public static readonly (string Name, string Sprite)[] Signs =
    [
        ("BatA_sign_bakery", "out_sign_bread"),
        ("BatA_sign_cafe", "out_sign_cup"),
        ("BatA_sign_florist", "out_sign_flower"),
    ];

    public static readonly (string Name, string Sprite)[] Roofs =
    [
        ("BatA_roof_tiles", "out_roof_tiles"),
        ("BatA_roof_slate", "out_roof_slate"),
        ("BatA_roof_copper", "out_roof_copper"),
    ];

    /// <summary>The child that holds what an object looks like, and that squashes when it is tapped.</summary>
    public const string Art = "art";

    private const float SignScale = 0.7f;

    public static void Register(TemplateCatalog catalog)
    {
        foreach (var (name, sprite) in Doors)
            catalog.Add(Folder + name, () => Door(name, sprite));
        foreach (var (name, sprite) in Signs)
            catalog.Add(Folder + name, () => Sign(name, sprite));
        foreach (var (name, sprite) in Roofs)
            catalog.Add(Folder + name, () => Roof(name, sprite));
    }

    private static SceneObject Door(string name, string sprite)
    {
        var door = new SceneObject(name);
        door.Add<Place>();
        door.Touchable(new Vector2(HouseA.RoomWidth, HouseA.RoomHeight));
        door.AddChild(Art)
            .Spanning("front", sprite, Vector3.Zero, new Vector2(HouseA.RoomWidth, HouseA.RoomHeight))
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
        roof.AddChild(Art).Standing("roof", sprite, Vector3.Zero);
        roof.Touchable(new Vector2(20.4f, 5.6f));
        return roof;
    }
}
