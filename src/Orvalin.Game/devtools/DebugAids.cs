namespace Orvalin.Game.DevTools;

/// <summary>Shows and hides a developer scene's debug aids with the Tab key; they start hidden.</summary>
public sealed class DebugAids : Behaviour
{
    /// <summary>The aids that the key folds in and out.</summary>
    public SceneObject? aids;

    protected override void OnStarted() => aids?.SetActive(false);

    protected override void Tick()
    {
        if (aids is not null && Keyboard.WentDown(Key.Tab))
            aids.SetActive(!aids.IsActive);
    }
}
