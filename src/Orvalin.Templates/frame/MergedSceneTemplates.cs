using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The scene that the game runs in after the intro. Both its halves start switched off.</summary>
internal sealed class MergedSceneTemplates : ITemplateSet
{
    public void Register(TemplateCatalog catalog) => catalog.AddScene(SceneService.MergedSceneName, () => [Merged()]);

    private static SceneObject Merged()
    {
        var root = new SceneObject(SceneService.MergedSceneName);
        StreetHalf.Build(root.AddChild("StreetSceneManager"), root.Add<SceneMergedScript>());
        StageHalf.Build(root.AddChild("StageSceneManager"));
        return root;
    }
}
