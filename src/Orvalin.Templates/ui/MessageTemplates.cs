/*
 * Builds the general message popup, the smaller confirm popup and the tooltip, and registers them
 * by name. Their texts and captions are created empty and handed to the popup's script, because
 * the same template serves many messages. The message popup and the tooltip hold alternative
 * arrangements side by side, and the script decides which of them to show.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

/// <summary>The general message popup, its smaller variant and the general tooltip.</summary>
internal sealed class MessageTemplates : ITemplateSet
{
    private const float WidestTip = 620f;

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddPopup("PopupCommonGeneral", Message);
        catalog.AddPopup("PopupCommonConfirm", Confirm);
        catalog.AddPopup("CommonToolTip", Tooltip);
    }

    private static SceneObject Message() =>
        Kit.MessagePopup<CommonMessagePopupScript>(
            1000,
            640,
            Hue.Red,
            (popup, body, title, close) =>
            {
                (popup.txtTitle, popup.btnClose) = (title, close);
                // The text margins below follow from this panel: it covers 120 to 420 from the top
                // of the 640, and the text 140 to 400, so 20 stay free above and below.
                body.Inset(860, 300).At(0, 50);
                popup.txtMessage = body.Paragraph().Stretched(100, 140, 100, 240);
                popup.btnOK = body.ButtonRow().Button(Hue.Green, null).Named("ButtonOK");
                // A second row in the same place as the OK button's, for questions with two
                // answers. It is kept as one object so that both buttons can be switched together.
                popup.goOXBtns = body.ButtonRow();
                popup.buttonX = popup.goOXBtns.Button(Hue.Gray, null).Named("ButtonX");
                popup.buttonO = popup.goOXBtns.Button(Hue.Green, null).Named("ButtonO");
                (popup.txtBtnOK, popup.txtBtnO, popup.txtBtnX) = (
                    popup.btnOK.Caption(),
                    popup.buttonO.Caption(),
                    popup.buttonX.Caption()
                );
            }
        );

    private static SceneObject Confirm() =>
        Kit.Popup<CommonConfirmPopupScript>(
            780,
            500,
            (popup, body) =>
            {
                // This script holds whole objects and not labels or buttons, hence the Owner on
                // each part.
                popup.titleObject = body.Ribbon(hue: Hue.Blue).Owner;
                popup.messageObject = body.Paragraph().Owner;
                popup.okButton = body.OkButton().Owner;
            }
        );

    private static SceneObject Tooltip() =>
        Kit.Sheet<CommonTooltip>(
            (tip, root) =>
            {
                var style = TextStyle.Body.Sized(38);
                root.Pinned(Alignment.Center);
                // The bubble hangs by its bottom edge, raised by the height of the tail, so the
                // root's position is where the tail points and the bubble grows upwards from
                // there.
                var frame = root.Picture("ui_bubble")
                    .Named("Frame")
                    .Pivoted(Alignment.Bottom)
                    .At(0, Kit.TailHeight)
                    .Owner.Solid();
                root.Tail();
                tip.frame = frame.Rect;
                // The first of three contents that share the frame: a message alone, slots with a
                // message below, or a message with a button. None is hidden here.
                tip.messageOnly = frame.Text(style).Fitted(WidestTip).At(0, 3);

                tip.slotArea = frame.Box("Slots").Stretched();
                tip.slot = tip.slotArea.RewardSlot().Hidden().Owner;
                // Held at the bottom, so a longer message grows up towards the slots and keeps its
                // distance of 24 from the edge.
                tip.slotMessage = tip
                    .slotArea.Text(style)
                    .Fitted(WidestTip)
                    .Pivoted(Alignment.Bottom)
                    .Pinned(Alignment.Bottom, 0, 24);
                // A child of the message, so it follows the left edge when the text's width
                // changes. Its middle lies 32 outside and half its size is 28, which leaves a gap
                // of 4.
                tip.slotMessageIcon = tip.slotMessage.Owner.Icon(null, 56).Pinned(Alignment.Left, -32);

                tip.messageAndButton = frame.Box("MessageAndButton").Stretched();
                tip.message = tip
                    .messageAndButton.Text(style)
                    .Fitted(WidestTip)
                    .Pivoted(Alignment.Top)
                    .Pinned(Alignment.Top, 0, -14);
                // With its middle 62 above the edge and a height of 88, the button ends 18 above
                // the bottom of the frame.
                tip.btn = tip
                    .messageAndButton.Button(Hue.Blue, null, width: 240, height: 88)
                    .Pinned(Alignment.Bottom, 0, 62);
                tip.txtBtn = tip.btn.Caption();
            }
        );
}
