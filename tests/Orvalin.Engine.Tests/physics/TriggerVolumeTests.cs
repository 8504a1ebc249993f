/*
 * Moves bodies through a trigger volume and checks that staying inside over several steps raises
 * no second event, and that deactivating a body counts as leaving.
 */
namespace Orvalin.Engine.Tests;

public sealed class TriggerVolumeTests : WorldTest
{
    [Fact]
    public void A_body_is_told_once_on_coming_in_and_once_on_going_out_or_away()
    {
        var volume = new SceneObject("Volume");
        volume.Add(new BoxCollider { Size = new(2, 2, 2) });
        var trigger = volume.Add<TriggerVolume>();
        trigger.Entered += body => Note("in " + body.Owner.Name);
        trigger.Left += body => Note("out " + body.Owner.Name);
        var ball = new SceneObject("Ball") { Position = new(5, 0, 0) };
        ball.Add<BoxCollider>();
        var cube = new SceneObject("Cube") { Position = new(0, 0, 0.5f), LocalScale = new(0.5f) };
        cube.Add<BoxCollider>();
        Step(2);

        // The volume ends at x = 1 and the ball reaches half a unit to each side, so at 1.4 it
        // overlaps from 0.9 and at 1.6 it is clear.
        ball.Position = new(1.4f, 0, 0);
        Step(3);
        ball.Position = new(1.6f, 0, 0);
        Step();
        cube.SetActive(false);
        Step();
        Assert.Equal(["in Cube", "in Ball", "out Ball", "out Cube"], Events.Select(e => e[..e.IndexOf('@')]));
        Assert.Empty(trigger.Inside);
    }
}
