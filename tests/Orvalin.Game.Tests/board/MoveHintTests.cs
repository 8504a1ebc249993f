/*
 * Starts and stops hints on tiles of tiny boards and checks what is shown and that it is taken
 * back. A single piece gets a glow from the pool of its colour, a swap gets a nudge towards the
 * partner, and two specials get one frame between them. The tile holds the state that the tests
 * watch: hintObject, hintAnimName and showingHint.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Tests;

public sealed class MoveHintTests
{
    [Theory]
    [InlineData("O-", GameObjectPoolKey.HintCyan)]
    [InlineData("P-", GameObjectPoolKey.HintPink)]
    public void A_hinted_piece_glows_in_its_colour_once_until_the_hint_stops(string board, GameObjectPoolKey glow)
    {
        using var game = TestGame.OnBoard(board);
        var tile = game.TileAt("0,0");

        tile.StartShowHint(specialHint: false, notSwappable: true, null);
        var lit = tile.hintObject!;
        // Asking again while the hint is shown must keep the object already lent, or the first
        // glow would be left without a holder.
        tile.StartShowHint(specialHint: false, notSwappable: true, null);

        Assert.Same(lit, tile.hintObject);
        Assert.Same(GameObjectPoolingService.Instance.GetPool(glow), lit.Require<PoolingGameObject>().gameObjectPool);
        Assert.Same(tile.TopPiece!.Owner, lit.Parent);
        Assert.Equal("hint_bounce", tile.hintAnimName);

        tile.StopShowHint();
        // A second stop finds nothing to give back and must do no harm.
        tile.StopShowHint();
        Assert.False(BoardObjects.IsLent(lit));
        Assert.True(tile is { hintObject: null, hintAnimName: null, showingHint: false });
    }

    [Fact]
    public void A_nudge_points_only_straight_at_its_partner_and_is_taken_back()
    {
        using var game = TestGame.OnBoard("R-/YG");
        var tile = game.TileAt("0,0");

        // Cell 1,1 lies diagonally from 0,0, so the hint counts as showing but no clip is played.
        tile.StartShowSwappableHint(game.TileAt("1,1"));
        Assert.True(tile is { showingHint: true, hintAnimName: null });
        tile.StopShowHint();

        tile.StartShowSwappableHint(game.TileAt("0,1"));
        Assert.Equal("hint_right", tile.hintAnimName);
        tile.StopShowSwappableHint();
        Assert.Null(tile.hintAnimName);
        Assert.Equal(Animator.DefaultClip, tile.TopPiece!.Animator.Current);
    }

    [Fact]
    public void Two_specials_to_swap_share_one_frame_between_them()
    {
        using var game = TestGame.OnBoard("-|/R*");
        var (tile, beside, below) = (game.TileAt("0,0"), game.TileAt("0,1"), game.TileAt("1,1"));

        tile.StartShowHint(specialHint: true, notSwappable: true, beside);
        var frame = tile.hintObject!;
        Assert.Same(
            GameObjectPoolingService.Instance.GetPool(GameObjectPoolKey.HintSpecialFrameHor),
            frame.Require<PoolingGameObject>().gameObjectPool
        );
        // The frame sits halfway between the two tiles, with its depth set to 0 whatever theirs
        // is.
        Assert.Equal(((tile.Owner.Position + beside.Owner.Position) / 2).WithZ(0f), frame.Position);
        tile.StopShowHint();

        tile.StartShowHint(specialHint: true, notSwappable: true, below);
        Assert.True(tile is { showingHint: true, hintObject: null, hintAnimName: null });
    }
}
