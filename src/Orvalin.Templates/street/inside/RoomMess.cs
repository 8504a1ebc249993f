namespace Orvalin.Templates;

/// <summary>
/// What fills a room that nobody has lived in for years: cobwebs in the corners, stains and torn paper on the walls,
/// boards over the window, dust and broken boards on the floor, and junk that was left behind. Three arrangements
/// take turns from room to room, every other one mirrored, so that no two neighbours look alike.
/// </summary>
internal static class RoomMess
{
    private static readonly Junk[][] Arrangements =
    [
        [
            new("dirt_boxes", -2.0f, 3.3f),
            new("dirt_sheet", 0.7f, 2.9f),
            new("dirt_bucket", 2.2f, 1.5f),
            new("dirt_broom", 2.75f, 3.7f),
            new("dirt_rubble", -1.3f, 1.2f),
        ],
        [
            new("dirt_sheet", -1.6f, 3.2f),
            new("dirt_planks", 2.5f, 3.6f),
            new("dirt_boxes", 1.1f, 2.4f),
            new("dirt_bucket", -2.4f, 1.6f),
            new("dirt_rubble", 0.3f, 1.1f),
        ],
        [
            new("dirt_boxes", 1.8f, 3.4f),
            new("dirt_planks", -2.6f, 3.5f),
            new("dirt_sheet", -0.7f, 2.3f),
            new("dirt_bucket", 1.0f, 1.3f),
            new("dirt_broom", -2.3f, 1.9f),
        ],
    ];

    private static readonly Patch[][] Floors =
    [
        [new("dirt_dust", -0.4f, 1.9f, 1.3f), new("dirt_boards", 1.4f, 2.0f, 1f), new("dirt_dust", 2.2f, 3.4f, 0.9f)],
        [
            new("dirt_dust", 0.6f, 1.6f, 1.4f),
            new("dirt_boards", -0.7f, 2.7f, 1.1f),
            new("dirt_dust", -2.2f, 2.8f, 0.8f),
        ],
        [new("dirt_dust", 1.6f, 2.1f, 1.2f), new("dirt_boards", -0.1f, 3.1f, 1f), new("dirt_dust", -1.5f, 1.3f, 1f)],
    ];

    public static void AddMess(this SceneObject room, RoomPlan plan)
    {
        var turn = plan.Turn + plan.Building - 1;
        var side = turn % 2 == 0 ? 1f : -1f;
        var mess = room.AddChild("dirt");

        // Webs in the two upper corners of the back wall, and one across a front corner.
        mess.AddDecal("dirt_cobweb_left", "int_dirt_cobweb", new(-RoomShell.Width / 2f, RoomShell.Height, 3.97f));
        mess.AddDecal("dirt_cobweb_right", "int_dirt_cobweb", new(RoomShell.Width / 2f, RoomShell.Height, 3.97f))
            .Require<SpriteRenderer>()
            .FlipX = true;
        var front = mess.AddDecal(
            "dirt_cobweb_front",
            "int_dirt_cobweb",
            new(-side * RoomShell.Width / 2f, RoomShell.Height, 0.05f)
        );
        front.LocalAngles = new(0f, -side * 90f, 0f);
        front.Require<SpriteRenderer>().FlipX = side < 0f;

        // Under the roof the webs are thickest.
        if (plan.Floor == HousePlan.Floors)
        {
            var far = mess.AddDecal(
                "dirt_cobweb_front_b",
                "int_dirt_cobweb",
                new(side * RoomShell.Width / 2f, RoomShell.Height, 0.05f)
            );
            far.LocalAngles = new(0f, side * 90f, 0f);
            far.Require<SpriteRenderer>().FlipX = side > 0f;
        }

        // The wall: boards over the window, a damp stain, a torn strip of paper and a crack.
        var window = mess.AddDecal("dirt_boarded", "int_dirt_boarded", new(0f, WindowMiddle(plan.Window), 3.96f));
        window.LocalScale = new(plan.Window is Window.Round ? 0.7f : 0.8f, plan.Window is Window.Tall ? 1f : 0.8f, 1f);
        mess.AddDecal("dirt_stain", "int_dirt_stain", new(side * -1.7f, 2.4f, 3.98f));
        mess.AddDecal("dirt_peel", "int_dirt_peel", new(side * 1.6f, 2.5f, 3.98f));
        mess.AddDecal("dirt_crack", "int_dirt_crack", new(side * -0.9f, 0.8f, 3.98f));
        mess.AddDecal("dirt_stain_side", "int_dirt_stain", new(side * RoomShell.Width / 2f, 1.9f, 2.2f)).LocalAngles =
            new(0f, side * 90f, 0f);

        // The floor: dust and broken boards lie flat under the junk, their far edges at their origins.
        foreach (var patch in Floors[turn % Floors.Length])
        {
            var decal = mess.AddDecal(patch.Name, $"int_{patch.Name}", new(side * patch.X, 0.01f, patch.Z + 0.75f));
            decal.LocalAngles = new(90f, 0f, 0f);
            decal.LocalScale = new(patch.Size, patch.Size, 1f);
        }
        // The room's main piece is still there, faded, askew and webbed over; the junk keeps clear of it.
        var main = plan.Slots[0];
        var old = mess.AddChild("dirt_old");
        old.LocalPosition = new(main.X, 0f, main.Z);
        old.AddFloorShadow(1.6f);
        var art = old.AddPicture("art", plan.Picture(main.Variants[0]), order: null, 0x8a7c70);
        art.LocalAngle = side * 2.5f;
        old.AddDecal("dirt_web", "int_dirt_cobweb", new(0.5f, 1.2f, -0.02f)).LocalScale = new(0.5f, 0.5f, 1f);
        foreach (
            var junk in Arrangements[turn % Arrangements.Length].Where(junk => MathF.Abs(side * junk.X - main.X) > 1.3f)
        )
        {
            var piece = mess.AddChild(junk.Name);
            piece.LocalPosition = new(side * junk.X, 0f, junk.Z);
            piece.AddFloorShadow(1.1f);
            piece.AddPicture("picture", $"int_{junk.Name}", order: null);
        }
    }

    /// <summary>A soft shadow on the floor under a piece that stands there.</summary>
    public static void AddFloorShadow(this SceneObject piece, float width)
    {
        // It lies a touch behind the piece, so that the piece is drawn over it.
        var shadow = piece.AddPicture("shadow", "int_shadow", order: null, alpha: 0.8f);
        shadow.LocalPosition = new(0f, 0.005f, 0.02f);
        shadow.LocalAngles = new(90f, 0f, 0f);
        shadow.LocalScale = new(width, MathF.Min(width * 0.7f, 0.9f), 1f);
    }

    private static float WindowMiddle(Window window) =>
        window switch
        {
            Window.Tall => 2.38f,
            Window.Round => 2.0f,
            Window.Square => 2.1f,
            _ => 2.25f,
        };

    private static SceneObject AddDecal(this SceneObject mess, string name, string sprite, Vector3 at)
    {
        var decal = mess.AddPicture(name, sprite, order: null);
        decal.LocalPosition = at;
        return decal;
    }

    private sealed record Junk(string Name, float X, float Z);

    private sealed record Patch(string Name, float X, float Z, float Size);
}
