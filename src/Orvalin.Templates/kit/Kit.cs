using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

/// <summary>The builders that give every screen the same look. Each adds a child and answers it, ready to be placed.</summary>
public static partial class Kit
{
    /// <summary>From a popup's edge to where its content may start.</summary>
    public const float PopupMargin = 70f;

    /// <summary>
    /// Registers a popup or other child of the UI layers. Every scene that lists the name in <see cref="SceneUi"/> gets one.
    /// </summary>
    public static void AddPopup(this TemplateCatalog catalog, string name, Func<SceneObject> build) =>
        catalog.Add(Constants.COMMON_UI_PREFAB_PATH + name, build);

    /// <summary>A popup on the big wooden board. The callback fills the board and wires the script.</summary>
    public static SceneObject Popup<T>(float width, float height, Action<T, SceneObject> build)
        where T : BasePopupScript, new() =>
        Sheet<T>(
            (popup, root) =>
            {
                var board = root.Board(width, height).Solid();
                build(popup, board);
                var scale = TallScreenGrowth(width, height);
                board.LocalScale = new Vector3(scale);
                if (board.Find("Ribbon") is not null)
                    board.Rect.AnchoredPosition -= new Vector2(0, RibbonClearance(board, scale));
            }
        );

    private const float LayoutWidth = 1920f;
    private const float LayoutHeight = 1080f;

    /// <summary>The screen's height in layout units: the layout keeps its width on a taller screen, its height on a wider one.</summary>
    internal static float ScreenHeightInLayout => MathF.Max(LayoutHeight, LayoutWidth * Screen.Height / Screen.Width);

    /// <summary>
    /// How far a board moves down from where it was placed so that its title ribbon, which stands out above the
    /// board's top edge, stays whole on the screen. A board too tall for that keeps its bottom edge on the screen.
    /// </summary>
    private static float RibbonClearance(SceneObject board, float scale)
    {
        const float Margin = 8f;
        var screen = ScreenHeightInLayout;
        var (middle, half) = (board.Rect.AnchoredPosition.Y, board.Rect.Size.Y * scale / 2);
        var (above, below) = (screen / 2 - middle - half, screen / 2 + middle - half);
        return Math.Clamp((RibbonRise + Margin) * scale - above, 0f, MathF.Max(0f, below));
    }

    /// <summary>
    /// A screen taller than the layout's keeps the layout's width and gains height, which would leave a board small
    /// between wide empty bands. It grows back towards the size it has on the usual screen, as far as the sides and the
    /// counters along the top leave it room.
    /// </summary>
    public static float TallScreenGrowth(float width, float height)
    {
        const float TopRow = 170f;
        const float Reach = 100f;
        var tall = ScreenHeightInLayout;
        if (tall <= LayoutHeight)
            return 1f;
        var room = MathF.Min((LayoutWidth - 2 * PopupMargin) / width, (tall - 2 * TopRow) / (height + Reach));
        return Math.Clamp(room, 1f, tall / LayoutHeight);
    }

    /// <summary>A bare UI object as large as the screen, for popups of another shape and for overlays.</summary>
    public static SceneObject Sheet<T>(Action<T, SceneObject> build)
        where T : Component, new()
    {
        var root = new SceneObject(typeof(T).Name) { Layer = Layers.Ui }.Stretched();
        var script = root.Add<T>();
        if (script is BasePopupScript popup)
            (popup.uiLayer, popup.currentCanvas) = (UIBase.EUILayer.LAYER_2, root.Add<CanvasGroup>());
        build(script, root);
        return root;
    }

    /// <summary>
    /// Lets the particles anywhere below start smaller on a screen taller than the layout's, where they would crowd
    /// the narrower screen.
    /// </summary>
    public static SceneObject ShrinkingEffects(this SceneObject root)
    {
        root.Add<EffectScalerScript>();
        return root;
    }

    /// <summary>The big wooden board that popups are made of.</summary>
    public static SceneObject Board(this SceneObject parent, float width, float height) =>
        parent.Surface("Panel", "ui_panel", width, height);

    private const float RibbonHeight = 150f;

    /// <summary>How far below the board's top edge the ribbon's middle lies.</summary>
    private const float RibbonDrop = 22f;

    /// <summary>How far the title ribbon stands out above the board's top edge.</summary>
    internal const float RibbonRise = RibbonHeight / 2 - RibbonDrop;

    /// <summary>The title ribbon across a board's top edge. It reaches about 100 pixels down into the board.</summary>
    public static Label Ribbon(this SceneObject board, string? key = null, Hue hue = Hue.Red, float? width = null)
    {
        var ribbon = board.Surface(
            "Ribbon",
            $"ui_ribbon_{hue.Word()}",
            width ?? Math.Clamp(board.Rect.Size.X - 200, 480, 820),
            RibbonHeight
        );
        return ribbon
            .Pinned(Alignment.Top, 0, -RibbonDrop)
            .Text(TextStyle.On(hue, 60))
            .Named("Title")
            .Stretched(90, 14, 90, 48)
            .Phrase(key);
    }

    /// <summary>Running text that fills a board between two distances from its top and bottom edges.</summary>
    public static Label Paragraph(this SceneObject board, string? key = null, float top = 120, float bottom = 210) =>
        board.Text(TextStyle.Body).Named("Message").Stretched(PopupMargin, top, PopupMargin, bottom).Phrase(key);

    /// <summary>The row for a board's buttons, which takes up its lowest 200 pixels.</summary>
    public static SceneObject ButtonRow(this SceneObject board) =>
        board.Row("Buttons", spacing: 40).Pinned(Alignment.Bottom, 0, 135);

    /// <summary>A row that holds nothing but the green OK.</summary>
    public static Button OkButton(this SceneObject board, Action? onClick = null) =>
        board.ButtonRow().Button(Hue.Green, "ui.button.ok", onClick).Named("ButtonOK");
}
