namespace Orvalin.Desktop.Tests;

/// <summary>A small scene in the real window, where every pixel and click can be foretold.</summary>
// The process has one window at a time, so the tests that open it take turns.
[Collection(nameof(Window))]
public sealed class WindowTests
{
    [Fact]
    public void A_letterboxed_window_shows_the_scene_and_passes_on_what_the_user_does()
    {
        // A square screen in a wide window is drawn at half size, between bars 280 pixels wide.
        InWindow(
            new Vector2(1440f),
            (display, world, loop) =>
            {
                var recorder = BuildScene();
                void RunUntil(string what, Func<bool> condition) =>
                    VirtualDisplay.WaitUntil(
                        what,
                        () =>
                        {
                            loop.Update(1f / 60f);
                            loop.Draw();
                            return condition();
                        }
                    );

                RunUntil("the scene is drawn", () => display.PixelAt(300, 700) == 0x0000ff);
                Assert.Equal(0x000000, display.PixelAt(270, 360));
                Assert.Equal(0xff00ff, display.PixelAt(440, 160));
                Assert.InRange(display.PixelAt(840, 160), 0x80807e, 0x808080);
                Assert.Equal(0x00ff00, display.PixelAt(640, 535));
                Assert.Equal(0xff0000, display.PixelAt(640, 585));

                // Of a white panel that fills the top of the screen, the clip leaves a square in the middle.
                Assert.Equal(0xffffff, display.PixelAt(640, 100));
                Assert.All(
                    [(580, 100), (700, 100), (640, 40), (640, 160)],
                    at => Assert.Equal(0x0000ff, display.PixelAt(at.Item1, at.Item2))
                );

                // In the corner, a perspective camera: near walls hide far ones and the cut-outs behind them, whatever
                // the order; cut-outs are laid from far to near and hide nothing. Its picture in a texture does the same.
                Assert.Equal(0xff0000, display.PixelAt(910, 630));
                Assert.Equal(0xffff00, display.PixelAt(946, 630));
                AssertNear(0x4080bf, display.PixelAt(865, 585));
                AssertNear(0x80bfbf, display.PixelAt(955, 585));
                Assert.Equal(0x0000ff, display.PixelAt(815, 630));
                Assert.Equal(0xff0000, display.PixelAt(365, 635));

                // A burn lights up what lies below it.
                AssertNear(0x808000, display.PixelAt(365, 485));

                // No frame runs during the click, so its press and release arrive together.
                display.Do("mousemove 380 620 click 1");
                RunUntil("the click lands", () => recorder.Events.Count == 2);
                display.Do("mousedown 1");
                RunUntil("the press lands", () => recorder.Events.Count == 3);
                display.Do("mousemove 480 520 mouseup 1");
                RunUntil("the release lands", () => recorder.Events.Count == 4);
                display.Do("key Escape key shift+k click 4");
                RunUntil("the keys land", () => recorder.Events.Count == 7);

                Assert.Equal(
                    ["down <200, 200>", "up <200, 200>", "down <200, 200>", "up <400, 400>"],
                    recorder.Events[..4]
                );
                Assert.Equal(["back", "typed K", "wheel 1"], recorder.Events[4..].Order());

                // Made narrow, the window has its bars above and below, and draws at quarter size.
                display.Do("search --name Orvalin windowsize 360 720 windowmove 0 0");
                RunUntil("the picture follows", () => display.PixelAt(80, 260) == 0xff00ff);
                display.Do("mousemove 50 490 click 1");
                RunUntil("the click lands", () => recorder.Events.Count == 9);
                Assert.Equal("up <200, 200>", recorder.Events[^1]);
                Assert.False(Raylib_cs.Raylib.WindowShouldClose());

                Assert.Equal("", Keyboard.Clipboard);
                Keyboard.Clipboard = "오르발린 7";
                Assert.Equal("오르발린 7", Raylib_cs.Raylib.GetClipboardText_());

                using var manager = new WindowManager(display, "Orvalin");
                foreach (var state in new[] { true, false, true })
                {
                    manager.SetFocused(state);
                    manager.SetMinimised(!state);
                    RunUntil("the game hears of it", () => recorder.Focused == state && recorder.Paused != state);
                }

                manager.PressClose();
                loop.Run();
                world.Dispose();
                Assert.Equal("quit", recorder.Events[^1]);
            }
        );
    }

    [Fact]
    public void What_moves_in_a_still_street_is_hidden_by_the_walls_of_its_still_picture()
    {
        InWindow(
            new Vector2(VirtualDisplay.Width, VirtualDisplay.Height),
            (display, world, loop) =>
            {
                var camera = new Camera
                {
                    Orthographic = false,
                    FieldOfView = 90f,
                    Background = Rgba.Black,
                };
                new SceneObject("Camera") { Position = new Vector3(0f, 0f, -10f) }.Add(camera);
                new SceneObject("Wall") { Position = new Vector3(0f, 0f, 4.5f) }.Add(
                    new BoxRenderer { Size = new Vector3(40f, 40f, 1f) }.Faces(new Rgba(0f, 1f, 0f))
                );
                AddSquare(Sprite.White, 0f, 0f, side: 6f, new Rgba(1f, 0f, 0f)).Opaque = true;

                // Behind the red wall and in front of it, a yellow and a blue square that change every frame.
                var behind = AddSquare(Sprite.White, 2f, 0f, side: 8f, new Rgba(1f, 1f, 0f));
                behind.Owner.Position = behind.Owner.Position.WithZ(2f);
                var before = AddSquare(Sprite.White, -2f, 0f, side: 2f, new Rgba(0f, 0f, 1f));
                before.Owner.Position = before.Owner.Position.WithZ(-1f);
                behind.Owner.Add(new Flicker { Targets = [behind, before] });

                for (var frame = 0; frame < 40; frame++)
                {
                    loop.Update(1f / 60f);
                    loop.Draw();
                }
                VirtualDisplay.WaitUntil(
                    "the street is drawn",
                    () =>
                    {
                        loop.Update(1f / 60f);
                        loop.Draw();
                        return display.PixelAt(790, 360) >> 8 == 0xffff;
                    }
                );
                Assert.Equal(0xff0000, display.PixelAt(640, 360));
                AssertNear(0x0000ff, display.PixelAt(560, 360));
                Assert.Equal(0x00ff00, display.PixelAt(640, 100));

                // A kept frame's calls, issued again after another frame, give back its picture to the last pixel.
                int[] Frame()
                {
                    loop.Update(1f / 60f);
                    loop.Draw();
                    return display.Capture();
                }
                loop.RecordsFrames = true;
                var kept = Frame();
                loop.RecordsFrames = false;
                Assert.NotEqual(kept, Frame());
                loop.Replay();
                Assert.Equal(kept, display.Capture());
            }
        );
    }

    [Fact]
    public void The_frames_that_build_the_draw_states_one_by_one_show_the_still_scene_unchanged()
    {
        InWindow(
            new Vector2(VirtualDisplay.Width, VirtualDisplay.Height),
            (display, world, loop) =>
            {
                new SceneObject("Camera") { Position = new Vector3(0f, 0f, -10f) }.Add(
                    new Camera
                    {
                        Orthographic = false,
                        FieldOfView = 90f,
                        Background = Rgba.Black,
                    }
                );
                new SceneObject("Wall") { Position = new Vector3(0f, 0f, 4.5f) }.Add(
                    new BoxRenderer { Size = new Vector3(40f, 40f, 1f) }.Faces(new Rgba(0f, 1f, 0f))
                );
                AddSquare(Sprite.White, 0f, 0f, side: 6f, new Rgba(1f, 0f, 0f));
                int[] Frame()
                {
                    loop.Update(1f / 60f);
                    loop.Draw();
                    return display.Capture();
                }

                var first = Frame();
                // Every frame from the second builds one more, in the window, the canvas and a picture.
                for (var frame = 0; frame <= DrawStates.All.Length; frame++)
                {
                    var shown = Frame();
                    if (frame % 8 == 0 || frame == DrawStates.All.Length)
                        Assert.True(first.SequenceEqual(shown), $"Frame {frame + 2} differs from the first.");
                }
            }
        );
    }

    [Fact]
    public void The_loop_shows_each_frame_once_the_next_is_prepared()
    {
        InWindow(
            new Vector2(VirtualDisplay.Width, VirtualDisplay.Height),
            (display, world, loop) =>
            {
                var camera = new Camera { Background = new Rgba(0f, 0f, 1f) };
                AddCamera(camera);
                VirtualDisplay.WaitUntil(
                    "the blue frame is shown",
                    () =>
                    {
                        loop.Update(1f / 60f);
                        loop.Draw();
                        return display.PixelAt(640, 360) == 0x0000ff;
                    }
                );

                // A frame handed over while the one before is on the screen stays unseen until the next.
                camera.Background = new Rgba(1f, 0f, 0f);
                loop.Update(1f / 60f);
                loop.DrawOverlapped();
                Assert.Equal(0x0000ff, display.PixelAt(640, 360));
                camera.Background = new Rgba(0f, 1f, 0f);
                loop.Update(1f / 60f);
                loop.DrawOverlapped();
                Assert.Equal(0xff0000, display.PixelAt(640, 360));
                loop.Present();
                Assert.Equal(0x00ff00, display.PixelAt(640, 360));
            }
        );
    }

    // Overlapped, each frame is watched and planned before the frame before is shown, and the backdrop's drawing
    // and the draw states' warming plan again in between.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_in_the_middle_of_a_still_scene_shows_as_a_fresh_drawing_of_it_would(bool overlapped)
    {
        InWindow(
            new Vector2(VirtualDisplay.Width, VirtualDisplay.Height),
            (display, world, loop) =>
            {
                // Overlapping half-clear squares in a row, so that a square missing, stale or out of order shows.
                AddCamera(new Camera { Background = new Rgba(0f, 0f, 0.4f) });
                var squares = Enumerable
                    .Range(0, 8)
                    .Select(i =>
                        AddSquare(Sprite.White, -7f + 2f * i, 0f, 3f, new Rgba(i % 2, 1f - i / 8f, i / 8f, 0.6f))
                    )
                    .ToList();
                int[] Frame()
                {
                    loop.Update(1f / 60f);
                    if (overlapped)
                    {
                        loop.DrawOverlapped();
                        loop.Present();
                    }
                    else
                        loop.Draw();
                    return display.Capture();
                }
                int[] Fresh()
                {
                    loop.DrawPlainly();
                    return display.Capture();
                }

                (string What, Action Change)[] changes =
                [
                    ("a colour", () => squares[4].Color = new Rgba(1f, 1f, 1f, 0.6f)),
                    ("the order", () => squares[3].Owner.MoveToFront()),
                    ("a place", () => squares[5].Owner.Position += new Vector3(0.5f, 1f, 0f)),
                    ("a square gone", () => squares[2].Enabled = false),
                ];
                VirtualDisplay.WaitUntil("the squares are drawn", () => Frame()[360 * VirtualDisplay.Width + 640] != 0);
                foreach (var (what, change) in changes)
                {
                    for (var frame = 0; frame < 40; frame++)
                        Frame();
                    var before = Frame();
                    Assert.True(loop.DrawCalls == 1, $"Before {what}, the still scene is one copy of its backdrop.");
                    change();
                    var after = Frame();
                    Assert.False(before.SequenceEqual(after), $"Nothing shows {what}.");
                    Assert.True(
                        after.SequenceEqual(Fresh()),
                        $"Just after {what}, the picture is not as drawn afresh."
                    );
                    for (var frame = 0; frame < 40; frame++)
                        Frame();
                    Assert.True(
                        Frame().SequenceEqual(Fresh()),
                        $"Once {what} is still, the picture is not as drawn afresh."
                    );
                }
            }
        );
    }

    [Fact]
    public void A_frame_of_more_corners_than_sixteen_bits_can_number_draws_its_last_quads()
    {
        InWindow(
            new Vector2(VirtualDisplay.Width, VirtualDisplay.Height),
            (display, world, loop) =>
            {
                AddCamera(new Camera { Background = Rgba.Black });
                // Small squares in a corner that never join the still picture, and a red one last in the middle.
                var crowd = Enumerable
                    .Range(0, 17_000)
                    .Select(_ => AddSquare(Sprite.White, -6f, -6f, side: 0.1f, Rgba.White))
                    .ToArray();
                new SceneObject("Flicker").Add(new Flicker { Targets = crowd });
                AddSquare(Sprite.White, 0f, 0f, side: 2f, new Rgba(1f, 0f, 0f));
                VirtualDisplay.WaitUntil(
                    "the last square is drawn",
                    () =>
                    {
                        loop.Update(1f / 60f);
                        loop.Draw();
                        return display.PixelAt(640, 360) == 0xff0000;
                    }
                );
            }
        );
    }

    [Fact]
    public void A_texture_sends_again_the_rows_that_changed_and_keeps_the_others()
    {
        InWindow(
            new Vector2(VirtualDisplay.Width, VirtualDisplay.Height),
            (display, world, loop) =>
            {
                // Four rows of red, a hundred pixels high each on the screen.
                var pixels = Enumerable.Repeat<byte[]>([255, 0, 0, 255], 16).SelectMany(pixel => pixel).ToArray();
                var texture = new Texture("rows", 4, 4, () => pixels);
                AddCamera(new Camera { Background = Rgba.Black });
                AddSquare(new Sprite(texture), 0f, 0f, side: 8f, Rgba.White);
                int[] Rows()
                {
                    loop.Update(1f / 60f);
                    loop.Draw();
                    return [.. Enumerable.Range(0, 4).Select(row => display.PixelAt(640, 210 + 100 * row))];
                }
                VirtualDisplay.WaitUntil("the texture is drawn", () => Rows()[0] >> 16 > 0xf0);

                void Paint(int row, byte[] color)
                {
                    for (var x = 0; x < 4; x++)
                        color.CopyTo(pixels, (row * 4 + x) * 4);
                    texture.MarkChanged(row, 1);
                }
                Paint(1, [0, 255, 0, 255]);
                Paint(3, [0, 0, 255, 255]);
                VirtualDisplay.WaitUntil("the change is drawn", () => (Rows()[3] & 0xff) > 0xf0);
                var rows = Rows();
                foreach (var (expected, row) in new[] { 0xff0000, 0x00ff00, 0xff0000, 0x0000ff }.Zip(rows))
                    AssertNear(expected, row);
            }
        );
    }

    [Fact]
    public void A_frame_made_again_from_its_recorded_calls_shows_the_same_picture()
    {
        InWindow(
            new Vector2(1440f),
            (display, world, loop) =>
            {
                BuildScene();
                (int X, int Y)[] points = [(300, 700), (440, 160), (640, 535), (640, 100), (910, 630), (365, 485)];
                loop.RecordsFrames = true;
                VirtualDisplay.WaitUntil(
                    "the scene is drawn",
                    () =>
                    {
                        loop.Update(1f / 60f);
                        loop.Draw();
                        return display.PixelAt(300, 700) == 0x0000ff && display.PixelAt(910, 630) == 0xff0000;
                    }
                );
                var drawn = points.Select(at => display.PixelAt(at.X, at.Y)).ToList();

                loop.RecordsFrames = false;
                foreach (var camera in SceneObject.FindAllShown<Camera>())
                    camera.Owner.SetActive(false);
                VirtualDisplay.WaitUntil(
                    "the scene is gone",
                    () =>
                    {
                        loop.Update(1f / 60f);
                        loop.Draw();
                        return display.PixelAt(300, 700) == 0x000000;
                    }
                );

                VirtualDisplay.WaitUntil(
                    "the replay is shown",
                    () =>
                    {
                        loop.Replay();
                        return display.PixelAt(300, 700) == 0x0000ff;
                    }
                );
                Assert.Equal(drawn, points.Select(at => display.PixelAt(at.X, at.Y)));
            }
        );
    }

    [Fact]
    public void Textures_leave_the_card_after_a_while_of_play_unseen_and_only_those_seen_in_perspective_are_shrunk()
    {
        InWindow(
            new Vector2(VirtualDisplay.Width, VirtualDisplay.Height),
            (display, world, loop) =>
            {
                // A shorter while than the game's, which is measured the same way.
                loop.UnusedTextureFramesAllowed = 60 * 60 * 2;
                const int Side = 64;
                const long Pixels = Side * Side * 4;
                static Sprite Plain(string name) =>
                    new(new Texture(name, Side, Side, () => [.. Enumerable.Repeat((byte)255, (int)Pixels)]));

                // A flat square on the screen's camera, and one on a street seen in perspective.
                const int Street = 10;
                AddCamera(new Camera { Background = Rgba.Black, LayerMask = ~(1 << Street) });
                var flat = AddSquare(Plain("flat"), -4f, 0f, side: 2f, Rgba.White);
                AddSquare(Plain("kept"), 4f, 0f, side: 2f, Rgba.White);
                var street = new Camera
                {
                    Orthographic = false,
                    FieldOfView = 90f,
                    LayerMask = 1 << Street,
                    Order = 1,
                };
                new SceneObject("Street camera") { Position = new Vector3(100f, 0f, -10f) }.Add(street);
                AddSquare(Plain("far"), 100f, 0f, side: 2f, Rgba.White).Owner.Layer = Street;

                // The game runs on while only every twentieth frame is drawn, as when it is busy or measured.
                void Play(int frames)
                {
                    for (var frame = 0; frame < frames; frame++)
                    {
                        loop.Update(1f / 60f);
                        if (world.Frame % 20 == 0)
                            loop.Draw();
                    }
                }
                Play(20);
                const long All = 3 * Pixels + Pixels / 3;
                Assert.Equal(All, loop.TextureBytes);

                // What stays on the screen stays on the card, even once it is all one still picture that is only copied.
                flat.Enabled = false;
                Play(loop.UnusedTextureFramesAllowed - 20);
                Assert.Equal(All, loop.TextureBytes);
                Play(40);
                Assert.Equal(All - Pixels, loop.TextureBytes);
                Play(loop.UnusedTextureFramesAllowed + 40);
                Assert.Equal(1, loop.DrawCalls);
                Assert.Equal(All - Pixels, loop.TextureBytes);

                // Back again, it is put on the card once more, still without smaller copies.
                flat.Enabled = true;
                Play(20);
                Assert.Equal(All, loop.TextureBytes);
            }
        );
    }

    [Fact]
    public void Over_the_budget_the_textures_drawn_longest_ago_leave_first_and_none_that_the_frame_draws()
    {
        InWindow(
            new Vector2(VirtualDisplay.Width, VirtualDisplay.Height),
            (display, world, loop) =>
            {
                const int Side = 64;
                const long Pixels = Side * Side * 4;
                loop.TextureBudgetBytes = 3 * Pixels + Pixels / 2;
                AddCamera(new Camera { Background = Rgba.Black });
                var squares = new[] { "first", "second", "third", "fourth" }
                    .Select(
                        (name, at) =>
                            AddSquare(
                                new Sprite(
                                    new Texture(name, Side, Side, () => [.. Enumerable.Repeat((byte)255, (int)Pixels)])
                                ),
                                -6f + 4f * at,
                                0f,
                                side: 2f,
                                Rgba.White
                            )
                    )
                    .ToArray();
                void Show(params int[] shown)
                {
                    for (var at = 0; at < squares.Length; at++)
                        squares[at].Enabled = shown.Contains(at);
                    for (var frame = 0; frame < 20; frame++)
                        loop.Update(1f / 60f);
                    loop.Draw();
                }
                long Uploads(Action show)
                {
                    var before = loop.UploadedBytes;
                    show();
                    return (loop.UploadedBytes - before) / Pixels;
                }

                // Within the budget, what is no longer drawn waits on the card.
                Show(0, 1, 2);
                Show(1, 2);
                Show(2);
                Assert.Equal(3 * Pixels, loop.TextureBytes);

                // Within it, a frame at rest costs the cache nothing.
                loop.Draw();
                Assert.Equal(0, AllocatedBy(loop.Draw));

                // The fourth leaves room for two of the others: the one drawn longest ago goes, the next one stays.
                Assert.Equal(1, Uploads(() => Show(2, 3)));
                Assert.Equal(3 * Pixels, loop.TextureBytes);
                Assert.Equal(0, Uploads(() => Show(1, 2, 3)));
                Assert.Equal(1, Uploads(() => Show(0, 1, 2, 3)));

                // What the frame draws stays however far over the budget that is, and the rest goes at the next frame.
                Assert.Equal(4 * Pixels, loop.TextureBytes);
                Show(3);
                Assert.Equal(3 * Pixels, loop.TextureBytes);
            }
        );
    }

    [Fact]
    public void Textures_taken_off_the_card_give_their_memory_back_while_the_scene_moves()
    {
        InWindow(
            new Vector2(VirtualDisplay.Width, VirtualDisplay.Height),
            (display, world, loop) =>
            {
                // Pages of four megabytes, each a block of its own in the C heap, and room on the card for two.
                const int Side = 1024;
                const long Pixels = Side * Side * 4;
                loop.TextureBudgetBytes = 2 * Pixels + Pixels / 2;
                AddCamera(new Camera { Background = Rgba.Black });
                AddSquare(Sprite.White, -6f, 0f, side: 2f, new Rgba(0f, 0f, 1f));
                var pages = Enumerable
                    .Range(0, 6)
                    .Select(at =>
                        AddSquare(
                            new Sprite(new Texture($"page {at}", Side, Side, () => new byte[Pixels])),
                            2f,
                            0f,
                            side: 4f,
                            Rgba.White
                        )
                    )
                    .ToArray();
                // The pages never rest, so that each frame draws them anew over the still picture of the rest.
                pages[0].Owner.Add(new Flicker { Targets = pages });
                long Unaccounted() => NativeHeap.Sizes.LargeBlocks - loop.TextureBytes - loop.CanvasBytes;
                void Show(int page)
                {
                    for (var at = 0; at < pages.Length; at++)
                        pages[at].Enabled = at == page;
                    for (var frame = 0; frame < 20; frame++)
                    {
                        loop.Update(1f / 60f);
                        loop.Draw();
                    }
                }

                Show(0);
                Show(1);
                var before = Unaccounted();
                // Each page takes the place of the one shown two pages before; a while later, none of them is held.
                for (var page = 2; page < pages.Length; page++)
                    Show(page);
                Assert.InRange(loop.TextureBytes, 2 * Pixels, 2 * Pixels + Pixels / 2);
                Assert.InRange(Unaccounted() - before, -Pixels / 2, Pixels / 2);
            }
        );
    }

    [Fact]
    public void Passes_without_light_paint_the_same_pixels_as_the_lit_program_would()
    {
        InWindow(
            new Vector2(1440f),
            (display, world, loop) =>
            {
                BuildScene();
                var fogged = AddLitCorner();
                int[] DrawnPlainly(bool allLit)
                {
                    loop.DrawsAllLit = allLit;
                    loop.Update(1f / 60f);
                    loop.Draw();
                    loop.DrawPlainly();
                    return display.Capture();
                }
                VirtualDisplay.WaitUntil(
                    "the scene is drawn",
                    () => DrawnPlainly(allLit: false)[fogged.Y * VirtualDisplay.Width + fogged.X] != 0
                );

                // The corner's camera fogs its square half-way to white, and lights it through a dark map.
                var picture = DrawnPlainly(allLit: false);
                AssertNear(0x8080bf, picture[fogged.Y * VirtualDisplay.Width + fogged.X]);
                Assert.Equal(picture, DrawnPlainly(allLit: true));
            }
        );
    }

    /// <summary>
    /// A camera in the top right corner with a light map of dark grey and fog, over a blue square that both reach.
    /// Answers a pixel of the window in that square.
    /// </summary>
    private static (int X, int Y) AddLitCorner()
    {
        const int Layer = 11;
        var map = new Texture(
            "map",
            4,
            4,
            () => [.. Enumerable.Range(0, 64).Select(i => (byte)(i % 4 == 3 ? 255 : 64))]
        );
        var camera = new Camera
        {
            Viewport = new Rect(0.75f, 0.75f, 0.25f, 0.25f),
            LayerMask = 1 << Layer,
            Order = 2,
            Light = new SceneLight
            {
                Map = new Sprite(map),
                MapArea = new Rect(-400f, -400f, 800f, 800f),
                FogOn = true,
                FogStart = 0f,
                FogEnd = 20f,
            },
        };
        AddCamera(camera);
        camera.Owner.Position = new Vector3(200f, 0f, -10f);
        var square = AddSquare(Sprite.White, 200f, 0f, side: 4f, new Rgba(0f, 0f, 1f));
        square.Owner.Layer = Layer;
        square.Owner.Add<Lit>();
        return (910, 90);
    }

    /// <summary>
    /// The bytes that a call allocates on this thread. A collection set off by another thread while this one waits, as
    /// a frame waits for the rasteriser, takes back the unused rest of this thread's allocation block, and the runtime
    /// then counts that rest as allocated here: up to a block's 8 KB that nothing allocated. A call that a collection
    /// crossed is measured again, a few times at most; a call that truly allocates does so at every try.
    /// </summary>
    private static long AllocatedBy(Action call)
    {
        for (var tries = 1; ; tries++)
        {
            var (collections, paused) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
            var before = GC.GetAllocatedBytesForCurrentThread();
            call();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // A background collection pauses the threads without counting as one until it ends.
            var crossed = GC.CollectionCount(0) != collections || GC.GetTotalPauseDuration() != paused;
            if (!crossed || tries == 10)
                return allocated;
        }
    }

    /// <summary>Opens the window on a display of its own, with a world of a screen of this size, and tidies up.</summary>
    private static void InWindow(Vector2 screen, Action<VirtualDisplay, World, GameLoop> play)
    {
        using var display = new VirtualDisplay();
        SetNativeVariable("DISPLAY", display.Name, overwrite: true);
        var data = Directory.CreateTempSubdirectory("orvalin-");
        using (var window = new Window(VirtualDisplay.Width, VirtualDisplay.Height))
        using (
            var world = new World(
                new WorldOptions
                {
                    DataFolder = data.FullName,
                    ScreenWidth = (int)screen.X,
                    ScreenHeight = (int)screen.Y,
                }
            )
        )
        using (var loop = new GameLoop(world))
        {
            play(display, world, loop);
            world.Dispose();
        }
        data.Delete(recursive: true);
    }

    /// <summary>On blue: red light, half-clear yellow, and a picture from a second camera that is green over red.</summary>
    private static Recorder BuildScene()
    {
        const int Studio = 9;
        const int Street = 10;
        var picture = new RenderTexture(64, 64);
        AddCamera(
            new Camera
            {
                Target = picture,
                Background = new Rgba(1f, 0f, 0f),
                LayerMask = 1 << Studio,
                Order = -1,
            }
        );
        AddSquare(Sprite.White, 0f, 10f, side: 20f, new Rgba(0f, 1f, 0f)).Owner.Layer = Studio;

        AddCamera(new Camera { Background = new Rgba(0f, 0f, 1f), LayerMask = ~(1 << Studio | 1 << Street) });
        AddSquare(Sprite.White, -4f, 4f, side: 2f, new Rgba(1f, 0f, 0f)).Additive = true;
        AddSquare(Sprite.White, 4f, 4f, side: 2f, new Rgba(1f, 1f, 0f, 0.5f));
        AddSquare(new Sprite(picture), 0f, -4f, side: 2f, Rgba.White);
        AddStreet(Street);
        var burning = new SceneObject("Burning");
        burning.Add(new Burn { Color = new Rgba(0.5f, 0f, 0f) });
        AddSquare(Sprite.White, -5.5f, -2.5f, side: 2f, new Rgba(0f, 0.5f, 0f)).Owner.SetParent(burning);

        var canvas = new SceneObject("Canvas");
        canvas.Add(new Canvas { Mode = CanvasMode.Overlay, ReferenceSize = Screen.Size });
        var clip = canvas.AddChild("Clip").Add<ClipRect>().Owner;
        clip.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(200f));
        clip.AddChild("Panel").Add<Image>().Rect.Size = new Vector2(400f);
        return new SceneObject("Recorder").Add<Recorder>();
    }

    /// <summary>A green box, a mirrored red wall in front, a yellow cut-out between, and two pairs of half-clear ones.</summary>
    private static void AddStreet(int layer)
    {
        var streetPicture = new RenderTexture(64, 64);
        foreach (
            var camera in new[]
            {
                new Camera { Viewport = new Rect(0.75f, 0f, 0.25f, 0.25f), Order = 1 },
                new Camera
                {
                    Target = streetPicture,
                    Background = Rgba.Black,
                    Order = -1,
                },
            }
        )
        {
            (camera.Orthographic, camera.FieldOfView, camera.LayerMask) = (false, 90f, 1 << layer);
            new SceneObject("Street camera") { Position = new Vector3(100f, 0f, -10f) }.Add(camera);
        }
        AddSquare(new Sprite(streetPicture), -5.5f, -5.5f, side: 2f, Rgba.White);

        SceneObject Add(Vector3 at, float side, Rgba color, bool opaque = false, int order = 0)
        {
            var square = AddSquare(Sprite.White, 100f + at.X, at.Y, side, color);
            (square.Opaque, square.SortingOrder, square.Owner.Layer) = (opaque, order, layer);
            square.Owner.Position = square.Owner.Position.WithZ(at.Z);
            return square.Owner;
        }
        Add(new Vector3(0f, 0f, 0f), 6f, new Rgba(1f, 0f, 0f), opaque: true).LocalScale *= new Vector3(-1f, 1f, 1f);
        new SceneObject("Wall") { Position = new Vector3(100f, 0f, 4.5f), Layer = layer }.Add(
            new BoxRenderer { Size = new Vector3(40f, 40f, 1f) }.Faces(new Rgba(0f, 1f, 0f))
        );
        Add(new Vector3(2f, 0f, 2f), 8f, new Rgba(1f, 1f, 0f));
        Add(new Vector3(-5.5f, 5.5f, 1f), 4f, new Rgba(0f, 0f, 1f, 0.5f));
        Add(new Vector3(-6.5f, 6.5f, 3f), 5f, new Rgba(1f, 1f, 1f, 0.5f));
        Add(new Vector3(5.5f, 5.5f, 1f), 4f, new Rgba(0f, 0f, 1f, 0.5f), order: -1);
        Add(new Vector3(6.5f, 6.5f, 3f), 5f, new Rgba(1f, 1f, 1f, 0.5f));
    }

    private static void AssertNear(int expected, int actual) =>
        Assert.True(
            Enumerable.Range(0, 3).All(i => Math.Abs((expected >> 8 * i & 255) - (actual >> 8 * i & 255)) <= 2),
            $"Expected about {expected:x6}, saw {actual:x6}."
        );

    private static void AddCamera(Camera camera)
    {
        camera.OrthographicSize = 7.2f;
        new SceneObject("Camera") { Position = new Vector3(0f, 0f, -10f) }.Add(camera);
    }

    private static SpriteRenderer AddSquare(Sprite sprite, float x, float y, float side, Rgba color) =>
        new SceneObject("Square")
        {
            Position = new Vector3(x, y, 0f),
            LocalScale = new Vector3(side * Sprite.PixelsPerUnit / sprite.Size.X),
        }.Add(new SpriteRenderer { Sprite = sprite, Color = color });

    // The runtime keeps its own copy of the environment, which native libraries do not see.
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, bool overwrite);

    /// <summary>Changes its renderers a little every frame, so that they never join the still picture.</summary>
    private sealed class Flicker : Behaviour
    {
        private Rgba[]? colors;

        public SpriteRenderer[] Targets { get; set; } = [];

        protected override void Tick()
        {
            colors ??= [.. Targets.Select(target => target.Color)];
            for (var i = 0; i < Targets.Length; i++)
                Targets[i].Color = Rgba.Lerp(colors[i], Rgba.White, Clock.Frame % 2 * 0.005f);
        }
    }

    private sealed class Recorder : Behaviour
    {
        public List<string> Events { get; } = [];

        public bool Focused { get; private set; } = true;
        public bool Paused { get; private set; }

        protected override void OnAppFocus(bool focused) => Focused = focused;

        protected override void OnAppPaused(bool paused) => Paused = paused;

        protected override void OnAppQuit() => Events.Add("quit");

        protected override void Tick()
        {
            if (Pointer.WentDown || Pointer.WentUp)
                Events.Add($"{(Pointer.WentDown ? "down" : "up")} {Pointer.Position}");
            if (Keyboard.WentDown(Key.Escape))
                Events.Add("back");
            if (Keyboard.Text.Length > 0)
                Events.Add($"typed {Keyboard.Text}");
            if (Pointer.Wheel != 0f)
                Events.Add($"wheel {Pointer.Wheel}");
        }
    }
}
