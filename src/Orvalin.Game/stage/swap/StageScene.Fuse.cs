/*
 * Carries a swap of two specials from the move to their joint hit. SwapTwoSpecials blocks matching
 * on both groups, moves them, waits out Fuse, settles which piece stands on the target tile and
 * has HitFusedPair start both hits. If MagicHandWaits holds after the move, the show and the hits
 * are skipped, but the user turn still starts.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Two specials swapped into each other melt together before they go off as one.
public sealed partial class StageScene
{
    private const float FuseDepthStep = 0.1f;

    /// <summary>The one-second show. The two groups have already changed places.</summary>
    public IEnumerator Fuse(PieceGroupScript from, PieceGroupScript to)
    {
        var (fromPiece, toPiece) = (from.GetUpperMostPiece()!, to.GetUpperMostPiece()!);
        // Only a lone colour bomb in the to group brings that group forward; with two colour
        // bombs, or none, it goes 0.1 back.
        var toInFront = toPiece is ColorBombCerealScript && fromPiece is not ColorBombCerealScript;
        to.Owner.LocalPosition += Vector3.UnitZ * (toInFront ? -FuseDepthStep : FuseDepthStep);

        // The two triggers face each other: if the direction prints as Right and its reverse as
        // Left, they are fuse_to_right and fuse_from_left.
        var direction = FlowDirections.Between(from.tile, to.tile);
        FusingPiece[] pair =
        [
            new(toPiece, $"fuse_to_{direction}".ToLowerInvariant()),
            new(fromPiece, $"fuse_from_{direction.Reversed()}".ToLowerInvariant()),
        ];
        foreach (var fusing in pair)
            fusing.Begin(BoardObjects.Attach(GameObjectPoolKey.FusionBlock, fusing.Piece.Owner));

        BoardObjects.PlaySound("snd_stg_fx_fusion");
        var sameRow = from.tile.activatedRow == to.tile.activatedRow;
        BoardObjects.Place(
            sameRow ? GameObjectPoolKey.FusionGravitationHor : GameObjectPoolKey.FusionGravitationVert,
            ((from.tile.Owner.Position + to.tile.Owner.Position) / 2).WithZ(0)
        );
        BoardObjects.Place(GameObjectPoolKey.FusionUnion, EffectPoint(from.Owner.Position, HudZ));
        yield return Wait.Seconds(FUSING_DURATION);

        foreach (var fusing in pair)
            fusing.End();
    }

    private IEnumerator SwapTwoSpecials(TileScript fromTile, TileScript toTile, bool carpet)
    {
        var (from, to) = (fromTile.pieceGroup!, toTile.pieceGroup!);
        from.matchBlocking = to.matchBlocking = true;
        yield return MakeSpecialMove(from, to);

        if (!MagicHandWaits)
        {
            yield return Fuse(from, to);

            // The piece on the target tile runs the combo, and that must be the colour bomb if there is one.
            if (fromTile.TopPiece is ColorBombCerealScript && toTile.TopPiece is not ColorBombCerealScript)
            {
                // The move exchanged the groups' tiles, so this puts each back where it began: a
                // row bomb swapped onto a colour bomb leaves the bomb on fromTile, and here it
                // returns to toTile.
                toTile.PutPieceGroup(to, true, false);
                fromTile.PutPieceGroup(from, true, false);
            }
            HitFusedPair(leader: toTile, partner: fromTile, carpet);
        }
        StartUserTurn();
    }

    private void HitFusedPair(TileScript leader, TileScript partner, bool carpet)
    {
        var leaderArgs = new HitArgs { [HitArg.SwappedCereal] = partner.TopPiece!.piece, [HitArg.Spread] = carpet };
        // A colour bomb leader passes itself to the partner's hit, with TotalAttacker true only if
        // the partner is one too; any other leader gives the partner a removal duration instead.
        var partnerArgs = leader.TopPiece is ColorBombCerealScript colorBomb
            ? new HitArgs
            {
                [HitArg.SwappedCereal] = colorBomb.piece,
                [HitArg.ColorBombCerealScript] = colorBomb,
                [HitArg.TotalAttacker] = partner.TopPiece is ColorBombCerealScript,
                [HitArg.Spread] = carpet,
            }
            : new HitArgs
            {
                [HitArg.RemoveDuration] = SwappedSpecialRemoveDuration + ATTACK_DELAY_TERM,
                [HitArg.Spread] = carpet,
            };

        // Both argument sets are complete before either hit starts, as they read the top pieces of
        // both tiles. The hits run as their own routines, so the caller goes on to StartUserTurn
        // without waiting for them to finish.
        StartRoutine(partner.Hit(HitType.Swap, partnerArgs));
        StartRoutine(leader.Hit(HitType.Swap, leaderArgs));
    }
}
