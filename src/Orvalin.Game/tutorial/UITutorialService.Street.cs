using Orvalin.Game.Player;

namespace Orvalin.Game.Tutorial;

// What the street asks of its tutorials.
// TODO(tutorial): the street's tutorials, their highlights and their steps.
public sealed partial class UITutorialService
{
    /// <summary>True while a street tutorial runs.</summary>
    public bool processingTutorial;

    public Config.UITutorial CurrentTutorial { get; private set; } = Config.UITutorial.None;

    public bool CheckAndStartTutorialOnReturnStreetScene(bool allowRelay, string? questId) => false;

    public void HighlightObject(SceneObject target) { }

    /// <summary>Ends the running step so that the next begins.</summary>
    public void GoToNext() { }
}
