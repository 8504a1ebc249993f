/*
 * Shows up to three languages side by side as toggles. UpdateData refills the same toggles with
 * another slice of the list, so it sets the key and visibility even for a place that has no
 * language.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>One row of the language list.</summary>
public class ChangeLanguagePopupElement : UIListElement
{
    public ChangeLanguageToggle toggle1;
    public ChangeLanguageToggle toggle2;
    public ChangeLanguageToggle toggle3;

    private ChangeLanguageToggle[] Toggles => [toggle1, toggle2, toggle3];

    public override void Initialize() => Array.ForEach(Toggles, toggle => toggle.Init());

    public void UpdateData(LanguageListData.Data[] listData)
    {
        foreach (var (place, toggle) in Toggles.Index())
        {
            // A short last row leaves places without a language: with one entry, toggle1 shows it,
            // and the other two get an empty key and are hidden.
            var language = listData.ElementAtOrDefault(place);
            toggle.LanguageKey = language?.LanguageKey ?? "";
            toggle.SetActive(language is not null);
            if (language is null)
                continue;

            toggle.SetImage(language.Image);
            // Blocked is tested first, so a current language that cannot be clicked shows as
            // blocked, not selected.
            toggle.SetState(
                !language.CanClick ? ChangeLanguageToggle.ToggleState.Blocked
                : language.LanguageKey == LanguageService.Instance.lang ? ChangeLanguageToggle.ToggleState.Selected
                : ChangeLanguageToggle.ToggleState.Normal
            );
        }
    }

    public void SelectToggle(string key)
    {
        foreach (var toggle in Toggles.Where(toggle => toggle.IsActive && toggle.LanguageKey == key))
            toggle.SetState(ChangeLanguageToggle.ToggleState.Normal);
    }
}
