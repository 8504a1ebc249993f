namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>Where pieces come from: joins the portals, and opens an entrance wherever a lane starts at the map's rim.</summary>
internal static class Plumbing
{
    public static void Connect(MapDraft map)
    {
        JoinPortals(map);
        foreach (var cell in map.Cells)
        {
            cell.IsEntrance ??= StartsLane(map, cell);
            if (cell.IsEntrance == false)
                continue;
            cell.Gate ??= (cell.Flow ?? Side.Bottom).Opposite;
            cell.Require(cell.Gate != cell.Flow, "an entrance whose gate is downstream lets nothing in");
            cell.Require(
                cell.Drops.Count == 0 || cell.Stack.Any(),
                "an entrance that drops its own pieces cannot start empty"
            );
            cell.Require(cell.Drops.Count > 0 || !cell.HasCannon, "a cannon needs something to \"drop\"");
        }
    }

    private static void JoinPortals(MapDraft map)
    {
        foreach (var cell in map.Cells)
        {
            foreach (var name in new[] { cell.PortalInto, cell.PortalOutOf }.OfType<string>())
            {
                cell.Require(cell.Flow is not null, "a portal needs a flow");
                cell.Require(
                    map.Cells.Count(other => other.PortalInto == name) == 1
                        && map.Cells.Count(other => other.PortalOutOf == name) == 1,
                    $"portal {name} needs one \"into\" and one \"outof\" on this map"
                );
            }
            if (cell.PortalOutOf is { } portal)
                cell.PortalSource = map.Cells.First(other => other.PortalInto == portal);
        }

        JoinCorners(map);

        // The game would send such pieces on down their lane, and hang the portal's far end after the last cell of it.
        foreach (var source in map.Cells.Where(cell => cell.PortalInto is not null))
            source.Require(
                !map.Cells.Any(cell => cell.PortalSource is null && Upstream(map, cell) == source),
                "a portal must be the last cell of its lane"
            );

        foreach (var start in map.Cells.Where(cell => cell.PortalSource is not null))
        {
            var seen = new HashSet<Cell>();
            for (var cell = start; cell is not null; cell = cell.PortalSource ?? Upstream(map, cell))
                start.Require(seen.Add(cell), "pieces would fall round this portal for ever");
        }
    }

    /// <summary>
    /// The game takes a cell to be fed from straight behind. In the inner lane of a bend, the cell behind belongs to
    /// the outer lane, and pieces would fly over from that lane's far end. So the cell is linked to its true feeder.
    /// </summary>
    private static void JoinCorners(MapDraft map)
    {
        foreach (var cell in map.Cells.Where(cell => PassingBehind(map, cell) is not null))
            cell.PortalSource = Feeders(map, cell).FirstOrDefault();

        foreach (var cell in map.Cells)
            cell.Require(
                PassingBehind(map, cell) is not { } source
                    || map.Cells.Count(other => (other.PortalSource ?? Upstream(map, other)) == source) == 1,
                "a lane cannot branch off another; let a cell flow into this one"
            );
    }

    /// <summary>The cell straight behind an unlinked one, if its own pieces flow across instead of into it.</summary>
    private static Cell? PassingBehind(MapDraft map, Cell cell) =>
        cell.PortalSource is null && Upstream(map, cell) is { } upper && upper.Flow != cell.Flow ? upper : null;

    private static IEnumerable<Cell> Feeders(MapDraft map, Cell cell) =>
        from side in Side.All
        let feeder = map.Beside(cell, side)
        where feeder is { PortalInto: null } && feeder.Flow == side.Opposite && side != cell.Flow
        select feeder;

    private static Cell? Upstream(MapDraft map, Cell cell) =>
        cell.Flow is { } flow && map.Beside(cell, flow.Opposite) is { } upper && upper.Flow != flow.Opposite
            ? upper
            : null;

    /// <summary>Under a hole in the middle of a lane there is no entrance: pieces slide in from the sides.</summary>
    private static bool StartsLane(MapDraft map, Cell cell) =>
        cell is { Flow: { } flow, PortalSource: null }
        && Enumerable.Range(1, map.Height + map.Width).All(steps => map.Beside(cell, flow.Opposite, steps) is null)
        && !Feeders(map, cell).Any();
}
