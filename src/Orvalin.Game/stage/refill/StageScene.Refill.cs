using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Puts new pieces on the entrances that have run empty.
public sealed partial class StageScene
{
    public IEnumerator DropPieces()
    {
        RunRefillPass();
        yield return null;
    }

    /// <summary>Fills the free entrances; once none has anything left to do, hands over to the match pass.</summary>
    public void RunRefillPass()
    {
        var busy = false;
        foreach (var entrance in pieceEntranceTileList)
        {
            if (!entrance.IsEmpty() || !IsEntranceOpen(entrance))
            {
                // Whether the entrances are at rest matters only to a pass that may hand over, and asking is not free.
                busy = busy || (dropProcessNeeded && !IsStableTile(entrance));
            }
            else if (entrance.IsStable())
            {
                // The piece is chosen only when it can enter, or an owed booster would be drawn and thrown away.
                var candidate = crunchTimeStarted ? null : DrawCandidate(entrance);
                var piece = candidate is not null ? CreatePieceFromCandidate(candidate) : OrdinaryDrop(entrance);
                AddToEnterQueue(entrance, piece, dropCandidate: candidate is not null);
                busy = true;
            }
        }

        matchCheckProcessNeeded |= dropProcessNeeded && !busy;
    }

    /// <summary>Starts a new piece moving in from one tile beyond the entrance's gate.</summary>
    public void AddToEnterQueue(TileScript entranceTile, Piece piece, bool dropCandidate)
    {
        var group = entranceTile.pieceGroup ?? GetPieceGroup(currentLayer, currentMap).Require<PieceGroupScript>();
        GetPieceThenAddToPieceGroup(piece, group);

        // Keeping pace with the piece ahead leaves no gaps in a column of new pieces.
        if (
            lastEnteredPieceGroupPerEntrance.GetValueOrDefault(entranceTile) is { } last
            && last.IsFlowing2()
            && last.IsFlowing3()
        )
            group.initialSpeed = last.currentSpeed;
        group.Owner.Position = (entranceTile.Owner.Position + GateSideOf(entranceTile) * tileDistance).WithZ(0);

        if (dropCandidate)
            entranceTile.ShowCannonDrop();
        group.FadeOut(0);
        group.MoveTo(entranceTile, true);
    }

    public void PieceGroupEntered(TileScript entrance, PieceGroupScript? pieceGroup) =>
        lastEnteredPieceGroupPerEntrance[entrance] = pieceGroup;

    public IEnumerator WaitForDropPieces(float time)
    {
        dropPieceReady = false;
        yield return Wait.Seconds(time);
        dropPieceReady = true;
    }

    /// <summary>True in <paramref name="mode"/> cases out of ten, for modes 1 to 9; always for mode 0.</summary>
    public static bool CheckDropPieceByMode(int mode) => mode == 0 || (mode < 10 && Chance.Range(0, 10) < mode);

    private static bool IsEntranceOpen(TileScript entrance) =>
        entrance.tile.pieceEntranceProperty is null || entrance.tile.IsPieceEnterAvailable();

    private static Vector3 GateSideOf(TileScript entrance) =>
        entrance.tile.pieceEntranceProperty?.gateSide switch
        {
            Tile.PieceGateSide.Top => Vector3.UnitY,
            Tile.PieceGateSide.Bottom => -Vector3.UnitY,
            Tile.PieceGateSide.Left => -Vector3.UnitX,
            Tile.PieceGateSide.Right => Vector3.UnitX,
            _ => -entrance.tile.pieceFlowDirection.ToVector(),
        };

    /// <summary>A booster that is still owed, or else a cereal of any seed colour.</summary>
    private Piece OrdinaryDrop(TileScript entrance)
    {
        if (
            !crunchTimeStarted
            && entrance.tile.pieceEntranceProperty is { useAsNormalEntrance: true, candidates: null or [] }
        )
        {
            if (Take(ref dropOwl))
                return new MissileCereal();
            if (Take(ref dropLineRange))
                return new RangeBombCereal();
            if (Take(ref dropColor))
                return new ColorBombCereal();
        }
        return new Cereal(Piece.Color.None, 0, false);
    }
}
