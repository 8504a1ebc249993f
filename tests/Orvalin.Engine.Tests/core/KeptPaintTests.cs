/*
 * Checks that a world which takes quads again from its last frame draws the same as one that
 * paints them all anew. The constructor builds one scene: two cameras, a group of sprites, a
 * canvas with widgets, and a box. Changes holds single named changes to it, and Again holds ones
 * that can be repeated with values from a seeded Random. The tests apply these and compare what is
 * kept with what is painted afresh. Another test reads the renderers' public settings by
 * reflection, so that a setting nobody tries makes it fail.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvalin.Engine.Tests;

/// <summary>The quads kept from the frame before must always be the ones that painting afresh would give.</summary>
public sealed class KeptPaintTests : WorldTest
{
    /// <summary>
    /// The key is the name of a test case and also what Tried refers to, so a key renamed here must
    /// be renamed there. An action sets one thing, or two where they belong together, such as an
    /// outline's colour and width. Besides running alone on a new scene, the actions all run in
    /// turn on a single one, so each must also work on what those before it have left.
    /// </summary>
    private static readonly Dictionary<string, Action<KeptPaintTests>> Changes = new()
    {
        ["nothing"] = _ => { },
        ["the group moves"] = scene => scene.group.LocalPosition += new Vector3(0.5f, 0f, 0f),
        ["a sprite turns"] = scene => scene.plain.Owner.LocalAngle = 30f,
        ["a sprite grows"] = scene => scene.plain.Owner.LocalScale = new Vector3(2f),
        ["a sprite changes its picture"] = scene => scene.plain.Sprite = Sprite.White,
        ["a sprite flips"] = scene => scene.flipped.FlipY = true,
        ["a sliced sprite is stretched"] = scene => scene.sliced.Size = new Vector2(3f, 1f),
        ["a sprite is tinted"] = scene => scene.plain.Color = new Rgba(1f, 0.5f, 0.2f),
        ["a sprite fades out"] = scene => scene.plain.Alpha = 0f,
        ["a sprite adds its light"] = scene => scene.plain.Additive = true,
        ["a sprite is drawn later"] = scene => scene.plain.SortingOrder = 4,
        ["a sprite is switched off"] = scene => scene.plain.Enabled = false,
        ["a sprite moves to another parent"] = scene => scene.plain.Owner.SetParent(scene.canvas, keepWorld: false),
        ["a sprite is destroyed"] = scene => scene.plain.Owner.Destroy(),
        ["a sprite is copied"] = scene => scene.plain.Owner.Copy(scene.group).LocalPosition = Vector3.One,
        ["the group is hidden"] = scene => scene.group.SetActive(false),
        ["the group burns"] = scene => scene.group.Add(new Burn { Color = new Rgba(1f, 0.5f, 0f, 0.5f) }),
        ["the group is lit"] = scene => scene.group.Add(new Lit { Reach = 0.5f }),
        ["the canvas fades"] = scene => scene.fade.Alpha = 0.5f,
        ["the clip shrinks"] = scene => scene.canvas.Rect.Size = new Vector2(300f, 50f),
        ["an image is resized"] = scene => scene.panel.Rect.Size = new Vector2(80f, 20f),
        ["an image fills partly"] = scene => (scene.panel.Fill, scene.panel.FillAmount) = (ImageFill.FromLeft, 0.3f),
        ["an image fills round"] = scene => (scene.panel.Fill, scene.panel.FillAmount) = (ImageFill.Clockwise, 0.6f),
        ["an image is shaded"] = scene => scene.panel.Shade = new Rgba(0.5f, 0.5f, 0.5f),
        ["an image keeps its aspect"] = scene => scene.panel.KeepAspect = true,
        ["an image's margins shrink"] = scene => scene.panel.MarginScale = 0.5f,
        ["a text changes"] = scene => scene.caption.Text = "Later",
        ["a text is outlined"] = scene => (scene.caption.OutlineColor, scene.caption.OutlineWidth) = (Rgba.Black, 0.2f),
        ["a text grows"] = scene => scene.caption.Owner.LocalScale = new Vector3(3f),
        ["a text's letters are bent"] = scene =>
            scene.caption.Bend([.. scene.caption.Layout.Letters.ToArray().Select(_ => Matrix3x2.CreateRotation(0.3f))]),
        ["a face of the wall is painted"] = scene => scene.wall.Face(BoxFace.Front, new Rgba(1f, 0f, 0f)),
        ["the wall stops hiding what is behind it"] = scene => scene.wall.Opaque = false,
        ["the wall is resized"] = scene => scene.wall.Size = new Vector3(2f, 1f, 1f),
        ["the camera zooms"] = scene => scene.flat.OrthographicSize = 2f,
        ["the other camera sees the wall too"] = scene => scene.flat.LayerMask = Layers.Everything,
        ["the camera moves"] = scene => scene.deep.Owner.LocalPosition += Vector3.UnitX,
        ["the camera turns away"] = scene => scene.deep.Owner.LocalAngles = new Vector3(0f, -90f, 0f),
        ["the wall moves to the other camera's layer"] = scene => scene.wall.Owner.Layer = Layers.Default,
        ["a tile that the other camera sees goes first"] = scene => scene.tiles[^1].Owner.MoveToBack(),
        ["the other camera is switched off"] = scene => scene.deep.Enabled = false,
        ["the canvas is drawn by the other camera"] = scene =>
            (scene.canvas.Get<Canvas>()!.Mode, scene.canvas.Get<Canvas>()!.Camera) = (CanvasMode.Camera, scene.deep),
        ["the canvas is drawn over everything"] = scene => scene.canvas.Get<Canvas>()!.Mode = CanvasMode.Overlay,
        ["a plain sprite moves"] = scene => scene.tile.Owner.LocalPosition += new Vector3(0.25f, 0f, 0f),
        ["a plain sprite turns"] = scene => scene.tile.Owner.LocalAngle = 45f,
        ["a plain sprite's parent grows"] = scene => scene.group.LocalScale = new Vector3(1.5f),
        ["a plain sprite changes its picture"] = scene => scene.tile.Sprite = scene.framed,
        ["a plain sprite flips"] = scene => scene.tile.FlipX = true,
        ["a plain sprite is resized"] = scene => scene.tile.Size = new Vector2(0.5f, 2f),
        ["a plain sprite is tinted"] = scene => scene.tile.Color = new Rgba(0.2f, 1f, 0.4f),
        ["a plain sprite adds its light"] = scene => scene.tile.Additive = true,
        ["a plain sprite goes behind the others"] = scene => scene.tile.SortingOrder = -3,
        ["a plain image moves"] = scene => scene.spot.Rect.Size = new Vector2(30f, 50f),
        ["a plain image is tinted"] = scene => scene.spot.Color = new Rgba(0f, 0f, 1f, 0.5f),
        ["a plain sprite fades"] = scene => scene.tile.Alpha = 0.5f,
        ["a plain sprite flips upside down"] = scene => scene.tile.FlipY = true,
        ["a plain sprite stops hiding what is behind it"] = scene => scene.tiles[^1].Opaque = true,
        ["a plain image changes its picture"] = scene => scene.spot.Sprite = scene.framed,
        ["a plain image is shaded"] = scene => scene.spot.Shade = new Rgba(0.5f, 1f, 0.5f),
        ["a plain image keeps its aspect"] = scene => (scene.spot.Sprite, scene.spot.KeepAspect) = (scene.wide, true),
        ["a plain image fills from the top"] = scene => scene.spot.Fill = ImageFill.FromTop,
        ["a plain image fills less"] = scene => (scene.spot.Fill, scene.spot.FillAmount) = (ImageFill.FromLeft, 0.5f),
        ["a plain image turns about another pivot"] = scene => scene.spot.Rect.Pivot = new Vector2(0f, 1f),
        ["a plain image's margins grow"] = scene => (scene.spot.Sprite, scene.spot.MarginScale) = (scene.framed, 2f),
        ["a plain image is bent by an effect"] = scene => scene.spot.Owner.Add<Squeeze>(),
        ["a text is tinted"] = scene => scene.caption.Color = new Rgba(1f, 0f, 0f),
        ["a text is shaded"] = scene => scene.caption.Shade = new Rgba(0.5f, 0.5f, 0.5f),
        ["a text's letters grow"] = scene => scene.caption.FontSize = 30f,
        ["a text goes to the left"] = scene => scene.caption.Alignment = Alignment.Left,
        ["a text's font changes"] = scene => scene.caption.Font = Font.FromSystem("NanumGothic"),
        ["a text's lines spread"] = scene => scene.caption.LineSpacing = 2f,
        ["a text stops wrapping"] = scene => scene.caption.Wrap = false,
        ["a text shrinks to fit"] = scene => scene.caption.ShrinkToFit = true,
        ["a text shows its tags"] = scene => scene.caption.RichText = false,
        ["a text is bolder"] = scene => scene.caption.Weight = 0.1f,
        ["a text casts a shadow"] = scene => scene.caption.ShadowColor = Rgba.Black,
        ["a text's shadow falls further"] = scene =>
            (scene.caption.ShadowColor, scene.caption.ShadowOffset) = (Rgba.Black, new Vector2(0.2f, -0.2f)),
        ["a text's outline thickens"] = scene =>
            (scene.caption.OutlineColor, scene.caption.OutlineWidth) = (Rgba.Black, 0.3f),
        ["a text's box is resized"] = scene => scene.caption.Rect.Size = new Vector2(40f, 30f),
        ["a text's canvas is drawn by the other camera"] = scene =>
            (scene.canvas.Get<Canvas>()!.Mode, scene.canvas.Get<Canvas>()!.Camera) = (CanvasMode.Camera, scene.flat),
        ["the wall is tinted"] = scene => scene.wall.Color = new Rgba(0.5f, 0.5f, 1f),
        ["the wall adds its light"] = scene => scene.wall.Additive = true,
        ["the wall's middle moves"] = scene => scene.wall.Center = new Vector3(0.5f, 0f, 0f),
        ["every face of the wall is painted"] = scene => scene.wall.Faces(new Rgba(0f, 1f, 0f)),
    };

    /// <summary>
    /// For each public setting of the renderers that keep their paint, by the type that declares it, the changes above
    /// that try it. A new setting that paints comes here with a change that shows it, or else among
    /// <see cref="PaintsNothing"/>.
    /// </summary>
    private static readonly Dictionary<string, string[]> Tried = new()
    {
        ["Component.Enabled"] = ["a sprite is switched off"],
        ["Renderer.SortingOrder"] = ["a sprite is drawn later", "a plain sprite goes behind the others"],
        ["Renderer.Color"] =
        [
            "a sprite is tinted",
            "a plain image is tinted",
            "a text is tinted",
            "the wall is tinted",
        ],
        ["Renderer.Alpha"] = ["a sprite fades out", "a plain sprite fades"],
        ["Renderer.Additive"] = ["a sprite adds its light", "a plain sprite adds its light", "the wall adds its light"],
        ["Renderer.Opaque"] =
        [
            "the wall stops hiding what is behind it",
            "a plain sprite stops hiding what is behind it",
        ],
        ["SpriteRenderer.Sprite"] = ["a sprite changes its picture", "a plain sprite changes its picture"],
        ["SpriteRenderer.FlipX"] = ["a plain sprite flips"],
        ["SpriteRenderer.FlipY"] = ["a sprite flips", "a plain sprite flips upside down"],
        ["SpriteRenderer.Size"] = ["a sliced sprite is stretched", "a plain sprite is resized"],
        ["BoxRenderer.Center"] = ["the wall's middle moves"],
        ["BoxRenderer.Size"] = ["the wall is resized"],
        ["Graphic.Shade"] = ["an image is shaded", "a plain image is shaded", "a text is shaded"],
        ["Image.Sprite"] = ["a plain image changes its picture"],
        ["Image.KeepAspect"] = ["an image keeps its aspect", "a plain image keeps its aspect"],
        ["Image.MarginScale"] = ["an image's margins shrink", "a plain image's margins grow"],
        ["Image.Fill"] = ["an image fills partly", "an image fills round", "a plain image fills from the top"],
        ["Image.FillAmount"] = ["a plain image fills less"],
        ["Label.Text"] = ["a text changes"],
        ["Label.Font"] = ["a text's font changes"],
        ["Label.FontSize"] = ["a text's letters grow"],
        ["Label.Alignment"] = ["a text goes to the left"],
        ["Label.LineSpacing"] = ["a text's lines spread"],
        ["Label.Wrap"] = ["a text stops wrapping"],
        ["Label.ShrinkToFit"] = ["a text shrinks to fit"],
        ["Label.RichText"] = ["a text shows its tags"],
        ["Label.Weight"] = ["a text is bolder"],
        ["Label.OutlineColor"] = ["a text is outlined"],
        ["Label.OutlineWidth"] = ["a text's outline thickens"],
        ["Label.ShadowColor"] = ["a text casts a shadow"],
        ["Label.ShadowOffset"] = ["a text's shadow falls further"],
    };

    /// <summary>
    /// Settings of those renderers that their painting does not read: what the pointer may catch, and what the sorter
    /// and the search are told of by marks of their own.
    /// </summary>
    private static readonly HashSet<string> PaintsNothing = ["Graphic.CatchesPointer"];

    /// <summary>Changes that can come again and again, each time with a new value, for a seeded run of them.</summary>
    private static readonly Action<KeptPaintTests, Random>[] Again =
    [
        (scene, dice) => scene.Tile(dice).Owner.LocalPosition += new Vector3(dice.Next(-1, 2) / 4f, 0f, 0f),
        (scene, dice) => scene.Tile(dice).Owner.LocalAngle = dice.Next(4) * 30f,
        (scene, dice) => scene.Tile(dice).Color = new Rgba(dice.Next(2), 1f, 0.5f, dice.Next(3) / 2f),
        (scene, dice) => scene.Tile(dice).Sprite = dice.Next(3) == 0 ? scene.framed : Sprite.White,
        (scene, dice) => scene.Tile(dice).FlipY ^= true,
        (scene, dice) => scene.Tile(dice).Size = new Vector2(dice.Next(1, 4) / 2f),
        (scene, dice) => scene.Tile(dice).Additive ^= true,
        (scene, dice) => scene.Tile(dice).Enabled ^= true,
        (scene, dice) => scene.Tile(dice).SortingOrder = dice.Next(3) - 1,
        (scene, dice) => scene.Tile(dice).Owner.SetActive(dice.Next(3) > 0),
        (scene, dice) => scene.Tile(dice).Owner.MoveToFront(),
        (scene, dice) => scene.group.LocalPosition = new Vector3(dice.Next(-1, 2) / 2f, 0f, 0f),
        (scene, dice) => scene.fade.Alpha = dice.Next(3) / 2f,
        (scene, dice) => scene.canvas.Rect.Size = new Vector2(300f, 50f + 50f * dice.Next(3)),
        (scene, dice) => scene.spot.Color = new Rgba(1f, dice.Next(2), 1f),
        (scene, dice) => scene.flat.OrthographicSize = 4f + dice.Next(2),
        (scene, dice) => scene.Tile(dice).Owner.Layer = dice.Next(2) == 0 ? Layers.Default : Layers.Ui,
        (scene, dice) => scene.canvas.Get<Canvas>()!.Mode = dice.Next(2) == 0 ? CanvasMode.World : CanvasMode.Overlay,
        (scene, dice) => scene.deep.LayerMask = dice.Next(2) == 0 ? 1 << Layers.Ui : Layers.Everything,
        (scene, dice) => scene.spot.Shade = new Rgba(1f, 1f, dice.Next(2)),
        (scene, dice) => scene.spot.Sprite = dice.Next(2) == 0 ? scene.framed : Sprite.White,
        (scene, dice) => scene.spot.FillAmount = dice.Next(3) / 2f,
        (scene, dice) => scene.spot.Fill = dice.Next(2) == 0 ? ImageFill.Whole : ImageFill.Clockwise,
        (scene, dice) => scene.spot.Rect.Pivot = new Vector2(dice.Next(2), 0.5f),
        (scene, dice) => scene.panel.MarginScale = dice.Next(1, 3) / 2f,
        (scene, dice) => scene.panel.KeepAspect ^= true,
        (scene, dice) => scene.caption.Text = dice.Next(2) == 0 ? "Now" : "Later",
        (scene, dice) => scene.caption.FontSize = 20f + 10f * dice.Next(2),
        (scene, dice) => scene.caption.Color = new Rgba(1f, dice.Next(2), 1f),
        (scene, dice) => scene.caption.OutlineColor = new Rgba(0f, 0f, 0f, dice.Next(2)),
        (scene, dice) => scene.caption.Alignment = dice.Next(2) == 0 ? Alignment.Left : Alignment.Center,
        (scene, dice) => scene.caption.Rect.Size = new Vector2(60f + 40f * dice.Next(2), 30f),
        (scene, dice) => scene.wall.Color = new Rgba(1f, dice.Next(2), 1f),
        (scene, dice) => scene.wall.Center = new Vector3(dice.Next(2) / 2f, 0f, 0f),
        (scene, dice) => scene.wall.Face(BoxFace.Front, new Rgba(dice.Next(2), 1f, 1f)),
        (scene, dice) => scene.sliced.Color = new Rgba(1f, 1f, dice.Next(2)),
        (scene, dice) => scene.flipped.FlipX ^= true,
    ];

    /// <summary>
    /// Draws the default layer only, so neither the wall nor the last tile is in its picture until
    /// a change widens the mask or moves them to that layer.
    /// </summary>
    private readonly Camera flat;
    /// <summary>
    /// A perspective camera for the Ui layer, where the wall and the last tile stand. In
    /// perspective it matters whether a renderer is opaque, both for the order and for what hides
    /// what, so changes to Opaque are made on those two.
    /// </summary>
    private readonly Camera deep;

    /// <summary>Sliced, and so painted with several quads, which are worth keeping.</summary>
    private readonly Sprite framed = new("framed", Texture.White, new Rect(0f, 0f, 4f, 4f), new Vector2(40f))
    {
        Slice = new Margins(10f, 10f, 10f, 10f),
    };

    /// <summary>Twice as wide as it is high, so that keeping its aspect leaves a margin.</summary>
    private readonly Sprite wide = new("wide", Texture.White, new Rect(0f, 0f, 4f, 2f), new Vector2(40f, 20f));
    /// <summary>
    /// Parent of the sprites, the tiles and the note. Moving, hiding, burning or lighting it has to
    /// renew the quads of renderers that were not themselves touched.
    /// </summary>
    private readonly SceneObject group;
    /// <summary>
    /// Carries the clip and the fade as well, which act on the panel, the caption and the spot
    /// while nothing in these changes.
    /// </summary>
    private readonly SceneObject canvas;
    private readonly CanvasGroup fade;
    /// <summary>
    /// Painted with the sliced picture, and so with several quads, whatever its name suggests. The
    /// changes that speak of a plain sprite go to the tiles instead, and those that speak of a
    /// sprite come here.
    /// </summary>
    private readonly SpriteRenderer plain;
    private readonly SpriteRenderer flipped;
    private readonly SpriteRenderer sliced;
    private readonly Image panel;
    /// <summary>
    /// The colour tag in its text gives the switch of RichText something to show.
    /// </summary>
    private readonly Label caption;

    /// <summary>Small in the world, so that its letters are as sharp as the camera's zoom asks.</summary>
    private readonly Label note;
    /// <summary>
    /// On the Ui layer and two units nearer than the tiles. It is the scene's only box, and so the
    /// one place where the settings of a box and its faces are tried.
    /// </summary>
    private readonly BoxRenderer wall;

    /// <summary>Painted with a single quad each, which is copied from the frame before.</summary>
    private readonly SpriteRenderer tile;
    /// <summary>
    /// Three columns by two rows. Only the last one is on the Ui layer at first, but the random run
    /// picks from all six and may move any of them to the other layer.
    /// </summary>
    private readonly List<SpriteRenderer> tiles = [];
    /// <summary>
    /// What the tile is among sprites, this is among widgets: a single white quad. Changes that
    /// give it the framed picture take it from one quad to several, so the count kept from the
    /// frame before no longer fits.
    /// </summary>
    private readonly Image spot;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts from this scene and no change
    /// leaks into another case. Order matters in two places: what is made first among equals is
    /// drawn first, and the tiles must exist before one of them is picked out by its index.
    /// </summary>
    public KeptPaintTests()
    {
        flat = new SceneObject("Flat") { Position = new(0f, 0f, -10f) }.Add(
            new Camera { LayerMask = 1 << Layers.Default }
        );
        deep = new SceneObject("Deep") { Position = new(0f, 0f, -10f) }.Add(
            new Camera
            {
                Orthographic = false,
                Order = 1,
                LayerMask = 1 << Layers.Ui,
            }
        );
        group = new SceneObject("Group");
        plain = group.AddChild("Plain").Add(new SpriteRenderer { Sprite = framed, Size = new Vector2(1f) });
        flipped = group
            .AddChild("Flipped")
            .Add(
                new SpriteRenderer
                {
                    Sprite = framed,
                    Size = new Vector2(2f, 1f),
                    FlipX = true,
                }
            );
        sliced = group.AddChild("Sliced").Add(new SpriteRenderer { Sprite = framed, Size = new Vector2(1f, 2f) });
        // Nearer than the tile that the same camera sees, so that whether it hides what is behind decides the order.
        wall = new SceneObject("Wall") { Position = new(0f, 0f, -2f), Layer = Layers.Ui }.Add(new BoxRenderer());

        canvas = new SceneObject("Canvas").Add(new Canvas()).Owner;
        canvas.Add<ClipRect>();
        fade = canvas.Add<CanvasGroup>();
        // The clip follows this size. At 200 high it leaves the panel's 60 whole, while the change
        // that sets it to 50 cuts into the panel without touching it.
        canvas.Rect.Size = new Vector2(300f, 200f);
        panel = canvas.AddChild("Panel").Add(new Image { Sprite = framed });
        panel.Rect.Size = new Vector2(120f, 60f);
        // Too long for its box on one line, and too high on two.
        caption = canvas
            .AddChild("Caption")
            .Add(new Label { Text = "<color=#ff8000>Now</color> and then", FontSize = 20f });
        caption.Rect.Size = new Vector2(100f, 30f);

        for (var i = 0; i < 6; i++)
        {
            // The division is between whole numbers and comes before the subtraction, so the rows
            // are -0.5 and 0.5 and the columns -1, 0 and 1. Tile 5, for example, is at (1, 0.5).
            // Being one unit wide, the tiles touch but do not cover each other.
            var at = new Vector3(i % 3 - 1f, i / 3 - 0.5f, 0f);
            tiles.Add(
                group.AddChild($"Tile {i}").Add(new SpriteRenderer { Sprite = Sprite.White, Size = Vector2.One })
            );
            tiles[^1].Owner.LocalPosition = at;
        }
        // The first tile stays on the default layer, in sight of the orthographic camera, and
        // takes the single changes meant for a plain sprite.
        tile = tiles[0];
        // Gives the perspective camera a flat square behind the wall, so that it has two renderers
        // to put in order.
        tiles[^1].Owner.Layer = Layers.Ui;
        note = group.AddChild("Note").Add(new Label { Text = "Hi", FontSize = 20f });
        (note.Rect.Size, note.Owner.LocalScale) = (new Vector2(60f, 30f), new Vector3(0.01f));
        spot = canvas.AddChild("Spot").Add(new Image { Sprite = Sprite.White });
        spot.Rect.Size = new Vector2(20f, 20f);
    }

    /// <summary>
    /// Names and not actions, because a string can be passed to a test case and shown as its title.
    /// The test looks the action up again in Changes.
    /// </summary>
    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void What_is_kept_draws_as_painting_afresh_would(string change)
    {
        // Twice, because the first drawing has nothing to take from. The second is the first one
        // that can use kept quads.
        DrawBothWays();
        DrawBothWays();
        Changes[change](this);
        // The first drawing after the change must notice it. The second must then keep the renewed
        // quads, and not fall back on those from before the change.
        DrawBothWays();
        DrawBothWays();
    }

    [Fact]
    public void Changes_one_after_another_each_show_at_once()
    {
        // What one change leaves stays for the next: the sprite is destroyed and then copied, and
        // the group stays hidden once it has been. With a single drawing after each, a change
        // meets quads that were renewed only one frame earlier.
        foreach (var change in Changes.Values)
        {
            change(this);
            DrawBothWays();
        }
    }

    [Fact]
    public void Many_changes_frame_after_frame_draw_as_painting_afresh_does()
    {
        // The fixed seed gives the same run each time, so a failing frame can be found again. Each
        // action draws from the same dice, so adding, removing or reordering entries in Again
        // changes what all later frames do.
        var dice = new Random(23);
        for (var frame = 0; frame < 300; frame++)
        {
            // From none to three changes in a frame. The count is drawn once, when the loop
            // starts, and a frame with none checks that quads are kept rightly when nothing
            // happens between two changed frames.
            for (var i = dice.Next(4); i > 0; i--)
                Again[dice.Next(Again.Length)](this, dice);
            DrawBothWays($"frame {frame}");
        }
    }

    /// <summary>
    /// A list drawn before another sees what changed since it was drawn, although the sorter has seen it already and
    /// calls still what the other list was drawn with.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void What_changed_while_another_list_was_drawn_shows_in_the_list_before(string change)
    {
        // Stays empty until it is drawn after the change, so it has no quads of its own to take
        // again and paints what it shows.
        var aside = new DrawList();
        DrawBothWays();
        DrawBothWays();
        Changes[change](this);
        Step();
        // This drawing takes in the change first. If being changed were a mark cleared by
        // whichever list is drawn next, the earlier list would find it gone and show its old
        // quads.
        World.Draw(aside);
        DrawBothWays();
    }

    /// <summary>
    /// A label's letters are as sharp as its canvas's scale only while that is not in the world. A canvas that a camera
    /// draws stays where it was put once it is in the world again, and that camera still draws it.
    /// </summary>
    [Fact]
    public void A_canvas_put_back_in_the_world_draws_its_text_anew()
    {
        var screen = canvas.Get<Canvas>()!;
        (screen.Mode, screen.Camera) = (CanvasMode.Camera, flat);
        DrawBothWays();
        DrawBothWays();
        // The canvas does not move here, so a check of its place and size alone would call the
        // text unchanged. The mode decides which scale the letters are made for, so changing it
        // must renew them.
        screen.Mode = CanvasMode.World;
        DrawBothWays();
    }

    /// <summary>A frame drawn into another list in between, as a picture drawn aside is, takes nothing from it.</summary>
    [Fact]
    public void A_list_takes_again_only_its_own_quads()
    {
        // Two lists that keep their quads and take turns, and a third that is always painted
        // afresh to compare with.
        var (window, aside, fresh) = (new DrawList(), new DrawList(), new DrawList());
        var dice = new Random(3);
        for (var frame = 0; frame < 40; frame++)
        {
            Again[dice.Next(Again.Length)](this, dice);
            World.Step(FrameSeconds);
            // One frame in three goes to the list aside. The list that was left out then has quads
            // more than one frame old, and has to see all that changed in the meantime, not just
            // the last change.
            var list = dice.Next(3) == 0 ? aside : window;
            World.Draw(list);
            // The switch belongs to the world and not to the list, so it must go back after the
            // comparison. Left on, it would have the next frames paint both sides afresh, and the
            // test would compare nothing that was kept.
            World.DrawsAfresh = true;
            World.Draw(fresh);
            World.DrawsAfresh = false;
            // A null difference means that the two lists are equal. Otherwise the message gives
            // the frame and what differs there.
            Assert.True(list.DifferenceFrom(fresh) is null, $"frame {frame}: {list.DifferenceFrom(fresh)}");
        }
    }

    /// <summary>
    /// The runs live on the objects, so a second sorter that kept them over the same tree would read the drawer's as its
    /// own. It is refused, and the drawer goes on as before.
    /// </summary>
    [Fact]
    public void A_second_sorter_that_keeps_runs_over_the_same_world_is_refused()
    {
        // The sorter and its enum are reached by name through the engine's assembly, so the
        // compiler will not notice if one is renamed. With throwOnError the test then stops here
        // and says which name is missing.
        var engine = typeof(World).Assembly;
        var sorter = engine.GetType("Orvalin.Engine.SceneSorter", throwOnError: true)!;
        var renderers = Enum.Parse(engine.GetType("Orvalin.Engine.Contents", throwOnError: true)!, "Renderers");
        // Has to come first: it is the world's own drawer that lays its runs on the objects, and
        // without them the second sorter would have nothing to clash with.
        DrawBothWays();

        // Both values go to the sorter's constructor. The true is its second argument, which asks
        // it to keep its runs, and not the flag of another overload that allows constructors that
        // are not public.
        var second = Activator.CreateInstance(sorter, renderers, true);
        // Making the second sorter is allowed, and it is refused when it first orders the world.
        // Reflection wraps what the method throws, so the real exception is read from inside the
        // wrapper below.
        var refused = Assert.Throws<TargetInvocationException>(() =>
            sorter.GetMethod("Order")!.Invoke(second, [World])
        );

        Assert.IsType<InvalidOperationException>(refused.InnerException);
        // A change after the refusal, because an unchanged scene could look right even if the
        // drawer had stopped following its objects.
        plain.Color = new Rgba(0.5f, 1f, 0.5f);
        DrawBothWays();
    }

    [Fact]
    public void Every_setting_of_a_renderer_that_keeps_its_paint_is_tried_or_paints_nothing()
    {
        // Looks through the engine's own assembly for renderers that can be made and that keep
        // their paint. A setting is named after the type that declares it, so one inherited by
        // several renderers, such as Renderer.Color, is a single entry in the set and needs to be
        // tried only under that name.
        var settings = typeof(Renderer)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Renderer)) && !type.IsAbstract && KeepsPaint(type))
            .SelectMany(Settings)
            .ToHashSet();

        // A setting passes if it is listed as painting nothing, or if it is in Tried and each
        // change named there exists. A name misspelt in Tried therefore fails here, under the
        // setting it belongs to.
        var untried = settings.Where(setting =>
            !PaintsNothing.Contains(setting)
            && !(Tried.TryGetValue(setting, out var changes) && changes.All(Changes.ContainsKey))
        );
        Assert.True(!untried.Any(), $"Settings that no kept change tries: {string.Join(", ", untried.Order())}.");
        // The other direction: an entry for a setting that was renamed, removed or made read-only
        // fails too, so the two lists cannot fall behind the renderers.
        var gone = Tried.Keys.Concat(PaintsNothing).Where(setting => !settings.Contains(setting));
        Assert.True(!gone.Any(), $"Listed, but no renderer that keeps its paint has them: {string.Join(", ", gone)}.");
    }

    /// <summary>Asked of a bare instance: whether a kind keeps its paint may hang on its exact type alone.</summary>
    private static bool KeepsPaint(Type renderer) =>
        (bool)
            typeof(Renderer)
                .GetProperty("KeepsPaint", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(RuntimeHelpers.GetUninitializedObject(renderer))!;

    /// <summary>Every member that another class may set, named by the type that declares it.</summary>
    private static IEnumerable<string> Settings(Type renderer) =>
        renderer
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.SetMethod is { IsPublic: true })
            .Select(property => $"{property.DeclaringType!.Name}.{property.Name}")
            .Concat(
                renderer
                    .GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .Where(field => !field.IsInitOnly)
                    .Select(field => $"{field.DeclaringType!.Name}.{field.Name}")
            );

    /// <summary>
    /// Draws one number from the dice before the calling action draws its own, as the left side of
    /// an assignment is worked out first. Hidden and disabled tiles can be picked as well, which is
    /// how they are switched on again.
    /// </summary>
    private SpriteRenderer Tile(Random dice) => tiles[dice.Next(tiles.Count)];

    /// <summary>Pulls a graphic's corners towards its middle.</summary>
    private sealed class Squeeze : MeshEffect
    {
        /// <summary>
        /// The corners are changed in place through the span, whose length is fixed, so an effect
        /// like this moves corners but adds none. A corner at (10, 10) goes to (5, 5). Adding it to
        /// the spot changes no setting of the image itself, so the kept quad must be dropped
        /// because of the new component.
        /// </summary>
        public override void ModifyMesh(Span<Vertex> vertices, Painter painter)
        {
            foreach (ref var vertex in vertices)
                vertex.Position *= 0.5f;
        }
    }
}
