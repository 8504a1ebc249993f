namespace Orvalin.Engine;

/// <summary>A pending scene change. A routine can yield it.</summary>
public sealed class SceneLoad(Action change) : IWaitable
{
    /// <summary>How far a load gets while its activation is held back.</summary>
    public const float ReadyProgress = 0.9f;

    public bool AllowActivation { get; set; } = true;
    public float Progress { get; private set; }
    public bool IsDone { get; private set; }

    internal bool TryFinish()
    {
        Progress = ReadyProgress;
        if (!AllowActivation)
            return false;
        Log.Guard(change);
        Progress = 1f;
        return IsDone = true;
    }
}
