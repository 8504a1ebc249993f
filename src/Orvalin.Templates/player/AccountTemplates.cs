/*
 * Builds two popups as scene objects and gives their builder methods to the catalog under fixed
 * names. Each builder passes a width, a height and a lambda to Kit.Popup; the lambda lays out the
 * parts and stores in the popup script's fields the ones the script works with. Connect makes its
 * three sign-in buttons through Provider. Choose makes its two account cards through Side, which
 * returns the parts as a tuple so that the two cards can fill different fields.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

/// <summary>The popups for linking an account, and for choosing between two.</summary>
internal sealed class AccountTemplates : ITemplateSet
{
    public void Register(TemplateCatalog catalog)
    {
        // The builder is passed uncalled, so when it runs is up to the catalog.
        catalog.AddPopup("PopupCommonConnect", Connect);
        catalog.AddPopup("PopupCommonChooseAccount", Choose);
    }

    private static SceneObject Connect() =>
        Kit.Popup<ConnectPopupScript>(
            1060,
            760,
            (popup, body) =>
            {
                popup.titleText = body.Ribbon();
                popup.closeButton = body.CloseButton();
                var inset = body.Inset(920, 260).At(0, 125);
                inset.Icon("ui_option_icon_save", 200).At(-330, 0).Moving(new IdleMotion { Bob = 6, Period = 2.6f });
                popup.descriptionText = inset.Text(TextStyle.Body.Sized(42), 640, 220).At(110, 0);

                var column = body.Column("Providers").At(0, -165);
                popup.facebookButton = Provider(column, Hue.Blue, "Facebook");
                popup.appleButton = Provider(column, Hue.Purple, "Apple");
                popup.googleButton = Provider(column, Hue.Orange, "Google");
            }
        );

    /// <summary>
    /// The name serves twice: "Apple" picks the sprite logo_Apple and names the button object, so
    /// renaming a provider here also asks for another sprite.
    /// </summary>
    private static Button Provider(SceneObject column, Hue hue, string name) =>
        column.Button(hue, null, width: 760).WithIcon($"logo_{name}").Named(name);

    private static SceneObject Choose() =>
        Kit.Popup<ChooseAccountPopupScript>(
            1240,
            900,
            (popup, body) =>
            {
                // The group goes on the popup's own object because the toggles sit on two separate
                // cards, where Side adds them.
                popup.Owner.Add<ToggleGroup>();
                popup.title = body.Ribbon();
                popup.closeButton = body.CloseButton();
                popup.message = body.Text(TextStyle.Body.Sized(42), 1080, 130).At(0, 265);

                var existing = body.Card(520, 400).Named("Existing").At(-280, -20);
                // The icon starts without a sprite and is kept in snsIcon for the script, while
                // the other card has a fixed device picture.
                popup.snsIcon = existing.Icon(null, 110).At(0, 120);
                (popup.existingToggle, popup.existingText, popup.existingCoinText, popup.existingLevelText) = Side(
                    existing
                );
                var current = body.Card(520, 400).Named("Current").At(280, -20);
                current.Icon("ui_this_device", 110).At(0, 120);
                (popup.currentToggle, popup.currentText, popup.currentCoinText, popup.currentLevelText) = Side(current);

                var row = body.ButtonRow();
                popup.cancelButton = row.Button(Hue.Gray, null).Named("ButtonCancel");
                popup.confirmButton = row.Button(Hue.Green, null).Named("ButtonOK");
                (popup.cancelButtonText, popup.confirmButtonText) = (
                    popup.cancelButton.Caption(),
                    popup.confirmButton.Caption()
                );
            }
        );

    /// <summary>
    /// The tuple's order is caption, coins, level, although level is built before coins. Callers
    /// unpack it by position and the three are all labels, so swapping two of them would still
    /// compile and show the numbers in the wrong places.
    /// </summary>
    private static (Toggle, Label Caption, Label Coins, Label Level) Side(SceneObject card)
    {
        var caption = card.Text(TextStyle.Body.Sized(40), 460).At(0, 36);
        var level = card.Text(TextStyle.Heading, 400).At(0, -34);
        var coins = card.Counter("ui_lobby_icon_gold", 360, 10, -124);
        // The outline has to exist before the toggle that takes it as OnLook. The check mark is
        // its child, so it appears and disappears with the outline.
        var chosen = card.CardOutline();
        chosen.Icon("ui_icon_check", 100).Pinned(Alignment.TopRight, -40, -36);
        card.Add<ToggleClickScript>();
        return (card.Solid().Add(new Toggle { OnLook = chosen }), caption, coins, level);
    }
}
