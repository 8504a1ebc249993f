namespace Orvalin.Game.StageUi;

/// <summary>Directs the characters who stand beside the level popups.</summary>
public static class Performances
{
    /// <summary>Plays the acts in turn, then loops the idle if there is one. An absent character does nothing.</summary>
    public static void Perform(this SceneObject? character, string act, string? idle = null) =>
        character.Perform([act], idle);

    public static void Perform(this SceneObject? character, ReadOnlySpan<string> acts, string? idle = null)
    {
        if (character.OrNull()?.GetInChildren<Skeleton>(includeHidden: true) is not { } skeleton)
            return;
        skeleton.Play(acts[0]);
        foreach (var act in acts[1..])
            skeleton.Queue(act);
        if (idle is not null)
            skeleton.Queue(idle, loop: true);
    }
}
