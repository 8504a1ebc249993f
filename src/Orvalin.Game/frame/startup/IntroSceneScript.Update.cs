using Orvalin.Game.Net;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Frame;

// An outdated game goes no further than the intro.
public sealed partial class IntroSceneScript
{
    /// <summary>Replaces the store page when set.</summary>
    public string openUrl = "";

    /// <summary>-1, 0 or 1 by major, minor and patch number. Versions that lack one of these count as equal.</summary>
    public static int CompareVersionString(string ver1, string ver2) =>
        Numbers(ver1) is { } first && Numbers(ver2) is { } second ? Math.Sign(first.CompareTo(second)) : 0;

    public void OpenURL() => Links.Open(openUrl != "" ? openUrl : Constants.StorePage);

    private static (int, int, int)? Numbers(string version) =>
        version.Split('.') is [var a, var b, var c, ..]
        && int.TryParse(a, out var major)
        && int.TryParse(b, out var minor)
        && int.TryParse(c, out var patch)
            ? (major, minor, patch)
            : null;

    private IEnumerator CheckAppUpdate()
    {
        IntroProgress.Show(IntroProgress.CheckingUpdate);
        var launch = ServerSideUtils.Instance;
        if (!launch.initialized || CompareVersionString(App.Version, launch.liveVersion ?? "") >= 0)
            yield break;

        var words = LanguageService.Instance;
        Popups.OpenCommonMessagePopup(
            words.Get("intro.data.alert.title"),
            words.Get("intro.app.update.caption"),
            setOXBtns: true,
            callbackO: () =>
            {
                OpenURL();
                App.Quit();
            },
            callbackX: App.Quit
        );
        while (true)
            yield return CommonUtil.WFS_1;
    }
}
