/*
 * Builds three small popups that do not depend on one another: one asks for a rating, one asks
 * whether to quit and one shows the player's id for copying. Rate and Exit wire their buttons
 * straight to methods of the popup script. Id instead hands its close and copy buttons to the
 * script and attaches a handler that only changes the copy button's caption.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

/// <summary>The small popups for rating, quitting and copying the id.</summary>
internal sealed class QuestionTemplates : ITemplateSet
{
    public void Register(TemplateCatalog catalog)
    {
        catalog.AddPopup("PopupStreetRate", Rate);
        catalog.AddPopup("PopupStreetExit", Exit);
        catalog.AddPopup("PopupStreetIDCopy", Id);
    }

    private static SceneObject Rate() =>
        Kit.Popup<RatePopupScript>(
            1000,
            700,
            (popup, body) =>
            {
                popup.txtTitle = body.Ribbon();
                body.CloseButton(popup.Close);
                body.Glow(400).Sized(900, 320).At(0, 140);
                // Five stars stand in an arch around place 0. The middle one is 170 in size at
                // height 155, its neighbours are 150 at 146, and the outer two are 130 at 119,
                // because the drop grows with the square of the distance.
                for (var place = -2; place <= 2; place++)
                {
                    body.Icon("ui_icon_star", 170 - 20 * Math.Abs(place))
                        .At(place * 150, 155 - 9 * place * place)
                        .Moving(
                            new IdleMotion
                            {
                                Bob = 7,
                                Sway = 5,
                                Phase = -place * 0.12f,
                            }
                        );
                }
                popup.txtMessage = body.Paragraph(top: 300);
                var row = body.ButtonRow();
                popup.btnCancel = row.Button(Hue.Gray, "ui.button.later", popup.Cancel).Named("ButtonLater");
                popup.btnOK = row.Button(Hue.Green, "ui.button.rate", popup.OK).Named("ButtonOK");
            }
        );

    private static SceneObject Exit() =>
        Kit.Popup<ExitPopupScript>(
            1000,
            620,
            (popup, body) =>
            {
                popup.txtTitle = body.Ribbon();
                body.CloseButton(popup.Close);
                var inset = body.Inset(860, 280).At(0, 45);
                inset.Icon("ui_goodnight", 240).At(-280, 0).Moving(new IdleMotion { Sway = 4, Period = 3.2f });
                popup.txtMessage = inset.Text(TextStyle.Body, 540, 240).At(130, 0);
                var row = body.ButtonRow();
                // The chain ends in Caption, so the script keeps the label and not the button. It
                // needs no button, since the action is already attached here.
                popup.txtBtnExit = row.Button(Hue.Red, null, popup.Exit).Named("ButtonExit").Caption();
                row.Button(Hue.Green, "ui.button.stay", popup.Close).Named("ButtonStay");
            }
        );

    private static SceneObject Id() =>
        Kit.Popup<IDCopyPopupScript>(
            1100,
            540,
            (popup, body) =>
            {
                popup.titleText = body.Ribbon(hue: Hue.Purple);
                popup.closeButton = body.CloseButton();
                // Wrapping is off so that the id stays on one line.
                popup.idText = body.Inset(960, 120)
                    .At(0, 80)
                    .Text(TextStyle.Body.Sized(42), 900)
                    .With(id => id.Wrap = false);
                body.Text(TextStyle.Caption, 940).Phrase("ui.idCopy.hint").At(0, -20);
                // The handler reads copyButtonText when the button is pressed, not while the popup
                // is built, so it may refer to a field that is assigned only after the button
                // exists. It changes the caption and copies nothing itself.
                popup.copyButton = body.ButtonRow()
                    .Button(Hue.Green, null, () => popup.copyButtonText.SetPhrase("ui.idCopy.copied"), width: 380)
                    .WithIcon("ui_sign_copy")
                    .Named("ButtonCopy");
                popup.copyButtonText = popup.copyButton.Caption();
            }
        );
}
