namespace Orvalin.Engine;

/// <summary>Collects what the game wants heard. Nothing flows back, so game time never depends on audio.</summary>
public sealed class SoundMixer
{
    private readonly List<SoundCommand> commands = [];
    private int handedOver;
    private int voices;

    /// <summary>The commands of the last frame; the host reads them after each step.</summary>
    public IReadOnlyList<SoundCommand> Commands => commands;

    internal int NewVoice() => ++voices;

    internal void Send(SoundCommand command) => commands.Add(command);

    /// <summary>Commands sent between two frames are kept for the second.</summary>
    internal void BeginFrame() => commands.RemoveRange(0, handedOver);

    internal void EndFrame() => handedOver = commands.Count;
}
