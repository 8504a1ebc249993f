namespace Orvalin.Game.Quest;

/// <summary>The phases of a quest's scenes, as the street's HUD is set up for them; each quest names its own scripts.</summary>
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
