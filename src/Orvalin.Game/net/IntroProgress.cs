using Orvalin.Game.Frame;

namespace Orvalin.Game.Net;

/// <summary>The intro's line that names the current start-up step.</summary>
public static class IntroProgress
{
    /// <summary>Does nothing outside the intro.</summary>
    public static void Show(string step)
    {
        if (SceneService.Instance is { currentSceneName: SceneName.IntroScene, introScene: { } intro })
            intro.progressTemp.Text = step;
    }
}
