namespace Orvalin.Game.Ui;

/// <summary>Puts a text into a label together with the font of the player's language.</summary>
public static class LabelTexts
{
    public static void SetText(this Label label, string? text) =>
        (label.Text, label.Font) = (text, LanguageService.Instance.currentFont);

    public static void SetPhrase(this Label label, string? key) =>
        label.Text = LanguageService.Instance.Get(key, label);

    /// <summary>A phrase with "{0}", "{1}" and so on filled in.</summary>
    public static void SetPhrase(this Label label, string key, params object?[] values) =>
        label.Text = string.Format(LanguageService.Instance.Get(key, label), values);

    /// <summary>The caption before a field's value: its phrase and a colon.</summary>
    public static void SetTag(this Label label, string key) =>
        label.Text = (LanguageService.Instance.Get(key) ?? "") + " :";
}
