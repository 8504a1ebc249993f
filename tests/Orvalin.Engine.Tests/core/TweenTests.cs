/*
 * Checks tweens by stepping a test world frame by frame and comparing values or noted events with
 * what they should be by then. Sixty steps make one second, so a delay of 0.05 falls due in the
 * third. Note stamps a name with the step it happened in, and AssertEvents compares the whole
 * sequence.
 */
namespace Orvalin.Engine.Tests;

public sealed class TweenTests : WorldTest
{
    private readonly SceneObject target;

    public TweenTests() => target = new("Target");

    [Fact]
    public void Every_easing_is_continuous_and_lands_exactly_on_the_end_value_or_for_the_returning_ones_on_the_start()
    {
        foreach (var easing in Enum.GetValues<Easing>())
        {
            for (var t = 0f; t < 1f; t += 0.001f)
                Assert.True(MathF.Abs(easing.At(t + 0.001f) - easing.At(t)) < 0.06f, $"{easing} jumps at {t}");

            var last = 0f;
            // The ends lie far apart because start + (end - start) rounds in floats and would miss
            // 0.3 in this exact comparison.
            Tween.Value(null, 1000.1f, 0.3f, 0.07f, value => last = value).Ease(easing);
            Step(5);
            var returns = easing is Easing.Shake or Easing.Punch or Easing.PingPong;
            Assert.Equal(returns ? 1000.1f : 0.3f, last);
        }
    }

    [Fact]
    public void The_newest_tween_of_a_property_wins_and_starts_from_where_its_delay_left_it()
    {
        Tween.MoveX(target, 60f, 1f);
        Tween.MoveX(target, 0f, 1f).Delay(0.5f);
        Step(60);
        // The first move reaches 30 in half a second, then the second covers half of the way from
        // 30 to 0.
        Assert.Equal(15f, target.Position.X, 0.01f);
    }

    [Fact]
    public void Cancelling_from_a_callback_skips_completion_and_spares_later_tweens()
    {
        var first = Tween.Call(
            target,
            0f,
            () =>
            {
                Tween.Cancel(target);
                Tween.Call(target, 0f, () => Note("later"));
            }
        );
        Tween.Call(target, 0f, () => Note("cancelled"));
        Tween.Call(0f, () => Note("unrelated"));
        Step();
        // This handle's tween has already run, so cancelling it must not touch "later", which
        // waits on the same target.
        first.Cancel();
        Step();
        Tween.Call(0f, () => Note("everything"));
        Tween.Call(
            0f,
            () =>
            {
                Tween.CancelAll();
                Tween.Call(0f, () => Note("after everything"));
            }
        );
        Step(2);
        AssertEvents("unrelated@1 later@2 everything@3 after everything@4");
    }

    [Fact]
    public void A_tween_ends_with_its_object_and_a_failing_one_ends_alone()
    {
        Tween.Value(null, 0f, 1f, 1f, _ => throw new InvalidOperationException("on purpose"));
        Tween.Call(target, 0.05f, () => Note("destroyed"));
        Tween.Call(0.05f, () => Note("healthy"));
        target.Destroy();
        Step(5);
        AssertEvents("healthy@3");
        // One exception in five steps shows that the throwing tween was not called again.
        Assert.Equal(1, Exceptions.RemoveAll(text => text.Contains("on purpose")));
    }

    [Fact]
    public void Turning_takes_the_short_way_round()
    {
        target.LocalAngle = 350f;
        Tween.RotateZ(target, 10f, 0.1f);
        Step(3);
        // Half of the 20 degrees from 350 up to 10 ends at 360, read as 0.
        Assert.Equal(0f, target.LocalAngle, 0.01f);
    }
}
