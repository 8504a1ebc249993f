using System.Diagnostics.CodeAnalysis;

namespace Orvalin.Game.Frame;

public static partial class Util
{
    public static void FocusLog(object message) => Log4Cs.Log(new string('/', 43) + message);

    public static void Log(string text, LogKind level)
    {
        switch (level)
        {
            case LogKind.Error:
                Log4Cs.LogError(text);
                break;
            case LogKind.Warning:
                Log4Cs.LogWarning(text);
                break;
            case LogKind.Log:
                Log4Cs.Log(text);
                break;
            case LogKind.Exception:
                throw new InvalidOperationException(text);
        }
    }

    /// <summary>Whether the object is there. Its absence is logged if it has a name.</summary>
    public static bool NullCheck([NotNullWhen(true)] object? obj, string name, LogKind level = LogKind.Log)
    {
        if (obj is null && name != "")
            Log($"{name} is null", level);
        return obj is not null;
    }

    /// <summary>Whether the array is there, with something in it and no gaps.</summary>
    public static bool NullCheck(object?[]? array, string name, LogKind level)
    {
        if (array is not [])
            return HasNoGaps(array, name, level);
        Log($"{name} Length is 0", level);
        return false;
    }

    /// <summary>Whether the array is there, with no gaps. It may be empty.</summary>
    public static bool NullCheck(object?[]? array, string name) => HasNoGaps(array, name, LogKind.Log);

    private static bool HasNoGaps(object?[]? array, string name, LogKind level) =>
        NullCheck((object?)array, name, level)
        && array.Index().All(entry => NullCheck(entry.Item, name == "" ? "" : $"{name}({entry.Index})", level));
}
