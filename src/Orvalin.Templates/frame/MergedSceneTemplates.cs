namespace Orvalin.Templates;

/// <summary>The scene that the game runs in after the intro. Both its halves start switched off.</summary>
sealed class MergedSceneTemplates : ITemplateSet
{
    public void Register(TemplateCatalog catalog) => catalog.AddScene(SceneService.MergedSceneName, () => [Merged()]);

    static SceneObject Merged()
    {
        var root = new SceneObject(SceneService.MergedSceneName);
        StreetHalf.Build(root.AddChild("StreetSceneManager"), root.Add<SceneMergedScript>());
        StageHalf.Build(root.AddChild("StageSceneManager"));
        return root;
    }
}
