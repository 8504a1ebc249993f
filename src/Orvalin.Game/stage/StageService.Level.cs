using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// What the other areas may ask of the level that is being played, so that none of them reaches into its scene.
public sealed partial class StageService
{
    private static StageScene Scene => SceneService.Instance.stageScene;

    /// <summary>Whether a level is being played and not yet won, so that leaving it now would count as a loss.</summary>
    public static bool LevelStillToWin => SceneService.Existing is { InStage: true, stageScene.LevelStillToWin: true };

    /// <summary>Hides the level's character while a popup stands over it.</summary>
    public static void HideLevelCharacter()
    {
        if (SceneService.Instance.InStage)
            Scene.HideUICha();
    }

    /// <summary>Brings the level's character back once the popup over it goes.</summary>
    public static void ShowLevelCharacter()
    {
        if (SceneService.Instance.InStage)
            Scene.ShowUICha();
    }

    /// <summary>The level's character comes back with another look, as a second popup opens over it.</summary>
    public static void StirLevelCharacter()
    {
        if (SceneService.Instance.InStage)
            Scene.ChangeUIChaAni();
    }

    /// <summary>Offers to give the level up, as its pause button would.</summary>
    public static void OfferGiveUp() => Scene.ShowGiveupPopup();

    /// <summary>Ends the level at once: another device has taken the account over.</summary>
    public static void EndLevelTakenOver() => Scene.EndGame(StageScene.EndType.SNSDisconnectedByOtherDevice);

    /// <summary>Lets the level's lesson go, so that a message over it takes the touch.</summary>
    public static void DropLevelLesson()
    {
        if (SceneService.Instance.InStage)
            Scene.ClearIngameTutorial();
    }
}
