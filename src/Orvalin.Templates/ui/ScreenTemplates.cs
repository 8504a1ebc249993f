/*
 * Registers the dimming, the tap area behind popups, two short notices and the marker that asks
 * for a tap in a street scene. Both notices go through Notice, which centres them, sorts them
 * above popups and gives them a canvas group, so they differ in their content alone. The sorting
 * orders settle what covers what, and have to be read together with those of the UI layers.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

/// <summary>What lies behind and around the popups: the dimming, the tap areas and the short notices.</summary>
internal sealed class ScreenTemplates : ITemplateSet
{
    // Above the characters that stand in front of popups.
    private const int NoticeOrder = 150;

    /// <summary>Over the frame that a quest's scene lays across the screen, which would take the tap otherwise.</summary>
    private const int ClickOrder = 120;
    private static readonly TextStyle NoticeText = new(46, Rgba.Hex(0xfff8ea));

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddPopup("Fader", Fader);
        catalog.AddPopup("Closer", Closer);
        catalog.Add(Constants.COMMON_UI_PREFAB_PATH + "ShortNotice", TextNotice);
        catalog.Add(Constants.COMMON_UI_PREFAB_PATH + "ShortNotice2", IconNotice);
        catalog.Add(Constants.STREETSCENE_UI_PREFAB_PATH + nameof(UIClick), ClickArea);
    }

    private static SceneObject Fader() =>
        Kit.Sheet<Image>(
            (dim, root) =>
            {
                // Starts fully transparent, so the sheet darkens nothing until its alpha is
                // raised.
                dim.Color = Rgba.Hex(0x140a24, alpha: 0f);
                root.Solid().Sorted();
            }
        );

    private static SceneObject Closer() =>
        Kit.Sheet<CloserScript>((closer, root) => closer._closerButton = root.TapArea(closer.Clicked));

    /// <summary>
    /// The board is a child of the text and reaches 40 and 22 beyond it, so it fits a message of
    /// any length. A child would be drawn over its parent, so the board is sorted one below, at 149
    /// under the text's 150.
    /// </summary>
    private static SceneObject TextNotice() =>
        Notice(root =>
            root.Text(NoticeText)
                .Fitted(920)
                .With(text =>
                    text.Owner.Picture("ui_notice").Stretched(-40, -22, -40, -22).SortingOrder = NoticeOrder - 1
                )
        );

    private static SceneObject IconNotice() =>
        Notice(root =>
        {
            // The icon covers 20 to 96 from the left, and the text starts at 100, so the two do
            // not touch.
            var panel = root.Surface("Panel", "ui_notice", 250, 100);
            panel.Icon(null, 76).Named("Image").Pinned(Alignment.Left, 58);
            panel.Text(NoticeText).Stretched(100, 10, 24, 10);
        });

    /// <summary>
    /// The root is placed and sorted before the content is built. The canvas group lets the notice
    /// fade as a whole.
    /// </summary>
    private static SceneObject Notice(Action<SceneObject> build) =>
        Kit.Sheet<CanvasGroup>((_, root) => build(root.Pinned(Alignment.Center).Sorted(NoticeOrder).Owner));

    private static SceneObject ClickArea() =>
        Kit.Sheet<UIClick>(
            (_, root) =>
            {
                root.Sorted(ClickOrder);
                // Named by UIClick's key and not assigned to a field, so the name must stay the
                // one that the script looks for.
                var area = root.Box(UIClick.CLICK_AREA_BUTTON_KEY, 260, 260).Pressable().Owner;
                area.Glow(300).Moving(new IdleMotion { Pulse = 0.15f, Period = 1f });
                // Stands on the upper edge of the area (260 / 2 = 130), turned by a quarter to
                // point down at it.
                area.Icon("ui_icon_arrow", 120)
                    .At(0, 130)
                    .Moving(new IdleMotion { Bob = 16, Period = 0.8f })
                    .Owner.LocalAngle = -90;
            }
        );
}
