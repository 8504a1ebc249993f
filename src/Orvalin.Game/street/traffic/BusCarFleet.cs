namespace Orvalin.Game.Street;

/// <summary>
/// The cars and buses of a road network. When it starts it spreads vehicles round each road, about one to every
/// 44 units of it, each a little behind its even place, so that they do not drive in step.
/// </summary>
public sealed class BusCarFleet : Behaviour
{
    public List<Template> vehiclesPrefabs = [];

    /// <summary>Each road's points, which it passes through in turn and back to the first.</summary>
    public List<Vector3[]> roadPaths = [];

    public int i;
    public int j;

    protected override void OnStarted()
    {
        if (vehiclesPrefabs.Count == 0)
            return;
        for (i = 0; i < roadPaths.Count; i++)
        {
            var path = new RoadPath(roadPaths[i]);
            var x = path.length * 0.015f * 1.5f;
            for (j = 0; j < x; j++)
            {
                var template = vehiclesPrefabs[Chance.Decoration.Next(vehiclesPrefabs.Count)];
                var vehicle = template.Instantiate(Owner.Parent);
                (vehicle.Position, vehicle.Rotation) = (Owner.Position, Owner.Rotation);
                vehicle.Add<BusCarControl>().init(j / x + Chance.Decoration.NextSingle() * 0.8f / x, path, this);
            }
        }
    }
}
