using Orvalin.Game.Frame;

namespace Orvalin.Game.Resources;

/// <summary>A side of the board's frame. It comes back with all its pieces hidden; the tile shows those it needs.</summary>
public abstract class TileEdgePoolingGameObject(string[] pieces) : PoolingGameObject
{
    protected static readonly string[] Upright = ["TR", "TL", "TE", "BE", "BR", "BL"];
    protected static readonly string[] Level = ["LB", "LT", "LE", "RE", "RB", "RT"];

    protected override void RestoreEach()
    {
        foreach (var piece in pieces)
            this.SetActiveByName(piece, false);
    }
}

public sealed class TileEdgeLeftPoolingGameObject() : TileEdgePoolingGameObject(Upright);

public sealed class TileEdgeRightPoolingGameObject() : TileEdgePoolingGameObject(Upright);

public sealed class TileEdgeTopPoolingGameObject() : TileEdgePoolingGameObject(Level);

public sealed class TileEdgeBottomPoolingGameObject() : TileEdgePoolingGameObject(Level);
