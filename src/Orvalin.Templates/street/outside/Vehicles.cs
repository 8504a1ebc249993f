using Orvalin.Game.Street;

namespace Orvalin.Templates;

/// <summary>The cars and the bus, and the road round which they drive: along the street and back on its far lane.</summary>
internal static class Vehicles
{
    private const string Folder = "Dynamic/streetscene/vehicles/";

    private static readonly (string Name, string Sprite, float Scale)[] Kinds =
    [
        ("car_red", "out_car_red", 0.85f),
        ("car_blue", "out_car_blue", 0.85f),
        ("car_yellow", "out_car_yellow", 0.85f),
        ("bus", "out_bus", 0.8f),
    ];

    /// <summary>Out of sight at both ends, where the lanes meet.</summary>
    private const float End = 150f;

    private static readonly Vector3[] Road =
    [
        new(-End, 0f, -10.6f),
        new(0f, 0f, -10.6f),
        new(End, 0f, -10.6f),
        new(End + 8f, 0f, -8.2f),
        new(End, 0f, -5.8f),
        new(0f, 0f, -5.8f),
        new(-End, 0f, -5.8f),
        new(-End - 8f, 0f, -8.2f),
    ];

    public static void Register(TemplateCatalog catalog)
    {
        foreach (var (name, sprite, scale) in Kinds)
            catalog.Add(Folder + name, () => Vehicle(name, sprite, scale));
    }

    public static void Build(SceneObject parent)
    {
        var fleet = parent.AddChild("Traffic").Add<BusCarFleet>();
        fleet.vehiclesPrefabs = [.. Kinds.Select(kind => Assets.Load<Template>(Folder + kind.Name)).OfType<Template>()];
        fleet.roadPaths = [Road];
    }

    /// <summary>A picture standing on the road, with a box on the traffic's own layer that the others see ahead.</summary>
    private static SceneObject Vehicle(string name, string sprite, float scale)
    {
        var vehicle = new SceneObject(name) { Layer = Layers.Named(BusCarControl.TrafficLayer) };
        vehicle.LocalScale = new Vector3(scale, scale, 1f);
        vehicle.Add(new SpriteRenderer { Sprite = Art.Sprite(sprite) });
        var box = vehicle.Add<BoxCollider>();
        if (box.FitToDrawing())
            (box.Center, box.Size) = (box.Center with { Z = 0f }, box.Size + new Vector3(0f, 1f, 1.5f));
        return vehicle;
    }
}
