/*
 * Sends the level's winnings to the HUD. MoveCoin launches the flying coins while DecreaseCoins
 * empties the popup's coin label, and MoveStar and MoveTrophy share Fly, which bounces the prize,
 * flies it in an arc and calls back on landing. The callbacks raise only the amount that the purse
 * shows, so they must run once per prize. Each flight ends by switching its HUD button off.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;
using HudButtonType = Orvalin.Game.StageUi.UIHud.HudButtonType;

namespace Orvalin.Game.StageUi;

// The coins and the star or trophy on their way to the HUD.
public sealed partial class SuccessPopupScript
{
    /// <summary>The steps in which the coin label counts down.</summary>
    public const int COIN_AMOUNT = 8;
    public const float STAR_MOVE_DURATION = 0.8f;
    public const string RadiancePath = "Star/fx_ingame_gem/radiance_loop";

    private const int FlyingCoinPieces = 5;
    private const float CountStepSeconds = 0.05f;
    private const float CoinButtonLingers = 0.88f;
    private const float RadianceLingers = 0.2f;
    private const float BounceSeconds = 0.48f;
    private const float LandingRest = 0.02f;
    private const float PrizeButtonLingers = 0.78f;
    private const float LandedPrizeScale = 0.28f;

    public void MoveCoin()
    {
        var hud = Popups.uiHud;
        StartRoutine(DecreaseCoins());
        // The amount is the number of countdown steps, not the coins won, so this reward serves
        // the animation only.
        var reward = new RandomReward { type = RewardType.Coin, amount = COIN_AMOUNT };
        Popups.rewardDirector.ShowGettingReward(
            reward,
            0f,
            flyingCoins.Position,
            Vector2.Zero,
            null,
            FlyingCoinPieces,
            false
        );
        Tween.Call(RewardDirectorScript.MOVING_DURATION, () => UiSounds.Play("snd_cmn_ui_coin_get_3"));
        // Counted from the coins' arrival, so the button stays for another 0.88 seconds.
        Tween.Call(
            RewardDirectorScript.MOVING_DURATION + CoinButtonLingers,
            () => hud.OnOffHudButton(HudButtonType.CoinButton, false)
        );
    }

    /// <summary>Counts down the coins that the HUD has not shown yet.</summary>
    public IEnumerator DecreaseCoins()
    {
        // Read once before the countdown, so that a change of the shown amount meanwhile cannot
        // disturb the steps.
        var unshown = Player.Purse.Held(Currency.Coin) - Player.Purse.Shown(Currency.Coin);
        for (var step = 1; step <= COIN_AMOUNT; step++)
        {
            // Whole-number division leaves a remainder, so the last step is set to 0. From 100 the
            // label shows 88, 76, 64, 52, 40, 28, 16 and 0, where the formula would end at 4.
            txtCoins.SetText($"{(step == COIN_AMOUNT ? 0 : unshown - unshown / COIN_AMOUNT * step)}");
            yield return Wait.Seconds(CountStepSeconds);
        }
        coins.SetActive(false);
    }

    public void MoveStar() =>
        StartRoutine(
            Fly(
                star,
                Popups.uiHud.starButton.ButtonTarget.Owner.Child("Star"),
                HudButtonType.StarButton,
                () =>
                {
                    Popups.uiHud.StarButtonGetAnim();
                    Player.Purse.Show(Currency.Star, Player.Purse.Shown(Currency.Star) + 1);
                }
            )
        );

    public void MoveTrophy() =>
        StartRoutine(
            Fly(
                trophy,
                Popups.uiHud.trophyButton.ButtonTarget.Owner.Child("Trophy"),
                HudButtonType.TrophyButton,
                () =>
                {
                    Popups.uiHud.TrophyButtonGetAnim();
                    // Adds the level's whole trophy reward at once, while the star's landing
                    // always adds one.
                    Player.Purse.Show(Currency.Trophy, Player.Purse.Shown(Currency.Trophy) + rewardTrophy);
                }
            )
        );

    private static IEnumerator Fly(SceneObject prize, SceneObject hudIcon, HudButtonType button, Action land)
    {
        BoardObjects.PlaySound("snd_stg_ui_marble_move");
        prize.Require<Animator>().SetTrigger("Bounce");
        Tween.Call(prize, RadianceLingers, () => prize.Child(RadiancePath).SetActive(false));
        yield return Wait.Seconds(BounceSeconds);

        // Taken after the bounce, so that the flight starts from where the prize then is.
        var (start, target) = (prize.Position, hudIcon.Position);
        // The arc grows with the sideways distance: from x = 1 to x = -2 the control points lie 6
        // units up. A prize to the left of its icon would curve downwards instead.
        var lift = new Vector3(0f, 2f * (start.X - target.X), 0f);
        Tween.Bezier(prize, start, start + lift, target + lift, target, STAR_MOVE_DURATION).Ease(Easing.InCubic);
        Tween.Scale(prize, LandedPrizeScale, STAR_MOVE_DURATION).Ease(Easing.InCubic);
        // Slightly longer than the flight, so that both tweens have finished before the landing is
        // counted and the prize hidden.
        yield return Wait.Seconds(STAR_MOVE_DURATION + LandingRest);

        BoardObjects.PlaySound("snd_stg_ui_marble_get");
        land();
        prize.SetActive(false);
        // Leaves the HUD button up long enough for the landing animation and the new amount to be
        // seen.
        yield return Wait.Seconds(PrizeButtonLingers);
        Popups.uiHud.OnOffHudButton(button, false);
    }
}
