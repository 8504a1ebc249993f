/*
 * Registers the developer scenes under the names of their test classes, each with a delegate that
 * builds its root object. The three pages built here follow one path: DevPage makes the board, the
 * test component is added and given the feed, and each control name becomes a button that passes
 * that name to the test's Run. Larger pages live in classes of their own.
 */
using Orvalin.Game.DevTools;

namespace Orvalin.Templates;

/// <summary>The developer scenes, each a page of controls that drive the game server by hand.</summary>
internal sealed class DevToolsTemplates : ITemplateSet
{
    public void Register(TemplateCatalog catalog)
    {
        catalog.AddScene(nameof(ServerTest), () => [Server()]);
        catalog.AddScene(nameof(UserTest), () => [User()]);
        catalog.AddScene(nameof(ClubTest), () => [ClubPage.Build()]);
        catalog.AddScene(nameof(WebSocketTest), () => [Socket()]);
        // This page registers itself, because it adds a bubble template besides its scene.
        CharacterToolPage.Register(catalog);
        catalog.AddScene(nameof(BundleTest), () => [ExperimentPages.Bundles()]);
        catalog.AddScene(nameof(PathTest), () => [ExperimentPages.Yard()]);
        // Both account scenes share one page builder; only the type differs, and with it the
        // scene's name and component.
        catalog.AddScene(nameof(UserAccountTest), () => [AccountPage.Build<UserAccountTest>()]);
        catalog.AddScene(nameof(UserAccountTest2), () => [AccountPage.Build<UserAccountTest2>()]);
    }

    private static SceneObject Server()
    {
        var (root, controls, feed) = DevPage.Build(nameof(ServerTest), 3);
        var test = root.Add<ServerTest>();
        test.feedText = feed;
        foreach (var control in ServerTest.Controls)
            controls.Control(control, () => test.Run(control));
        return root;
    }

    private static SceneObject Socket()
    {
        var (root, controls, feed) = DevPage.Build(nameof(WebSocketTest), 3);
        var test = root.Add<WebSocketTest>();
        test.feedText = feed;
        foreach (var control in WebSocketTest.Controls)
            controls.Control(control, () => test.Run(control));
        // A missing key would give null here and not an exception, unlike the indexer that the
        // club and account pages use.
        test.messageField = controls
            .Parent!.Fields(["Message"], 1, new Vector2(560, 64), 110)
            .GetValueOrDefault("Message");
        return root;
    }

    private static SceneObject User()
    {
        var (root, controls, feed) = DevPage.Build(nameof(UserTest), 3);
        var test = root.Add<UserTest>();
        test.feedText = feed;
        foreach (var control in UserTest.Controls)
            controls.Control(control, () => test.Run(control));
        // Lifts the grid from the -20 that DevPage gives it, to make room for the input fields
        // centred at -275.
        controls.At(DevPage.ControlsX, 140);

        var board = controls.Parent!;
        test._PIDText = board
            .Text(TextStyle.Caption.Left, 520, 50)
            .Named("PID")
            .Saying("0")
            .Pinned(Alignment.TopLeft, 760, -96);
        var feedBox = feed.Owner.Parent!;
        test._userInfoText = feedBox
            .Text(TextStyle.Caption.Sized(24) with { Alignment = Alignment.TopLeft }, 700, 130)
            .Named("UserInfo")
            .Plain()
            .Stretched(20, 20, 20, 0)
            .Pinned(Alignment.Top, 0, -80);
        // The top margin grows from DevPage's 20 to 170, so that the log starts below the user
        // information.
        feed.Stretched(20, 170, 20, 20);

        // Fills the collection that the test already holds, keyed by the names in UserTest.Fields,
        // so a new field needs no change here.
        foreach (var (field, input) in board.Fields(UserTest.Fields, 5, new Vector2(170, 64), -275))
            test.inputs[field] = input;
        return root;
    }
}
