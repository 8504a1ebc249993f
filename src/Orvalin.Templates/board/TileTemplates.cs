using Orvalin.Game.Board;
using static Orvalin.Game.Frame.Constants;

namespace Orvalin.Templates;

/// <summary>A cell and the frame around the board.</summary>
internal sealed class TileTemplates : ITemplateSet
{
    private const float StripWidth = 0.54f;
    private const float EndOffset = (Pooled.Cell - StripWidth) / 2f;
    private const float CornerOffset = (Pooled.Cell + StripWidth) / 2f;

    /// <summary>
    /// How far the straight pieces stand in from the edge's middle, so that they lie across the cell's side with the
    /// rim on its outer half. A piece is then framed about the side it runs along, as a lesson that lights it expects.
    /// </summary>
    private const float StripInward = 0.27f;

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddOnMap(GameObjectPoolKey.Tile, Tile);

        AddEdge(catalog, GameObjectPoolKey.TileEdgeTop, 0f, "LE LT LB", "RE RT RB");
        AddEdge(catalog, GameObjectPoolKey.TileEdgeLeft, 90f, "BE BL BR", "TE TL TR");
        AddEdge(catalog, GameObjectPoolKey.TileEdgeBottom, 180f, "RE RB RT", "LE LB LT");
        AddEdge(catalog, GameObjectPoolKey.TileEdgeRight, 270f, "TE TR TL", "BE BR BL");
    }

    private static void Tile(SceneObject root) =>
        root.Add(
            new TileScript
            {
                bg = root.AddPicture("Flow", "tile_light", OL_TILE),
                squares = [Art.Sprite("tile_light"), Art.Sprite("tile_dark")],
                sky = root.AddPicture("Sky", "tile_sky", OL_ICE_SPIRIT).Hidden(),
                flowHint = root.AddPicture("FlowHint", "flow_arrow", OL_FLOWER_FX).Hidden(),
            }
        );

    /// <summary>Every edge is a top edge, turned. Each end names its straight piece, inner corner and outer corner.</summary>
    private static void AddEdge(
        TemplateCatalog catalog,
        GameObjectPoolKey key,
        float angle,
        string leftEnd,
        string rightEnd
    ) =>
        catalog.AddOnMap(
            key,
            root =>
            {
                var strip = root.AddPivot().Posed(angle: angle);
                strip.AddPicture("Middle", "frame_strip", OL_TILE_EDGE).Posed(y: -StripInward).ScaledBy(0.8f, 1f);
                AddEnd(strip, leftEnd.Split(' '), -1f);
                AddEnd(strip, rightEnd.Split(' '), 1f);
            }
        );

    private static void AddEnd(SceneObject strip, string[] names, float side)
    {
        Add(names[0], "frame_strip", EndOffset, -StripInward);
        Add(names[1], "frame_inner", EndOffset);
        Add(names[2], "frame_outer", CornerOffset);

        void Add(string name, string sprite, float offset, float y = 0f) =>
            strip.AddPicture(name, sprite, OL_TILE_EDGE).Posed(side * offset, y).ScaledBy(-side, 1f).Hidden();
    }
}
