/*
 * Answers what a group holds and whether it is moving, from the piece list, the sorted sublists
 * and a cached top piece. Most answers about kind or reaction look at the top piece only, while
 * the Get and Has searches for one kind go through the whole stack. The movement answers read
 * tilesToFlow, swapped and currentSpeed, which the gravity code sets. Lambdas are static and lists
 * are handed out uncopied, which keeps the calls free of garbage.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Board;

// The stage asks these of every cell in every frame, so none of them allocates.
public sealed partial class PieceGroupScript
{
    public bool IsEmpty() => pieces.Count == 0;

    public PieceScript? GetUpperMostPiece()
    {
        // The field is filled only when it is null, so code that changes the stack must reset or
        // update it, or callers go on seeing the old top. The result is still null if the update
        // finds no piece.
        if (upperMostPiece is null)
            UpdateUpperMostPiece();
        return upperMostPiece;
    }

    /// <summary>
    /// This and the next two methods return the group's own list, so callers must not change it or
    /// keep it as a snapshot.
    /// </summary>
    public List<PieceScript> GetMovablePieces() => movablePieces;

    public List<PieceScript> GetFlowablePieces() => flowablePieces;

    public List<PieceScript> GetRelocatablePieces() => relocatablePieces;

    public bool IsMovable() => movablePieces.Count > 0;

    public bool IsFlowable() => flowablePieces.Count > 0;

    public bool IsRelocatable() => relocatablePieces.Count > 0;

    /// <summary>Falling or being swapped.</summary>
    public bool IsFlowing() => IsFlowing2() || swapped;

    /// <summary>On its way to a cell.</summary>
    public bool IsFlowing2() => tilesToFlow.Count > 0;

    /// <summary>Has picked up speed.</summary>
    public bool IsFlowing3() => currentSpeed != 0f;

    /// <summary>
    /// A swap counts as flowing, so a swapped group is not stable even when tilesToFlow is empty.
    /// Speed left over from a fall does not matter.
    /// </summary>
    public bool IsStable() => !processingHit && !IsFlowing();

    public bool IsTargeted() => targeted;

    public bool IsBlockingHit() => hitBlocking;

    public bool IsBlockingMatch() => matchBlocking;

    /// <summary>A coloured piece that stands alone, or the one inside a pumpkin.</summary>
    public PieceScript? GetMatchablePiece() =>
        pieces switch
        {
            [var only] when only == upperMostPiece && only.piece.color != Piece.Color.None => only,
            [_, var inside] when upperMostPiece is PumpkinScript => inside,
            _ => null,
        };

    /// <summary>
    /// A red cereal alone is matchable, but the same cereal under another piece is not, unless that
    /// piece is a pumpkin. IsHittable uses this to choose what a colour bomb may reach.
    /// </summary>
    public bool IsMatchable() => GetMatchablePiece() is not null;

    /// <summary>
    /// The pattern also fails on null, so an empty group gives null here and in the two methods
    /// below.
    /// </summary>
    public PieceScript? GetAdjacentMatchReactivePiece() =>
        GetUpperMostPiece() is { piece.adjacentMatchReactive: true } top ? top : null;

    public PieceScript? GetAdjacentAttackReactivePiece() =>
        GetUpperMostPiece() is { piece.adjacentAttackReactive: true } top ? top : null;

    public PieceScript? GetColorBombAdjacentAttackReactivePiece() =>
        GetUpperMostPiece() is { piece.colorBombAdjacentAttackReactive: true } top ? top : null;

    public bool IsAdjacentMatchReactive() => GetAdjacentMatchReactivePiece() is not null;

    public bool IsAdjacentAttackReactive() => GetAdjacentAttackReactivePiece() is not null;

    public bool IsColorBombAdjacentAttackReactive() => GetColorBombAdjacentAttackReactivePiece() is not null;

    /// <summary>
    /// IsHittable compares this with the hit type, so an exploding piece accepts only
    /// FireRepeatingBomb and other pieces refuse it.
    /// </summary>
    public bool IsExploding() => GetUpperMostPiece() is SpecialCerealScript { exploding: true };

    public bool NeedMissileShotTargetCoordination() => GetUpperMostPiece() is MissileCerealScript;

    /// <summary>
    /// This is the colour of the top piece itself, so for a pumpkin it is not that of the piece
    /// inside. An empty group gives None.
    /// </summary>
    public Piece.Color GetPieceColor() => GetUpperMostPiece()?.piece.color ?? Piece.Color.None;

    /// <summary>
    /// The search goes by the record and the cast by the behaviour, so the result is null if the
    /// first cereal found is played by a class other than CerealScript.
    /// </summary>
    public CerealScript? GetCereal() => pieces.Find(static each => each.piece is Cereal) as CerealScript;

    public SandwichScript? GetSandwichPiece() => pieces.Find(static each => each is SandwichScript) as SandwichScript;

    public AlmondScript? GetAlmondPiece() => pieces.Find(static each => each is AlmondScript) as AlmondScript;

    public bool HasAlmondPiece() => pieces.Exists(static each => each.piece is Almond);

    public bool HasBushPiece() => pieces.Exists(static each => each.piece is Bush);

    public bool HasBush2Piece() => pieces.Exists(static each => each.piece is Bush2);

    /// <summary>
    /// The almond may be anywhere in the stack, and the group must be on a tile when this is asked.
    /// </summary>
    public bool IsInGoalTile() => tile.tile.IsGoal() && HasAlmondPiece();

    /// <summary>The first piece whose behaviour is exactly this class.</summary>
    public PieceScript? GetSpecificPiece(Type type) => First(type, static (each, type) => each.GetType() == type);

    public PieceScript? GetPieceOfLayerIndex(int layerIndex) =>
        First(layerIndex, static (each, layer) => each.piece.layerIndex == layer);

    /// <summary>
    /// The wanted value is passed as an argument so that the lambda captures nothing, and the type
    /// parameter keeps an int from being boxed. If several pieces fit, the first in list order
    /// wins.
    /// </summary>
    private PieceScript? First<T>(T wanted, Func<PieceScript, T, bool> fits)
    {
        foreach (var each in pieces)
        {
            if (fits(each, wanted))
                return each;
        }
        return null;
    }
}
