using Orvalin.Game.Frame;

namespace Orvalin.Game.Board;

// The board's outline. An edge is a strip along a side that has no neighbour. Each of its ends has three children,
// named by the end's letter and then: "E" where the strip runs on, the edge's own letter for an inner corner, and
// the opposite letter for an outer one. So the top end of a left edge has "TE", "TL" and "TR".
public sealed partial class TileScript
{
    private const float EdgeOffset = 1.02f;

    private readonly Dictionary<Side, SceneObject> edges = [];

    public SceneObject? leftEdge => edges.GetValueOrDefault(Side.Left);
    public SceneObject? topEdge => edges.GetValueOrDefault(Side.Top);
    public SceneObject? rightEdge => edges.GetValueOrDefault(Side.Right);
    public SceneObject? bottomEdge => edges.GetValueOrDefault(Side.Bottom);

    /// <summary>Draws the outline. Neighbours that are blocked or outside the map are null.</summary>
    public void SetEdge(
        TileScript? l,
        TileScript? lt,
        TileScript? t,
        TileScript? rt,
        TileScript? r,
        TileScript? rb,
        TileScript? b,
        TileScript? lb
    )
    {
        SetSide(Side.Left, GameObjectPoolKey.TileEdgeLeft, l, (Side.Top, t, lt), (Side.Bottom, b, lb));
        SetSide(Side.Top, GameObjectPoolKey.TileEdgeTop, t, (Side.Left, l, lt), (Side.Right, r, rt));
        SetSide(Side.Right, GameObjectPoolKey.TileEdgeRight, r, (Side.Top, t, rt), (Side.Bottom, b, rb));
        SetSide(Side.Bottom, GameObjectPoolKey.TileEdgeBottom, b, (Side.Left, l, lb), (Side.Right, r, rb));
    }

    public void SetEdgesToMapCamera()
    {
        foreach (var (edge, position) in ShownEdges())
        {
            edge.Position = position;
            if (!IsOn(edge, DrawLayers.Map))
                MoveToLayer(edge, DrawLayers.Map, Vector3.One);
        }
    }

    public void SetEdgesToUpperCamera()
    {
        foreach (var (edge, position) in ShownEdges())
        {
            edge.Position = InUpperCamera(position);
            var scale = IsOn(edge, DrawLayers.Upper) ? Vector3.One : edge.LocalScale;
            MoveToLayer(edge, DrawLayers.Upper, scale * stageSceneScript.ScaleFactorFromMapCameraToUpperCamera());
        }
    }

    /// <summary>Keeps edges that the upper camera draws in step with a moving board.</summary>
    public void MoveEdges()
    {
        foreach (var (edge, position) in ShownEdges())
        {
            if (IsOn(edge, DrawLayers.Upper))
                edge.Position = InUpperCamera(position);
        }
    }

    public void HideEdges()
    {
        foreach (var edge in edges.Values)
            edge.SetActive(false);
    }

    private void SetSide(
        Side side,
        GameObjectPoolKey pool,
        TileScript? neighbour,
        params ReadOnlySpan<(Side End, TileScript? Beside, TileScript? Diagonal)> ends
    )
    {
        if (neighbour is not null)
        {
            if (edges.Remove(side, out var stale))
                BoardObjects.GiveBack(stale);
            return;
        }

        if (!edges.TryGetValue(side, out var edge))
            edges[side] = edge = BoardObjects.Borrow(pool, Owner);
        edge.LocalPosition = (side.Outward() * EdgeOffset).WithZ(Constants.LZ_TILE_EDGE);
        edge.LocalScale = Vector3.One;
        edge.SetActive(true);

        // Two edges meet at every corner; whichever comes first draws it.
        foreach (var (end, beside, diagonal) in ends)
        {
            var inner = diagonal?.ShowsCorner(end.Opposite(), side.Opposite(), end.Opposite()) == false;
            var outer = diagonal is null && beside is null && !ShowsCorner(end, side, end.Opposite());
            edge.FirstDescendant($"{Letter(end)}E")?.SetActive(diagonal is null);
            Corner(edge, end, side)?.SetActive(inner);
            Corner(edge, end, side.Opposite())?.SetActive(outer);
        }
    }

    private bool ShowsCorner(Side side, Side end, Side turn) =>
        edges.TryGetValue(side, out var edge) && edge.IsActive && Corner(edge, end, turn) is { IsActive: true };

    private static SceneObject? Corner(SceneObject edge, Side end, Side turn) =>
        edge.FirstDescendant($"{Letter(end)}{Letter(turn)}");

    private static char Letter(Side side) => side.ToString()[0];

    private IEnumerable<(SceneObject Edge, Vector3 Position)> ShownEdges() =>
        edges
            .Where(entry => entry.Value.IsShown)
            .Select(entry => (entry.Value, Owner.Position + entry.Key.Outward() * EdgeOffset));

    private Vector3 InUpperCamera(Vector3 point) =>
        stageSceneScript.WorldPointInMapCameraToWorldPointInUpperCamera(point);

    private static bool IsOn(SceneObject target, string layer) => target.Layer == Layers.Named(layer);

    private static void MoveToLayer(SceneObject target, string layer, Vector3 scale)
    {
        target.LocalScale = scale;
        CommonUtil.ChangeLayersRecursively(target, layer);
    }

    private void RestoreEdges()
    {
        foreach (var edge in edges.Values)
            BoardObjects.GiveBack(edge);
        edges.Clear();
    }
}
