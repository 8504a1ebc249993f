namespace Orvalin.Game.Tutorial;

/// <summary>Makes its rectangle, or the oval inside it, a hole in the <see cref="HoledFader"/> that is its parent.</summary>
public sealed class FaderHole : Component
{
    public bool round;
}
