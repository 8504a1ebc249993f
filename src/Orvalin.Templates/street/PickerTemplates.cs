using Orvalin.Game.Street;

namespace Orvalin.Templates;

/// <summary>The small board at the foot of the screen that offers a slot's variants.</summary>
internal sealed class PickerTemplates : ITemplateSet
{
    private const float Width = 1240;
    private const float Height = 440;
    private const float Cell = 200;

    public void Register(TemplateCatalog catalog) =>
        catalog.AddPopup("UISelectObject", () => Kit.Sheet<UISelectObjectPopupScript>(Build));

    private static void Build(UISelectObjectPopupScript popup, SceneObject root)
    {
        var board = root.Board(Width, Height)
            .Named("PopupFrameSmall")
            .Solid()
            .Pinned(Alignment.Bottom, 0, Height / 2 + 24);
        board.Ribbon("street.picker.title", Hue.Blue, 560);

        var icons = board.Row("DecoIcons", spacing: 26).At(-190, 5);
        for (var i = 1; i <= popup.iconCount; i++)
        {
            var cell = icons.Card(Cell, Cell).Named($"Deco{i}Icon");
            cell.Icon(null, Cell - 40).Owner.Named("Icon");
            cell.CardOutline().Named("IconBGSelected").Hidden();
            cell.Pressable();
        }
        popup.descriptionText = board.Text(TextStyle.Caption, 3 * Cell + 60, 56).Named("Description").At(-190, -140);
        popup.descriptionText.Fitted(3 * Cell + 60);

        var buttons = board.Column("Buttons", spacing: 24).At(Width / 2 - 215, -20);
        popup.okButton = buttons.Button(Hue.Green, "ui.button.ok", width: 300, height: 112).Named("ButtonOK");
        popup.cancelButton = buttons
            .Button(Hue.Orange, "ui.button.cancel", width: 300, height: 112)
            .Named("ButtonCancel");
    }
}
