/*
 * Checks the timing and position of the two tutorial hands. The swapping hand is watched inside a
 * real lesson through the names of its clips, while the floating hand stands alone in an empty
 * game and is measured by its local position.
 */
using Orvalin.Game.Tutorial;

namespace Orvalin.Game.Tests;

public sealed class HandTests
{
    [Fact]
    public void The_swapping_hand_pushes_drags_lifts_and_starts_over()
    {
        using var game = TestGame.EnteringStage(1);
        game.RunUntil("the hand appears", () => game.IsShown("SwapFinger"));
        var hand = game.Tutorial.swapFinger.Require<SwappingFingerScript>();
        var figure = hand.Owner.GetInChildren<Skeleton>()!;

        foreach (
            var (clip, seconds, at) in new[]
            {
                ("push_ing", 0.767f, hand.fromPosition),
                ("push_fade", 0.5f, hand.toPosition),
                ("push", 0.25f, hand.fromPosition),
            }
        )
        {
            // RunUntil returns the seconds that passed, so each figure is the wait since the clip
            // before. The third clip finds the hand at its starting place again, which shows that
            // the round repeats.
            Assert.Equal(seconds, game.RunUntil(clip, () => figure.Current()?.Name == clip), 0.04f);
            Assert.Equal(0f, Vector2.Distance(at, hand.Owner.Position.XY()), 0.02f);
        }

        // The lesson waits for the player for as long as it takes, and so must make no garbage meanwhile.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Run(3f * (SwappingFingerScript.PushSeconds + hand.MOVE_TIME + SwappingFingerScript.LiftSeconds));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(game.IsShown("SwapFinger"));
    }

    [Fact]
    public void A_floating_hand_draws_back_along_its_direction_and_stops_when_told()
    {
        using var game = new TestGame();
        var hand = new SceneObject("Hand").Add<TouchingFingerScript>();
        hand.StartFloating(IngameTutorialService.PointingDirection.LeftUp);
        // A hand that points left and up draws back to the right and down, hence a positive X and
        // a negative Y.
        game.Run(0.86f);
        Assert.Equal(0f, Vector3.Distance(new(7.25f, -7.25f, 0f), hand.Owner.LocalPosition), 0.1f);

        hand.StopFloating();
        game.Run(1f);
        Assert.Equal(Vector3.Zero, hand.Owner.LocalPosition);
    }
}
