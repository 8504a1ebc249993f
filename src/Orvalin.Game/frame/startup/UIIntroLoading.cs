using Orvalin.Game.Ui;

namespace Orvalin.Game.Frame;

/// <summary>The intro's page: a worm runs along the loading bar, jumps off its end, and the title comes to life.</summary>
public sealed class UIIntroLoading : UIPage
{
    private const string MainPrefix = "spring_";
    private const string TitlePrefix = "title_";

    public SceneObject startPos,
        endPos,
        jumpPos;
    public Skeleton wormSpine,
        mainSpine,
        titleSpine;

    /// <summary>Set when the page is ready for the buttons.</summary>
    public bool showButton;

    /// <summary>How far along the bar the worm is, from 0 to 1.</summary>
    public float progress;

    /// <summary>Whether the worm follows the bar.</summary>
    private bool isProgress = true;

    public void SetProgress(float value)
    {
        if (!isProgress)
            return;
        progress = value;
        wormSpine.Owner.LocalPosition = Vector3.Lerp(startPos.LocalPosition, endPos.LocalPosition, value);
    }

    public void SetWormAnimation(string animName, bool isLoop = false, Action? completeAction = null) =>
        Play(wormSpine, animName, isLoop, completeAction);

    /// <summary>Plays an animation through, while the worm stays where it is.</summary>
    public IEnumerator SetWormAnimationCor(string animName, bool isLoop = false, Action? completeAction = null)
    {
        if (!wormSpine.Has(animName))
            yield break;
        isProgress = false;
        SetWormAnimation(animName, isLoop, completeAction);
        yield return Wait.Seconds(wormSpine.Duration(animName));
        isProgress = true;
    }

    /// <summary>Plays an animation of the artwork together with the title's of the same ending.</summary>
    public void SetMainAnimation(string animName, bool isLoop = false, Action? completeAction = null)
    {
        Play(mainSpine, animName, isLoop, completeAction);
        if (animName.Length >= MainPrefix.Length)
            Play(titleSpine, TitlePrefix + animName[MainPrefix.Length..], isLoop, completeAction);
    }

    public void EndIntroLoading() => StartRoutine(JumpAndBloom());

    /// <summary>Shows the page as it is after the worm's jump.</summary>
    public void SkipToEnd()
    {
        wormSpine.Owner.SetActive(false);
        SetMainAnimation("spring_2_idle", isLoop: true);
        TriggerShowButton();
    }

    public IEnumerator WaitCurrentAnim() => WaitForCycle(wormSpine);

    public IEnumerator WaitMainAnim() => WaitForCycle(mainSpine);

    public void TriggerShowButton() => showButton = true;

    private static void Play(Skeleton skeleton, string name, bool loop, Action? completed)
    {
        if (skeleton.Has(name) && skeleton.Play(name, loop) is { } entry && completed is not null)
            entry.Completed += _ => completed();
    }

    private static IEnumerator WaitForCycle(Skeleton skeleton)
    {
        if (skeleton.Current() is { Duration: > 0f } playing)
            yield return Wait.Seconds(
                playing.Duration - (playing.Loop ? playing.Time % playing.Duration : playing.Time)
            );
    }

    private IEnumerator JumpAndBloom()
    {
        SetWormAnimation("in");
        yield return CommonUtil.WFS_025;
        yield return Tween
            .Move(wormSpine.Owner, jumpPos.Position, wormSpine.Duration("in") / 2f)
            .Ease(Easing.InOutBack);
        yield return WaitCurrentAnim();

        SetMainAnimation("spring_1->2");
        TriggerShowButton();
        yield return CommonUtil.WFS_025;
        wormSpine.Owner.SetActive(false);
        yield return WaitMainAnim();
        SetMainAnimation("spring_2_idle", isLoop: true);
    }
}
