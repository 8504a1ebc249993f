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
        var drawnAt = list.Passes[0].Viewport.At((new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2f);

        Assert.True(Vector2.Distance(drawnAt, pixel.XY()) < 0.1f);
        Assert.True(Vector3.Distance(camera.ScreenToWorld(pixel), far.Position) < 1e-3f);
        Assert.Equal([near, far], Physics.RaycastAll(camera.RayThrough(pixel.XY())).Select(hit => hit.Target));

        static SceneObject Box(float z) =>
            new SceneObject("Box") { Position = new(3, 1, z) }
                .Add(new BoxCollider { Size = new(2, 2, 0) })
                .Owner;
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
        var raised = canvas.AddChild("Raised").Add(new Canvas { SortingOrder = 7 }).Owner;
        raised.AddChild("Top").Add(new Image { Color = Grey(5) });
        var corner = canvas.AddChild("Corner").Add(new Image { Color = Grey(2) });
        corner.Rect.Place(Vector2.One, new Vector2(-60, -40), new Vector2(100));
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
        Assert.Single(list.Passes[0].Batches);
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

        Assert.Equal(plan, string.Join(' ', list.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color & 255)));
        Assert.Equal(!orthographic, list.Passes[0].DepthTested);
        Assert.Equal(
            batches,
            string.Join(',', list.Passes[0].Batches.Select(batch => batch.WritesDepth ? "hides" : "shows"))
        );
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
        string Burns()
        {
            World.Draw(list);
            return string.Join(' ', list.Vertices.ToArray().Chunk(4).Select(quad => $"{quad[0].Burn:x6}"));
        }

        Assert.Equal("004040 000000 000033", Burns());
        Tween.Burn(root, Rgba.Black, 1f);
        Tween.Burn(child, Rgba.Black, 1f);
        Step(70);
        Assert.Equal("000000 000000 000000", Burns());
    }

    [Fact]
    public void A_click_shorter_than_a_frame_is_seen_as_a_press_and_then_a_release()
    {
        World.Input.SetPointerButton(down: true);
        World.Input.SetPointerButton(down: false);
        Step();
        Assert.True(Pointer.WentDown);
        Step();
        Assert.True(Pointer.WentUp);
    }
}
