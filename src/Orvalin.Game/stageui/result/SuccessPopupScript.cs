/*
 * Runs the win popup from its entrance to the way out. Assemble reads the prize from its arguments
 * and calls StartDirection, which hides the parts, blocks touches and schedules ShowPrize and then
 * ShowCoins. ShowCoins gives touches back and opens closeClickPossible, the gate that Close checks
 * before it starts DoClose. DoClose settles the advert bonus, flies the prize off, cheers and ends
 * in RewardForEvent. GoNext leaves the popup for the street, or for the item tutorial on a level
 * that opens an item.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>
/// Ends a won level. The stage has paid and saved already; this shows the prize, flies it to the HUD, hands out what
/// the level's events earned, and leads on to the street.
/// </summary>
public sealed partial class SuccessPopupScript : BasePopupScript
{
    /// <summary>
    /// The prize shows one step after the start and the coins two, so at 0.2 and 0.4 seconds.
    /// </summary>
    private const float EntranceStep = 0.2f;
    private const float TrophyCountDelay = 0.5f;
    private const float CheerDelay = 0.4f;
    private const float CheerSeconds = 2f;

    public SceneObject star;
    public SceneObject trophy;
    public SceneObject goTrophyCount;
    public Label txtTrophyCount;
    public int rewardTrophy;
    public SceneObject coins;
    public Label txtCoins;

    /// <summary>Where the coins set off from.</summary>
    public SceneObject flyingCoins;

    /// <summary>The banner over the prize.</summary>
    public SceneObject message;

    /// <summary>The gate of closing and of the advert button.</summary>
    public bool closeClickPossible;

    private int _rewardCoin;

    private static StageScene Stage => SceneService.Instance.stageScene;
    private static PlayerService Player => PlayerService.Instance;
    private static PopupService Popups => PopupService.Instance;
    private static bool PaysTrophies => StageService.Instance.stageMode == Constants.StageMode.TrophyEvent;

    public override void SetDefalutAnimationType()
    {
        activateAnimationType = PopupService.ActivateAnimationType.JustActive;
        closeAnimationType = PopupService.CloseAnimationType.DelayClose;
    }

    public override void Activate(Hashtable? assembleArgs = null) =>
        Popups.ActivatePopup(Owner, assembleArgs, fadeBehind: true);

    public override void Assemble(Hashtable? assembleArgs)
    {
        closeClickPossible = false;
        // No arguments, a missing key or a value that is not an int gives 0 coins, whereas the
        // trophy count below then keeps the value it already had.
        _rewardCoin = assembleArgs?["rewardCoin"] as int? ?? 0;
        rewardTrophy = assembleArgs?["rewardTrophy"] as int? ?? rewardTrophy;
        txtCoins.SetText($"{_rewardCoin}");
        txtTrophyCount.SetText($"{rewardTrophy}");
        ListEventRewards(assembleArgs?["eventListSteppedForwardActually"] as List<int> ?? []);
        SetAdButton();
        StartDirection();
    }

    public override void Close()
    {
        // A close before ShowCoins has run is dropped. Clearing the gate at once keeps a second
        // tap from starting DoClose again and flying the prize twice.
        if (!closeClickPossible)
            return;
        closeClickPossible = false;
        StartRoutine(DoClose());
    }

    /// <summary>
    /// The switch sits on the canvas group of UILayer2, so it reaches beyond this popup, and a call
    /// without a later EnableTouch leaves the layer deaf.
    /// </summary>
    public void DisableTouch() => Popups.UILayer2.Require<CanvasGroup>().BlocksPointer = false;

    public void EnableTouch() => Popups.UILayer2.Require<CanvasGroup>().BlocksPointer = true;

    public void StartDirection()
    {
        DisableTouch();
        ShowUICha();
        foreach (var part in (ReadOnlySpan<SceneObject>)[star, trophy, goTrophyCount, coins, message])
            part.SetActive(false);
        Tween.Call(Owner, EntranceStep, ShowPrize);
        Tween.Call(Owner, 2 * EntranceStep, ShowCoins);
    }

    public void GoNext()
    {
        // Whatever shows next over the level already leads on to the level after it.
        Popups.uiHud.SetPlayButton(streetScene: true);
        // The stage bundle is asked for only when the street comes next, and before the popup
        // closes into that scene.
        if (!Stage.isItemOpenStage)
            AssetBundleMgr.instance.LoadStageBundleFile();
        Popups.ClosePopup(switchToStreetScene: !Stage.isItemOpenStage);
        Popups.eventPendantManager?.HideEventPendants(false);
        if (!Stage.isItemOpenStage)
            return;
        HideUICha();
        Stage.ShowItemTutorialPopup();
    }

    private void ShowPrize()
    {
        // Place and scale are put back first, so the prize enters at rest even if an earlier
        // flight moved or shrank the same object.
        var prize = PaysTrophies ? trophy : star;
        (prize.LocalPosition, prize.LocalScale) = (Vector3.Zero, Vector3.One);
        prize.Child(RadiancePath).SetActive(true);
        prize.SetActive(true);
        message.SetActive(true);
        if (PaysTrophies)
            Tween.Call(Owner, TrophyCountDelay, () => goTrophyCount.SetActive(true));
        BoardObjects.PlaySound("snd_stg_ui_marble_appear");
        Popups.eventPendantManager?.ShowEventPendants(false, eventListSteppedForwardActually);
    }

    private void ShowCoins()
    {
        coins.SetActive(true);
        coins.Require<Animator>().SetTrigger("RewardCoinAppear");
        EnableTouch();
        // Set together with the touches: either one alone would still leave the popup impossible
        // to close by a tap.
        closeClickPossible = true;
    }

    private IEnumerator DoClose()
    {
        DisableTouch();
        UpdateIngameAdvertiseTime();
        // The bonus, or else the fading of an offer still on show, is waited for, so the prize
        // does not fly until it is over. With neither, the flight starts in the same frame.
        if (_adsShown)
            yield return PayOutAdBonus();
        else if (adObject.IsShown)
            yield return FadeOffer();

        message.Require<Animator>().SetTrigger("RewardCoinDisappear");
        MoveCoin();
        if (PaysTrophies)
            MoveTrophy();
        else
            MoveStar();
        yield return Wait.Seconds(CheerDelay);

        Cheer();
        yield return Wait.Seconds(CheerSeconds);
        // Undoes the DisableTouch from the top before RewardForEvent takes over. The gate stays
        // shut, so Close does nothing even though taps arrive again.
        EnableTouch();
        RewardForEvent();
    }
}
