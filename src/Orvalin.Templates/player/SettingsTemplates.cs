/*
 * Lays out the settings popup in two columns. On the left, Portrait builds the avatar with its
 * profile and id buttons; on the right stand three round switches from Switch, the language,
 * rating and save buttons, and a line of guide text. The parts go into the script's fields, and no
 * press handlers are attached here. Some inner parts are looked up by child name, so object names
 * matter as much as fields.
 */
using Orvalin.Game.Player;

namespace Orvalin.Templates;

/// <summary>The street's settings popup.</summary>
internal sealed class SettingsTemplates : ITemplateSet
{
    private const float SwitchSize = 128;

    public void Register(TemplateCatalog catalog) => catalog.AddPopup("PopupStreetConfig", Settings);

    private static SceneObject Settings() =>
        Kit.Popup<ConfigPopupScript>(
            1400,
            820,
            (popup, body) =>
            {
                popup.title = body.Ribbon();
                popup.exitButton = body.CloseButton();
                // The left inset spans -630 to -210 and the right column -180 to 630, which leaves
                // a gap of 30.
                Portrait(popup, body.Inset(420, 620).At(-420, -25));

                var switches = body.Inset(810, 250).At(225, 160);
                popup.bgmToggle = Switch(switches, "music", -260, "ui.config.music");
                popup.soundToggle = Switch(switches, "sound", 0, "ui.config.sound");
                popup.pushToggle = Switch(switches, "bell", 260, null);

                // The two buttons share the width of the 810 column: this one spans -180 to 212
                // and the next 238 to 630, with 26 between them.
                popup.languageButton = body.Button(Hue.Blue, null, width: 392)
                    .WithIcon("ui_sign_globe")
                    .Named("Language")
                    .At(16, -50);
                popup.evaluationButton = body.Button(Hue.Green, null, width: 392)
                    .WithIcon("rank_medal_gold")
                    .Named("Rate")
                    .At(434, -50);
                // The icon is found by the child name "Icon" after WithIcon has added it, so this
                // must follow the chain above. Here the whole object is kept, while saveIcon below
                // keeps its Image.
                popup.evaluationIcon = popup.evaluationButton.Owner.Child("Icon");
                (popup.evaluationActiveInk, popup.evaluationInactiveInk) = (Hue.Green.Ink(), Hue.Gray.Ink());
                popup.saveButton = body.Button(Hue.Orange, null, width: 810)
                    .WithIcon("ui_option_icon_save")
                    .Named("Save")
                    .At(225, -186);
                popup.saveIcon = popup.saveButton.Owner.Child("Icon").Require<Image>();
                popup.guideText = body.Text(TextStyle.Caption, 800, 84).At(225, -296);
                popup.resetUserInfoButton = body.RoundButton(Hue.Red, "retry", size: 96)
                    .Named("Reset")
                    .Pinned(Alignment.TopLeft, 34, -36);
                (popup.languageText, popup.evaluationText) = (
                    popup.languageButton.Caption(),
                    popup.evaluationButton.Caption()
                );
                popup.saveText = popup.saveButton.Caption();
            }
        );

    private static void Portrait(ConfigPopupScript popup, SceneObject inset)
    {
        var portrait = inset.Box("Portrait", 310, 310).At(0, 125);
        popup.profileImage = portrait.Icon(null, 276);
        // Both frames take the same place and size. The wooden one shows at first and the gold one
        // starts hidden, so the script has to swap them as a pair.
        popup.profileFrameNormal = portrait.Icon("ui_portrait_frame_wood", 310).Owner;
        popup.profileFrameGold = portrait.Icon("ui_portrait_frame_gold", 310).Hidden().Owner;
        popup.profileButton = inset
            .Button(Hue.Green, null, width: 350, height: 112)
            .WithIcon("ui_sign_pencil")
            .Named("Profile")
            .At(0, -110);
        popup.profileText = popup.profileButton.Caption();
        popup.idCopyButton = inset
            .Button(Hue.Purple, "ui.idCopy.title.text", width: 350, height: 100)
            .WithIcon("ui_sign_copy")
            .Named("ID")
            .At(0, -230);
    }

    /// <param name="captionKey">Null for a caption that changes with the switch.</param>
    private static Button Switch(SceneObject parent, string sign, float x, string? captionKey)
    {
        var face = parent.Box($"Switch_{sign}", SwitchSize, SwitchSize).At(x, 32);
        Look("IconOn", Hue.Green);
        Look("IconOff", Hue.Gray).Icon("ui_sign_off", SwitchSize * 0.75f).At(0, 4);
        // The push switch passes null and gets a text named "ToggleText" with no fixed phrase. The
        // music and sound switches pass a key and get a "Caption" that already has its phrase.
        face.Text(TextStyle.Body.Sized(38), 240)
            .Named(captionKey is null ? "ToggleText" : "Caption")
            .At(0, -104)
            .Phrase(captionKey);
        return face.Pressable();

        // Returns the look itself and not the sign put on it, so that the off look can take a
        // second sign on top. That one is 0.75 of the switch, 96, against 0.58 for the sign below
        // it.
        SceneObject Look(string name, Hue hue) =>
            face.Icon($"ui_btn_round_{hue.Word()}", SwitchSize)
                .Named(name)
                .Owner.With(look => look.Icon($"ui_sign_{sign}", SwitchSize * 0.58f).At(0, 4));
    }
}
