namespace Orvalin.Game.Board;

/// <summary>A cell for the camera to centre on.</summary>
public sealed class CenterTileInfo
{
    public Map map;
    public Position position;
    public int mapId;

    public CenterTileInfo(Map map, Position position) => (this.map, this.position) = (map, position);

    public CenterTileInfo(int mapId, Position position) => (this.mapId, this.position) = (mapId, position);
}
