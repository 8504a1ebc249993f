/*
 * Registers and builds two popups and one loading overlay for server trouble. The popups come from
 * Kit.Popup, which supplies the board and the script, and their buttons call the script's own
 * Close. The loading overlay uses the barer Kit.Sheet instead, as it has neither a wooden board
 * nor buttons, and its motion comes entirely from idle animations.
 */
using Orvalin.Game.Net;

namespace Orvalin.Templates;

/// <summary>What the player sees while the server is asked, and when that fails.</summary>
internal sealed class NetworkTemplates : ITemplateSet
{
    // The overlay grows from nothing, and has to stop clicks all over the screen from its first frames.
    private const float ShieldSize = 100_000f;

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddPopup("PopupCommonNetworkError", Error);
        catalog.AddPopup("PopupCommonServerLoading", Loading);
        catalog.AddPopup("PopupCommonPageReload", PageReload);
    }

    private static SceneObject Error() =>
        Kit.Popup<CommonNetworkErrorPopupScript>(
            1080,
            620,
            (popup, body) =>
            {
                // No phrase is attached to the title or the message, so their text is left to the
                // script, which gets both labels here.
                popup.txtTitle = body.Ribbon();
                body.Inset(940, 290).At(0, 45);
                body.Picture("ui_network_offline")
                    .At(-310, 45)
                    .Moving(
                        new IdleMotion
                        {
                            Bob = 6,
                            Sway = 2,
                            Period = 2.6f,
                        }
                    );
                // These margins replace the paragraph's usual ones to keep the words inside the
                // inset and right of the picture. On a board 1080 wide the text runs from x = -150
                // to 445, and the inset ends at 470.
                popup.txtMessage = body.Paragraph().Stretched(390, 135, 95, 225);
                body.CloseButton(popup.Close);
                body.OkButton(popup.Close);
            }
        );

    private static SceneObject PageReload() =>
        Kit.Popup<PageReloadPopupScript>(
            900,
            520,
            (popup, body) =>
            {
                body.Ribbon("ui.title.pagereload", Hue.Blue);
                body.Paragraph("ui.tip.pagereload");
                body.OkButton(popup.Close);
            }
        );

    /// <summary>Cereal hoops hopping over a bowl.</summary>
    private static SceneObject Loading() =>
        Kit.Sheet<ServerLoadingPopupScript>(
            (_, root) =>
            {
                root.Box("Shield", ShieldSize, ShieldSize).Solid();
                root.Glow(900, Rgba.Hex(0x140a24, alpha: 0.7f));
                var panel = root.Panel(340, 320);
                panel.Picture("ui_network_bowl").At(0, -48);
                string[] colours = ["red", "yellow", "green"];
                for (var i = 0; i < colours.Length; i++)
                {
                    // The hoops stand at x = -58, 0 and 58. Each phase is 0.18 below that of the
                    // hoop to its left, so they hop one after another instead of together.
                    panel
                        .Picture($"ui_network_loop_{colours[i]}")
                        .At((i - 1) * 58, 50)
                        .Moving(
                            new IdleMotion
                            {
                                Bob = 32,
                                Sway = 25,
                                Period = 0.8f,
                                Phase = -0.18f * i,
                            }
                        );
                }
            }
        );
}
