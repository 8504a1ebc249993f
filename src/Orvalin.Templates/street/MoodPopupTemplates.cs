using Orvalin.Game.Street;
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

/// <summary>The mood popup: a wooden panel at the left edge with a row for each mood.</summary>
internal sealed class MoodPopupTemplates : ITemplateSet
{
    private const float Width = 700;
    private const float RowHeight = 134;
    private const int Rows = 6;

    public void Register(TemplateCatalog catalog) =>
        catalog.AddPopup(
            nameof(PopupService.UIPrefabName.PopupStreetMoodDeco),
            () => Kit.Sheet<MoodDecoPopupScript>(Build)
        );

    private static void Build(MoodDecoPopupScript popup, SceneObject root)
    {
        // Short enough for the title ribbon to stay whole above it on the widest screens.
        var height = Rows * RowHeight + 200;
        var slide = root.Box("MoodPanel", Width, height).Pinned(Alignment.Left, Width / 2 + 20, -20);
        popup.rectBG = slide.Require<UiRect>();
        var board = slide.Board(Width, height).Solid();
        popup.popupTilteText = board.Ribbon("ui.title.mooddeco", Hue.Red, 520);
        popup.closeButton = board.CloseButton();
        var list = board.Column("ScrollView", spacing: 8).At(0, -40);
        for (var i = 0; i < Rows; i++)
            popup._viewElements.Add(Row(list, i));
    }

    private static MoodListElement Row(SceneObject list, int index)
    {
        var card = list.Card(Width - 70, RowHeight - 8).Named($"Mood{index}");
        var element = card.Add<MoodListElement>();
        element._bgButton = card.Pressable();
        element.bgImage = card.Icon(null, 110).Owner.At(-(Width - 70) / 2 + 96, 0).Require<Image>();
        element.bgImage.Owner.Require<UiRect>().Size = new Vector2(160, 110);
        // The name, and under it the level that a locked mood needs or the current mood's button; a name alone is
        // centred in its row.
        var words = card.Column("Words", spacing: -6).At(-10, 0);
        element.titleText = words.Text(TextStyle.Caption, 260, 60);
        element.lockText = words.Text(TextStyle.Caption, 260, 44);
        element.lockIcon = card.Icon("ui_icon_lock", 70).Owner.At((Width - 70) / 2 - 80, 0);
        element._slideButton = card.Switch();
        element._slideButton.Owner.At((Width - 70) / 2 - 90, 0);
        // The cover of a mood that is switched off or locked.
        element.closeImage = card.Box("Cover", Width - 90, RowHeight - 28);
        element.closeImage.Add(new Image { Sprite = Sprite.White, Color = new Rgba(0.2f, 0.12f, 0.06f, 0.45f) });
        element.selectedImage = card.CardOutline().Named("Selected");
        // In the current mood's row it stands under the name, in place of the level.
        element.decorationModeButton = words
            .Button(Hue.Green, "ui.button.deco", width: 200, height: 56)
            .Named("DecoButton");
        return element;
    }
}
