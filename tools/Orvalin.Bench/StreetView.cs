using Orvalin.Game.Frame;
using Orvalin.Game.Street;

namespace Orvalin.Bench;

/// <summary>
/// The street seen close up on a place of the house, with its rooms open, in its busiest mood, while the family idles
/// in it and the traffic drives. Each frame is timed beside a bare replay of its own calls to the graphics card: the
/// same quads, textures, calls and copies, issued once more as they were. While the street has no house yet, a
/// stand-in of as many walls, rooms and cut-outs is built.
/// </summary>
internal static class StreetView
{
    private const int WarmFrames = 120;
    private const int Frames = 600;

    /// <summary>
    /// Game time, undrawn in the window, in which the family's chatter says each of its lines once: the first time, a
    /// line's letters are laid out and drawn at the sizes through which its bubble grows, and kept. Only then is the
    /// street at rest.
    /// </summary>
    private const float ChatterSettlingSeconds = 120f;

    /// <summary>A second of frames once the camera is close, in which the rooms finish opening.</summary>
    private const int RoomsOpenFrames = 60;

    /// <summary>The place in front of which the family idles, while the quest waits.</summary>
    private const int ClosePlace = 1;

    /// <summary>
    /// Before the third floor of that place, near enough for its rooms to open and far enough to see all five of them.
    /// </summary>
    private static readonly Vector3 Close = new(-6.4f, 9.25f, -28f);

    /// <summary>
    /// The mood that draws the most close to the house: the lit windows and lamps, the stars and the moon (the effects
    /// of every mood hide while the rooms are open, and the traffic with them).
    /// </summary>
    private const MoodService.Mood BusiestMood = MoodService.Mood.NightBright;

    public static Figures Measure()
    {
        using var sitting = new Sitting();
        var house = SceneObject.FindShown("Batiment_A") is not null;
        var camera = sitting.Game.SceneService.streetScene.mainCamera;
        Mover? mover = null;
        var roomsOpenMaxFrameMs = 0.0;
        if (house)
            roomsOpenMaxFrameMs = OpenRooms(sitting);
        else
        {
            mover = StandIn.Build(camera);
            camera.Owner.Position = Close;
        }

        Settle(sitting.Game);

        sitting.Loop.RecordsFrames = true;
        List<(double Update, double Whole, double Bare, int Calls)> frames = [];
        long idleBytes = 0;
        var own = new OwnParts(sitting.Game.World);
        for (var frame = 0; frame < WarmFrames + Frames; frame++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            if (frame >= WarmFrames)
                own.Begin();
            var start = Stopwatch.GetTimestamp();
            sitting.Loop.Update(TestGame.FrameSeconds);
            var update = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            sitting.Loop.Draw();
            var (whole, calls) = (Stopwatch.GetElapsedTime(start).TotalMilliseconds, sitting.Loop.DrawCalls);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

            // Taking the parts in allocates, and is kept out of the frame's count.
            if (frame >= WarmFrames)
                own.End();

            start = Stopwatch.GetTimestamp();
            sitting.Loop.Replay();
            var bare = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (frame < WarmFrames)
                continue;
            frames.Add((update, whole, bare, calls));
            idleBytes += allocated;
        }
        if (mover is { Moves: 0 })
            throw new InvalidOperationException("Nothing moved in the street.");

        var (wholeP95, bareP95) = (
            frames.Select(f => f.Whole).Percentile(95),
            frames.Select(f => f.Bare).Percentile(95)
        );
        Console.Error.WriteLine(
            $"street ({(house ? "the house" : "a stand-in")}): frame p95 {wholeP95:0.0} ms, bare {bareP95:0.0} ms, "
                + $"median {frames.Select(f => f.Whole).Percentile(50):0.0} and {frames.Select(f => f.Bare).Percentile(50):0.0} ms, "
                + $"update median {frames.Select(f => f.Update).Percentile(50):0.00} ms"
        );
        Console.Error.WriteLine($"street, the game's own parts: {own}");
        return new()
        {
            ["streetOwnMsP50"] = frames.Select(f => f.Whole - f.Bare).Percentile(50),
            ["roomsOpenMaxFrameMs"] = roomsOpenMaxFrameMs,
            ["streetFrameMsP95"] = wholeP95,
            ["streetUpdateMsP50"] = frames.Select(f => f.Update).Percentile(50),
            ["streetBareFrameMsP95"] = bareP95,
            ["streetBareRatio"] = wholeP95 / bareP95,
            ["streetIdleBytesPerFrame"] = (double)idleBytes / Frames,
            ["streetDrawCallsMax"] = frames.Max(f => f.Calls),
            ["streetHasHouse"] = house ? 1 : 0,
        };
    }

    /// <summary>
    /// Lets the quests reach every room, puts up the busiest mood, and steps back from the house and comes close again
    /// with the wheel: the rooms close and open by the camera's distance. Every frame on the way is drawn in the window,
    /// and the longest is answered: the rooms open, and their pictures first reach the card, in one of them. The street
    /// has been on the screen before, so that its own first frame, which its loading screen hides, is not counted.
    /// </summary>
    private static double OpenRooms(Sitting sitting)
    {
        var game = sitting.Game;
        game.Me.QuestFloor = 15;
        MoodService.Instance.SetMood(BusiestMood, forceChange: true);
        sitting.CloseGreetings();
        sitting.Watch();

        var longest = new FrameParts();
        void Frame(int wheel)
        {
            var start = Stopwatch.GetTimestamp();
            var (uploaded, costs, still) = (
                sitting.Loop.UploadedBytes,
                sitting.Loop.DrawCosts,
                sitting.Loop.BackdropRefreshes
            );
            game.World.Input.TurnWheel(wheel);
            game.Step();
            var update = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            sitting.Loop.Draw();
            var whole = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (whole > longest.Whole)
                longest = new(
                    whole,
                    update,
                    sitting.Loop.UploadedBytes - uploaded,
                    0,
                    sitting.Loop.DrawCosts - costs,
                    sitting.Loop.BackdropRefreshes - still
                );
        }

        game.World.Input.MovePointer(Screen.Size / 2f);
        foreach (var to in (Vector3[])[Close with { Z = -80f }, Close])
        {
            game.StreetCamera.Position = to;
            Frame(-1);
            Frame(1);
        }
        for (var frame = 0; frame < RoomsOpenFrames; frame++)
            Frame(0);

        var street = game.Street;
        var open = street._openPlaceKeys.Count(key => street.FindPlace(key) is { PlaceNum: ClosePlace });
        if (open < 5 || MoodService.Instance.currentMood != BusiestMood)
            throw new InvalidOperationException($"The street is not as it should be: {open} rooms of the place open.");
        if (street.animPlayer is not { characterList.Count: > 0 })
            throw new InvalidOperationException("Nobody idles in the street.");
        Console.Error.WriteLine($"street: the longest frame while the rooms opened took {longest}");
        return longest.Whole;
    }

    /// <summary>Lets the street idle, drawn but not shown, at the pace of the frames that are timed.</summary>
    private static void Settle(TestGame game)
    {
        var list = new DrawList();
        for (var frame = 0; frame < ChatterSettlingSeconds / TestGame.FrameSeconds; frame++)
        {
            game.Step();
            game.World.Draw(list);
        }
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
