namespace Orvalin.Templates;

/// <summary>
/// The box of a room seen from its open front: back wall, two side walls, floor and ceiling, each an opaque picture
/// laid on a face. Every face hangs from the back edge of the room, so that even a camera without depth sorts them
/// behind the furniture.
/// </summary>
internal static class RoomShell
{
    public const float Width = 6.4f;
    public const float Height = 3.7f;
    public const float Depth = 4f;

    /// <summary>How a room that nobody has cared for in years dims its walls.</summary>
    public static readonly Rgba Neglect = Rgba.Hex(0xa8988a);

    public static SceneObject AddShell(this SceneObject room, RoomPlan plan, Rgba tint)
    {
        var shell = room.AddChild("Shell");
        shell.AddFace("Wall_back", plan.Picture("wall"), tint).LocalPosition = new(0f, 0f, Depth);
        var left = shell.AddFace("Wall_left", plan.Picture("side"), tint);
        left.LocalPosition = new(-Width / 2f, 0f, Depth);
        left.LocalAngles = new(0f, -90f, 0f);
        left.Require<SpriteRenderer>().FlipX = true;
        var right = shell.AddFace("Wall_right", plan.Picture("side"), tint);
        right.LocalPosition = new(Width / 2f, 0f, Depth);
        right.LocalAngles = new(0f, 90f, 0f);
        var floor = shell.AddFace("Floor", $"int_floor_{plan.FloorKind}", tint);
        floor.LocalPosition = new(0f, 0f, Depth);
        floor.LocalAngles = new(90f, 0f, 0f);
        var ceiling = shell.AddFace("Ceiling", "int_ceiling", tint);
        ceiling.LocalPosition = new(0f, Height, Depth);
        ceiling.LocalAngles = new(90f, 0f, 0f);
        return shell;
    }

    /// <summary>The room's lights: lit in a lived-in room, dark and dusty in a neglected one.</summary>
    public static void AddLamps(this SceneObject room, Lamp lamp, bool lit)
    {
        var (sprite, spots) = lamp switch
        {
            Lamp.Sconce => ("int_lamp_sconce", new Vector3[] { new(-1.2f, 2.2f, 3.96f), new(1.2f, 2.2f, 3.96f) }),
            Lamp.Chandelier => ("int_lamp_chandelier", [new(0f, Height, 2.2f)]),
            Lamp.Bulb => ("int_lamp_bulb", [new(0.6f, Height, 2f)]),
            _ => ("int_lamp_pendant", [new(-1.3f, Height, 2.2f), new(1.3f, Height, 2.2f)]),
        };
        for (var i = 0; i < spots.Length; i++)
        {
            var holder = room.AddChild($"Lamp{i + 1}");
            holder.LocalPosition = spots[i];
            holder.AddPicture("lamp", sprite, order: null, lit ? 0xffffff : 0x9a8c80);
            if (!lit)
                continue;
            var glow = holder.AddLight("glow", "int_glow", order: null, 0xffe0a0, 0.55f);
            glow.LocalPosition = new(0f, lamp is Lamp.Sconce ? 0.3f : -0.6f, -0.02f);
            glow.LocalScale = new(lamp is Lamp.Chandelier ? 1.8f : 1.1f, lamp is Lamp.Chandelier ? 1.8f : 1.1f, 1f);
        }
    }

    private static SceneObject AddFace(this SceneObject shell, string name, string sprite, Rgba tint)
    {
        var face = shell.AddPicture(name, sprite, order: null);
        var renderer = face.Require<SpriteRenderer>();
        renderer.Color = tint;
        renderer.Opaque = true;
        return face;
    }
}
