using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Net;

/// <summary>The intro's line that names the current start-up step, in the player's language.</summary>
public static class IntroProgress
{
    public const string CheckingUpdate = "intro.progress.update";
    public const string GettingLaunchInfo = "intro.progress.launch";
    public const string GettingUserInfo = "intro.progress.user";
    public const string UpdatingCountry = "intro.progress.country";
    public const string StartingAnalytics = "intro.progress.analytics";

    /// <summary>Shows the phrase of that key; does nothing outside the intro.</summary>
    public static void Show(string key)
    {
        if (SceneService.Instance is { currentSceneName: SceneName.IntroScene, introScene: { } intro })
            intro.progressTemp.Text = LanguageService.Instance.Get(key, intro.progressTemp);
    }
}
