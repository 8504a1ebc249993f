/*
 * Drags a simulated finger across a small rectangle and records which hooks of PieceTouchLogic are
 * called. Follower stands in for a piece, and its list Heard keeps the calls in order.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Tests;

public sealed class TouchLogicTests
{
    [Fact]
    public void A_touch_begins_only_inside_the_rectangle_and_is_followed_out_of_it()
    {
        using var game = new TestGame();
        game.World.MakeCurrent();
        var camera = new SceneObject("Camera").Add<Camera>();
        var touch = new SceneObject("Piece").Add(new Follower { camera = camera, rect = new Rect(-1, -1, 2, 2) });
        // The rectangle runs from -1 to 1 on both axes, so the world's origin is its centre.
        var (inside, outside) = (camera.WorldToScreen(Vector3.Zero).XY(), new Vector2(5, 5));

        game.Drag(outside, inside);
        Assert.Empty(touch.Heard);

        game.Drag(inside, outside);
        // Distinct folds repeated moves into one, since a drag may report several.
        Assert.Equal(["began", "moved", "ended outside"], touch.Heard.Distinct());
    }

    private sealed class Follower : PieceTouchLogic
    {
        public readonly List<string> Heard = [];

        protected override void OnTouchBegan()
        {
            touchBegan = true;
            Heard.Add("began");
        }

        protected override void OnTouchMoved() => Heard.Add("moved");

        protected override void OnTouchEnded(bool isInRect) => Heard.Add(isInRect ? "ended inside" : "ended outside");
    }
}
