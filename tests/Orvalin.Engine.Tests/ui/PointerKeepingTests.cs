/*
 * Checks that pointer queries answered from kept search results agree with a fresh search after
 * the scene changes. The constructor builds a fixed scene, two tests alter it through the Changes
 * table with a seeded Random, and the third adds and removes a second camera. AskBothWays steps
 * one frame, lists the hits at a grid of points with UiSystem.HitsAfresh off and then on, and
 * compares the two lists. Holder, Canvas and Button choose what a change acts on, whatever earlier
 * changes have done to the scene.
 */
namespace Orvalin.Engine.Tests;

/// <summary>
/// The pointer's search takes again what it found where nothing changed. Whatever changes, every question about the
/// pointer must get the answer that a search of the whole tree gives.
/// </summary>
public sealed class PointerKeepingTests : WorldTest
{
    /// <summary>
    /// With 23 entries in the table, 240 frames of 3 changes make 720 picks, about 31 for each
    /// entry.
    /// </summary>
    private const int Frames = 240;
    private const int ChangesPerFrame = 3;

    /// <summary>
    /// A name is also the key that Single looks up, so it must be unique. Its length seeds the dice
    /// of its own case, and the frame test picks by index, so renaming, adding or reordering
    /// entries gives other random runs.
    /// </summary>
    private static readonly (string Name, Action<PointerKeepingTests, Random> Make)[] Changes =
    [
        (
            "a button moves",
            (ui, dice) => ui.Button(dice).Owner.LocalPosition += new Vector3(dice.Next(-1, 2) * 60f, 0f, 0f)
        ),
        ("a button grows or shrinks", (ui, dice) => ui.Button(dice).Rect.Size = new Vector2(60f + 60f * dice.Next(3))),
        ("a button is hidden or shown", (ui, dice) => Toggle(ui.Button(dice).Owner)),
        ("a button is switched off or on", (ui, dice) => ui.Button(dice).Enabled ^= true),
        ("a button stops or starts catching", (ui, dice) => ui.Button(dice).CatchesPointer ^= true),
        ("a button is added", (ui, dice) => ui.AddButton(ui.Holder(dice), dice)),
        ("a button is destroyed", (ui, dice) => ui.Button(dice).Owner.Destroy()),
        ("a button is destroyed at once", (ui, dice) => ui.Button(dice).Owner.DestroyNow()),
        ("a button goes to the front", (ui, dice) => ui.Button(dice).Owner.MoveToFront()),
        ("a button goes to the back", (ui, dice) => ui.Button(dice).Owner.MoveToBack()),
        (
            "a button is drawn later or as before",
            (ui, dice) => ui.Button(dice).SortingOrder = dice.Next(3) is 0 ? null : dice.Next(-2, 3)
        ),
        ("a button moves to another holder", (ui, dice) => ui.Button(dice).Owner.SetParent(ui.Holder(dice), false)),
        ("a holder is hidden or shown", (ui, dice) => Toggle(ui.Holder(dice))),
        // What these hand down changes with no mark.
        ("the panel lets the pointer through or not", (ui, _) => ui.group.BlocksPointer ^= true),
        ("the panel's group is switched off or on", (ui, _) => ui.group.Enabled ^= true),
        (
            "the panel's clip grows or shrinks",
            (ui, dice) => ui.group.Owner.Rect.Size = new Vector2(200f + 300f * dice.Next(3), 400f)
        ),
        ("the panel's clip is switched off or on", (ui, _) => ui.clip.Enabled ^= true),
        (
            "a canvas is drawn later or as before",
            (ui, dice) => ui.Canvas(dice).SortingOrder = dice.Next(3) is 0 ? null : dice.Next(-2, 3)
        ),
        ("a canvas is switched off or on", (ui, dice) => ui.Canvas(dice).Enabled ^= true),
        (
            "the camera's canvas goes over the screen or back",
            (ui, _) => ui.filled.Mode = ui.filled.Mode == CanvasMode.Camera ? CanvasMode.Overlay : CanvasMode.Camera
        ),
        (
            "the board in the world comes nearer or goes back",
            (ui, dice) => ui.board.Owner.LocalPosition = new Vector3(0f, 0f, dice.Next(-1, 2) * 2f)
        ),
        (
            "the board in the world goes out of the camera's sight or back",
            (ui, _) => ui.board.Owner.Layer = ui.board.Owner.Layer == Layers.Default ? Hidden : Layers.Default
        ),
        ("the camera is switched off or on", (ui, _) => ui.camera.Enabled ^= true),
    ];

    private static readonly Vector2[] Points =
    [
        .. Enumerable.Range(1, 11).SelectMany(x => Enumerable.Range(1, 11).Select(y => new Vector2(x * 160f, y * 90f))),
    ];

    /// <summary>A layer that the camera does not draw.</summary>
    private const int Hidden = 5;

    private readonly Camera camera;
    private readonly Canvas screen;
    private readonly Canvas filled;
    private readonly Canvas board;
    private readonly CanvasGroup group;
    private readonly ClipRect clip;
    /// <summary>
    /// Parents that buttons are dealt to. The first must stay the panel, which the capture camera's
    /// test takes as its subject.
    /// </summary>
    private readonly List<SceneObject> holders = [];
    private int asked;
    private int answered;

    public PointerKeepingTests()
    {
        var dice = new Random(3);
        // The mask leaves out bit 5 alone, so moving the board to the Hidden layer takes it out of
        // this camera's sight.
        camera = new SceneObject("Camera") { Position = new(0f, 0f, -10f) }.Add(
            new Camera { LayerMask = Layers.Everything & ~(1 << Hidden) }
        );
        screen = new SceneObject("Screen").Add(new Canvas { Mode = CanvasMode.Overlay });
        var panel = screen.Owner.AddChild("Panel");
        group = panel.Add<CanvasGroup>();
        clip = panel.Add<ClipRect>();
        panel.Rect.Size = new Vector2(500f, 400f);
        filled = new SceneObject("Filled").Add(new Canvas { Mode = CanvasMode.Camera, Camera = camera });
        // Scaled by 0.03, the board's 600 by 400 units come to 18 by 12 in the world. The shelf
        // stands at z 1, so of the depths that the board is given, -2 and 0 lie on the camera's
        // side of it and 2 lies beyond.
        board = new SceneObject("Board") { LocalScale = new Vector3(0.03f) }.Add(new Canvas());
        board.Owner.Rect.Size = new Vector2(600f, 400f);

        // The board passes in front of the shelf and behind it as it comes and goes.
        var shelf = new SceneObject("Shelf") { Position = new(0f, 0f, 1f), LocalScale = new Vector3(0.03f) }.Add(
            new Canvas()
        );
        holders.AddRange([panel, screen.Owner.AddChild("Bar"), filled.Owner, board.Owner, shelf.Owner]);
        foreach (var holder in holders)
        {
            for (var i = 0; i < 3; i++)
                AddButton(holder, dice);
        }
        // Button finds these two images as well, so changes can move, hide or destroy them. The
        // scene starts with 5 × 3 + 2 = 17 buttons.
        foreach (var middle in (Canvas[])[board, shelf])
            middle.Owner.AddChild($"{middle.Owner.Name} middle").Add(new Image { CatchesPointer = true }).Rect.Size =
                new Vector2(100f);
    }

    public static TheoryData<string> ChangeNames => [.. Changes.Select(change => change.Name)];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void Each_change_is_answered_at_once(string name)
    {
        var (_, make) = Changes.Single(change => change.Name == name);
        var dice = new Random(name.Length);
        // Asked before any change, so that even the first change meets results kept from an
        // earlier search.
        AskBothWays(name);
        for (var time = 0; time < 6; time++)
        {
            make(this, dice);
            // The first comparison shows whether the change was noticed, the second whether a
            // frame without a further change still agrees. That makes 1 + 6 × 2 = 13 comparisons a
            // case.
            AskBothWays(name);
            AskBothWays(name);
        }
        AssertMostlyHit();
    }

    [Fact]
    public void Many_changes_at_once_frame_after_frame_are_answered_as_a_whole_search_does()
    {
        var dice = new Random(17);
        for (var frame = 0; frame < Frames; frame++)
        {
            // All three changes fall before one step, so they can act on each other, and nothing
            // is put back between frames.
            for (var i = 0; i < ChangesPerFrame; i++)
                Changes[dice.Next(Changes.Length)].Make(this, dice);
            AskBothWays($"frame {frame}");
        }
        AssertMostlyHit();
    }

    [Fact]
    public void What_a_camera_with_a_subject_alone_saw_is_not_taken_again_once_it_is_gone()
    {
        var capture = new SceneObject("Capture").Add(
            new Camera
            {
                Target = new RenderTexture(40, 50),
                LayerMask = 0,
                Subject = holders[0],
                Order = -5,
            }
        );
        DrawBothWays("with the subject");
        AskBothWays("with the subject");
        capture.Owner.SetActive(false);
        DrawBothWays("without it");
        AskBothWays("without it");
        // Both ways could agree on finding nothing, so this asks for a real hit. AddButton starts
        // a button's name with its holder's name, which is how the panel's buttons are recognised
        // here.
        Assert.Contains(Ask(), hits => hits.Contains(holders[0].Name, StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs a frame and asks what lies under points all over the screen, first as the game does, then afresh: each
    /// fresh search lays down what the next one takes again, so the two ways must not take turns.
    /// </summary>
    private void AskBothWays(string when)
    {
        Step();
        var kept = Ask();
        // The flag is static and outlives the test, so it is put back before the assertions, which
        // may throw.
        UiSystem.HitsAfresh = true;
        var fresh = Ask();
        UiSystem.HitsAfresh = false;
        for (var i = 0; i < Points.Length; i++)
            Assert.True(
                fresh[i] == kept[i],
                $"{when}, at {Points[i]}: {kept[i]} where a whole search finds {fresh[i]}"
            );
        (asked, answered) = (asked + 1, answered + (kept.Any(hits => hits.Length > 0) ? 1 : 0));
    }

    /// <summary>What lies under each point, the frontmost first, and then which is on top.</summary>
    private static string[] Ask() =>
        [
            .. Points.Select(point =>
                $"{string.Join(' ', UiSystem.AllAt(point).Select(hit => hit.Name))} / {UiSystem.TopAt(point)?.Name}"
            ),
        ];

    /// <summary>A good share of the frames must find something, or their answers would show nothing.</summary>
    private void AssertMostlyHit() => Assert.True(answered * 3 > asked, $"{answered} of {asked} frames hit anything");

    private SceneObject Holder(Random dice) => holders[dice.Next(holders.Count)];

    /// <summary>
    /// The shelf is left out, so its canvas keeps its order and stays enabled while the others
    /// change.
    /// </summary>
    private Canvas Canvas(Random dice) =>
        dice.Next(3) switch
        {
            0 => screen,
            1 => filled,
            _ => board,
        };

    /// <summary>Any button still in the scene, shown or not; a new one while few are shown and catching.</summary>
    private Image Button(Random dice)
    {
        var buttons = holders
            .SelectMany(holder => holder.GetAllInChildren<Image>(includeHidden: true))
            .Where(button => button.IsAlive())
            .Distinct()
            .ToList();
        // With seven usable buttons an old one is picked; with six a new one is made and the
        // change acts on that. The new one may land in a hidden holder or catch nothing, so the
        // next call may add yet another.
        return buttons.Count(button => button is { IsShownAndEnabled: true, CatchesPointer: true }) > 6
            ? buttons[dice.Next(buttons.Count)]
            : AddButton(Holder(dice), dice);
    }

    private Image AddButton(SceneObject holder, Random dice)
    {
        var button = holder.AddChild($"{holder.Name} {dice.Next(1000)}");
        // Places lie 80 apart, from -240 to 240 across and -160 to 160 in height, while sizes are
        // 60, 120 or 180. Larger buttons can therefore overlap their neighbours, which makes the
        // drawing order matter to the answer.
        button.LocalPosition = new Vector3(dice.Next(-3, 4) * 80f, dice.Next(-2, 3) * 80f, 0f);
        // Some catch nothing until they are told to, which only their own mark tells the search.
        var image = button.Add(
            new Image { CatchesPointer = dice.Next(4) != 0, Color = new Rgba(1f, 1f, 1f, dice.Next(2)) }
        );
        image.Rect.Size = new Vector2(60f + 60f * dice.Next(3));
        return image;
    }

    private static void Toggle(SceneObject target) => target.SetActive(!target.IsActive);
}
