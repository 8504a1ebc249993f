namespace Orvalin.Game.Quest;

/// <summary>The scenes that a quest plays.</summary>
// TODO(quest): the scripts of each phase.
public partial class AnimationSequence
{
    /// <summary>The phase of a quest's scene; NA is free play.</summary>
    public enum AssignOrSuccess
    {
        Assign,
        Success,
        NA,
    }
}
