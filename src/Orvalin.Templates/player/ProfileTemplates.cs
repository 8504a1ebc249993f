/*
 * Builds the popup that shows the player's name with a list of avatars, and the popup in which a
 * name is typed. Profile gives its scrolling list the method Row, which prepares a grid and one
 * avatar cell whose parts go into a ProfileEditPopupToggle. Name is independent of it and ties its
 * text input to the script's confirm method. Both store the parts that change in their popup
 * script's fields.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

/// <summary>The popups for the avatar and the name.</summary>
internal sealed class ProfileTemplates : ITemplateSet
{
    private const int CellSize = 186;
    private const int GridWidth = 1220;

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddPopup("PopupStreetProfileEdit", Profile);
        catalog.AddPopup("PopupStreetUserNameChange", Name);
    }

    private static SceneObject Profile() =>
        Kit.Popup<ProfileEditPopupScript>(
            1380,
            900,
            (popup, body) =>
            {
                // The toggle group belongs to the popup's object, not to a row, because the avatar
                // toggles are spread over the rows of the list.
                popup.Owner.Add<ToggleGroup>();
                popup.titleText = body.Ribbon();
                popup.exitButton = body.CloseButton();

                popup.nameText = body.Text(TextStyle.Body.Right, 260).At(-390, 270);
                var field = body.Picture("ui_input").Sized(740, 96).Named("Name").At(140, 270).Owner;
                // The right margin of 90 keeps the name clear of the pencil button, which is 108
                // wide and centred 26 inside the field's edge, so it reaches 54 + 26 = 80 inward.
                popup.userNameText = field
                    .Text(TextStyle.Body.Left)
                    .Plain()
                    .Stretched(28, 14, 90, 12)
                    .With(name => name.Wrap = false);
                // The margins repeat those of the name above, so the placeholder stands where the
                // name would. Change both together.
                popup.namePlaceholder = field
                    .Text(TextStyle.Caption.Sized(40).Left)
                    .Phrase("ui.text.namePlaceholder")
                    .Stretched(28, 14, 90, 12);
                field
                    .Icon("ui_btn_round_blue", 108)
                    .Pinned(Alignment.Right, -26)
                    .Owner.Icon("ui_sign_pencil", 62)
                    .At(0, 3);
                // The field looks like an input but is only a button, so nothing is typed here;
                // the real text input is in the popup built by Name.
                popup.nameInput = field.Pressable();

                popup._elementHeight = CellSize;
                popup._scrollRect = body.Inset(GridWidth + 20, 440)
                    .At(0, -20)
                    .List<ProfileEditPopupElement>(GridWidth, 420, new(GridWidth, CellSize), Row, spacing: 15);
                popup.confirmButton = body.ButtonRow().Button(Hue.Green, null, width: 380).Named("ButtonOK");
                popup.confirmText = popup.confirmButton.Caption();
            }
        );

    private static void Row(ProfileEditPopupElement element, SceneObject root)
    {
        // Six cells and five gaps make 6 * 186 + 5 * 14 = 1186, inside the list's width of 1220.
        // The grid has room for six, but one cell is built here, and the element gets it as
        // _toggle.
        var row = root.Grid("Avatars", columns: 6, new(CellSize), spacing: 14).Sized(6 * CellSize + 5 * 14, CellSize);
        var face = row.Surface("Avatar", "ui_rounded", CellSize, CellSize);
        face.Add<ToggleClickScript>();
        face.Solid().Add<Toggle>();
        var cell = element._toggle = face.Add<ProfileEditPopupToggle>();
        cell.backOn = face.Glow(CellSize * 1.5f).Owner;
        cell.profileImage = face.Icon(null, CellSize - 18);
        // The two frames lie over each other on the same face, and the check mark is a child of
        // the gold one, so frameOn switches the gold frame and the mark together.
        cell.frameOff = face.Icon("ui_portrait_frame_wood", CellSize + 4).Owner;
        cell.frameOn = face.Icon("ui_portrait_frame_gold", CellSize + 8).Owner;
        cell.frameOn.Icon("ui_icon_check", 76).Pinned(Alignment.BottomRight, -30, 32);
        cell.lockImage = face.Icon("ui_icon_lock", 72).Pinned(Alignment.BottomRight, -36, 38).Owner;
    }

    private static SceneObject Name() =>
        Kit.Popup<UserNameChangePopupScrpt>(
            1000,
            540,
            (popup, body) =>
            {
                popup.titleText = body.Ribbon(hue: Hue.Blue);
                popup.exitButton = body.CloseButton();
                body.Text(TextStyle.Body, 860).Phrase("ui.tip.nameChange").At(0, 110);
                popup.NameInput = body.Input(840, "ui.text.namePlaceholder", height: 104).At(0, 10);
                // Submitting the input runs the script's confirm method. The event's argument is
                // dropped, so the script has to get the typed name by other means, such as
                // NameInput.
                popup.NameInput.Submitted += _ => popup.OnClickConfirm();
                popup.confirmButton = body.ButtonRow().Button(Hue.Green, null).Named("ButtonOK");
                popup.confirmButtonText = popup.confirmButton.Caption();
            }
        );
}
