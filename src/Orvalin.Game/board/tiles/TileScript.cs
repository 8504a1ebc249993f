namespace Orvalin.Game.Board;

public sealed partial class TileScript
{
    public Tile tile;
}
