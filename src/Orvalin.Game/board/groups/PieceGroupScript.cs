using Orvalin.Game.Stage;

namespace Orvalin.Game.Board;

/// <summary>The stack of pieces on one cell. It is what falls, what a swap exchanges and what a hit must get past.</summary>
public sealed partial class PieceGroupScript : Behaviour
{
    public StageScene stageSceneScript;

    /// <summary>The cell that the group stands on or is moving to; unset while it is in its pool.</summary>
    public TileScript tile
    {
        get;
        set => Mark(ref field, value);
    } = null!;

    /// <summary>In the order of adding, which puts a level's covers before the piece under them.</summary>
    public readonly List<PieceScript> pieces = [];
    public PieceScript? upperMostPiece;

    /// <summary>From the top down, the pieces that can be swapped, that can fall, and that a reshuffle can move.</summary>
    public readonly List<PieceScript> movablePieces = [],
        flowablePieces = [],
        relocatablePieces = [];

    /// <summary>Swapped into an empty cell, the group waits there for the match pass before it falls.</summary>
    public bool matchCheckNeeded
    {
        get;
        set => Mark(ref field, value);
    }

    /// <summary>Cleared while an item is in use, so that the group moves although the stage waits for the player.</summary>
    public bool touchEnabled
    {
        get;
        set => Mark(ref field, value);
    } = true;

    public void Restore()
    {
        EndRest();
        StopAllRoutines();
        Tween.Cancel(Owner);
        pieces.Clear();
        ClearCaches();
        tilesToFlow.Clear();
        tilesJoined.Clear();
        (tile, prevTile, lean) = (null!, null, null);
        processingHit = hitBlocking = targeted = matchBlocking = matchCheckNeeded = false;
        moveToLowerTile =
            moveToUpperTile =
            sideCheckNeeded =
            sideFlowing =
            swapped =
            sandwichCounterpartFlowing =
                false;
        prevPosition = finalPosition = Vector3.Zero;
        directionFromPrevPosition = sideFlowDirection = Flow.None;
        currentSpeed = timeFromStart = elapsedTime = 0f;

        // A speed handed on behind a falling column would otherwise carry over to the group's next life.
        initialSpeed = defaultSpeed;
        touchEnabled = true;
        Owner.LocalAngles = Vector3.Zero;
    }

    public void AddPiece(PieceScript piece)
    {
        pieces.Add(piece);
        piece.pieceGroup = this;
        piece.Owner.SetParent(Owner, keepWorld: false);
        piece.Owner.LocalPosition = Vector3.Zero;
        UpdateCaches();
    }

    public void RemovePiece(PieceScript piece)
    {
        piece.Owner.SetParent(null);
        pieces.Remove(piece);
        UpdateCaches();
    }

    public void DestroyLogically() => tile.RemovePieceGroup();

    public void DestroyPhysically() => stageSceneScript.ReturnPieceGroupToPool(Owner);

    public void ClearCaches()
    {
        upperMostPiece = null;
        movablePieces.Clear();
        flowablePieces.Clear();
        relocatablePieces.Clear();
        PiecesChanged();
    }

    public void UpdateCaches()
    {
        UpdateUpperMostPiece();
        UpdateMovablePieces();
        UpdateFloawblePieces();
        UpdateRelocablePieces();
    }

    /// <summary>Among pieces of one height, the one added first counts as the top.</summary>
    public void UpdateUpperMostPiece()
    {
        upperMostPiece = null;
        foreach (var candidate in pieces)
        {
            if (candidate.piece.layerIndex > (upperMostPiece?.piece.layerIndex ?? -1))
                upperMostPiece = candidate;
        }
        PiecesChanged();
    }

    public void UpdateMovablePieces() => CollectFromTop(movablePieces, static piece => piece.movable);

    public void UpdateFloawblePieces()
    {
        CollectFromTop(flowablePieces, static piece => piece.flowable);
        PiecesChanged();
    }

    public void UpdateRelocablePieces() => CollectFromTop(relocatablePieces, static piece => piece.relocatable);

    private void CollectFromTop(List<PieceScript> run, Predicate<Piece> qualifies)
    {
        run.Clear();
        for (var layer = upperMostPiece?.piece.layerIndex ?? -1; layer >= 0; layer--)
        {
            if (GetPieceOfLayerIndex(layer) is not { } next)
                continue;
            if (next.piece.IsLocked || !qualifies(next.piece))
                break;
            run.Add(next);
        }
    }
}
