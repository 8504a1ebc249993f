/*
 * Fades the top layer through the alpha of its canvas group, out to reveal the intro or in to
 * cover it.
 */
namespace Orvalin.Game.Frame;

// Fades of the top layer, for an intro that opens with a splash picture.
public sealed partial class IntroSceneScript
{
    private const float SplashSeconds = 1f;

    public void Fadeout(float alpha) => uiLayer3.GetOrAdd<CanvasGroup>().Alpha = alpha;

    public IEnumerator FadeoutSplash()
    {
        if (!uiLayer3.IsActive)
            yield break;

        // More than one visited scene counts as a return: the layer goes at once and the logo
        // reappears after 0.3 instead of 0.7. Neither delay is waited for here.
        var isReturn = SceneService.Instance.sceneVisitList.Count > 1;
        if (isReturn)
            uiLayer3.SetActive(false);
        else
            Tween.Value(uiLayer3, 1f, 0f, SplashSeconds, Fadeout).OnComplete(() => uiLayer3.SetActive(false));
        logo.SetActive(false);
        Tween.Call(logo, isReturn ? 0.3f : 0.7f, () => logo.SetActive(true));
    }

    public IEnumerator FadeinBlackOut()
    {
        uiLayer3.SetActive(true);
        yield return Tween.Value(uiLayer3, 0f, 1f, SplashSeconds, Fadeout);
    }
}
