/*
 * Passes each call on to the tweens in its list after writing the group's timing into them, so a
 * timing set on a single tween is overwritten.
 */
namespace Orvalin.Game.Ui;

/// <summary>Runs several tweens together, all on the group's timing.</summary>
public class CustomTweenGroup : Behaviour
{
    public float Delay;
    public float Duration;
    public List<CustomTween> _tweenList = [];

    public void TweenStart()
    {
        foreach (var tween in _tweenList)
        {
            (tween.Delay, tween.Duration) = (Delay, Duration);
            tween.TweenStart();
        }
    }

    public void SetStartState()
    {
        foreach (var tween in _tweenList)
        {
            // ValueAt divides by Duration, so it must be set before the pose. Delay is not needed,
            // as no routine starts.
            tween.Duration = Duration;
            tween.SetStartState();
        }
    }

    public void UpdateTween(float time)
    {
        foreach (var tween in _tweenList)
        {
            tween.Duration = Duration;
            tween.UpdateTween(time);
        }
    }
}
