/*
 * Shrinks a highlight from ten times its scale onto a target, shows a balloon, then shrinks the
 * highlight to nothing. ShowHighlight sets the starting state and hands the timed steps to
 * CloseIn. The scene flag is read when the highlight appears, so the final choice about entering
 * the stage scene rests on that moment.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>A spotlight that closes in on a point and, outside a level, leads into one.</summary>
public sealed class StartFaderScript : Behaviour
{
    private const float WideScale = 10f;
    private const float CloseInSeconds = 1f;
    private const float BalloonSeconds = 0.8f;
    private const float ShutSeconds = 0.4f;

    public SceneObject highlight;
    public SceneObject balloon;
    public bool isInStageScene;

    /// <summary>Runs the spotlight on the object's descendant "Light".</summary>
    public void ShowHighlight(SceneObject highlightObject)
    {
        isInStageScene = SceneService.Instance.InStage;
        balloon.SetActive(false);
        highlight.LocalScale = new(WideScale);
        // X and Y come from the target, while the highlight keeps its own Z and so its depth.
        highlight.Position = (highlightObject.FirstDescendant("Light") ?? highlightObject).Position with
        {
            Z = highlight.Position.Z,
        };
        StartRoutine(CloseIn());
    }

    protected override void OnStarted() => Owner.MoveToFront();

    private IEnumerator CloseIn()
    {
        yield return Tween.Scale(highlight, 1f, CloseInSeconds).Ease(Easing.OutQuad);
        balloon.SetActive(true);
        balloon.FirstDescendantComponent<Animator>("Image")?.Play();
        yield return Wait.Seconds(BalloonSeconds);
        yield return Tween.Scale(highlight, 0f, ShutSeconds).Ease(Easing.OutQuad);
        if (!isInStageScene)
            PopupService.Instance.ClosePopup(switchToStageScene: true);
    }
}
