using Orvalin.Game.Frame;
using Orvalin.Game.Player;

namespace Orvalin.Game.Tutorial;

/// <summary>Starts the lessons that point at the street's buttons and popups.</summary>
// TODO(street): no lesson is ever due.
public sealed partial class UITutorialService : Singleton<UITutorialService>
{
    public bool CheckAndStartTutorial(Config.UITutorial tutorialName) => false;
}
