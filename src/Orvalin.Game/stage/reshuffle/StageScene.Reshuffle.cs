using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// Rearranges a board that has no move left. No piece is added or changed.
public sealed partial class StageScene
{
    /// <summary>How long the banner has the player's eye before the pieces fly.</summary>
    private const float ReshuffleLeadSeconds = 0.7f;
    private const float ReshuffleSettleSeconds = 0.1f;

    public IEnumerator Relocate() => ShowReshuffle(RelocateForLine);

    public IEnumerator Relocate2() => ShowReshuffle(RelocateForSquare);

    public void InitRelocate1()
    {
        RelocateForLine();
        StartGeneralTurn();
    }

    public void InitRelocate2()
    {
        RelocateForSquare();
        StartGeneralTurn();
    }

    /// <summary>Flies a group to the middle of the board, and from there to its new tile.</summary>
    public void AnimateRelocate(PieceGroupScript pieceGroup, TileScript newTile)
    {
        var centre = GetEffectiveTile(WindowRows / 2, WindowColumns / 2) ?? newTile;
        FlyTo(centre).OnComplete(() => FlyTo(newTile).OnComplete(() => RelocateComplete(pieceGroup)));

        Tween FlyTo(TileScript tile) =>
            Tween
                .MoveLocal(pieceGroup.Owner, tile.Owner.LocalPosition.WithZ(pieceGroup.Owner.LocalPosition.Z), interval)
                .Ease(Easing.OutQuad);
    }

    public static void RelocateComplete(PieceGroupScript group) =>
        group.tile.PutPieceGroupImmediately(group, true, false);

    public static void ShuffleList<T>(IList<T> list) => CommonUtil.ShuffleList(list);

    private IEnumerator ShowReshuffle(Action relocate)
    {
        while (stateExpression.IsShown)
            yield return null;
        ShowRelocateExpression();
        yield return Wait.Seconds(ReshuffleLeadSeconds);

        relocate();
        yield return Wait.Seconds(interval);
        yield return Wait.Seconds(interval + ReshuffleSettleSeconds);
        StartGeneralTurn();
    }

    private void RelocateForLine()
    {
        ShuffleList(relocateInfoList);
        RelocateByFirstCleanPattern(relocateInfoList.Select(info => (info.S, new[] { info.NS1, info.NS2 }, info.M)));
    }

    private void RelocateForSquare()
    {
        ShuffleList(relocateInfoList2);
        RelocateByFirstCleanPattern(
            relocateInfoList2.Select(info => (info.S, new[] { info.NS1, info.NS2, info.NS3 }, info.M))
        );
    }

    /// <summary>Takes the first arrangement without a ready-made match; failing that the last, whose matches then cascade.</summary>
    private void RelocateByFirstCleanPattern(IEnumerable<(TileScript S, TileScript[] Partners, TileScript M)> patterns)
    {
        var rules = ReshuffleRulesNow();
        var colors = ConvertTilesToPieceColor(activatedTileList);
        var window = ConvertTilesToPosition([.. TilesWithinWindowBounds()]);
        var relocatables = window.FindAll(cell =>
            TileOf(cell).TopPiece is not null && TileOf(cell).HasRelocatablePiece()
        );

        Relocation? relocation = null;
        foreach (var (s, partners, m) in patterns)
        {
            if (PlanReshuffle(rules, s, partners, m) is not { } plan)
                continue;
            relocation = new Relocation(relocatables, cell => TileOf(cell).TopPiece!.piece.color);
            var gaps = partners.Where(partner => partner.HasRelocatablePiece()).Select(WindowCellOf);
            relocation.Arrange(plan, WindowCellOf(s), gaps, WindowCellOf(m));
            if (!relocation.SimulateRelocate(colors, window))
                break;
        }

        // The groups know their new tiles from now on; the tiles take them when they land.
        foreach (var (from, to) in relocation?.relocateTargets ?? [])
        {
            var group = TileOf(from).pieceGroup!;
            group.tile = TileOf(to);
            AnimateRelocate(group, TileOf(to));
        }

        TileScript TileOf(Position cell) => activatedTileList[cell.row][cell.col];
    }
}
