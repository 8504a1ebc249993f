namespace Orvalin.Game.Cutscene;

/// <summary>Moves the street's camera and blacks the screen out.</summary>
// TODO(cutscene): there is no black-out panel yet.
public sealed partial class CameraWorkService : Singleton<CameraWorkService>
{
    public void FadeIn(float time) { }

    public void FadeOut(float time) { }
}
