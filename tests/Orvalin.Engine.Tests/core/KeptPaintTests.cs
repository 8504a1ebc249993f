namespace Orvalin.Engine.Tests;

/// <summary>The quads kept from the frame before must always be the ones that painting afresh would give.</summary>
public sealed class KeptPaintTests : WorldTest
{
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
    };

    private readonly Camera flat;
    private readonly Camera deep;

    /// <summary>Sliced, and so painted with several quads, which are worth keeping.</summary>
    private readonly Sprite framed = new("framed", Texture.White, new Rect(0f, 0f, 4f, 4f), new Vector2(40f))
    {
        Slice = new Margins(10f, 10f, 10f, 10f),
    };
    private readonly SceneObject group;
    private readonly SceneObject canvas;
    private readonly CanvasGroup fade;
    private readonly SpriteRenderer plain;
    private readonly SpriteRenderer flipped;
    private readonly SpriteRenderer sliced;
    private readonly Image panel;
    private readonly Label caption;
    private readonly BoxRenderer wall;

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
        wall = new SceneObject("Wall") { Position = new(0f, 0f, 3f), Layer = Layers.Ui }.Add(new BoxRenderer());

        canvas = new SceneObject("Canvas").Add(new Canvas()).Owner;
        canvas.Add<ClipRect>();
        fade = canvas.Add<CanvasGroup>();
        canvas.Rect.Size = new Vector2(300f, 200f);
        panel = canvas.AddChild("Panel").Add(new Image { Sprite = framed });
        panel.Rect.Size = new Vector2(120f, 60f);
        caption = canvas.AddChild("Caption").Add(new Label { Text = "Now", FontSize = 20f });
        caption.Rect.Size = new Vector2(100f, 30f);
    }

    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void What_is_kept_draws_as_painting_afresh_would(string change)
    {
        DrawBothWays();
        DrawBothWays();
        Changes[change](this);
        DrawBothWays();
        DrawBothWays();
    }

    [Fact]
    public void Changes_one_after_another_each_show_at_once()
    {
        foreach (var change in Changes.Values)
        {
            change(this);
            DrawBothWays();
        }
    }
}
