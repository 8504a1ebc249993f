namespace Orvalin.Engine.Tests;

/// <summary>Gives each test a bare world, and fails it on an exception that it did not take out of the log.</summary>
public abstract class WorldTest : IDisposable
{
    protected const float FrameSeconds = 1f / 60f;

    protected WorldTest()
    {
        World = new World(new WorldOptions { DataFolder = Directory.CreateTempSubdirectory("orvalin-").FullName });
        World.Logged += entry =>
        {
            if (entry.Kind == LogKind.Exception)
                Exceptions.Add(entry.Stack);
        };
    }

    private readonly DrawList kept = new();
    private readonly DrawList fresh = new();

    protected World World { get; }
    protected List<string> Exceptions { get; } = [];

    /// <summary>What happened, in order.</summary>
    protected List<string> Events { get; } = [];

    public void Dispose()
    {
        World.Dispose();
        Directory.Delete(World.Options.DataFolder, recursive: true);
        Assert.Empty(Exceptions);
    }

    /// <summary>
    /// Runs a frame and draws it as the window does, taking again what did not change, and once more afresh; the two
    /// lists must be the same in every pass, batch and vertex.
    /// </summary>
    protected void DrawBothWays(string when = "")
    {
        Step();
        World.Draw(kept);
        World.DrawsAfresh = true;
        World.Draw(fresh);
        World.DrawsAfresh = false;
        Assert.True(kept.DifferenceFrom(fresh) is null, $"{when}: {kept.DifferenceFrom(fresh)}");
        Assert.True(kept.Vertices.Length > 0, $"{when}: nothing drawn");
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(FrameSeconds);
    }

    /// <summary>Records an event with the number of its frame.</summary>
    protected void Note(string what) => Events.Add($"{what}@{Clock.Frame}");

    protected void AssertEvents(string expected) => Assert.Equal(expected, string.Join(' ', Events));
}
