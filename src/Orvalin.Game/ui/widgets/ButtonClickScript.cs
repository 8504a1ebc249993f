namespace Orvalin.Game.Ui;

/// <summary>The press feedback of a button.</summary>
public class ButtonClickScript() : PressFeedback(0.95f)
{
    /// <summary>Further objects that take the button's scale.</summary>
    public SceneObject[] SetObjects = [];

    protected override void ShowPressed(bool pressed)
    {
        base.ShowPressed(pressed);
        foreach (var companion in SetObjects)
            Tween.Scale(companion, pressed ? to : from, Seconds);
    }
}
