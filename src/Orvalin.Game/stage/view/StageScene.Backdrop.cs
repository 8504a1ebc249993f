/*
 * Loads a random background picture and runs the fades around it. FadeOutBG and FadeInBG step the
 * darkness of bgFader and share one routine handle, so a new fade replaces the one in progress.
 * FadeOutMap and FadeInMap instead change the alpha of mapFader, which carries the same picture
 * and so makes the board seem to sink into the background.
 */
using Orvalin.Game.Resources;

namespace Orvalin.Game.Stage;

// The picture behind the board, and the fades that dim it or let it swallow the board.
public sealed partial class StageScene
{
    private const int BackgroundCount = 3;
    private const int DimSteps = 5;
    /// <summary>
    /// Five steps add up to 130/255, about half black.
    /// </summary>
    private const float DimPerStep = 26f / 255f;
    private const float DimSeconds = 0.2f;

    private Routine? dimming;

    public void SetUpBG()
    {
        bgAssetBundle = "dynamic/stagescene/bg";
        // The number is padded to two digits: a draw of 2 gives bg_03.
        bgSprite = AssetBundleMgr.instance.GetObject<Sprite>(
            $"{bgAssetBundle}/bg_{Chance.Range(0, BackgroundCount) + 1:00}",
            true,
            true,
            false
        );
        background.Child("BG").Require<Image>().Sprite = bgSprite;
        mapFader.Require<Image>().Sprite = bgSprite;
    }

    public void UnloadBG()
    {
        if (bgAssetBundle is not null)
            AssetBundleMgr.instance.ReleaseAssetBundle(bgAssetBundle);
    }

    /// <summary>Dims the background, as while an item is picked up.</summary>
    public void FadeOutBG() => RestartDimming(DoFadeOutBG(DimSeconds));

    public void FadeInBG() => RestartDimming(DoFadeInBG(DimSeconds));

    public IEnumerator DoFadeOutBG(float time)
    {
        bgFader.SetActive(true);
        for (var step = 1; step <= DimSteps; step++)
            yield return Dim(step, time);
    }

    public IEnumerator DoFadeInBG(float time)
    {
        // Starts at 4 because step 5 is the dimmed state already on screen; step 0 is fully clear,
        // and then the fader is switched off.
        for (var step = DimSteps - 1; step >= 0; step--)
            yield return Dim(step, time);
        bgFader.SetActive(false);
    }

    public void FadeBackgroundAlpha(float alpha) =>
        background.Child("Fader").Require<Image>().Color = Rgba.Black.WithAlpha(alpha);

    public IEnumerator FadeBackground(bool fade, float duration)
    {
        Tween.Value(background, fade ? 0f : 0.5f, fade ? 0.5f : 0f, duration, FadeBackgroundAlpha);
        // The tween runs by itself; this wait makes the coroutine last as long.
        yield return Wait.Seconds(duration);
    }

    /// <summary>Uncovers the board.</summary>
    public IEnumerator FadeInMap(float duration, float delay)
    {
        yield return Wait.Seconds(delay);
        mapFader.SetActive(true);
        Tween.Value(mapFader, 1f, 0f, duration, CoverMap);
        // The extra 0.06 seconds let the tween finish before its target is switched off.
        yield return Wait.Seconds(duration + 0.06f);
        mapFader.SetActive(false);
        CoverMap(1f);
    }

    /// <summary>Covers the board with the background picture.</summary>
    public IEnumerator FadeOutMap(float duration)
    {
        // FadeInMap leaves the cover opaque, so it is made clear before being shown; otherwise the
        // board would vanish for a moment.
        CoverMap(0f);
        mapFader.SetActive(true);
        Tween.Value(mapFader, 0f, 1f, duration, CoverMap);
        yield return Wait.Seconds(duration);
        CoverMap(1f);
    }

    private void CoverMap(float alpha) => mapFader.Require<Image>().Color = Rgba.White.WithAlpha(alpha);

    private Wait Dim(int step, float time)
    {
        bgFader.Require<Image>().Color = Rgba.Black.WithAlpha(step * DimPerStep);
        // The time is for the whole fade: 0.2 seconds gives 0.04 per step.
        return Wait.Seconds(time / DimSteps);
    }

    private void RestartDimming(IEnumerator fade)
    {
        StopRoutine(dimming);
        dimming = StartRoutine(fade);
    }
}
