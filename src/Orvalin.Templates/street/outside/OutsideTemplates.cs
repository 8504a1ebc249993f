namespace Orvalin.Templates;

/// <summary>The street outside the family's house, and the doors, signs and roofs of the house's outdoor slots.</summary>
internal sealed class OutsideTemplates : ITemplateSet
{
    public const string EnvironmentPath = "Dynamic/streetscene/env_modeling";

    public void Register(TemplateCatalog catalog)
    {
        catalog.Add(EnvironmentPath, Environment);
        SideObjects.Register(catalog);
        Vehicles.Register(catalog);
    }

    /// <summary>The house with its neighbours, the street in front and the town behind.</summary>
    private static SceneObject Environment()
    {
        var root = new SceneObject("env_modeling");
        HouseA.BuildAll(root);
        Neighbours.Build(root);
        StreetGround.Build(root);
        FarTown.Build(root);
        Trams.Build(root);
        Vehicles.Build(root);
        return root;
    }
}
