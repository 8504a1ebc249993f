using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// What the other areas may ask of the level that is being played, so that none of them reaches into its scene.
public sealed partial class StageService
{
    /// <summary>Whether a level is being played and not yet won, so that leaving it now would count as a loss.</summary>
    public static bool LevelStillToWin => SceneService.Existing is { InStage: true, stageScene.LevelStillToWin: true };

    /// <summary>Hides the level's character while a popup stands over it.</summary>
    public static void HideLevelCharacter()
    {
        if (SceneService.Instance.InStage)
            SceneService.Instance.stageScene.HideUICha();
    }

    /// <summary>Brings the level's character back once the popup over it goes.</summary>
    public static void ShowLevelCharacter()
    {
        if (SceneService.Instance.InStage)
            SceneService.Instance.stageScene.ShowUICha();
    }
}
