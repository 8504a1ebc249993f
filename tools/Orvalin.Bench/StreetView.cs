using Orvalin.Game.Frame;

namespace Orvalin.Bench;

/// <summary>
/// The street seen close up on the middle place of the house, with its rooms open, while things move in it. Each
/// frame is timed beside a plain drawing of the same picture: one call for every batch, no picture kept from before,
/// nothing left out. While the street has no house yet, a stand-in of as many walls, rooms and cut-outs is built.
/// </summary>
internal static class StreetView
{
    private const int WarmFrames = 120;
    private const int Frames = 600;

    /// <summary>In front of the third floor of the middle place, as near as the rooms open.</summary>
    private static readonly Vector3 Close = new(0f, 9.25f, -13f);

    public static Figures Measure()
    {
        using var sitting = new Sitting();
        var house = SceneObject.FindShown("Batiment_A") is not null;
        var camera = sitting.Game.SceneService.streetScene.mainCamera;
        Mover? mover = null;
        if (house)
            OpenRooms(sitting.Game, camera);
        else
        {
            mover = StandIn.Build(camera);
            camera.Owner.Position = Close;
        }

        List<(double Update, double Whole, double Plain, int Calls)> frames = [];
        long idleBytes = 0;
        for (var frame = 0; frame < WarmFrames + Frames; frame++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            sitting.Loop.Update(TestGame.FrameSeconds);
            var update = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            sitting.Loop.Draw();
            var (whole, calls) = (Stopwatch.GetElapsedTime(start).TotalMilliseconds, sitting.Loop.DrawCalls);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

            start = Stopwatch.GetTimestamp();
            sitting.Loop.DrawPlainly();
            var plain = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (frame < WarmFrames)
                continue;
            frames.Add((update, whole, plain, calls));
            idleBytes += allocated;
        }
        if (mover is { Moves: 0 })
            throw new InvalidOperationException("Nothing moved in the street.");

        var (wholeP95, plainP95) = (
            frames.Select(f => f.Whole).Percentile(95),
            frames.Select(f => f.Plain).Percentile(95)
        );
        Console.Error.WriteLine(
            $"street ({(house ? "the house" : "a stand-in")}): frame p95 {wholeP95:0.0} ms, plain {plainP95:0.0} ms, "
                + $"update median {frames.Select(f => f.Update).Percentile(50):0.00} ms"
        );
        return new()
        {
            ["streetFrameMsP95"] = wholeP95,
            ["streetUpdateMsP50"] = frames.Select(f => f.Update).Percentile(50),
            ["streetPlainFrameMsP95"] = plainP95,
            ["streetFrameToPlain"] = wholeP95 / plainP95,
            ["streetBareRatio"] = wholeP95 / plainP95,
            ["streetIdleBytesPerFrame"] = (double)idleBytes / Frames,
            ["streetDrawCallsMax"] = frames.Max(f => f.Calls),
            ["streetHasHouse"] = house ? 1 : 0,
        };
    }

    /// <summary>
    /// Lets the quests reach every room, and turns the wheel a notch each way far off and then close by, as a player
    /// who steps back and comes close again: the rooms close and open by the camera's distance.
    /// </summary>
    private static void OpenRooms(TestGame game, Camera camera)
    {
        game.Me.QuestFloor = 15;
        game.World.Input.MovePointer(Screen.Size / 2f);
        foreach (var at in new[] { Close with { Z = -80f }, Close })
        {
            camera.Owner.Position = at;
            foreach (var notch in new[] { -1f, 1f })
            {
                game.World.Input.TurnWheel(notch);
                game.Step();
            }
        }
        game.Run(1f);
    }

    /// <summary>Keeps something moving, as the trams and the people do, so the street is never one still picture.</summary>
    internal sealed class Mover : Behaviour
    {
        public SceneObject? Tram { get; set; }
        public SceneObject? Figure { get; set; }
        public int Moves { get; private set; }

        protected override void Tick()
        {
            var time = Clock.Time;
            Tram?.Position = new Vector3(-20f + 40f * (time / 8f % 1f), 1.6f, -6f);
            Figure?.LocalPosition = new Vector3(MathF.Sin(time) * 1.5f, 0.05f * MathF.Abs(MathF.Sin(time * 6f)), 2f);
            Moves++;
        }
    }

    /// <summary>A house of three places and five floors between two neighbours, over a street, before a far town.</summary>
    private static class StandIn
    {
        private const float PlaceWidth = 6.4f;
        private const float FloorHeight = 3.7f;
        private const float RoomDepth = 4f;

        private static readonly string[] Furniture =
        [
            "box1_center",
            "crystal_prism",
            "carpet_bundle",
            "candle_holder",
            "sandwich",
            "balloon_envelope",
        ];

        public static Mover Build(Camera camera)
        {
            // The flat picture of the street makes way.
            foreach (var other in SceneObject.FindAllShown<Camera>())
            {
                if (Layers.Contains(other.LayerMask, Layers.Named(DrawLayers.Background)))
                    other.LayerMask = 0;
            }
            camera.FieldOfView = 35f;

            var root = new SceneObject("Bench street");
            var mover = root.Add<Mover>();
            Box(root, new(0f, 0f, 300f), new(900f, 500f, 1f), Rgba.Hex(0x9fd3f0), BoxFace.Front);
            for (var far = 0; far < 3; far++)
                CutOut(root, "title_board", new(-30f + 30f * far, 4f, 60f + 40f * far), new(60f, 20f));
            Box(root, new(0f, -0.1f, -8f), new(200f, 0.2f, 16f), Rgba.Hex(0x8a8178), BoxFace.Top);
            Box(root, new(0f, -0.05f, -1.5f), new(200f, 0.1f, 3f), Rgba.Hex(0xd8cbb3), BoxFace.Top);

            for (var place = 1; place <= 3; place++)
            {
                for (var floor = 1; floor <= 5; floor++)
                {
                    var at = new Vector3((place - 2) * PlaceWidth, (floor - 1) * FloorHeight, 0f);
                    if (place == 2)
                        OpenRoom(root, at, mover, floor);
                    else
                        Facade(root, at, Rgba.Hex(0xf1e2c4));
                }
            }
            foreach (var side in new[] { -1f, 1f })
            {
                for (var floor = 1; floor <= 6; floor++)
                {
                    var at = new Vector3(side * 16f, (floor - 1) * FloorHeight, 0.5f);
                    Facade(root, at + new Vector3(-3.2f, 0f, 0f), Rgba.Hex(0xe9c9a5));
                    Facade(root, at + new Vector3(3.2f, 0f, 0f), Rgba.Hex(0xd9b48e));
                }
            }
            mover.Tram = CutOut(root, "balloon_patch", new(0f, 1.6f, -6f), new(9f, 3.2f)).Owner;
            return mover;
        }

        private static void OpenRoom(SceneObject root, Vector3 at, Mover mover, int floor)
        {
            var room = root.AddChild("Room");
            room.Position = at;
            var wall = Rgba.Hex(0xf3dcb8);
            Box(
                room,
                new(0f, FloorHeight / 2f, RoomDepth + 0.05f),
                new(PlaceWidth, FloorHeight, 0.1f),
                wall,
                BoxFace.Front
            );
            Box(
                room,
                new(0f, -0.05f, RoomDepth / 2f),
                new(PlaceWidth, 0.1f, RoomDepth),
                Rgba.Hex(0xa8744a),
                BoxFace.Top
            );
            Box(
                room,
                new(0f, FloorHeight + 0.05f, RoomDepth / 2f),
                new(PlaceWidth, 0.1f, RoomDepth),
                wall,
                BoxFace.Bottom
            );
            Box(
                room,
                new(-PlaceWidth / 2f - 0.05f, FloorHeight / 2f, RoomDepth / 2f),
                new(0.1f, FloorHeight, RoomDepth),
                wall,
                BoxFace.Right
            );
            Box(
                room,
                new(PlaceWidth / 2f + 0.05f, FloorHeight / 2f, RoomDepth / 2f),
                new(0.1f, FloorHeight, RoomDepth),
                wall,
                BoxFace.Left
            );

            CutOut(room, "scrap_card", new(-1.6f, 2.2f, RoomDepth - 0.02f), new(1.4f, 1.2f));
            CutOut(room, "balloon_patch", new(1.5f, 2.4f, RoomDepth - 0.02f), new(1.6f, 1.1f));
            for (var slot = 0; slot < Furniture.Length; slot++)
            {
                var x = -2.4f + slot * 0.96f;
                var piece = CutOut(room, Furniture[slot], new(x, 0.8f, 3.5f - slot % 3 * 1.1f), new(1.3f, 1.6f));
                if (slot == 0 && floor == 3)
                    mover.Figure = piece.Owner;
            }
        }

        private static void Facade(SceneObject root, Vector3 at, Rgba plaster)
        {
            Box(
                root,
                at + new Vector3(0f, FloorHeight / 2f, -0.1f),
                new(PlaceWidth, FloorHeight, 0.1f),
                plaster,
                BoxFace.Front
            );
            foreach (var x in new[] { -1.6f, 1.6f })
            {
                CutOut(root, "crystal_stand", at + new Vector3(x, 1.9f, -0.16f), new(1.2f, 1.6f));
                CutOut(root, "carpet_roller", at + new Vector3(x - 0.85f, 1.9f, -0.18f), new(0.45f, 1.6f));
                CutOut(root, "carpet_roller", at + new Vector3(x + 0.85f, 1.9f, -0.18f), new(0.45f, 1.6f));
                CutOut(root, "bud_leaf", at + new Vector3(x, 1.05f, -0.2f), new(1.3f, 0.4f));
            }
        }

        private static void Box(SceneObject parent, Vector3 center, Vector3 size, Rgba color, BoxFace face)
        {
            var box = parent.AddChild("Box").Add(new BoxRenderer { Center = center, Size = size }.Faces(Rgba.Clear));
            box.Face(face, color);
            box.Owner.IsStatic = true;
        }

        private static SpriteRenderer CutOut(SceneObject parent, string sprite, Vector3 at, Vector2 size)
        {
            var piece = parent.AddChild(sprite);
            piece.LocalPosition = at;
            return piece.Add(new SpriteRenderer { Sprite = Art.Sprite(sprite), Size = size });
        }
    }
}
