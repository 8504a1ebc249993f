namespace Orvalin.Desktop.Tests;

/// <summary>The short cuts of the window's renderer, none of which may change the picture.</summary>
public sealed class DrawPlanningTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly DrawList list = new();
    private readonly Texture[] textures = [NewTexture(), NewTexture()];
    private readonly Camera camera = new SceneObject("Camera") { Position = new Vector3(0f, 0f, -10f) }.Add(
        new Camera { OrthographicSize = 5f }
    );

    public void Dispose() => game.Dispose();

    // Pixels as red, green, blue, alpha: a texture is drawn without blending only when no pixel lets anything through.
    [Theory]
    [InlineData("ffffffff 000000ff 804020ff", true)]
    [InlineData("ffffffff 000000fe 804020ff", false)]
    [InlineData("ffffff00", false)]
    [InlineData("", false)]
    public void Only_a_texture_without_a_clear_pixel_counts_as_opaque(string pixels, bool opaque)
    {
        var bytes = pixels
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .SelectMany(Convert.FromHexString)
            .ToArray();
        Assert.Equal(opaque, GpuTexture.AllOpaque(bytes));
    }

    // Each square is one unit wide and written as texture@x; the plan lists each call's squares by their number.
    [Theory]
    [InlineData("0@0 1@2 0@4 1@6", "02 13")]
    [InlineData("0@0 1@0.5 0@1", "0 1 2")]
    [InlineData("0@0 1@0 0@3 1@3 0@3", "02 13 4")]
    [InlineData("0@0 1@50 0@0", "02")]
    public void Quads_share_a_call_unless_that_would_change_what_covers_what(string squares, string plan)
    {
        foreach (var square in squares.Split(' '))
            AddSquare(square[0] - '0', float.Parse(square[2..]));
        game.World.Draw(list);

        var planner = new BatchPlanner();
        planner.Plan(list, 0, int.MaxValue);

        var order = string.Concat(planner.Quads.ToArray().Select(quad => quad.FirstVertex / 4));
        var calls = planner.Calls.ToArray().Select(call => call.Batch);
        Assert.Equal(
            plan,
            string.Join(' ', calls.Select(call => order.Substring(call.FirstVertex / 4, call.VertexCount / 4)))
        );
    }

    [Fact]
    public void A_plan_owes_nothing_to_the_plans_before_it()
    {
        // A pile of calls on the left, and apart from it two squares that a fresh plan gives one call each.
        foreach (var square in "0@0 1@0 0@0 1@0 0@0 1@0 0@3 1@4".Split(' '))
            AddSquare(square[0] - '0', float.Parse(square[2..]));
        game.World.Draw(list);
        var (used, fresh) = (new BatchPlanner(), new BatchPlanner());

        used.Plan(list, 0, int.MaxValue);
        used.Plan(list, 24, int.MaxValue);
        fresh.Plan(list, 24, int.MaxValue);

        Assert.Equal(fresh.Quads.ToArray(), used.Quads.ToArray());
        Assert.Equal(fresh.Calls.ToArray(), used.Calls.ToArray());
        Assert.Equal(2, used.Calls.Length);
    }

    [Fact]
    public void A_perspective_view_plans_only_what_lies_in_front_of_the_camera()
    {
        // In order: a square on the left, a wall that runs from behind the camera to the right of the view, the same
        // square again, and a square behind the camera. The wall's seen part leaves the left alone.
        (int Texture, Vector3 At, float Turn)[] squares =
        [
            (0, new(-2f, 0f, 0f), 0f),
            (1, new(2f, 0f, -9f), 90f),
            (0, new(-2f, 0f, 0f), 0f),
            (1, new(0f, 0f, -15f), 0f),
        ];
        (camera.Orthographic, camera.FieldOfView) = (false, 90f);
        for (var i = 0; i < squares.Length; i++)
        {
            var square = AddSquare(squares[i].Texture, 0f);
            (square.Owner.Position, square.Owner.LocalAngles) = (squares[i].At, new(0f, squares[i].Turn, 0f));
            (square.Owner.LocalScale, square.SortingOrder) = (new Vector3(4f), i);
        }
        game.World.Draw(list);

        var planner = new BatchPlanner();
        planner.Plan(list, 0, int.MaxValue);

        var order = planner.Quads.ToArray().Select(quad => quad.FirstVertex / 4).ToArray();
        Assert.Equal([0, 2, 1], order);
        Assert.Equal([8, 4], planner.Calls.ToArray().Select(call => call.Batch.VertexCount));
    }

    [Fact]
    public void The_still_part_ends_at_the_first_change_of_any_kind()
    {
        var (back, front) = (AddSquare(0, 0f), AddSquare(1, 0f));
        var watcher = new StillWatcher();
        int StillSquares()
        {
            game.World.Draw(list);
            return watcher.Watch(list) / 4;
        }

        (Action Change, int Still)[] changes =
        [
            (() => front.Owner.Position += Vector3.UnitX, 1),
            (textures[1].MarkChanged, 1),
            (() => front.Sprite = back.Sprite, 1),
            (() => camera.OrthographicSize = 6f, 0),
            (() => back.Alpha = 0.5f, 0),
            (() => front.Enabled = false, 1),
        ];
        foreach (var (change, still) in changes)
        {
            Assert.Equal(2, Enumerable.Range(0, 60).Select(_ => StillSquares()).ToList()[^1]);
            change();
            Assert.Equal(still, StillSquares());
        }
    }

    [Fact]
    public void What_the_list_took_again_is_trusted_only_from_the_frame_that_was_watched()
    {
        var (back, _) = (AddSquare(0, 0f), AddSquare(1, 0f));
        var watcher = new StillWatcher();
        for (var frame = 0; frame < 60; frame++)
        {
            game.World.Draw(list);
            watcher.Watch(list);
        }

        // Moved in a frame that nobody watched; the next frame takes both squares again as they were then.
        back.Owner.Position += Vector3.UnitY;
        game.World.Draw(list);
        game.World.Draw(list);

        Assert.Equal(8, list.KeptVertices);
        Assert.Equal(0, watcher.Watch(list));
    }

    // Of 1,000 vertices shown, those up to 1,008 or 944 are still, and so on.
    [Theory]
    [InlineData(0, 400, false, 400)]
    [InlineData(1000, 1008, false, 1000)]
    [InlineData(1000, 1008, true, 1008)]
    [InlineData(1000, 1252, false, 1252)]
    [InlineData(1000, 944, false, 824)]
    [InlineData(824, 908, false, 824)]
    [InlineData(824, 0, false, 0)]
    public void The_backdrop_is_drawn_again_only_when_it_must_or_gains_enough(
        int shown,
        int still,
        bool settled,
        int covered
    ) => Assert.Equal(covered, Backdrop.Covering(shown, still, settled));

    [Fact]
    public void A_still_part_that_ends_within_a_pass_that_keeps_depth_is_told_apart()
    {
        camera.Orthographic = false;
        var front = (AddSquare(0, 0f), AddSquare(1, 0f)).Item2;
        var watcher = new StillWatcher();
        for (var frame = 0; frame < 60; frame++)
        {
            game.World.Draw(list);
            watcher.Watch(list);
        }
        Assert.Equal(8, watcher.Watch(list));
        Assert.False(StillWatcher.EndsWithinDepth(list, 8));

        front.Owner.Position += Vector3.UnitX;
        game.World.Draw(list);
        Assert.Equal(4, watcher.Watch(list));
        Assert.True(StillWatcher.EndsWithinDepth(list, 4));
        camera.Orthographic = true;
        game.World.Draw(list);
        Assert.False(StillWatcher.EndsWithinDepth(list, 4));
    }

    private static Texture NewTexture() => new("square", 100, 100, () => []);

    private SpriteRenderer AddSquare(int texture, float x) =>
        new SceneObject("Square") { Position = new Vector3(x, 0f, 0f) }.Add(
            new SpriteRenderer { Sprite = new Sprite(textures[texture]) }
        );
}
