/*
 * Tests what a world puts into a draw list: the order, colours, batches and visibility of sprites,
 * widgets and boxes, and which pictures they ask to have loaded. A test builds objects before the
 * shared camera at (5, 0, -10), calls World.Draw with a list and reads the vertices back. Four
 * vertices make a quad, and a quad is recognised by the low byte of its colour, which is the red
 * that the test gave it. Two small classes at the end stand in for an asset source and for a
 * renderer that throws.
 */
namespace Orvalin.Engine.Tests;

public sealed class DrawingTests : WorldTest
{
    private readonly Camera camera;

    public DrawingTests() => camera = new SceneObject("Camera") { Position = new(5, 0, -10) }.Add<Camera>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Screen_conversion_agrees_with_what_is_drawn_and_with_rays(bool orthographic)
    {
        camera.Orthographic = orthographic;
        camera.Viewport = new Rect(0.2f, 0f, 0.6f, 1f);
        camera.Owner.LocalAngles = new Vector3(10, -15, 0);
        var (far, near) = (Box(z: 2f), Box(z: 1f));
        var pixel = camera.WorldToScreen(far.Position);

        var list = new DrawList();
        World.Draw(list);
        var clip = Vector4.Transform(far.Position, list.Passes[0].ViewProjection);
        // Dividing by w gives -1 to 1 on both axes, and adding one and halving makes that a share
        // from 0 to 1, which the pass's viewport turns into pixels. The division matters in the
        // perspective case, since w is 1 in an orthographic one.
        var drawnAt = list.Passes[0].Viewport.At((new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2f);

        Assert.True(Vector2.Distance(drawnAt, pixel.XY()) < 0.1f);
        // The pixel carries a depth beside its x and y. Without it the way back would give a line
        // of points and not one place.
        Assert.True(Vector3.Distance(camera.ScreenToWorld(pixel), far.Position) < 1e-3f);
        // The ray aimed at the far box crosses the near one a unit earlier, well within its two by
        // two face, so both are hit, the nearest first.
        Assert.Equal([near, far], Physics.RaycastAll(camera.RayThrough(pixel.XY())).Select(hit => hit.Target));

        static SceneObject Box(float z) =>
            new SceneObject("Box") { Position = new(3, 1, z) }
                .Add(new BoxCollider { Size = new(2, 2, 0) })
                .Owner;
    }

    [Fact]
    public void A_renderer_that_fails_is_logged_and_those_after_it_are_still_drawn()
    {
        new SceneObject("Before").Add(new SpriteRenderer { Sprite = Sprite.White, Color = Rgba.FromBytes(1, 1, 1) });
        new SceneObject("Broken").Add(new Failing());
        new SceneObject("After").Add(new SpriteRenderer { Sprite = Sprite.White, Color = Rgba.FromBytes(2, 2, 2) });

        var list = new DrawList();
        World.Draw(list);

        // The failing renderer stands between the two in the order they were made, so the 2 shows
        // that drawing went on after the exception, and the count shows that no vertex of the
        // broken one was left in the list.
        Assert.Equal([1u, 2], list.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color & 255));
        Assert.Single(Exceptions);
        Exceptions.Clear();
    }

    [Fact]
    public void Sprites_and_widgets_share_one_space_and_one_sorting_order()
    {
        var canvas = new SceneObject("Canvas")
            .Add(
                new Canvas
                {
                    Mode = CanvasMode.Camera,
                    Camera = camera,
                    SortingOrder = 5,
                }
            )
            .Owner;
        // Made before Corner and yet drawn last: its own sorting order of 7 takes it and its child
        // out of the outer canvas's 5 and past the sprite at 6.
        var raised = canvas.AddChild("Raised").Add(new Canvas { SortingOrder = 7 }).Owner;
        raised.AddChild("Top").Add(new Image { Color = Grey(5) });
        var corner = canvas.AddChild("Corner").Add(new Image { Color = Grey(2) });
        corner.Rect.Place(Vector2.One, new Vector2(-60, -40), new Vector2(100));
        // This sprite sets no sorting order, but below a canvas it is sorted with the canvas:
        // after its parent at 5 and before the sprite at 6.
        corner.Owner.AddChild("Spark").Add(new SpriteRenderer { Sprite = Sprite.White, Color = Grey(3) });
        new SceneObject("Between").Add(
            new SpriteRenderer
            {
                Sprite = Sprite.White,
                Color = Grey(4),
                SortingOrder = 6,
            }
        );
        new SceneObject("Near").Add(new SpriteRenderer { Sprite = Sprite.White, Color = Grey(1) });
        new SceneObject("Far") { Position = Vector3.UnitZ }.Add(
            new SpriteRenderer { Sprite = Sprite.White, Color = Grey(0) }
        );

        var list = new DrawList();
        World.Draw(list);

        Assert.Equal([0u, 1, 2, 3, 4, 5], list.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color & 255));
        // Nothing here brings a picture of its own, so widgets and sprites share the white texture
        // and need no second batch.
        Assert.Single(list.Passes[0].Batches);
        // Seen from the camera at x = 5 and y = 0 this is nine to the right and five up. The
        // anchor of (1, 1) is the upper right corner of the view, and the offset of (-60, -40)
        // draws the widget back from it.
        Assert.True(corner.Owner.Position.IsAt(new Vector3(14, 5, 0)));

        static Rgba Grey(int level) => Rgba.FromBytes(level, level, level);
    }

    // Five squares named by their grey levels: the plan lists them in drawing order, and the batches by whether they
    // hide what comes later.
    [Theory]
    [InlineData(false, "1 3 0 2 4", "hides,shows")]
    [InlineData(true, "3 0 1 2 4", "shows")]
    public void A_perspective_camera_draws_walls_nearest_first_and_then_the_rest_from_far_to_near(
        bool orthographic,
        string plan,
        string batches
    )
    {
        camera.Orthographic = orthographic;
        (float Z, bool Opaque, int Order)[] squares =
        [
            (2f, false, 0),
            (1f, true, 0),
            (.5f, false, 0),
            (3f, true, 0),
            (5f, false, 1),
        ];
        for (var level = 0; level < squares.Length; level++)
        {
            var (z, opaque, order) = squares[level];
            new SceneObject("Square") { Position = new(5, 0, z) }.Add(
                new SpriteRenderer
                {
                    Sprite = Sprite.White,
                    Color = Rgba.FromBytes(level, level, level),
                    Opaque = opaque,
                    SortingOrder = order,
                }
            );
        }

        var list = new DrawList();
        World.Draw(list);

        // In perspective the opaque squares come first, from near to far: 1 at z = 1, then 3 at z
        // = 3. The others follow from far to near: 0 at z = 2, then 2 at 0.5. Without perspective
        // opacity does not count, and distance alone gives 3 0 1 2. Square 4 is the farthest of
        // all and still last in both, because its sorting order of 1 outranks distance.
        Assert.Equal(plan, string.Join(' ', list.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color & 255)));
        Assert.Equal(!orthographic, list.Passes[0].DepthTested);
        Assert.Equal(
            batches,
            string.Join(',', list.Passes[0].Batches.Select(batch => batch.WritesDepth ? "hides" : "shows"))
        );
    }

    [Fact]
    public void The_order_follows_the_distances_from_frame_to_frame_as_things_move()
    {
        var squares = new[] { 2f, 1f, 3f, 0.5f }
            .Select(
                (z, level) =>
                    new SceneObject("Square") { Position = new(5, 0, z) }
                        .Add(new SpriteRenderer { Sprite = Sprite.White, Color = Rgba.FromBytes(level, level, level) })
                        .Owner
            )
            .ToArray();
        (Action Move, string Order)[] frames =
        [
            (() => { }, "2 0 1 3"),
            (() => squares[2].Position = new(5, 0, 0.2f), "0 1 3 2"),
            (() => { }, "0 1 3 2"),
            (() => squares[0].Position = new(5, 0, 0.1f), "1 3 2 0"),
            (() => squares[0].Position = new(5, 0, 2f), "0 1 3 2"),
        ];
        var list = new DrawList();
        // One list serves all the frames, and each move starts from the places that the last one
        // left. After the second frame the depths are 2, 1, 0.2 and 0.5, so from far to near the
        // order is 0 1 3 2. The third frame moves nothing, and must not disturb that order.
        foreach (var (move, order) in frames)
        {
            move();
            World.Draw(list);
            Assert.Equal(order, string.Join(' ', list.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color & 255)));
        }
    }

    [Fact]
    public void A_burn_lights_everything_below_it_as_far_as_it_is_seen_and_fades_out_to_black()
    {
        var root = new SceneObject("Root");
        var child = root.AddChild("Child");
        child.Add(new SpriteRenderer { Sprite = Sprite.White, Color = Rgba.White.WithAlpha(0.5f) });
        child.AddChild("Light").Add(new SpriteRenderer { Sprite = Sprite.White, Additive = true });
        root.AddChild("Aside").Add(new SpriteRenderer { Sprite = Sprite.White });
        root.Add(new Burn { Color = new Rgba(0.2f, 0f, 0f) });
        child.Add(new Burn { Color = new Rgba(0.6f, 1f, 0f, 0.5f) });

        var list = new DrawList();
        // Draws into the same list again and writes each quad's burn as six hex digits: blue,
        // green, red.
        string Burns()
        {
            World.Draw(list);
            return string.Join(' ', list.Vertices.ToArray().Chunk(4).Select(quad => $"{quad[0].Burn:x6}"));
        }

        // The child's burn counts by its alpha, (0.6, 1, 0) x 0.5 = (0.3, 0.5, 0), and the root's
        // 0.2 of red is added to give (0.5, 0.5, 0). The sprite's own alpha of 0.5 halves that to
        // 0.25, which is 40 in hex. The additive light takes no burn, and Aside has only the
        // root's: 0.2 x 255 = 51, or 33 in hex.
        Assert.Equal("004040 000000 000033", Burns());
        Tween.Burn(root, Rgba.Black, 1f);
        Tween.Burn(child, Rgba.Black, 1f);
        // Seventy steps, so that the tweens of one second are over and the burns rest at black.
        Step(70);
        Assert.Equal("000000 000000 000000", Burns());
    }

    // The camera stands at (5, 0, -10), looking along +z; a square of one unit is put at a place.
    [Theory]
    [InlineData(5f, 0f, 0f, 0, true, true)]
    [InlineData(5f, 0f, -11f, 0, true, false)]
    [InlineData(25f, 0f, 0f, 0, true, false)]
    [InlineData(10.5f, 0f, 0f, 0, true, true)]
    [InlineData(5f, 0f, 2000f, 0, true, false)]
    [InlineData(5f, 0f, 0f, 3, true, false)]
    [InlineData(5f, 0f, 0f, 0, false, false)]
    public void A_renderer_is_visible_while_a_camera_could_see_some_of_it(
        float x,
        float y,
        float z,
        int layer,
        bool shown,
        bool visible
    )
    {
        (camera.Orthographic, camera.LayerMask) = (false, ~(1 << 3));
        var square = new SceneObject("Square") { Position = new(x, y, z), Layer = layer }.Add(
            new SpriteRenderer { Sprite = Sprite.White, Size = Vector2.One }
        );
        square.Owner.SetActive(shown);
        // No frame is stepped or drawn before the question, so the answer must come from where
        // things stand now. At a distance of 10, a square 5.5 to the side is still seen and one 20
        // to the side is not. The other cases fail by lying behind the camera, too far off, on the
        // masked layer 3, or by being switched off.
        Assert.Equal(visible, square.IsVisible);
    }

    [Fact]
    public void A_box_draws_its_faces_in_their_own_colours_and_pictures_and_leaves_out_clear_ones()
    {
        // Eight by eight pixels of four bytes each make the 256.
        var picture = new Sprite(new Texture("bricks", 8, 8, () => new byte[256]));
        new SceneObject("Box") { Position = new(5, 0, 0) }.Add(
            new BoxRenderer { Size = new(2, 4, 6), Color = Rgba.White.WithAlpha(0.5f) }
                .Faces(new Rgba(0, 1, 0))
                .Face(BoxFace.Front, new Rgba(1, 0, 0), picture)
                .Face(BoxFace.Bottom, Rgba.Clear)
        );

        var list = new DrawList();
        World.Draw(list);

        var quads = list.Vertices.ToArray().Chunk(4).ToArray();
        // Six faces less the bottom, whose clear colour leaves it out.
        Assert.Equal(5, quads.Length);
        Assert.All(quads[0], corner => Assert.Equal(-3f, corner.Position.Z));
        // The box is centred on (5, 0, 0) with a size of (2, 4, 6), so its lowest corner is half
        // of that away: (5 - 1, 0 - 2, 0 - 3).
        Assert.Equal(new Vector3(4, -2, -3), quads[0][0].Position);
        // From the high byte down these are alpha, blue, green and red. The renderer's alpha of
        // 0.5 is multiplied into the colour as well, so the full red of the front face is stored
        // as 80 and not as ff.
        Assert.Equal([0x80000080u, 0x80008000u], quads.Take(2).Select(quad => quad[0].Color));
        Assert.Equal(["bricks", "white"], list.Passes[0].Batches.Select(batch => batch.Texture.Name));
        Assert.True(list.Passes[0].Batches.All(batch => !batch.WritesDepth));
    }

    [Fact]
    public void A_click_shorter_than_a_frame_is_seen_as_a_press_and_then_a_release()
    {
        World.Input.SetPointerButton(down: true);
        World.Input.SetPointerButton(down: false);
        // Both changes of the button arrived before this step. They are handed out one to a frame,
        // since a frame showing only the last state would miss the click.
        Step();
        Assert.True(Pointer.WentDown);
        Step();
        Assert.True(Pointer.WentUp);
    }

    [Theory]
    [InlineData("sprite")]
    [InlineData("alpha")]
    [InlineData("enabled")]
    [InlineData("shown")]
    public void A_sprite_that_had_nothing_to_draw_is_drawn_from_the_frame_it_has(string change)
    {
        var pool = new SceneObject("Pool").AddChild("Row");
        var piece = pool.AddChild("Piece");
        var sprite = piece.Add(
            new SpriteRenderer
            {
                Sprite = change == "sprite" ? null : Sprite.White,
                Color = Rgba.White.WithAlpha(change == "alpha" ? 0f : 1f),
                Enabled = change != "enabled",
            }
        );
        piece.SetActive(change != "shown");
        var list = new DrawList();
        // Two empty frames, so that the second one meets whatever the first has remembered about a
        // piece with nothing to draw.
        for (var frame = 0; frame < 2; frame++)
        {
            World.Draw(list);
            Assert.Empty(list.Vertices.ToArray());
        }

        switch (change)
        {
            case "sprite":
                sprite.Sprite = Sprite.White;
                break;
            case "alpha":
                sprite.Alpha = 0.5f;
                break;
            case "enabled":
                sprite.Enabled = true;
                break;
            case "shown":
                piece.SetActive(true);
                break;
        }
        // Drawn without a step after the change. Each case had a single reason to be empty, so
        // taking that one away must bring back the sprite's four vertices at once.
        World.Draw(list);
        Assert.Equal(4, list.Vertices.Length);
    }

    [Fact]
    public void The_pictures_of_a_tree_are_asked_for_once_each_hidden_ones_too()
    {
        var (bricks, tiles) = (Picture("bricks"), Picture("tiles"));
        var wall = new SceneObject("Wall").Add(new SpriteRenderer { Sprite = bricks }).Owner;
        var hidden = wall.AddChild("Hidden");
        hidden.SetActive(false);
        hidden.Add(new Image { Sprite = tiles });
        hidden.AddChild("Again").Add(new SpriteRenderer { Sprite = bricks });

        World.LoadPicturesOf(wall);
        World.LoadPicturesOf(hidden);

        List<Texture> asked = [];
        while (World.TakePictureToLoad(out var texture))
            asked.Add(texture);
        // Bricks is used twice, and the hidden branch is asked for a second time on its own, yet
        // each texture is queued once, in the order the tree is walked.
        Assert.Equal([bricks.Texture, tiles.Texture], asked);

        // Asked for again while something waits for it, a picture that the host let go comes once more, and says so.
        World.IsPictureReady = (picture, _) => picture != tiles.Texture;
        // Only tiles is reported as not ready, so bricks is not queued again although it is in the
        // same tree.
        World.LoadPicturesOf(wall, again: true);
        Assert.True(World.TakePictureToLoad(out var again, out _, out var awaited));
        Assert.Equal((tiles.Texture, true), (again, awaited));
        Assert.False(World.TakePictureToLoad(out _));
        // The test above calls slates ready too, but it was never asked for before, so it comes
        // all the same, and without the mark that something waits for it.
        World.LoadPicturesOf(new SceneObject("Roof").Add(new SpriteRenderer { Sprite = Picture("slates") }).Owner);
        Assert.True(World.TakePictureToLoad(out _, out _, out awaited));
        Assert.False(awaited);
    }

    private static Sprite Picture(string name) => new(new Texture(name, 8, 8, () => new byte[256]));

    [Fact]
    public void A_skeletons_pictures_are_those_of_every_bone_and_of_any_face_that_a_clip_keys_in_its_skin()
    {
        // The body and the plain face are on one page, the face that only a clip shows on another, and each skin has
        // its own hat.
        var people = Picture("people").Texture;
        Dictionary<string, Sprite> sprites = new()
        {
            ["body"] = new(people),
            ["face"] = new(people),
            ["grin"] = Picture("faces"),
            ["hat_red"] = Picture("red hats"),
            ["hat_blue"] = Picture("blue hats"),
        };
        World.Assets.Overlay(new NamedSprites(sprites));
        var rig = new Rig { DefaultSkin = "red" }
            .Bone("body", "body")
            .Bone("body/face", "face")
            .Bone("body/hat", $"hat_{Rig.SkinMark}")
            .With(new Clip("laugh").On("face").Sprite("grin"));
        var figure = new SceneObject("Figure");
        // Set after the skeleton is built with red as its default, so the hat must be looked up by
        // the current skin: the mark in its name becomes blue, and the red hats are not asked for.
        figure.AddSkeleton(rig).Skin = "blue";

        World.LoadPicturesOf(figure);

        List<string> asked = [];
        while (World.TakePictureToLoad(out var texture))
            asked.Add(texture.Name);
        // The page of people is named once although two bones use it. The page of faces comes from
        // the clip's key alone, as no bone shows the grin at rest.
        Assert.Equal(["people", "blue hats", "faces"], asked);
    }

    private sealed class NamedSprites(Dictionary<string, Sprite> sprites) : IAssetSource
    {
        public IEnumerable<string> Paths => [];

        public Asset? Load(string path, Type type) => null;

        /// <summary>
        /// The one lookup that answers here. A name that is not in the dictionary gives null, and
        /// so do all loads by path.
        /// </summary>
        public Sprite? FindSprite(string name) => sprites.GetValueOrDefault(name);
    }

    private sealed class Failing : Renderer
    {
        /// <summary>
        /// Throws before anything is painted, so the list holds nothing of this renderer.
        /// </summary>
        protected override void Draw(Painter painter) => throw new InvalidOperationException("Broken.");
    }
}
