/*
 * Times a tile's flow animations by running the game for fractions of a second and reading the
 * arrow, the piece group or the background in between. The tolerances leave room for whole frames.
 */
namespace Orvalin.Game.Tests;

public sealed class FlowHintTests
{
    [Fact]
    public void The_arrow_turns_with_the_flow_and_twinkles_for_a_second()
    {
        using var game = TestGame.OnBoard("-|", "flow left");
        var tile = game.TileAt("0,0");
        game.RunUntil("the opening hints are over", () => !tile.flowHint.IsActive);

        tile.ShowFlowHintWithTwinkling();
        game.Run(0.5f);

        Assert.Equal(270f, tile.flowHint.LocalAngle);
        Assert.Equal(1f, tile.flowHint.Require<SpriteRenderer>().Color.A, 0.05f);
        // Half of the second has already run at full opacity, so about 0.5 s remain.
        Assert.Equal(0.5f, game.RunUntil("it is gone", () => !tile.flowHint.IsActive), 0.04f);
    }

    [Fact]
    public void A_bounce_holds_the_cell_on_its_way_out_and_ends_on_the_centre()
    {
        using var game = TestGame.OnBoard("-|");
        var tile = game.TileAt("0,0");

        tile.ShowFlowHintWithBouncing();

        // The way out takes 0.2 s and ends 0.1 below the centre, since the default flow is down.
        Assert.Equal(0.2f, game.RunUntil("it turns back", () => !tile.showingFlowHint), 0.02f);
        Assert.Equal(tile.Centre.Y - 0.1f, tile.pieceGroup!.Owner.LocalPosition.Y, 0.015f);
        game.Run(0.25f);
        Assert.Equal(tile.Centre, tile.pieceGroup.Owner.LocalPosition);
    }

    [Fact]
    public void A_background_flips_to_its_flow_and_lies_flat_again_when_put_away_mid_flip()
    {
        using var game = TestGame.OnBoard("-|");
        var tile = game.TileAt("0,0");

        tile.ShowBubbleFlowDirection(0.1f);
        game.Run(0.25f);
        Assert.Same(Assets.Load<Sprite>("Textures/BubbleDirDown"), tile.bg.Require<SpriteRenderer>().Sprite);

        // Stopping the routines freezes the flip halfway, so the flat angles must come from
        // clearing.
        game.Stage.StopAllRoutines();
        game.Stage.ClearSceneObjects();
        Assert.Equal(Vector3.Zero, tile.bg.LocalAngles);
    }
}
