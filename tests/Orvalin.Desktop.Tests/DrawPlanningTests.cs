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

    // A planner that keeps where quads lay from frame to frame plans as one that starts afresh each time: while
    // squares move, come and go and change order, the camera moves, zooms and turns to perspective, frames go by
    // unplanned, one frame is planned twice from different starts, and another list comes between.
    [Fact]
    public void A_planner_that_remembers_plans_each_frame_as_a_fresh_one_would()
    {
        var random = new Random(11);
        var squares = Enumerable.Range(0, 40).Select(i => AddSquare(i % 2, random.Next(-8, 8) * 0.5f)).ToList();
        foreach (var square in squares)
            square.Owner.Position += new Vector3(0f, random.Next(-4, 4) * 0.5f, random.Next(0, 4));
        var (kept, other) = (new BatchPlanner(), new DrawList());
        for (var frame = 0; frame < 400; frame++)
        {
            var square = squares[random.Next(squares.Count)];
            switch (random.Next(10))
            {
                case 0:
                    square.Owner.Position += new Vector3(0.5f, 0f, 0f);
                    break;
                case 1:
                    square.Enabled = !square.Enabled;
                    break;
                case 2:
                    square.Owner.MoveToFront();
                    break;
                case 3:
                    camera.Owner.Position += new Vector3(0.25f, 0f, 0f);
                    break;
                case 4:
                    camera.OrthographicSize = random.Next(4, 7);
                    break;
                case 5:
                    camera.Orthographic = !camera.Orthographic;
                    break;
                case 6:
                    game.World.Draw(list);
                    break;
                case 7:
                    // The other list is drawn up to the same frame's number, with a square moved since.
                    square.Owner.Position += new Vector3(0f, 0.5f, 0f);
                    while (other.Frame < list.Frame)
                        game.World.Draw(other);
                    kept.Plan(other, 0, int.MaxValue);
                    var afresh = new BatchPlanner();
                    afresh.Plan(other, 0, int.MaxValue);
                    Assert.True(
                        afresh.Quads.SequenceEqual(kept.Quads),
                        $"Frame {frame}: the other list's quads differ."
                    );
                    break;
            }
            game.World.Draw(list);
            if (random.Next(4) == 0)
                kept.Plan(list, 0, random.Next(list.Vertices.Length / 4) * 4);
            var from = random.Next(list.Vertices.Length / 4 + 1) * 4;
            kept.Plan(list, from, int.MaxValue);
            var fresh = new BatchPlanner();
            fresh.Plan(list, from, int.MaxValue);

            Assert.True(fresh.Calls.SequenceEqual(kept.Calls), $"Frame {frame}: the calls differ.");
            Assert.True(fresh.Quads.SequenceEqual(kept.Quads), $"Frame {frame}: the quads differ.");
        }
    }

    // The watcher checks only what it must; a plain one compares every vertex, pass and batch with the frame before.
    [Fact]
    public void The_still_part_is_what_a_plain_comparison_of_whole_frames_finds()
    {
        var random = new Random(5);
        var squares = Enumerable.Range(0, 24).Select(i => AddSquare(i % 2, i * 0.5f - 6f)).ToList();
        var third = NewTexture();
        var watcher = new StillWatcher();
        var lately = new Queue<int>();
        (Vertex[] Vertices, List<object> Setups)? before = null;
        for (var frame = 0; frame < 600; frame++)
        {
            // Mostly still, so that the still part grows, and now and then a change of any kind, anywhere.
            var square = squares[random.Next(squares.Count)];
            switch (random.Next(100))
            {
                case 0:
                    square.Owner.Position += new Vector3(0f, 0.25f, 0f);
                    break;
                case 1:
                    // A third texture changes only what a batch draws with, where both its neighbours have another.
                    square.Sprite = new Sprite(random.Next(3) < 2 ? textures[random.Next(2)] : third);
                    break;
                case 2:
                    textures[random.Next(2)].MarkChanged();
                    break;
                case 3:
                    square.Enabled = !square.Enabled;
                    break;
                case 4:
                    camera.Background = camera.Background is null ? Rgba.Black : null;
                    break;
                case 5:
                    camera.Owner.Position += new Vector3(0f, 0f, -0.5f);
                    break;
            }
            game.World.Draw(list);
            var now = (list.Vertices.ToArray(), SetupsOf(list));
            var same = 0;
            if (before is var (vertices, setups))
            {
                same = now.Item1.AsSpan().CommonPrefixLength(vertices) / 4 * 4;
                for (var i = 0; i < Math.Min(setups.Count, now.Item2.Count); i += 2)
                {
                    if (!setups[i].Equals(now.Item2[i]) || !setups[i + 1].Equals(now.Item2[i + 1]))
                    {
                        same = Math.Min(same, Math.Min((int)setups[i], (int)now.Item2[i]));
                        break;
                    }
                }
                if (setups.Count != now.Item2.Count)
                {
                    var shorter = setups.Count < now.Item2.Count ? now.Item2 : setups;
                    same = Math.Min(same, (int)shorter[Math.Min(setups.Count, now.Item2.Count)]);
                }
            }
            before = now;
            lately.Enqueue(same);
            if (lately.Count > 30)
                lately.Dequeue();
            Assert.True(
                (lately.Count < 30 ? 0 : lately.Min()) == watcher.Watch(list),
                $"Frame {frame}: the still part differs."
            );
        }

        // Each pass and batch as its first vertex and what it draws with, in order.
        static List<object> SetupsOf(DrawList list)
        {
            List<object> setups = [];
            foreach (var pass in list.Passes)
            {
                setups.AddRange(
                    pass.FirstVertex,
                    (
                        pass.ViewProjection,
                        pass.Viewport,
                        pass.Background,
                        pass.Target,
                        pass.DepthTested,
                        pass.Light,
                        pass.Eye
                    )
                );
                foreach (var batch in pass.Batches)
                    setups.AddRange(
                        batch.FirstVertex,
                        (batch.Texture, batch.Texture.Version, batch.Clip, batch.WritesDepth)
                    );
            }
            return setups;
        }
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
