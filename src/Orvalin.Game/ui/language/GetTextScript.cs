namespace Orvalin.Game.Ui;

/// <summary>Fills the label on its object with a phrase each time it is shown.</summary>
public class GetTextScript : Behaviour
{
    public string key = "";

    public void GetText(string? textKey)
    {
        if (!string.IsNullOrEmpty(textKey))
            Get<Label>()?.SetPhrase(textKey);
    }

    protected override void OnShown() => GetText(key);
}
