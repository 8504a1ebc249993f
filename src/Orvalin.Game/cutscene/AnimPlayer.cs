namespace Orvalin.Game.Cutscene;

/// <summary>Plays the scripts of the cut-scenes.</summary>
// TODO(cutscene): no script is played yet.
public sealed partial class AnimPlayer : Behaviour
{
    public void SkipAnim() { }

    public void SkipMovie() { }
}
