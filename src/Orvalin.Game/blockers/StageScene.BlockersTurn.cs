namespace Orvalin.Game.Stage;

// TODO(blockers): ice does not spread yet.
public sealed partial class StageScene
{
    public void SpreadJelly() { }
}
