namespace Orvalin.Game.Ui;

/// <summary>The press feedback of a toggle. The toggle's own animator rests while it is pressed.</summary>
public class ToggleClickScript() : PressFeedback(0.9f)
{
    protected override void ShowPressed(bool pressed)
    {
        Get<Animator>()?.Enabled = !pressed;
        base.ShowPressed(pressed);
    }
}
