using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Game.StageUi;

/// <summary>The full-screen button that skips the show of a won level.</summary>
public sealed class SkipCloserScript : Behaviour
{
    public StageScene stageSceneScript;

    public void Clicked() => stageSceneScript.SkipCloserClicked();

    protected override void OnStarted() => stageSceneScript = SceneService.Instance.stageScene;
}
