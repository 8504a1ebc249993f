/*
 * Changes how one special looks during a fusion. Begin keeps the glow it is handed, raises the
 * draw order and fires the trigger; End gives the glow back, lowers the order and hides the
 * piece's Color child. Fuse calls each once, Begin first, with the show's wait between them.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

/// <summary>The look of one of two specials while they fuse.</summary>
internal sealed class FusingPiece(PieceScript piece, string trigger)
{
    private SceneObject? glow;

    public PieceScript Piece => piece;

    /// <summary>
    /// Piece types not listed fall through to the colour bomb's path; SetDrawOrder does nothing if
    /// the path leads to no renderer.
    /// </summary>
    private string IdlePath =>
        piece switch
        {
            RowBombCerealScript => "block_special_row_idle(Clone)/pivot/block_special_lineBomb",
            ColumnBombCerealScript => "block_special_column_idle(Clone)/pivot/block_special_lineBomb",
            RangeBombCerealScript => "block_special_range_idle(Clone)/pivot/block_special_bomb",
            MultipleRangeBombCerealScript => "block_special_multi_range_idle(Clone)/pivot/block_special_bomb",
            MissileCerealScript => "block_special_owl_idle(Clone)/pivot/Particle_owl_idle",
            _ => "block_special_color_idle(Clone)/pivot/colorBomb_idle",
        };

    public void Begin(SceneObject fusionBlock)
    {
        glow = fusionBlock;
        SetDrawOrder(Constants.OL_SPECIAL_FUSION);
        piece.Owner.Get<Animator>()?.SetTrigger(trigger);
    }

    /// <summary>Hides the piece: from here on the combo's effect stands for it.</summary>
    public void End()
    {
        BoardObjects.GiveBack(glow);
        SetDrawOrder(Constants.OL_SPECIAL);
        if (piece.Owner.Get<Animator>() is { } animator)
        {
            // An animator trigger stays set until a transition uses it, so a leftover one is
            // cleared before Play is set.
            animator.ResetTrigger(trigger);
            animator.SetTrigger("Play");
        }
        piece.Owner.Find("Color")?.SetActive(false);
        (piece as ColorBombCerealScript)?.ReturnIdleObject();
    }

    private void SetDrawOrder(int order)
    {
        if (piece.Owner.Find(IdlePath)?.Get<Renderer>() is { } renderer)
            renderer.SortingOrder = order;
    }
}
