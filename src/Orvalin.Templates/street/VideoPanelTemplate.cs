using Orvalin.Game.Street;

namespace Orvalin.Templates;

/// <summary>
/// The screen that clips play on: the night colour of the scene's frame to every edge, the clip on a cream page in
/// the middle, and the captions below it, cream with a brown edge, as the storybook's own lettering.
/// </summary>
internal static class VideoPanelTemplate
{
    /// <summary>Above the black cover of the scenes, below the HUD and its skip button.</summary>
    private const int SortingOrder = 89;

    /// <summary>The clip's size on a screen 1920 by 1080, and the page's edge around it.</summary>
    private const float PictureHeight = 680;
    private const float PictureWidth = PictureHeight * 16 / 9;
    private const float PageEdge = 12;

    /// <summary>The captions' band, right under the page.</summary>
    private const float CaptionsHeight = 150;

    /// <summary>
    /// Page and captions stay together in the middle of the screen: on a wide screen that leaves the page below the
    /// top bar of the scene's frame, and on a taller one the captions under the clip rather than far down the screen.
    /// </summary>
    private const float StoryHeight = PictureHeight + 2 * PageEdge + CaptionsHeight;

    private static readonly Rgba Night = Rgba.Hex(0x1b1026);

    public static VideoPanel Build(SceneObject root, Camera uiCamera)
    {
        var panelRoot = root.AddChild("VideoPanel");
        panelRoot.Layer = Layers.Named(StreetScene.VideoLayerName);
        var canvas = panelRoot.Add(
            new Canvas
            {
                Mode = CanvasMode.Camera,
                Camera = uiCamera,
                SortingOrder = SortingOrder,
            }
        );
        panelRoot.Rect.Size = canvas.ReferenceSize;
        var panel = panelRoot.Add<VideoPanel>();
        panelRoot.Box("Backdrop").Stretched().Add(new Image { Color = Night, CatchesPointer = true });
        // A page of the picture book with the captions below it.
        var story = panelRoot.Box("Story", PictureWidth + 2 * PageEdge, StoryHeight);
        story
            .Box("Page", PictureWidth + 2 * PageEdge, PictureHeight + 2 * PageEdge)
            .Pivoted(Alignment.Top)
            .Pinned(Alignment.Top)
            .Add(new Image { Color = Rgba.Hex(0xfff4dc) });
        panel._screen = story
            .Box("Screen", PictureWidth, PictureHeight)
            .Pivoted(Alignment.Top)
            .Pinned(Alignment.Top, 0, -PageEdge)
            .Add(new Image { Color = Rgba.Black });
        var band = story.Box("Captions", 1700, CaptionsHeight).Pivoted(Alignment.Bottom).Pinned(Alignment.Bottom);
        panel._captionList =
        [
            .. Enumerable
                .Range(0, 2)
                .Select(i =>
                {
                    var line = band.Box($"Caption{i}").Stretched();
                    var caption = line.Add<CaptionText>();
                    caption.CaptionLabel = line.Text(new TextStyle(46, Rgba.Hex(0xfff4dc), TextStyle.DarkBrown))
                        .Stretched();
                    return caption;
                }),
        ];
        panelRoot.SetActive(false);
        return panel;
    }
}
