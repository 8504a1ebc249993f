/*
 * Builds the objects for the scene experiments. Bundles and Yard make whole scenes with a camera
 * of their own, while OverTheGame makes only a hint canvas with an experiment's component on its
 * root, to lie over the running street, and answers null for any other name. The builders share
 * Overlay for their screen text, and the yard's solid shapes all come from Block.
 */
using Orvalin.Game.DevTools;
using Orvalin.Game.Street;

namespace Orvalin.Templates;

/// <summary>
/// The scene experiments. The mood and light-map ones ride on the game's own street; the bundle one is a plain page;
/// the path one is a small yard with a flying camera, a cube that follows its points and a gate that lights up.
/// </summary>
internal static class ExperimentPages
{
    private static readonly MoodService.Mood[] DayMoods = [MoodService.Mood.SunnyMorning, MoodService.Mood.SunnyNoon];
    private static readonly MoodService.Mood[] NightMoods = [MoodService.Mood.NightBright, MoodService.Mood.NightDark];

    /// <summary>What goes over the game for an experiment that needs the street, if the name is one.</summary>
    public static SceneObject? OverTheGame(string name) =>
        name switch
        {
            nameof(ChangeLightmap) => Hint(name, "A, B, D, F, G and H change the mood.")
                .With(root => root.Add<ChangeLightmap>()),
            nameof(BfTempCode) => Hint(name, "AA lays the day's light map over the street, BB the night's.")
                .With(root =>
                    root.Add(
                        new BfTempCode
                        {
                            DayNear = Maps(DayMoods),
                            DayFar = Maps(DayMoods),
                            NightNear = Maps(NightMoods),
                            NightFar = Maps(NightMoods),
                        }
                    )
                ),
            _ => null,
        };

    public static SceneObject Bundles()
    {
        var root = new SceneObject(nameof(BundleTest));
        root.AddChild("Camera").Add(new Camera { Background = Rgba.Hex(0x2b3a4a) });
        var canvas = Overlay(root);
        canvas
            .Text(TextStyle.Heading.Left with { Color = Rgba.White }, 1200, 70)
            .Named("Title")
            .Saying(nameof(BundleTest))
            .Pinned(Alignment.TopLeft, 900, -80);
        // Text is placed by its middle, so half the width of 1500 is added to a left edge of 300.
        // The title above has the same edge: 900 less half of 1200.
        var status = canvas
            .Text(TextStyle.Caption.Sized(30) with { Color = Rgba.White, Alignment = Alignment.TopLeft }, 1500, 200)
            .Named("Status")
            .Plain()
            .Pinned(Alignment.TopLeft, 300 + 750, -380);
        canvas
            .Text(TextStyle.Caption.Sized(26) with { Color = Rgba.White }, 600, 40)
            .Named("Hint")
            .Saying("AA loads the level's scene bundle")
            .Pinned(Alignment.TopLeft, 240 + 300, -150);
        root.Add(new BundleTest { statusText = status });
        return root;
    }

    public static SceneObject Yard()
    {
        var root = new SceneObject(nameof(PathTest));
        var camera = root.AddChild("Camera");
        camera.LocalPosition = new(0, 4, -14);
        camera.Add(
            new Camera
            {
                IsMain = true,
                Orthographic = false,
                FieldOfView = 45f,
                Background = Rgba.Hex(0x8fd0f5),
            }
        );
        // The ground is 0.2 thick with its middle at -0.1, so its top lies at height 0. The tower,
        // the house and the cube stand on it because each is placed at half its own height.
        Block(root, "Ground", new(0, -0.1f, 4), new(24, 0.2f, 24), Rgba.Hex(0x9ccf6a));
        Block(root, "Tower", new(-6, 2, 8), new(2, 4, 2), Rgba.Hex(0xd9a066));
        Block(root, "House", new(6, 1.5f, 10), new(4, 3, 3), Rgba.Hex(0xe8c9a0));

        var mover = Block(root, "Cube", new(-6, 0.5f, 0), new(1, 1, 1), Rgba.Hex(0x5470b8));
        mover.Add<BoxCollider>();
        // The first point is the cube's starting place, so it sets off without a jump. The third,
        // (0, 0.5, 5), lies inside the gate's collider; move the gate and this point must move
        // too.
        mover.Add(
            new bFTest { v = [new(-6, 0.5f, 0), new(-2, 2, 3), new(0, 0.5f, 5), new(3, 1.5f, 2), new(6, 0.5f, 0)] }
        );

        var gate = Block(root, "Gate", new(0, 0.05f, 5), new(2.4f, 0.1f, 2.4f), Rgba.Hex(0x7a4218));
        // The visible gate is a plate only 0.1 thick. The collider rises 3 units from the plate's
        // middle, from 0.05 to 3.05, so that it takes in a cube passing above the plate.
        gate.Add(new BoxCollider { Center = new(0, 1.5f, 0), Size = new(2.4f, 3, 2.4f) });
        gate.Add<TriggerVolume>();
        // The light is a child of the gate, so its position is relative to the gate and it moves
        // along with it. It is 2.2 wide against the collider's 2.4, which keeps the glow just
        // within the trigger's bounds.
        var light = Block(gate, "Spotlight", new(0, 1.5f, 0), new(2.2f, 3, 2.2f), Rgba.Hex(0xfff3a0, 0.45f));
        // The colour's alpha of 0.45 calls for a renderer that is not opaque, so that the cube can
        // be seen through the light.
        light.Require<BoxRenderer>().Opaque = false;
        // Comes after the light and the trigger volume and is handed neither, so check how it
        // finds them before changing this order or the child's name.
        gate.Add<TriggerPointExample>();

        var flight = root.AddChild("Flight");
        // The path begins and ends at (0, 4, -14), which is also where the camera starts, so the
        // flight is a closed loop.
        var path = flight.Add(
            new PathPoints { Points = [new(0, 4, -14), new(-8, 6, -6), new(0, 9, 0), new(8, 6, -6), new(0, 4, -14)] }
        );
        flight.Add(new PathTest { path = path });

        var canvas = Overlay(root);
        canvas
            .Text(TextStyle.Outlined.Sized(30), 900, 44)
            .Named("Hint")
            .Saying("AA sends the cube through the gate, which lights while the cube is in it")
            .Pinned(Alignment.Bottom, 0, 60);
        return root;
    }

    private static SceneObject Hint(string name, string text)
    {
        var root = new SceneObject(name);
        Overlay(root)
            .Text(TextStyle.Outlined.Sized(30), 1000, 44)
            .Named("Hint")
            .Saying(text)
            .Pinned(Alignment.Bottom, 0, 40);
        return root;
    }

    /// <summary>
    /// Answers the stretched box inside the canvas and not the canvas itself, so that callers can
    /// pin text to the screen's edges. The order of 1000 stays below the 30000 of the debug aids,
    /// which therefore still cover it.
    /// </summary>
    private static SceneObject Overlay(SceneObject root)
    {
        var canvas = root.AddChild("Canvas");
        canvas.Add(new Canvas { Mode = CanvasMode.Overlay, SortingOrder = 1000 });
        return canvas.Box("Screen").Stretched();
    }

    /// <summary>
    /// The position is relative to the parent and marks the block's middle. The block is returned
    /// so that the caller can add colliders or scripts to it.
    /// </summary>
    private static SceneObject Block(SceneObject parent, string name, Vector3 at, Vector3 size, Rgba color)
    {
        var block = parent.AddChild(name);
        block.LocalPosition = at;
        block.Add(new BoxRenderer { Size = size }).Faces(color);
        return block;
    }

    /// <summary>
    /// Loads one light map for each mood, from a folder named after the enum value. OfType drops
    /// those that load as null, so the array can be shorter than the list of moods and its indexes
    /// can shift: if SunnyMorning is missing, SunnyNoon moves to index 0.
    /// </summary>
    private static Sprite[] Maps(MoodService.Mood[] moods) =>
        [
            .. moods
                .Select(mood =>
                    Assets.Load<Sprite>($"{LightmapSwitch.LightmapFolder}{mood}/{LightmapSwitch.LIGHT_PATH}")
                )
                .OfType<Sprite>(),
        ];
}
