/*
 * Animates the end of the advert offer. PayOutAdBonus follows a watched advert: it moves the
 * counter, opens the gift box if the count has reached the limit, then drops the bonus label while
 * the coin label counts up. It needs the count and bonus that OnAdsSuccess has stored. FadeOffer
 * removes an untaken offer, and shares SizeOffer with ShowOffer, which always resets the offer to
 * full size.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

// How the advert's offer leaves the screen: with its bonus counted up, or untaken.
public sealed partial class SuccessPopupScript
{
    private const float Beat = 0.25f;
    private const float GaugeRest = 0.5f;
    private const float BoxDelay = 0.5f;
    private const float OfferFadeSeconds = 0.35f;
    private const float BonusDropHeight = 75f;
    private const int CountUpSteps = 5;

    /// <summary>The heights at which the bonus label turns, each reached in half the time of the one before.</summary>
    private static readonly float[] BonusBounces = [-5f, 3.5f, -2.45f, 0f];

    public Label addedCoinCountText;
    public SceneObject _addedCoinCountTextEffect;

    public IEnumerator ShowUpdateAdCounter(int to, int countLimit)
    {
        var (gauge, group) = (adCounter.Owner, adCounter.Require<CanvasGroup>());
        gauge.SetActive(true);
        yield return Tween.Value(
            gauge,
            adCounterFill.FillAmount,
            (float)to / countLimit,
            Beat,
            fill => adCounterFill.FillAmount = fill
        );
        yield return Wait.Seconds(GaugeRest);
        // The cosine runs from 1 at turn 0 to 0 at turn 0.5, so the fade starts gently.
        yield return Tween.Value(gauge, 0f, 0.5f, Beat, turn => group.Alpha = float.CosPi(turn));
        gauge.SetActive(false);
        // Restored while hidden, or the counter would be invisible the next time it is activated.
        group.Alpha = 1f;
    }

    /// <summary>Drops the bonus beside the coins, then slides it into them.</summary>
    public IEnumerator MoveAddCoinCount(int addcoin)
    {
        var label = addedCoinCountText.Owner;
        // Keeps the label's own x, which the slide to 0 below loses, so that the last line can put
        // it back.
        var rest = label.LocalPosition with { Y = 0f };
        label.LocalPosition = rest with { Y = BonusDropHeight };
        label.SetActive(true);
        addedCoinCountText.SetText($"+ {addcoin}");
        addedCoinCountText.Alpha = 0f;
        Tween.Alpha(addedCoinCountText, 1f, Beat);

        // The four moves take 0.25, 0.125, 0.0625 and 0.03125 seconds, about 0.47 in all.
        var seconds = Beat;
        foreach (var height in BonusBounces)
        {
            yield return Tween.MoveLocalY(label, height, seconds).Ease(Easing.InQuad);
            _addedCoinCountTextEffect.SetActive(true);
            seconds /= 2;
        }
        yield return Wait.Seconds(Beat);

        _addedCoinCountTextEffect.SetActive(false);
        Tween.Alpha(addedCoinCountText, 0f, Beat);
        yield return Tween.MoveLocalX(label, 0f, Beat).Ease(Easing.InQuad);
        label.LocalPosition = rest;
    }

    public IEnumerator IncreaseCoinAfterAds(int addCoin)
    {
        for (var step = 0; step < CountUpSteps; step++)
        {
            // Whole-number division drops the remainder. A bonus of 17 adds 0, 3, 6, 9 and 12, and
            // the line after the loop sets the full 17.
            txtCoins.SetText($"{_rewardCoin + addCoin / CountUpSteps * step}");
            yield return Wait.Seconds(CountStepSeconds);
        }
        txtCoins.SetText($"{_rewardCoin + addCoin}");
        yield return Wait.Seconds(1f);
    }

    private IEnumerator PayOutAdBonus()
    {
        var (watched, rules) = (_adsEventState!.Count, AdRules);
        StartRoutine(ShowUpdateAdCounter(watched, rules.CountLimit));

        var claimed = false;
        // If the box cannot be opened, OpenBox returns false and its callback never runs, so the
        // wait must be skipped or the bonus would never appear.
        if (
            watched == rules.CountLimit
            && OpenBox(
                rules.CompleteRewardBoxIndex,
                RewardDirectorScript.BoxAppearMode.ScaleUp,
                adCounter.Owner,
                fadeBehind: true,
                null,
                () => claimed = true,
                BoxDelay
            )
        )
            yield return Wait.Until(() => claimed);

        StartRoutine(MoveAddCoinCount(_adAddCoin));
        yield return IncreaseCoinAfterAds(_adAddCoin);
    }

    /// <summary>The offer swells a little and vanishes.</summary>
    private IEnumerator FadeOffer()
    {
        const float Swell = 1.2f;
        // The size is 1.2 - x². It starts near 1 (x = -0.45), peaks at 1.2 (x = 0) and is cut off
        // at 0 just before the end (x = 1.1).
        yield return Tween.Value(adObject, -0.45f, 1.1f, OfferFadeSeconds, x => SizeOffer(Math.Max(0f, Swell - x * x)));
        ShowOffer(false);
    }

    private void ShowOffer(bool shown)
    {
        adObject.SetActive(shown);
        adSkipText.Owner.SetActive(shown);
        SizeOffer(1f);
    }

    private void SizeOffer(float size)
    {
        // Capped at 1, so the offer stays opaque while it swells and fades only as it shrinks
        // below full size.
        adObject.Require<CanvasGroup>().Alpha = Math.Min(1f, size);
        adObject.LocalScale = adSkipText.Owner.LocalScale = new(size);
    }
}
