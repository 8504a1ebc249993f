/*
 * Parses the JSON once, on construction, and keeps only the "stageInfo" node, so ReadHeader and
 * ReadMaps can be called in either order and repeatedly. ReadMaps works in three passes: it reads
 * the maps by id, places them next to one another, then resolves the preview stops. The later
 * passes look maps up by id and so need the first to be complete.
 */
namespace Orvalin.Game.Board;

/// <summary>Turns the JSON of a level file into records, or throws <see cref="LevelFormatException"/>.</summary>
public sealed class LevelReader(string json, string fileName)
{
    private const int NoAdjacentMap = -1;

    private readonly LevelNode stage = LevelNode.Parse(json, fileName)["stageInfo"];

    public StageInfo ReadHeader(int stageType, int stageNo)
    {
        var goalTypes = stage.Nullable("goalTypeList")?.Items().ConvertAll(goal => goal.Named<GoalType>(goal.Text()));
        var goalCounts = new Dictionary<GoalType, int>();
        foreach (var (name, count) in stage["goalCountPerType"].Members())
        {
            // Goal names are matched without regard to case, so two differently spelt members can
            // mean the same goal.
            if (!goalCounts.TryAdd(count.Named<GoalType>(name), count.Int()))
                throw count.Refuse("this goal is listed twice");
        }
        return new StageInfo(
            stageType,
            stageNo,
            stage.Int("difficulty"),
            null,
            stage.Int("totalMoves"),
            goalTypes ?? [],
            goalCounts
        );
    }

    /// <summary>Reads fresh records for every map, drawing anew which pieces count for <paramref name="goals"/>.</summary>
    public TotalMapInfo ReadMaps(IEnumerable<GoalType> goals, Action<List<Position>> shuffle)
    {
        var info = stage["mapInfo"];
        var maps = new Dictionary<int, Map>();
        foreach (var (_, node) in info["mapList"].Members())
        {
            // The key is the "id" inside the map, not the member's name in "mapList"; a missing id
            // counts as 0.
            if (!maps.TryAdd(node.Int("id"), new MapReader(node).Read(goals, shuffle)))
                throw node.Refuse("another map has this id");
        }
        Map MapOf(int id, LevelNode at) => maps.GetValueOrDefault(id) ?? throw at.Refuse($"there is no map {id}");

        var total = new TotalMapInfo();
        foreach (var (name, place) in info["mapPosition"].Members())
        {
            var map = MapOf(int.TryParse(name, out var id) ? id : throw place.Refuse("not a map id"), place);
            // Only -1 stands for no neighbour. A missing "mapId" reads as 0 and therefore means
            // map 0.
            var adjacent = place.Int("mapId") == NoAdjacentMap ? null : MapOf(place.Int("mapId"), place);
            if (total.mapPosition.ContainsKey(map))
                throw place.Refuse("this map is placed twice");
            // File order matters: a neighbour must already be placed. A map that names itself
            // fails here too, as it is added only below.
            if (adjacent is not null && !total.mapPosition.ContainsKey(adjacent))
                throw place.Refuse("\"mapId\" must be -1 or name a map placed earlier");
            var side = place.Named<Side>(place["adjacentPosition"].Text());
            total.AddMap(0, map, new MapPosition(adjacent, side));
        }

        foreach (var step in info["centerTilesListToPreview"].Items())
        {
            total.AddCenterTilesToPreview(
                step.Items()
                    .ConvertAll(stop => new CenterTileInfo(MapOf(stop.Int("mapId"), stop), stop["position"].Position()))
            );
        }
        return total;
    }
}
