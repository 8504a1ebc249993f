/*
 * Lays ice and carpet on tiles and tracks the objects hidden under ice. Both the filling of a new
 * map and the spreading during play go through the same Create methods, told apart by the initial
 * and initTime flags. SetUpJellyBelow must run once the ice is down, because it marks that ice
 * with the id of the hidden object and counts it. JellyDestroyed then counts down by the same id
 * until the object is found.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Makes ice, carpet and the objects hidden under ice.
public sealed partial class StageScene
{
    /// <summary>An object hidden under ice, which comes out when <see cref="count"/> cells of ice have been cleared.</summary>
    public sealed class JellyBelowInfo(int id)
    {
        public readonly int id = id;
        /// <summary>
        /// Cells with ice still to clear, which can be fewer than the cells in tileList.
        /// </summary>
        public int count;
        public readonly List<TileScript> tileList = [];
        public SceneObject belowObject;
    }

    public SceneObject CreateJelly(Jelly jelly, TileScript tile, int layer, Map map) =>
        LayIce(BorrowIntoMap(GameObjectPoolKey.Jelly, layer, map), jelly, tile, initTime: false);

    public SceneObject CreateSpreadableJelly(
        SpreadableJelly spreadableJelly,
        TileScript tile,
        int layer,
        Map map,
        bool initTime
    ) => LayIce(BorrowIntoMap(GameObjectPoolKey.SpreadableJelly, layer, map), spreadableJelly, tile, initTime);

    public SceneObject CreateSpread(Spread spread, TileScript tile, int layer, Map map, bool initial)
    {
        // The carpet gets its parent as it is borrowed, without the change of draw layer that
        // BorrowIntoMap makes for ice.
        var carpet = BoardObjects.Borrow(GameObjectPoolKey.Spread, GetMapObject(layer, map)).Require<SpreadScript>();
        tile.PutSpread(carpet);
        carpet.Setup(spread, initial);
        return carpet.Owner;
    }

    /// <summary>
    /// The method shares its name with the record type; after new, the name is read as the type.
    /// </summary>
    public SceneObject Spread(TileScript tile) =>
        CreateSpread(new Spread(), tile, currentLayer, currentMap, initial: false);

    public SceneObject SpreadJelly(TileScript tile) =>
        CreateSpreadableJelly(new SpreadableJelly(1), tile, currentLayer, currentMap, initTime: false);

    public SceneObject CreateJellyBelow(int id, List<TileScript> tileList, int layer, Map map)
    {
        var hidden = BorrowIntoMap(GameObjectPoolKey.JellyBelow, layer, map);
        hidden.Require<JellyBelowScript>().Setup(tileList);
        return hidden;
    }

    public void SetUpJellyBelow(Map map, List<List<TileScript>> rows)
    {
        foreach (var (id, row, column) in map.jellyBelowInfoList ?? [])
        {
            if (!jellyBelowInformation.TryGetValue(id, out var hidden))
                jellyBelowInformation[id] = hidden = new JellyBelowInfo(id);
            // A cell without ice still belongs to the object's area but adds nothing to the count.
            // With four cells, three of them iced, tileList holds four and count is 3.
            hidden.tileList.Add(rows[row][column]);
            if (rows[row][column].jelly is { } ice)
            {
                ice.jelly.belowId = id;
                hidden.count++;
            }
        }
        // The list of created ids keeps a later call from making a second object for the same id.
        // The filter runs as the loop advances, and the loop adds only the id it has just handled,
        // so no other id is skipped.
        foreach (
            var hidden in jellyBelowInformation.Values.Where(hidden => !jellyBelowCreateIdList.Contains(hidden.id))
        )
        {
            hidden.belowObject = CreateJellyBelow(hidden.id, hidden.tileList, currentLayer, map);
            jellyBelowCreateIdList.Add(hidden.id);
        }
    }

    public void JellyDestroyed(int id)
    {
        // Only the step from 1 to 0 starts the routine, so it needs one call for each counted
        // cell. An unknown id is ignored.
        if (jellyBelowInformation.TryGetValue(id, out var hidden) && --hidden.count == 0)
            StartRoutine(hidden.belowObject.Require<JellyBelowScript>().Found());
    }

    /// <summary>
    /// Serves both kinds of ice, so the objects of both pools must carry a JellyScript. The tile
    /// receives the ice before Setup runs.
    /// </summary>
    private static SceneObject LayIce(SceneObject iceObject, Jelly record, TileScript tile, bool initTime)
    {
        var ice = iceObject.Require<JellyScript>();
        tile.PutJelly(ice);
        ice.Setup(record, initTime);
        return iceObject;
    }
}
