using Orvalin.Game.StageUi;

namespace Orvalin.Templates;

/// <summary>
/// The insides of the houses: for every room a neglected and a restored interior with its furniture slots,
/// and every piece of furniture that can stand in them.
/// </summary>
internal sealed class InsideTemplates : ITemplateSet
{
    private const float Thickness = 0.3f;
    private const string ShopClock = "int_A_11_clock_a";
    private const float DialCentre = 0.32f;

    private static readonly Clip Rocking = new Clip(Animator.DefaultClip, 2f).Loop().On("art").Angle("-3 3 -3");
    private static readonly Clip Playing = new Clip(Animator.DefaultClip, 0.5f).Loop().On("art").Squash("1 1.05 .98 1");
    private static readonly Clip Bubbling = new Clip(Animator.DefaultClip, 0.7f).Loop().On("art").Squash("1 1.03 1");

    /// <summary>
    /// How the pieces that can move do so once a story sets them going, by kind of piece; a neighbour's cradle, bath
    /// or gramophone moves as the family's does.
    /// </summary>
    private static readonly Dictionary<string, Clip> Motions = new()
    {
        ["rockinghorse"] = new Clip(Animator.DefaultClip, 1.6f).Loop().On("art").Angle("-7 7 -7"),
        ["crib"] = Rocking,
        ["cradle"] = Rocking,
        ["gramophone"] = Playing,
        ["hornphone"] = Playing,
        ["cello"] = new Clip(Animator.DefaultClip, 1.2f).Loop().On("art").Angle("0 3 0 -3 0"),
        ["teddy"] = new Clip(Animator.DefaultClip, 0.9f).Loop().On("art").Angle("-5 5 -5"),
        ["bathtub"] = Bubbling,
        ["shelltub"] = Bubbling,
        ["lionbath"] = Bubbling,
    };

    /// <summary>How high the top of each tea table stands, where the first pot goes.</summary>
    private static readonly Dictionary<string, float> TeaTableTops = new()
    {
        ["int_A_31_teatable_a"] = 0.8f,
        ["int_A_31_teatable_b"] = 0.84f,
        ["int_A_31_teatable_c"] = 0.78f,
    };

    public void Register(TemplateCatalog catalog)
    {
        foreach (var room in HousePlan.All)
        {
            var folder = room.Folder;
            catalog.Add($"{folder}/{room.Name("bg")}", () => Restored(room));
            catalog.Add($"{folder.ToLowerInvariant()}/{room.Name("dirt")}", () => Neglected(room));
            foreach (var slot in room.Slots)
            {
                foreach (var name in slot.Variants.Select(room.Picture))
                    catalog.Add($"{folder}/{name}", () => Furniture(name, slot.Hang));
            }
        }
    }

    private static SceneObject Restored(RoomPlan plan)
    {
        var room = new SceneObject(plan.Name("bg"));
        room.AddShell(plan, Rgba.White);
        room.AddLamps(plan.Lamp, lit: true);
        if (plan.Rug is { } rug)
        {
            // It lies flat with its far edge at its origin, so that it sorts behind what stands on it.
            var under = plan.Slots[0];
            var carpet = room.AddPicture("Rug", rug, order: null);
            carpet.LocalPosition = new(under.X, 0.004f, MathF.Min(under.Z + 0.6f, RoomShell.Depth - 0.3f));
            carpet.LocalAngles = new(90f, 0f, 0f);
        }
        for (var i = 0; i < plan.Slots.Length; i++)
        {
            var slot = plan.Slots[i];
            room.AddChild($"Slot{i + 1}").LocalPosition = new(slot.X, 0f, slot.Z);
        }
        if (plan is { Building: 1, Place: 1, Floor: 1 })
            AddBakeryShelves(room);
        return room;
    }

    private static SceneObject Neglected(RoomPlan plan)
    {
        var room = new SceneObject(plan.Name("dirt"));
        room.AddShell(plan, RoomShell.Neglect);
        room.AddLamps(plan.Lamp, lit: false);
        room.AddMess(plan);
        return room;
    }

    /// <summary>
    /// A piece stands on its bottom edge at its origin, or hangs on the wall above it. Its drawing is the child "art",
    /// which a tap squashes while the collider stays put.
    /// </summary>
    private static SceneObject Furniture(string name, float? hang)
    {
        var root = new SceneObject(name);
        var picture = root.AddPicture("art", name, order: null);
        picture.LocalPosition = new(0f, hang ?? 0f, 0f);
        // Its second child, so that a scene can set the first pot on the table once it has been poured.
        if (TeaTableTops.GetValueOrDefault(name) is var top and > 0f)
            root.AddPicture("teapot", "int_A_31_teapot", order: null).Hidden().LocalPosition = new(0f, top, -0.05f);
        if (name == ShopClock)
            AddHands(picture);
        if (picture.Require<SpriteRenderer>().Sprite is not { } sprite)
            return root;

        var size = sprite.Size / Sprite.PixelsPerUnit;
        var bottom = (hang ?? 0f) - sprite.Pivot.Y * size.Y;
        if (hang is null)
            root.AddFloorShadow(size.X * 1.1f);
        if (Motions.GetValueOrDefault(name[(name.IndexOf('_', 6) + 1)..^2]) is { } motion)
            root.Animate(motion);
        root.Add(new BoxCollider { Center = new(0f, bottom + size.Y / 2f, 0f), Size = new(size.X, size.Y, Thickness) });
        return root;
    }

    /// <summary>
    /// The bakery's clock tells the time: its hands turn about the middle of the dial, just in front of it, which lies
    /// this far above the bottom of its picture.
    /// </summary>
    private static void AddHands(SceneObject dial)
    {
        foreach (var hand in (string[])["hour", "min"])
            dial.AddPicture($"BatA_clock_{hand}", $"int_A_11_clock_{hand}", order: null).LocalPosition = new(
                0f,
                DialCentre,
                -0.01f * (hand == "min" ? 2f : 1f)
            );
        dial.Add<ClockScript>();
    }

    /// <summary>A side table and two wall shelves that stand empty until the shop is open again.</summary>
    private static void AddBakeryShelves(SceneObject room)
    {
        var table = AddHolder(room, "int_A_1st_sidetable_a", "int_A_1st_sidetable", new(-2.55f, 0f, 1.6f), 0f);
        table.AddFloorShadow(0.9f);
        AddLoad(table, "int_A_1st_sidetable_bread", 0.78f);
        var upper = AddHolder(room, "int_A_1st_wall_a", "int_A_1st_wall_shelf", new(-0.9f, 0f, 3.96f), 2.05f);
        AddLoad(upper, "int_A_1st_wall_bread", 2.27f);
        var lower = AddHolder(room, "int_A_1st_wall_b", "int_A_1st_wall_shelf", new(1.5f, 0f, 3.96f), 1.75f);
        AddLoad(lower, "int_A_1st_wall_bread_b", 1.97f);
    }

    private static SceneObject AddHolder(SceneObject room, string name, string sprite, Vector3 at, float lift)
    {
        var holder = room.AddChild(name);
        holder.LocalPosition = at;
        holder.AddPicture("picture", sprite, order: null).LocalPosition = new(0f, lift, 0f);
        return holder;
    }

    private static void AddLoad(SceneObject holder, string name, float lift)
    {
        var load = holder.AddPicture(name, name, order: null).Hidden();
        load.LocalPosition = new(0f, lift, -0.01f);
    }
}
