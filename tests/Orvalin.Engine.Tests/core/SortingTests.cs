/*
 * Builds a scene of tiles, a crowd and a canvas, changes it step by step and calls DrawBothWays
 * after the changes. The scene is set up in the constructor, which xUnit runs anew for each test
 * case, so no case sees the changes of another. The Changes table feeds two tests: one applies a
 * single kind of change repeatedly, the other mixes them at random. Two further tests cover a
 * growing crowd and a canvas that appears late. All random numbers come from fixed seeds, so a
 * failing run can be repeated exactly.
 */
namespace Orvalin.Engine.Tests;

/// <summary>
/// The drawer takes again what it found in the subtrees where nothing changed. Whatever changes, each frame must draw
/// exactly what a search of the whole tree gives.
/// </summary>
public sealed class SortingTests : WorldTest
{
    /// <summary>
    /// With three changes to a frame, the mixed run makes 720 changes in all.
    /// </summary>
    private const int Frames = 240;
    private const int ChangesPerFrame = 3;

    /// <summary>
    /// Each entry is a name and an action on the scene it is given, since the table is static and
    /// the scene is not. Names must be unique, because the single-change test looks its entry up by
    /// name. A new entry gets its own test case and also joins the mixed run, where it shifts what
    /// the seeded dice pick. The upper bound of Next is exclusive, so Next(-2, 3) gives -2 to 2,
    /// and a draw of 0 leaves the scene as it was.
    /// </summary>
    private static readonly (string Name, Action<SortingTests, Random> Make)[] Changes =
    [
        (
            "a tile moves",
            (scene, dice) => scene.Tile(dice).Owner.LocalPosition += new Vector3(dice.Next(-2, 3), 0f, 0f)
        ),
        (
            "a tile comes nearer or goes back",
            (scene, dice) => scene.Tile(dice).Owner.LocalPosition += new Vector3(0f, 0f, dice.Next(-3, 4))
        ),
        ("a row moves", (scene, dice) => scene.Row(dice).LocalPosition += new Vector3(0f, 0f, dice.Next(-2, 3))),
        (
            "one of the crowd steps nearer or back",
            (scene, dice) =>
                scene.crowd.Children[dice.Next(scene.crowd.Children.Count)].LocalPosition += new Vector3(
                    0f,
                    0f,
                    dice.Next(-3, 4)
                )
        ),
        (
            "the camera turns round",
            (scene, dice) => scene.camera.Owner.LocalAngles = new Vector3(0f, dice.Next(2) * 180f, 0f)
        ),
        ("a row turns", (scene, dice) => scene.Row(dice).LocalAngles = new Vector3(0f, dice.Next(-3, 4) * 30f, 0f)),
        (
            "a row is stretched in depth",
            (scene, dice) => scene.Row(dice).LocalScale = new Vector3(1f, 1f, dice.Next(1, 4))
        ),
        (
            "a row moves onto the shelf or back",
            (scene, dice) =>
            {
                var row = scene.Row(dice);
                // With keepWorld false the row keeps its local place and so shifts 4 in depth with
                // its new parent. Its tiles must be sorted anew although nothing in the row itself
                // was touched.
                row.SetParent(row.Parent == scene.shelf ? scene.board : scene.shelf, keepWorld: false);
            }
        ),
        ("a tile goes to the front", (scene, dice) => scene.Tile(dice).Owner.MoveToFront()),
        ("a tile goes to the back", (scene, dice) => scene.Tile(dice).Owner.MoveToBack()),
        ("a tile takes another place", (scene, dice) => scene.Tile(dice).Owner.SiblingIndex = dice.Next(0, 4)),
        ("a tile is added", (scene, dice) => scene.AddTile(scene.Row(dice), dice)),
        ("a tile is destroyed", (scene, dice) => scene.Tile(dice).Owner.Destroy()),
        ("a tile is destroyed at once", (scene, dice) => scene.Tile(dice).Owner.DestroyNow()),
        ("a tile is hidden or shown", (scene, dice) => scene.Toggle(scene.Tile(dice).Owner)),
        ("a row is hidden or shown", (scene, dice) => scene.Toggle(scene.Row(dice))),
        ("a tile is switched off or on", (scene, dice) => scene.Tile(dice).Enabled ^= true),
        ("a tile fades out or in", (scene, dice) => FadeOutOrIn(scene.Tile(dice))),
        (
            "a tile loses its picture or gets it back",
            (scene, dice) => scene.Tile(dice).Sprite = scene.Tile(dice).Sprite is null ? Sprite.White : null
        ),
        (
            "a tile is drawn later or as before",
            (scene, dice) => scene.Tile(dice).SortingOrder = dice.Next(3) is 0 ? null : dice.Next(-2, 3)
        ),
        (
            "a tile moves to another row",
            (scene, dice) => scene.Tile(dice).Owner.SetParent(scene.Row(dice), keepWorld: dice.Next(2) == 0)
        ),
        (
            "a row's marker gets a picture",
            (scene, dice) => scene.Row(dice).Child("Marker").GetOrAdd<SpriteRenderer>().Sprite = Sprite.White
        ),
        (
            "a row's marker loses its picture",
            (scene, dice) => scene.Row(dice).Child("Marker").Get<SpriteRenderer>()?.RemoveFromOwner()
        ),
        ("the panel fades", (scene, dice) => scene.fade.Alpha = dice.Next(3) / 2f),
        (
            "a label on the panel changes",
            (scene, dice) => scene.caption.Text = dice.Next(2) == 0 ? "" : $"{dice.Next(100)}"
        ),
        ("a panel's image moves to the back", (scene, dice) => scene.panel.Owner.MoveToBack()),
        // Without a picture it has nothing to draw, and says so only when asked, yet it would paint a plain square.
        (
            "the badge loses its picture or gets it back",
            (scene, dice) => scene.badge.Sprite = scene.badge.Sprite is null ? Sprite.White : null
        ),
        // What these hand down changes with no mark, deep inside subtrees that are otherwise taken again.
        (
            "a row's light reaches further or less",
            (scene, dice) => scene.rows[1].Get<Lit>()!.Reach = dice.Next(3) / 2f
        ),
        (
            "a row burns brighter or dimmer",
            (scene, dice) => scene.rows[2].Get<Burn>()!.Color = new Rgba(dice.Next(2), 0.5f, 0f, dice.Next(3) / 2f)
        ),
        (
            "the panel's clip grows or shrinks",
            (scene, dice) => scene.fade.Owner.Rect.Size = new Vector2(40f + 40f * dice.Next(3), 30f)
        ),
        ("the panel's clip is switched off or on", (scene, dice) => scene.clip.Enabled ^= true),
        ("the panel's fade is switched off or on", (scene, dice) => scene.fade.Enabled ^= true),
        (
            "the canvas is drawn later or as before",
            (scene, dice) => scene.canvas.SortingOrder = dice.Next(3) is 0 ? null : dice.Next(-2, 3)
        ),
        ("the canvas is switched off or on", (scene, dice) => scene.canvas.Enabled ^= true),
    ];

    /// <summary>
    /// Keeps its members and order for the whole test, even when a row sits on the shelf. The
    /// changes to Lit and Burn rely on this: they reach for rows 1 and 2 by index.
    /// </summary>
    private readonly List<SceneObject> rows = [];
    /// <summary>
    /// Parent of the rows, the crowd and the ground; the shelf stands beside it as a root of its
    /// own.
    /// </summary>
    private readonly SceneObject board;

    /// <summary>
    /// Many that stand still, so that the few renderers that a frame keys again are merged into the order kept from
    /// the frame before, rather than sorted again with the rest.
    /// </summary>
    private readonly SceneObject crowd;
    private readonly Camera camera;

    /// <summary>Further away than the board, so that a row put on it is drawn before the others.</summary>
    private readonly SceneObject shelf;
    private readonly Canvas canvas;
    /// <summary>
    /// Sits on the same object as the clip, so resizing this owner's rect is what makes the clip
    /// grow or shrink.
    /// </summary>
    private readonly CanvasGroup fade;
    private readonly ClipRect clip;
    private readonly Image panel;
    private readonly Label caption;
    private readonly Image badge;

    public SortingTests()
    {
        camera = new SceneObject("Camera") { Position = new(0f, 0f, -10f) }.Add(
            new Camera { LayerMask = Layers.Everything }
        );
        // Separate from the dice of the tests, so every test starts from the same tiles whatever
        // its own seed.
        var dice = new Random(5);
        board = new SceneObject("Board");
        shelf = new SceneObject("Shelf") { Position = new(0f, 0f, 4f) };
        for (var row = 0; row < 4; row++)
        {
            var line = board.AddChild($"Row {row}");
            line.LocalPosition = new Vector3(0f, row, 0f);
            // Starts without a renderer; two of the changes give it one and take it away again.
            // Both look it up by this name.
            line.AddChild("Marker");
            for (var tile = 0; tile < 4; tile++)
                AddTile(line, dice);
            rows.Add(line);
        }
        crowd = board.AddChild("Crowd");
        for (var face = 0; face < 48; face++)
        {
            var tile = crowd.AddChild($"Face {face}");
            // Integer arithmetic spreads the 48 faces over eight columns, two heights and five
            // depths. Face 13 gets x = 5 - 4 = 1, y = -2 - 1 = -3 and z = 3 - 2 = 1. With only
            // five depths many faces tie, so their order cannot come from depth alone.
            tile.LocalPosition = new Vector3(face % 8 - 4f, -2f - face / 8 % 2, face % 5 - 2f);
            tile.Add(new SpriteRenderer { Sprite = Sprite.White, Color = new Rgba(face % 3 / 2f, 1f, 0.5f) });
        }
        // Something always drawn, so that no frame compares two empty lists.
        board.AddChild("Ground").Add(new SpriteRenderer { Sprite = Sprite.White, Size = new Vector2(8f, 1f) });
        // Must go on the rows that the table later asks for these components, because it does so
        // without a null check.
        rows[1].Add(new Lit { Reach = 0.5f });
        rows[2].Add(new Burn { Color = new Rgba(1f, 0.5f, 0f, 0.5f) });

        canvas = new SceneObject("Canvas").Add(new Canvas());
        canvas.Owner.Rect.Size = new Vector2(300f, 200f);
        var group = canvas.Owner.AddChild("Group");
        fade = group.Add<CanvasGroup>();
        clip = group.Add<ClipRect>();
        group.Rect.Size = new Vector2(120f, 30f);
        panel = group.AddChild("Panel").Add(new Image { Sprite = Sprite.White });
        // Twice as tall as the group's 30, so the panel reaches beyond the clip and switching the
        // clip matters.
        panel.Rect.Size = new Vector2(120f, 60f);
        caption = group.AddChild("Caption").Add(new Label { Text = "Now", FontSize = 20f });
        caption.Rect.Size = new Vector2(100f, 30f);
        canvas.Owner.AddChild("Corner").Add(new Image { Sprite = Sprite.White }).Rect.Size = new Vector2(20f, 20f);
        badge = canvas.Owner.AddChild("Badge").Add(new Image { Sprite = Sprite.White, KeepAspect = true });
        badge.Rect.Size = new Vector2(30f, 20f);
    }

    /// <summary>
    /// Passes only names to xUnit, which can list strings as separate cases but cannot serialise
    /// delegates.
    /// </summary>
    public static TheoryData<string> ChangeNames => [.. Changes.Select(change => change.Name)];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void Each_change_shows_in_the_very_next_frame(string name)
    {
        var (_, make) = Changes.Single(change => change.Name == name);
        // The length of the name gives each case a seed that stays the same from run to run, which
        // a string's hash code would not. Renaming a change can therefore alter its draws.
        var dice = new Random(name.Length);
        // Draws once before any change, so that the drawer already has something kept from an
        // earlier frame.
        DrawBothWays(name);
        // Repeating the change lets those that switch back and forth go both ways, three times
        // each.
        for (var time = 0; time < 6; time++)
        {
            make(this, dice);
            DrawBothWays(name);
            // A second frame with nothing changed in between tests what was kept right after the
            // change.
            DrawBothWays(name);
        }
    }

    [Fact]
    public void Many_changes_at_once_frame_after_frame_draw_as_a_whole_search_does()
    {
        var dice = new Random(11);
        for (var frame = 0; frame < Frames; frame++)
        {
            // All three changes land before a single draw, so they can meet in one subtree, such
            // as a tile moved into a row that is then hidden.
            for (var i = 0; i < ChangesPerFrame; i++)
                Changes[dice.Next(Changes.Length)].Make(this, dice);
            DrawBothWays($"frame {frame}");
        }
    }

    /// <summary>A crowd that grows a few at a time, each time merged into the order kept, to many times its size.</summary>
    [Fact]
    public void A_crowd_that_keeps_growing_draws_as_a_whole_search_does()
    {
        var dice = new Random(7);
        // Forty frames of four newcomers add 160 to the first 48, giving 208 in the end.
        for (var frame = 0; frame < 40; frame++)
        {
            for (var i = 0; i < 4; i++)
            {
                var face = crowd.AddChild($"Newcomer {frame}.{i}");
                // Depths run from -3 to 3 in whole steps, so newcomers often tie with faces
                // already in the order and must be merged among them, not just added at an end.
                face.LocalPosition = new Vector3(dice.Next(-4, 5), dice.Next(-3, 0), dice.Next(-3, 4));
                face.Add(new SpriteRenderer { Sprite = Sprite.White, Color = new Rgba(1f, dice.Next(2), 0.5f) });
            }
            DrawBothWays($"frame {frame}");
        }
    }

    /// <summary>
    /// A canvas that comes into the picture while the rest is taken again must be watched from then on, so that a
    /// later change in how it draws, with nothing else changed, is seen.
    /// </summary>
    [Fact]
    public void A_canvas_that_appears_is_watched_for_how_it_draws()
    {
        var sign = new SceneObject("Sign").Add(new Canvas());
        sign.Owner.Rect.Size = new Vector2(60f, 40f);
        sign.Owner.AddChild("Face").Add(new Image { Sprite = Sprite.White }).Rect.Size = new Vector2(50f, 30f);
        // Hidden before the first draw, so the drawer first meets this canvas in the frame after
        // it is shown.
        sign.Owner.SetActive(false);
        DrawBothWays("hidden");
        sign.Owner.SetActive(true);
        DrawBothWays("shown");
        // Overlay comes twice so that the switch is tested both to World and back, with the mode
        // as the only thing changed between draws.
        foreach (var mode in (CanvasMode[])[CanvasMode.Overlay, CanvasMode.World, CanvasMode.Overlay])
        {
            sign.Mode = mode;
            DrawBothWays($"{mode}");
        }
    }

    private SceneObject Row(Random dice) => rows[dice.Next(rows.Count)];

    /// <summary>Any tile still in the scene, shown or not; a new one when every row is empty.</summary>
    private SpriteRenderer Tile(Random dice)
    {
        // The name test leaves out the rows' markers, which may carry a renderer too. Were one
        // picked, it could be destroyed or moved to another row, and the changes that look for a
        // marker in each row would no longer find it.
        var tiles = rows.SelectMany(row => row.GetAllInChildren<SpriteRenderer>(includeHidden: true))
            .Where(tile => tile.Owner.Name.StartsWith("Tile", StringComparison.Ordinal) && tile.IsAlive())
            .ToList();
        return tiles.Count > 0 ? tiles[dice.Next(tiles.Count)] : AddTile(Row(dice), dice);
    }

    /// <summary>
    /// The name must begin with Tile, since that is how Tile finds it; the number may repeat. The
    /// order of the draws from the dice counts: swapping two of them changes the scene and every
    /// later step of a seeded run.
    /// </summary>
    private SpriteRenderer AddTile(SceneObject row, Random dice)
    {
        var tile = row.AddChild($"Tile {dice.Next(1000)}");
        tile.LocalPosition = new Vector3(dice.Next(-4, 5), 0f, dice.Next(-2, 3));
        return tile.Add(
            new SpriteRenderer
            {
                Sprite = Sprite.White,
                Size = new Vector2(1.5f),
                Color = new Rgba(dice.Next(2), 0.5f, 1f),
            }
        );
    }

    private void Toggle(SceneObject target) => target.SetActive(!target.IsActive);

    /// <summary>
    /// Maps 1 to 0 and 0 to 1, so a second call on the same tile undoes the first.
    /// </summary>
    private static void FadeOutOrIn(SpriteRenderer tile) => tile.Alpha = 1f - tile.Alpha;
}
