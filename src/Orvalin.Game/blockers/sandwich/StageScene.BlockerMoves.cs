using Orvalin.Game.Blockers;
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Moves for blockers that wander. No level's turn uses them yet.
public sealed partial class StageScene
{
    /// <summary>Moves every unlocked sandwich one cell against the flow.</summary>
    public void MoveSandwiches()
    {
        foreach (var run in flowLineListPerMap[currentMap].SelectMany(SandwichRuns))
        {
            var sandwiches = run.ConvertAll(tile => tile.pieceGroup!.GetSandwichPiece()!);
            foreach (var sandwich in sandwiches)
                MoveSandwich(sandwich, head: sandwich == sandwiches[0], run);
        }
    }

    public void MoveSandwich(SandwichScript sandwitch, bool head, List<TileScript> sandwichTiles)
    {
        if (
            sandwitch.OwnTile.flowLineNode?.Previous?.Value is { } upstream
            && !upstream.IsEmpty()
            && upstream.IsPiecePassable()
        )
            sandwitch.Move(upstream.pieceGroup, head, sandwichTiles);
    }

    /// <summary>Exchanges a sandwich with the group that it climbs onto.</summary>
    public void MoveSandwich(PieceGroupScript sandwich, PieceGroupScript to, bool head, List<TileScript> sandwichTiles)
    {
        var (left, reached) = (sandwich.tile, to.tile);
        sandwich.SandwichSwapTo(reached);
        to.SandwichCounterpartSwapTo(left, head, sandwichTiles);
    }

    /// <summary>Exchanges each cupcake with a random piece, for as long as there are pieces to move.</summary>
    public void MoveBlockers()
    {
        var targets = WindowTiles().Where(tile => !tile.IsEmpty() && tile.HasRelocatablePiece()).ToList();
        ShuffleList(targets);
        var cupcakes = WindowTiles().Where(tile => tile.IsStable() && tile.TopPiece is CupcakeScript);
        foreach (var (cupcake, target) in cupcakes.Zip(targets).ToList())
        {
            Send(cupcake.pieceGroup!, target);
            Send(target.pieceGroup!, cupcake);
        }

        void Send(PieceGroupScript group, TileScript tile)
        {
            group.tile = tile;
            Tween
                .MoveLocal(group.Owner, tile.Owner.Position.WithZ(group.Owner.Position.Z), interval)
                .Ease(Easing.OutQuad)
                .OnComplete(() => RelocateComplete(group));
        }
    }

    /// <summary>The stretches of a line on which unlocked sandwiches follow each other.</summary>
    private static List<List<TileScript>> SandwichRuns(LinkedList<TileScript> line)
    {
        List<List<TileScript>> runs =
        [
            [],
        ];
        foreach (var tile in line)
        {
            if (tile.pieceGroup?.GetSandwichPiece() is { piece.IsLocked: false })
                runs[^1].Add(tile);
            else
                runs.Add([]);
        }
        return runs.FindAll(run => run.Count > 0);
    }
}
