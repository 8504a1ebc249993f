namespace Orvalin.Game.DevTools;

/// <summary>The scenes that a developer can open from the command line, by name. Players never reach them.</summary>
public static class DeveloperScenes
{
    public static readonly string[] Names =
    [
        nameof(ServerTest),
        nameof(UserTest),
        nameof(UserAccountTest),
        nameof(UserAccountTest2),
        nameof(ClubTest),
        nameof(WebSocketTest),
        nameof(ChangeLightmap),
        nameof(BfTempCode),
        nameof(BundleTest),
        nameof(PathTest),
        nameof(CharacterTool),
    ];

    public static bool Has(string name) => Names.Contains(name);
}
