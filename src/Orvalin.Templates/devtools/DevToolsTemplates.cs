using Orvalin.Game.DevTools;

namespace Orvalin.Templates;

/// <summary>The developer scenes, each a page of controls that drive the game server by hand.</summary>
internal sealed class DevToolsTemplates : ITemplateSet
{
    public void Register(TemplateCatalog catalog) => catalog.AddScene(nameof(ServerTest), () => [Server()]);

    private static SceneObject Server()
    {
        var (root, controls, feed) = DevPage.Build(nameof(ServerTest), 3);
        var test = root.Add<ServerTest>();
        test.feedText = feed;
        foreach (var control in ServerTest.Controls)
            controls.Control(control, () => test.Run(control));
        return root;
    }
}
