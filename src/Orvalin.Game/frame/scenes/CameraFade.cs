using Orvalin.Game.Resources;

namespace Orvalin.Game.Frame;

/// <summary>The loading screen that covers a switch of scenes.</summary>
public sealed class CameraFade : Singleton<CameraFade>
{
    public const string TemplatePath = Constants.COMMON_UI_PREFAB_PATH + "Loading";

    private const float FadeSeconds = 1f;
    private const float PictureSeconds = 0.25f;
    private static readonly Wait UntilGone = Wait.Seconds(FadeSeconds + PictureSeconds);

    private LoadingScript? loading;
    private SceneObject loadingCamera;
    private CanvasGroup canvas;

    public bool IsCovering => loading is not null && canvas.Owner.IsActive;

    protected override void OnCreated()
    {
        if (AssetBundleMgr.instance.GetObject<Template>(TemplatePath)?.Instantiate(Owner) is not { } screen)
            return;
        loading = screen.GetInChildren<LoadingScript>(includeHidden: true);
        loadingCamera = screen.Child("Camera");
        canvas = screen.FirstDescendant("Canvas")!.Require<CanvasGroup>();
    }

    /// <summary>Fades the game out behind the loading screen, which then stays up.</summary>
    public IEnumerator FadeOut()
    {
        if (loading is not null)
        {
            loading.Reset();
            canvas.Alpha = 0f;
            Show(true);
            Fade(0f, 1f);
            loading.FadeOut(PictureSeconds);
        }
        SoundService.Instance.StopBGM();
        SoundService.Instance.PlayLoadingBGM();
        yield return DeveloperRoad.Pause(CommonUtil.WFS_4);
    }

    /// <summary>Fades the game back in, if the loading screen is up.</summary>
    public IEnumerator FadeIn()
    {
        if (!IsCovering)
            yield break;
        Fade(1f, 0f).OnComplete(() => Show(false));
        loading!.FadeIn(PictureSeconds);
        yield return DeveloperRoad.Pause(UntilGone);
    }

    private Tween Fade(float from, float to)
    {
        // An earlier fade-in must not switch the screen off under a new fade-out.
        Tween.Cancel(canvas.Owner);
        return Tween.Value(
            canvas.Owner,
            from,
            to,
            DeveloperRoad.SkipsWaits ? 0f : FadeSeconds,
            alpha => canvas.Alpha = alpha
        );
    }

    private void Show(bool shown)
    {
        loadingCamera.SetActive(shown);
        canvas.Owner.SetActive(shown);
    }
}
