/*
 * Drops a banner with the level's goals to the middle of the camera's view, holds it there and
 * lifts it out again. ShowGoalNotice fills it through Setinfo first, then leaves all movement to
 * tweens tied to Owner, whose last step hides the banner.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Game.StageUi;

/// <summary>The banner that drops in to announce a level's goals. It is not part of the popup stack.</summary>
public sealed class GoalNoticePopupScript : Behaviour
{
    private const float DropSeconds = 0.3f;
    private const float LeavesAfter = 1.3f;
    private const float LeaveSeconds = 0.4f;
    private const float AboveScreen = 1.5f;
    /// <summary>
    /// Multiplies the height the banner leaves for: with the top at 5 it heads for (5 + 1.5) * 1.8
    /// = 11.7.
    /// </summary>
    private const float LeaveOvershoot = 1.8f;

    public SceneObject panelNormal,
        panelHard;
    public SceneObject Goal1,
        Goal2;

    /// <summary>
    /// The routine ends in the frame it starts, so waiting on it does not wait for the banner.
    /// </summary>
    public IEnumerator ShowGoalNotice()
    {
        var camera = SceneService.Instance.stageScene.uiEffectCamera;
        var (bottom, top) = (camera.ViewportToWorld(Vector3.Zero).Y, camera.ViewportToWorld(Vector3.One).Y);

        Setinfo();
        // Drops the moves and the pending exit of an earlier showing, which would otherwise pull
        // this one away too soon.
        Tween.Cancel(Owner);
        Owner.Position = Owner.Position with { Y = top + AboveScreen };
        Owner.SetActive(true);
        BoardObjects.PlaySound("snd_stg_ui_goalnotice");
        Tween.MoveY(Owner, (bottom + top) / 2, DropSeconds).Ease(Easing.OutBack);
        // The delay counts from the start of the drop, not from the landing: the banner rests for
        // 1.3 - 0.3 = 1 second and is hidden after about 1.7.
        Tween.Call(
            Owner,
            LeavesAfter,
            () =>
                Tween
                    .MoveY(Owner, (top + AboveScreen) * LeaveOvershoot, LeaveSeconds)
                    .Ease(Easing.InBack)
                    .OnComplete(() => Owner.SetActive(false))
        );
        yield break;
    }

    public void Setinfo()
    {
        var level = StageService.Instance.currentStageInfo;
        panelHard.SetActive(level.IsHard);
        panelNormal.SetActive(!level.IsHard);
        var (first, second) = ShownGoals.Of(level);
        Fill(Goal1, first);
        Fill(Goal2, second);
    }

    private static void Fill(SceneObject cell, ShownGoals.Goal? goal) =>
        ShownGoals.Fill(cell, cell.Require<Image>(), cell.Child("GoalCount").Require<Label>(), goal);
}
