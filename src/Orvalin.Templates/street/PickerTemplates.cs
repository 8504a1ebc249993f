using Orvalin.Game.Street;

namespace Orvalin.Templates;

/// <summary>
/// The narrow board down the right edge of the screen that offers a slot's variants, one above the other, with the
/// chosen one's name and OK and cancel below them. The camera stands over the held piece, in the middle of the screen,
/// so the board leaves the piece and the rest of its room in view while the player chooses.
/// </summary>
internal sealed class PickerTemplates : ITemplateSet
{
    private const float Width = 460;
    private const float Height = 820;
    private const float Margin = 28;
    private const float Cell = 146;
    private const float CellSpacing = 10;
    private const float TextWidth = 380;
    private const float TextHeight = 96;
    private const float ButtonWidth = 196;
    private const float ButtonHeight = 96;

    /// <summary>Where the cells begin, below the part of the board that the title's ribbon covers.</summary>
    private const float CellsTop = Height / 2 - 102;

    public void Register(TemplateCatalog catalog) =>
        catalog.AddPopup("UISelectObject", () => Kit.Sheet<UISelectObjectPopupScript>(Build));

    private static void Build(UISelectObjectPopupScript popup, SceneObject root)
    {
        // Board and ribbon together sit in the middle of the screen's height, below the corner button of a scene and
        // within its black bars.
        var board = root.Board(Width, Height)
            .Named("PopupFrameSmall")
            .Solid()
            .Pinned(Alignment.Right, -(Width / 2 + Margin), -Kit.RibbonRise / 2);
        board.Ribbon("street.picker.title", Hue.Blue, Width);

        var cells = popup.iconCount * Cell + (popup.iconCount - 1) * CellSpacing;
        var icons = board.Column("DecoIcons", spacing: CellSpacing).At(0, CellsTop - cells / 2);
        for (var i = 1; i <= popup.iconCount; i++)
        {
            var cell = icons.Card(Cell, Cell).Named($"Deco{i}Icon");
            cell.Icon(null, Cell - 30).Owner.Named("Icon");
            cell.CardOutline().Named("IconBGSelected").Hidden();
            cell.Pressable();
        }

        // The longest names take two lines at this width, in either language.
        var textY = CellsTop - cells - 12 - TextHeight / 2;
        popup.descriptionText = board.Text(TextStyle.Caption, TextWidth, TextHeight).Named("Description").At(0, textY);

        var buttons = board.Row("Buttons", spacing: 14).At(0, textY - TextHeight / 2 - 16 - ButtonHeight / 2);
        popup.okButton = buttons
            .Button(Hue.Green, "ui.button.ok", width: ButtonWidth, height: ButtonHeight)
            .Named("ButtonOK");
        popup.cancelButton = buttons
            .Button(Hue.Orange, "ui.button.cancel", width: ButtonWidth, height: ButtonHeight)
            .Named("ButtonCancel");
    }
}
