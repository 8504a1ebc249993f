/*
 * Builds rows of languages from the language table and hands them to a recycling scroll list. The
 * first Assemble creates the list, giving it OnHeight for a row's height and OnFill for its
 * content; later calls only refresh it. A tapped toggle calls SelectLanguage, which changes the
 * language through ConfigService before the popup closes and the HUD's fonts are updated.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>Lists the game's languages, three to a row, and switches to the one that is tapped.</summary>
public class ChangeLanguagePopupScript : StandardPopupScript
{
    private const int PerRow = 3;

    public Label titleText;
    public Button closeButton;
    public int _elementHeight;
    public SceneObject _scrollViewObject;

    private RecyclingList? _scrollView;
    private LanguageListData.Data[][] _list = [];
    private ChangeLanguagePopupElement[] _elements = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        closeButton.Clicked += Close;
    }

    public override void Activate(Hashtable? assembleArgs = null)
    {
        titleText.SetPhrase("ui.title.lanugagechange");
        base.Activate(assembleArgs);
    }

    public override void Assemble(Hashtable? assembleArgs)
    {
        // Built once: the offered languages and their order stay as they were at the first call.
        if (_scrollView is null)
        {
            var offered = TableService.Instance.LanguageListDataTable.Rows.Where(language => language.CanSee);
            // Seven visible languages give rows of 3, 3 and 1, with the highest ListOrder first.
            _list = [.. offered.OrderByDescending(language => language.ListOrder).Chunk(PerRow)];
            _elements = UIInfiniteScroll.InitScroll<ChangeLanguagePopupElement>(
                _scrollViewObject,
                out _scrollView,
                UIInfiniteScroll.ScrollDirection.Vertical,
                _list.Length,
                OnHeight,
                OnFill
            );
        }
        _scrollView.RefreshRows();
    }

    public void SelectLanguage(string lang)
    {
        ConfigService.Instance.ChangeLanguage(lang);
        CloseAndResetStreetScene();
    }

    public void CloseAndResetStreetScene()
    {
        Close();
        PopupService.Instance.uiHud?.UpdateFonts();
    }

    /// <summary>Tries a language out, without saving the choice.</summary>
    public void SelectToggle(string key)
    {
        LanguageService.Instance.SetLanguage(key);
        foreach (var row in _elements)
            row.SelectToggle(key);
    }

    private int OnHeight(int index) => _elementHeight;

    /// <summary>
    /// The first index picks the data row, the second the row object that shows it. While
    /// InitScroll runs, _elements is still empty, so a fill asked for then does nothing.
    /// </summary>
    private void OnFill(int index, int elementIndex) =>
        _elements.ElementAtOrDefault(elementIndex)?.UpdateData(_list[index]);
}
