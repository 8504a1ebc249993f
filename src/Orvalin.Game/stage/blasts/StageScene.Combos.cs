/*
 * Turns a swapped pair of specials into one joint blast. The typed entry points all lead to
 * ActivateCombo, which counts the kinds in the pair and runs the one combo that matches. A combo
 * takes its centre from the tile under the piece, then calls a cross or area blast, sends owls, or
 * does both. The piece must therefore still be in a group on a tile when a combo is called. The
 * carpet flag is handed on unchanged all the way.
 */
using Orvalin.Game.Board;
using Orvalin.Game.StageUi;
using ShotType = Orvalin.Game.Stage.MissileCerealScript.MissileShotType;

namespace Orvalin.Game.Stage;

// What two specials do when they are swapped together. A pair with a colour bomb is the colour bomb's affair.
public sealed partial class StageScene
{
    /// <summary>
    /// Seconds between the take-off blast and the launch of an owl that carries another bomb.
    /// </summary>
    private const float ComboOwlDelay = 0.2f;
    private const int OwlFlock = 3;
    private const int BoostedOwlFlock = 5;

    public void ActivateRowBombCerealCombo(
        RowBombCerealScript rowBombCereal,
        Piece? swappedPiece,
        bool firstExplosion,
        bool spreadLocated
    ) => ActivateCombo(rowBombCereal, swappedPiece, spreadLocated);

    public void ActivateColumnBombCerealCombo(
        ColumnBombCerealScript columnBombCereal,
        Piece? swappedPiece,
        bool firstExplosion,
        bool spreadLocated
    ) => ActivateCombo(columnBombCereal, swappedPiece, spreadLocated);

    public void ActivateRangeBombCerealCombo(
        RangeBombCerealScript rangeBombCereal,
        Piece? swappedPiece,
        bool firstExplosion,
        bool spreadLocated
    ) => ActivateCombo(rangeBombCereal, swappedPiece, spreadLocated);

    public void ActivateMultiRangeBombCerealCombo(
        MultipleRangeBombCerealScript multipleRangeBombCereal,
        Piece? swappedPiece,
        bool firstExplosion,
        bool spreadLocated
    ) => ActivateCombo(multipleRangeBombCereal, swappedPiece, spreadLocated);

    public void ActivateMissileCerealCombo(
        MissileCerealScript missileCereal,
        Piece? swappedPiece,
        bool spreadLocated
    ) => ActivateCombo(missileCereal, swappedPiece, spreadLocated);

    public void LineBombCereal_LineBombCereal_Combo(SpecialCerealScript onPivot, bool spreadLocated) =>
        CrossBomb(RowOf(onPivot), ColumnOf(onPivot), ThinCross, false, spreadLocated);

    public void LineBombCereal_RangeBombCereal_Combo(
        SpecialCerealScript onPivot,
        bool byMultiRangeBomb,
        bool spreadLocated
    ) => CrossBomb(RowOf(onPivot), ColumnOf(onPivot), WideCross, byMultiRangeBomb, spreadLocated);

    /// <summary>
    /// DoubleRange also makes BlastAround and ShowRangeBombEffect switch to the timing, art and
    /// second sound of a doubled blast.
    /// </summary>
    public void RangeBombCereal_RangeBombCereal_Combo(SpecialCerealScript onPivot, bool spreadLocated) =>
        RangeBomb(RowOf(onPivot), ColumnOf(onPivot), BlastArea.DoubleRange, spreadLocated);

    /// <summary>No wider than a range bomb alone, but it goes off twice.</summary>
    public void RangeBombCereal_MultiRangeBombCereal_Combo(SpecialCerealScript onPivot, bool spreadLocated) =>
        RangeBomb(RowOf(onPivot), ColumnOf(onPivot), BlastArea.SingleRange, spreadLocated);

    public void MultiRangeBombCereal_MultiRangeBombCereal_Combo(SpecialCerealScript onPivot, bool spreadLocated) =>
        SquareRangeBomb(RowOf(onPivot), ColumnOf(onPivot), BlastArea.DoubleRange, spreadLocated);

    public void LineBombCereal_MissileCereal_Combo(PieceScript piece, Piece swappedPiece, bool spreadLocated)
    {
        // Either piece may be the line bomb, so both are tested. With an owl on the pivot and a
        // row bomb as its partner, the second test holds and the owl carries a row bomb; if
        // neither is a row bomb, it carries a column bomb.
        var row = piece.piece is RowBombCereal || swappedPiece is RowBombCereal;
        SendBombByOwl(piece, row ? ShotType.RowBomb : ShotType.ColumnBomb, range: 1, owls: 1, spreadLocated);
    }

    public void RangeBombCereal_MissileCereal_Combo(PieceScript piece, bool spreadLocated) =>
        SendBombByOwl(piece, ShotType.RangeBomb, BlastArea.SingleRange, owls: 1, spreadLocated);

    /// <summary>
    /// Sends two owls with a bomb each, where the other bombs get one owl.
    /// </summary>
    public void MultiRangeBombCereal_MissileCereal_Combo(PieceScript piece, bool spreadLocated) =>
        SendBombByOwl(piece, ShotType.MultiRangeBomb, BlastArea.SingleRange, owls: 2, spreadLocated);

    public void MissileCereal_MissileCereal_Combo(PieceScript piece, bool spreadLocated)
    {
        // The blast and the owls both start at once here, without the ComboOwlDelay that
        // SendBombByOwl puts between them. The flock is three owls, or five while the Owl2 booster
        // is in use.
        MissileMissileBomb(RowOf(piece), ColumnOf(piece), ATTACK_DAMAGE, spreadLocated);
        var owls = ItemService.Instance.IsBoosterInUse(ItemType.Owl2) ? BoostedOwlFlock : OwlFlock;
        FireComboOwls(piece.pieceGroup.tile, ShotType.MissileCrossBomb, range: 1, owls, spreadLocated);
    }

    /// <summary>The combo depends on the two kinds, and not on which was dragged onto which.</summary>
    private void ActivateCombo(SpecialCerealScript special, Piece? partner, bool carpet)
    {
        // A null partner fails the first test too, so a special that went off without a swap does
        // nothing here. The code below can then rely on a partner that is not null.
        if (partner is not SpecialCereal || partner is ColorBombCereal)
            return;

        // Row and column bombs count as one kind, so row with row, row with column and column with
        // column all give 2 and make the same cross.
        var lines = Count<RowBombCereal>() + Count<ColumnBombCereal>();
        // The switch only picks an action, which runs once below. A row bomb and a range bomb give
        // (1, 1, 0) whichever of them is the partner. Counts that add up to 1 mean one owl, and
        // (0, 0, 0) means two. A new kind of special needs a count of its own, or it would be
        // taken for an owl.
        Action combo = (lines, Count<RangeBombCereal>(), Count<MultipleRangeBombCereal>()) switch
        {
            (2, 0, 0) => () => LineBombCereal_LineBombCereal_Combo(special, carpet),
            (1, 1, 0) => () => LineBombCereal_RangeBombCereal_Combo(special, false, carpet),
            (1, 0, 1) => () => LineBombCereal_RangeBombCereal_Combo(special, true, carpet),
            (0, 2, 0) => () => RangeBombCereal_RangeBombCereal_Combo(special, carpet),
            (0, 1, 1) => () => RangeBombCereal_MultiRangeBombCereal_Combo(special, carpet),
            (0, 0, 2) => () => MultiRangeBombCereal_MultiRangeBombCereal_Combo(special, carpet),

            // Whatever is not counted above is an owl.
            (1, 0, 0) => () => LineBombCereal_MissileCereal_Combo(special, partner, carpet),
            (0, 1, 0) => () => RangeBombCereal_MissileCereal_Combo(special, carpet),
            (0, 0, 1) => () => MultiRangeBombCereal_MissileCereal_Combo(special, carpet),
            _ => () => MissileCereal_MissileCereal_Combo(special, carpet),
        };
        combo();

        int Count<TKind>() => (special.piece is TKind ? 1 : 0) + (partner is TKind ? 1 : 0);
    }

    /// <summary>The owl takes off with the other bomb, which goes off where the owl lands.</summary>
    private void SendBombByOwl(PieceScript piece, ShotType shot, int range, int owls, bool carpet)
    {
        // The tile is fetched now and kept for the delayed call, which then has no need to ask the
        // piece for its tile after the take-off blast.
        var pivot = piece.pieceGroup.tile;
        MissileCrossBomb(pivot.activatedRow, pivot.activatedColumn, true, carpet);
        Tween.Call(pivot.Owner, ComboOwlDelay, () => FireComboOwls(pivot, shot, range, owls, carpet));
    }

    private void FireComboOwls(TileScript pivot, ShotType shot, int range, int owls, bool carpet) =>
        StartRoutine(
            FireMissileCereal(pivot, null, Piece.Color.None, Piece.Color.None, shot, range, ATTACK_DAMAGE, owls, carpet)
        );

    /// <summary>
    /// Row and column are places in the activated window, because the blasts use them to index
    /// activatedTileList.
    /// </summary>
    private static int RowOf(PieceScript piece) => piece.pieceGroup.tile.activatedRow;

    private static int ColumnOf(PieceScript piece) => piece.pieceGroup.tile.activatedColumn;
}
