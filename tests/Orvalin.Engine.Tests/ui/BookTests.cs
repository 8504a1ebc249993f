/*
 * Checks page curling from the bare fold geometry up to a whole book turned by calls or by
 * dragging. The fold tests work in page space, with the spine at x = 0 and the outer edge at
 * Page.X. The book tests build papers under an overlay canvas, drive the pointer through
 * World.Input and step the world until the turn has settled. Events gathers callback names in
 * order, and draw lists show which passes the captures add.
 */
namespace Orvalin.Engine.Tests;

public sealed class BookTests : WorldTest
{
    private static readonly Vector2 Page = new(400f, 500f);
    /// <summary>
    /// The centre of the canvas, where the book's spine and the test buttons lie.
    /// </summary>
    private static readonly Vector2 Middle = new(960f, 540f);

    private readonly SceneObject screen;

    public BookTests() => screen = new SceneObject("Canvas").Add(new Canvas { Mode = CanvasMode.Overlay }).Owner;

    [Theory]
    [InlineData(380f, 40f, false)]
    [InlineData(200f, 120f, false)]
    [InlineData(0f, 60f, false)]
    [InlineData(-300f, 30f, false)]
    [InlineData(150f, 420f, true)]
    [InlineData(2000f, -900f, false)]
    public void A_fold_keeps_the_paper_whole_and_turns_its_lifted_part_onto_the_near_side(float x, float y, bool top)
    {
        var fold = CurlFold.Toward(Page, top, new Vector2(x, y));
        var lying = fold.Lying();
        var turning = fold.Turning();

        // Lying and turning parts must add up to 400 x 500 = 200000; a tolerance of 1 absorbs
        // float rounding.
        Assert.Equal(Page.X * Page.Y, Area(lying) + Area(turning), 1f);
        // Paper does not stretch, so the lifted corner stays within one page width of its end of
        // the spine, even when the pointer is at (2000, -900).
        Assert.True(Vector2.Distance(fold.Lifted, top ? new Vector2(0, Page.Y) : Vector2.Zero) <= Page.X + 0.01f);
        Assert.All(turning, point => Assert.True(fold.Beyond(fold.TurnedOver(point)) <= 0.01f));
        // The corner itself must be among the turned points, or the drawn paper would come away
        // from the pointer.
        Assert.Contains(turning.Select(fold.TurnedOver), point => Vector2.Distance(point, fold.Lifted) < 0.01f);
    }

    [Fact]
    public void A_corner_at_rest_lies_flat_and_one_carried_over_the_spine_covers_the_left_page()
    {
        var flat = CurlFold.Toward(Page, topCorner: false, new Vector2(Page.X, 0));
        Assert.True(flat.IsFlat);
        Assert.Empty(flat.Turning());

        var over = CurlFold.Toward(Page, topCorner: false, new Vector2(-Page.X, 0));
        // Pulled to x = -400, the corner puts the fold on the spine, so the whole page turns and
        // lands at x of 0 or less.
        Assert.Equal(Page.X * Page.Y, Area(over.Turning()), 1f);
        Assert.All(over.Turning(), point => Assert.True(over.TurnedOver(point).X <= 0.01f));
    }

    [Fact]
    public void A_camera_with_a_subject_draws_only_it_into_its_picture_and_the_pointer_passes_through_it()
    {
        var behind = AddButton(screen, "behind");
        var page = screen.AddChild("Page");
        page.Rect.Size = Page;
        AddButton(page, "page");
        var picture = new RenderTexture(40, 50);
        var camera = new SceneObject("Capture").Add(
            new Camera
            {
                Target = picture,
                LayerMask = 0,
                Subject = page,
                Order = -5,
            }
        );

        var list = new DrawList();
        World.Draw(list);
        // The negative order puts the capture before the screen pass, whose target is null, so the
        // picture is ready when the screen is drawn.
        Assert.Equal([picture, null], list.Passes.ToArray().Select(pass => pass.Target));
        // One button is one quad of four vertices: the subject appears in the picture alone and
        // "behind" on the screen alone.
        Assert.Equal(4, VerticesOf(list, 0));
        Assert.Equal(4, VerticesOf(list, 1));
        Click(Middle);

        // Without its camera the page is an ordinary graphic again and, lying in front, takes the
        // second click.
        camera.Owner.SetActive(false);
        Click(Middle);
        AssertEvents("behind page");
        Assert.NotNull(behind);
    }

    [Fact]
    public void A_tap_turns_one_paper_over_with_its_sides_captured_and_the_limits_hold()
    {
        var (book, pages) = MakeBook(papers: 3);
        book.TurnStarted += direction => Events.Add($"start {direction}");
        book.Turned += () => Events.Add($"turned {book.CurrentPaper}");
        Assert.True(pages[1].IsActive && pages[2].IsActive);

        Assert.True(book.Turn(1));
        // A second turn is refused while the first is still running.
        Assert.False(book.Turn(1));
        var list = new DrawList();
        World.Draw(list);
        // The turning paper needs a picture of its front and one of its back.
        Assert.Equal(2, list.Passes.ToArray().Count(pass => pass.Target is not null));
        Step(60);

        Assert.Equal(2, book.CurrentPaper);
        Assert.True(pages[3].IsActive && pages[4].IsActive);
        Assert.False(pages[1].IsActive || pages[2].IsActive);
        // Paper 2 lies beyond LastTurnable, which is 1 for three papers, so the book cannot go
        // further forward.
        Assert.False(book.Turn(1));
        Assert.True(book.Turn(-1));
        Step(60);
        Assert.Equal(1, book.CurrentPaper);
        AssertEvents("start 1 turned 2 start -1 turned 1");
    }

    [Theory]
    [InlineData(150f, 1, "abandoned")]
    [InlineData(-300f, 2, "turned")]
    public void A_dragged_corner_falls_back_unless_it_is_carried_far_enough(float to, int paper, string ending)
    {
        var (book, _) = MakeBook(papers: 3);
        book.Turned += () => Events.Add("turned");
        book.TurnAbandoned += () => Events.Add("abandoned");
        // Twenty units inside the lower outer corner of the right page, close enough to take hold
        // of it.
        var corner = Middle + new Vector2(Page.X - 20f, -Page.Y / 2 + 20f);
        Drag(corner, Middle + new Vector2(to, -Page.Y / 2 + 40f));
        // Letting go does not end the turn at once; the paper still has to travel to one side or
        // the other.
        Assert.True(book.IsTurning);
        Step(60);
        Assert.Equal(paper, book.CurrentPaper);
        AssertEvents(ending);
    }

    private (Book Book, SceneObject[] Pages) MakeBook(int papers)
    {
        var holder = screen.AddChild("Book");
        holder.Rect.Size = new Vector2(2 * Page.X, Page.Y);
        // A clear image draws no visible colour but gives the holder a surface that catches the
        // pointer.
        holder.Add(new Image { CatchesPointer = true, Color = Rgba.Clear });
        var book = holder.Add(new Book { PageSize = Page });
        var pages = Enumerable.Range(0, 2 * papers).Select(i => holder.AddChild($"Page{i}")).ToArray();
        foreach (var page in pages)
            page.Add(new Image());
        // Paper i has page 2i as its front and 2i + 1 as its back, so with paper 1 current the
        // open pages are 1 and 2.
        book.Papers = [.. Enumerable.Range(0, papers).Select(i => new Paper(pages[2 * i], pages[2 * i + 1]))];
        book.LastTurnable = papers - 2;
        book.SetCurrentPaper(1);
        return (book, pages);
    }

    private static int VerticesOf(DrawList list, int pass)
    {
        // A pass stores only where its vertices begin; they end where the next pass starts or, for
        // the last one, at the end of the list.
        var passes = list.Passes;
        var end = pass + 1 < passes.Length ? passes[pass + 1].FirstVertex : list.Vertices.Length;
        return end - passes[pass].FirstVertex;
    }

    private Button AddButton(SceneObject parent, string name)
    {
        var button = parent.AddChild(name).Add(new Image { CatchesPointer = true }).Owner.Add<Button>();
        button.Owner.Rect.Size = new Vector2(100f);
        button.Clicked += () => Events.Add(name);
        return button;
    }

    private void Click(Vector2 point) => Drag(point, point);

    private void Drag(Vector2 from, Vector2 to)
    {
        World.Input.MovePointer(from);
        World.Input.SetPointerButton(down: true);
        for (var frame = 1; frame <= 8; frame++)
        {
            // Stepping before the move lets the press be seen at the starting point first.
            Step();
            World.Input.MovePointer(Vector2.Lerp(from, to, frame / 8f));
        }
        // The pointer rests at its goal for ten frames before the release, so the release comes
        // from a standstill.
        Step(10);
        World.Input.SetPointerButton(down: false);
        Step();
    }

    private static float Area(List<Vector2> outline)
    {
        // Sums the cross products of neighbouring corners, the last paired with the first, which
        // gives twice the signed area. The absolute value makes winding irrelevant, and an empty
        // outline gives 0.
        var twice = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Count]);
            twice += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(twice) / 2f;
    }
}
