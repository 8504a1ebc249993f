namespace Orvalin.Game.Stage;

// TODO(stage): delete this file once the stage scene is there.
public partial class StageScene : Behaviour;
