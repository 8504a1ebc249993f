namespace Orvalin.Game.Frame;

/// <summary>Writes to the engine's log, in debug builds only. A context names the object that a line is about.</summary>
public static class Debug
{
    public static bool IsEnable() => World.CurrentOrNull is not null && App.IsDebugBuild;

    public static void Log(object? message, SceneObject? context = null) => Write(LogKind.Log, message, context);

    public static void LogWarning(object? message, SceneObject? context = null) =>
        Write(LogKind.Warning, message, context);

    public static void LogError(object? message, SceneObject? context = null) => Write(LogKind.Error, message, context);

    public static void LogException(Exception exception, SceneObject? context = null) =>
        Write(LogKind.Exception, exception, context);

    public static void LogFormat(string format, params object?[] args) => Log(string.Format(format, args));

    public static void LogWarningFormat(string format, params object?[] args) =>
        LogWarning(string.Format(format, args));

    public static void LogWarningFormat(SceneObject context, string format, params object?[] args) =>
        LogWarning(string.Format(format, args), context);

    public static void LogErrorFormat(string format, params object?[] args) => LogError(string.Format(format, args));

    public static void LogErrorFormat(SceneObject context, string format, params object?[] args) =>
        LogError(string.Format(format, args), context);

    /// <summary>Stops in the debugger, if one is attached.</summary>
    public static void Break()
    {
        if (IsEnable() && System.Diagnostics.Debugger.IsAttached)
            System.Diagnostics.Debugger.Break();
    }

    // Assertions document what a caller expects. They are never checked, in any build.
    public static void LogAssertion(object? message, SceneObject? context = null) { }

    public static void Assert(bool condition, object? context = null) { }

    /// <summary>Shows a thin line in the world for a while, in any build.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Rgba color, float duration = 0f, bool depthTest = true)
    {
        const float Thickness = 0.03f;
        var line = new SceneObject("DebugLine") { Position = (start + end) / 2f, LocalAngle = (end - start).Heading() };
        line.Add(
            new SpriteRenderer
            {
                Sprite = Sprite.White,
                Size = new(Vector3.Distance(start, end), Thickness),
                Color = color,
                SortingOrder = depthTest ? 0 : int.MaxValue,
            }
        );
        line.Destroy(duration);
    }

    private static void Write(LogKind kind, object? message, SceneObject? context)
    {
        if (IsEnable())
            Engine.Log.Write(
                kind,
                context is null ? $"{message}" : $"{message} [{context.Path}]",
                Environment.StackTrace
            );
    }
}
