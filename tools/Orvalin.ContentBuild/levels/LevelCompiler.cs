namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>Turns the notation of content/levels/README.md into the JSON that the game reads.</summary>
public static class LevelCompiler
{
    /// <exception cref="ContentException">The text is malformed, or the level could not be played to its end.</exception>
    public static string Compile(string text, string file = "level")
    {
        var level = LevelParser.Parse(text, file);
        foreach (var map in level.Maps)
        {
            Screens.Frame(map);
            CellRules.Check(map);
            Blocks.Find(map);
            Plumbing.Connect(map);
            Colouring.Settle(map);
        }
        GoalRules.Settle(level);
        return LevelJson.Write(level);
    }
}
