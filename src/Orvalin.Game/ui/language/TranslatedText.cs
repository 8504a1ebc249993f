namespace Orvalin.Game.Ui;

/// <summary>Fills any label with a phrase each time its own object is shown.</summary>
public class TranslatedText : Behaviour
{
    public string _stringKey = "Input Lanugage Key";
    public Label _targetText;

    protected override void OnShown() => _targetText.SetPhrase(_stringKey);
}
