using Orvalin.Game.Ui;

namespace Orvalin.Templates;

// The frame that every message popup shares.
public static partial class Kit
{
    /// <summary>
    /// A message popup: its board with the title ribbon across the top and the close button in the corner, which
    /// closes the popup. The build is handed the board, the title and the button, and lays out the message.
    /// </summary>
    public static SceneObject MessagePopup<T>(
        float width,
        float height,
        Hue ribbon,
        Action<T, SceneObject, Label, Button> build
    )
        where T : BasePopupScript, new() =>
        Popup<T>(
            width,
            height,
            (popup, board) =>
            {
                var title = board.Ribbon(hue: ribbon);
                var close = board.CloseButton(popup.Close);
                build(popup, board, title, close);
            }
        );
}
