namespace Orvalin.Game.DevTools;

/// <summary>
/// Shows and hides the debug aids with the Tab key, in whatever scene is open: the frame readout, the console and
/// the developer panel. They start hidden.
/// </summary>
public sealed class DebugAids : Behaviour
{
    public const Key Toggle = Key.Tab;

    /// <summary>The readout and the console.</summary>
    public SceneObject? aids;

    /// <summary>The developer panel, which hides itself at start.</summary>
    public SceneObject? panel;

    /// <summary>What the panel tells of the running game.</summary>
    public Label? panelText;

    protected override void OnStarted() => aids?.SetActive(false);

    protected override void Tick()
    {
        if (aids is not null && Keyboard.WentDown(Toggle))
        {
            var show = !aids.IsActive;
            aids.SetActive(show);
            panel?.SetActive(show);
        }
        if (panelText is { IsShownAndEnabled: true })
            panelText.Text =
                $"Orvalin {App.Version}\nscene {Scenes.Active}\nscreen {Screen.Width} x {Screen.Height}\nframe {Clock.Frame}";
    }
}
