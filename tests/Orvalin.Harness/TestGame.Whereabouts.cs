using Orvalin.Game.Frame;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Harness;

// What a player could tell from the screen, safe to ask at any moment from the first frame on.
public sealed partial class TestGame
{
    /// <summary>Where a centred text's lines stand on the screen, within the box that they may fill.</summary>
    public static Rect Ink(Label text)
    {
        var box = text.Rect.ScreenBounds;
        var size = text.Layout.Size * box.Size / text.Rect.Size;
        return new Rect(box.Center.X - size.X / 2, box.Center.Y - size.Y / 2, size.X, size.Y);
    }

    public SceneName Scene
    {
        get
        {
            World.MakeCurrent();
            return SceneService.Existing?.currentSceneName ?? SceneName.NA;
        }
    }

    public BasePopupScript? TopPopup
    {
        get
        {
            World.MakeCurrent();
            return PopupService.Existing?.currentPopupInfo?.popupScript;
        }
    }

    public bool IsInLevel => Scene == SceneName.StageScene && Stage is { initialized: true, Owner.IsShown: true };

    /// <summary>A board is at rest and has moves, with no popup or lesson over it.</summary>
    public bool IsBoardFree =>
        IsInLevel
        && TopPopup is null
        && !PopupService.Instance.IsOperating()
        && Stage is { isWaiting: true, swappableInfo: [_, ..] }
        && !IsLessonRunning;

    /// <summary>The step of a lesson that waits for the player, if any.</summary>
    public IngameTutorialService.TutorialSeqInfo? WaitingLessonStep =>
        IsInLevel && LessonWaits ? Tutorial.currentTutorialSeqInfo : null;

    /// <summary>The kind of screen, in a word.</summary>
    public string Whereabouts =>
        SceneObject.FindShown<PlatformScreen>()?.GetType().Name
        ?? TopPopup?.GetType().Name
        ?? (WaitingLessonStep is null ? Scene.ToString() : "Lesson");
}
