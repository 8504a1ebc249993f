/*
 * Lays out the heart popup as a column of three parts: a status row, a message and a row of
 * buttons. The status row holds the heart, filled in by Heart, and beside it the countdown. Parts
 * that can change are stored in the script's fields, and the buttons call the script's own
 * methods. The starting size also comes from the script, so layout and script share one definition
 * of it.
 */
using Orvalin.Game.Player;

namespace Orvalin.Templates;

/// <summary>The heart popup. What it leaves out for a given count closes up, so it never looks half empty.</summary>
internal sealed class HeartTemplates : ITemplateSet
{
    private const float HeartSize = 226;

    public void Register(TemplateCatalog catalog) => catalog.AddPopup("PopupCommonHeartRecharge", Popup);

    private static SceneObject Popup() =>
        Kit.Popup<HeartRechargePopupScript>(
            HeartRechargePopupScript.SIZE_SMALL.X,
            HeartRechargePopupScript.SIZE_SMALL.Y,
            (popup, body) =>
            {
                popup.rect = body.Rect;
                popup.txtTitle = body.Ribbon();
                body.CloseButton(popup.Close);
                var column = body.Column("Content", spacing: 14).At(0, -14);

                // The heart's place, the gap and the countdown take 226 + 50 + 400 = 676 of the
                // row's 760. Down the column, 200 + 116 + 120 and two gaps of 14 come to 464.
                var status = column.Row("Status", spacing: 50).Sized(760, 200);
                Heart(popup, status.Box("HeartPlace", HeartSize, 200));
                // Both time texts are children of this inset, so the script can switch the whole
                // countdown through one object.
                popup.goCountdown = status.Inset(400, 180);
                popup.txtRemainingTimeMessage = popup.goCountdown.Text(TextStyle.Caption.Sized(38), 360).At(0, 42);
                popup.txtRemainingTime = popup.goCountdown.Text(TextStyle.Heading.Sized(68), 360).At(0, -26);

                popup.txtMessage = column.Text(TextStyle.Body.Sized(40), 760, 116);
                popup.goButtons = column.Row("Buttons", spacing: 40).Sized(760, 120);
                popup.btnGetForFree = popup
                    .goButtons.Button(Hue.Blue, null, popup.GetForFree, width: 420)
                    .WithIcon("ui_lobby_icon_heart")
                    .Named("ButtonFree");
                popup.btnPurchase = popup
                    .goButtons.Button(Hue.Green, null, popup.Purchase, width: 340)
                    .WithIcon("ui_lobby_icon_gold")
                    .Named("ButtonBuy");
                (popup.txtBtnGetForFree, popup.txtBtnPurchase) = (
                    popup.btnGetForFree.Caption(),
                    popup.btnPurchase.Caption()
                );
            }
        );

    private static void Heart(HeartRechargePopupScript popup, SceneObject place)
    {
        // The effects box starts hidden and is filled below, so the burst and the sparkles stay
        // out of sight until the script shows the box.
        popup.goFx = place.Box("Fx").Hidden();
        place.Glow(380, Rgba.Hex(0xffb3c0, 0.8f));
        popup.goFx.Burst(320, Rgba.Hex(0xff9fb0, 0.7f)).Owner.Sorted();
        popup.goFx.Sparkles(300).Sorted();

        popup.goHeart = place
            .Icon("ui_lobby_icon_heart", HeartSize)
            .Moving(new IdleMotion { Pulse = 0.035f, Period = 1.2f })
            .Owner;
        popup.goHeart.Sorted();
        // The second picture has the heart's full size and covers it. Like the amount below, it is
        // a child of the heart, so both follow its pulse and vanish with it.
        popup.goUnlimited = popup.goHeart.Icon("ui_gift_heart", HeartSize).Owner;
        popup.txtAmount = popup.goHeart.Text(TextStyle.On(Hue.Red, 104), 150).At(0, 6);
    }
}
