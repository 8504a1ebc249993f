namespace Orvalin.Game.Ui;

/// <summary>Fills the label on its object with a phrase, once.</summary>
public class I18NTextScript : Behaviour
{
    public string textKey = "";

    protected override void OnStarted()
    {
        if (textKey.Length > 0)
            Get<Label>()?.SetPhrase(textKey);
    }
}
