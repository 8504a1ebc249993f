namespace Orvalin.Game.Cutscene;

/// <summary>
/// How much of a line the dialogue window shows as it types. A short line comes whole; a longer one holds its first
/// five characters back and then shows them with the next five, and five more at each step after, the last step
/// bringing whatever is left.
/// </summary>
public static class DialogueTyping
{
    public const int Chunk = 5;

    /// <summary>The seconds of game time between two steps.</summary>
    public const float StepSeconds = 0.016f;

    /// <summary>A line shorter than this shows whole at once.</summary>
    public static bool IsShort(int length) => length <= Chunk;

    /// <summary>How many steps the line takes to show whole; 0 for a short line.</summary>
    public static int Steps(int length) => IsShort(length) ? 0 : length / Chunk;

    /// <summary>The characters shown once that many steps have passed.</summary>
    public static int Shown(int length, int steps)
    {
        if (IsShort(length))
            return length;
        if (steps <= 0)
            return 0;
        return steps >= Steps(length) ? length : Chunk * (steps + 1);
    }
}
