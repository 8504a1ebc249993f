/*
 * Draws the border of a bush or carpet tile as four sides and four corners, whose look depends on
 * which surrounding cells join it. SetEdges reads the Neighbours flags, EdgeShapes turns them into
 * a sprite suffix and a place, and Show applies both to a pooled object. The objects are borrowed
 * when first shown and kept for later calls, until GiveBack returns them.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Resources;
using static Orvalin.Game.Frame.Constants.AdjacentPosition;

namespace Orvalin.Game.Blockers;

/// <summary>The eight pooled pictures around a bush or a carpet, which make one surface of it and its neighbours.</summary>
public sealed class JoinedEdges(SceneObject owner, GameObjectPoolKey pool, string spritePrefix)
{
    private SceneObject? edgeLT,
        edgeL,
        edgeLB,
        edgeRT,
        edgeR,
        edgeRB,
        edgeT,
        edgeB;

    public void SetEdges(Neighbours joined)
    {
        // Without the pool nothing can be borrowed, so the border is left as it is.
        if (!BoardObjects.HasPool(pool))
            return;
        SetEdgeLT(joined[Top], joined[Left], joined[LeftTop]);
        SetEdgeT(joined[Top]);
        SetEdgeRT(joined[Top], joined[Right], joined[RightTop]);
        SetEdgeR(joined[Right]);
        SetEdgeRB(joined[Bottom], joined[Right], joined[RightBottom]);
        SetEdgeB(joined[Bottom]);
        SetEdgeLB(joined[Bottom], joined[Left], joined[LeftBottom]);
        SetEdgeL(joined[Left]);
    }

    public void GiveBack()
    {
        // OfType skips the nulls, so this also works before the first SetEdges.
        foreach (var edge in new[] { edgeLT, edgeL, edgeLB, edgeRT, edgeR, edgeRB, edgeT, edgeB }.OfType<SceneObject>())
            BoardObjects.GiveBack(edge);
        // Forgetting the returned objects keeps a later SetEdges from restyling pictures that are
        // back in the pool, and makes it borrow new ones.
        edgeLT = edgeL = edgeLB = edgeRT = edgeR = edgeRB = edgeT = edgeB = null;
    }

    private void SetEdgeT(bool tExist) => Show(ref edgeT, EdgeShapes.Side(0, 1, tExist));

    private void SetEdgeR(bool rExist) => Show(ref edgeR, EdgeShapes.Side(1, 0, rExist));

    private void SetEdgeB(bool bExist) => Show(ref edgeB, EdgeShapes.Side(0, -1, bExist));

    private void SetEdgeL(bool lExist) => Show(ref edgeL, EdgeShapes.Side(-1, 0, lExist));

    /// <summary>
    /// With a join above but none to the left or diagonally, Corner picks the letters A and D, so
    /// the suffix is "AD" and the place is (-0.5, 0.75).
    /// </summary>
    private void SetEdgeLT(bool tExist, bool lExist, bool ltEixst) =>
        Show(ref edgeLT, EdgeShapes.Corner(-1, 1, tExist, lExist, ltEixst));

    private void SetEdgeRT(bool tExist, bool rExist, bool rtEixst) =>
        Show(ref edgeRT, EdgeShapes.Corner(1, 1, tExist, rExist, rtEixst));

    private void SetEdgeRB(bool bExist, bool rExist, bool rbExist) =>
        Show(ref edgeRB, EdgeShapes.Corner(1, -1, bExist, rExist, rbExist));

    private void SetEdgeLB(bool bExist, bool lExist, bool lbExist) =>
        Show(ref edgeLB, EdgeShapes.Corner(-1, -1, bExist, lExist, lbExist));

    private void Show(ref SceneObject? edge, (string Suffix, Vector2 Position) shape)
    {
        // A picture already held is restyled in place, so repeated calls do not borrow more.
        edge ??= BoardObjects.Borrow(pool, owner);
        (edge.LocalPosition, edge.LocalScale) = (new Vector3(shape.Position, 0f), Vector3.One);
        edge.Require<SpriteRenderer>().Sprite = SpriteService.Instance.GetSpriteStageSceneBlock(
            spritePrefix + shape.Suffix
        );
    }
}
