/*
 * Runs the ready popup from opening to leaving, both in the street and in a level after a loss.
 * Play pays a heart and the chosen boosters through DoPlay, then restarts the level or switches
 * from the street to the stage; if no heart can be used, TurnAway takes over. Close gives up the
 * choice instead and ends in the street. The booster buttons read touchEnabled too, so turning it
 * off freezes the choice along with Play and Close. Assemble must have set stageInfo before Play.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Stage;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>The way into every level: its goals, the boosters and Play. After a loss it offers another try.</summary>
public sealed partial class StageReadyPopupScript : StandardPopupScript
{
    private const float CheerSeconds = 0.5f;
    private const float LeaveDelay = 0.1f;

    private static readonly Config.UITutorial[] BoosterLessons =
    [
        Config.UITutorial.OwlBooster,
        Config.UITutorial.ColorBombBooster,
        Config.UITutorial.RangeBombBooster,
    ];

    public List<BoosterButtonScript> boosterList = [];
    public StageInfo stageInfo;

    /// <summary>Off until the popup has opened, and again from the first Play or Close.</summary>
    public bool touchEnabled;

    /// <summary>
    /// In a level, closing leads back to the street, so a tap beside the popup does not count
    /// there.
    /// </summary>
    protected override bool ClosesOnOutsideTap => InStreet;

    private static bool InStreet => SceneService.Instance.InStreet;
    private static StageScene Stage => SceneService.Instance.stageScene;
    private static PlayerService Player => PlayerService.Instance;
    private static PopupService Popups => PopupService.Instance;

    public override void BeforeActivateAnimationEveryTime() =>
        Popups.eventPendantManager?.ShowEventPendants(true, null);

    public override void AfterActivateAnimationEveryTime()
    {
        base.AfterActivateAnimationEveryTime();
        if (InStreet)
            foreach (var lesson in BoosterLessons)
                UITutorialService.Instance.CheckAndStartTutorial(lesson);
        touchEnabled = true;
    }

    public override void BeforeCloseAnimationEveryTime() => Popups.eventPendantManager?.HideEventPendants(false);

    public void Play()
    {
        if (!touchEnabled)
            return;
        // Goes off before the routine starts, so a second tap during the cheer or the waits cannot
        // pay twice, and the choice cannot change before it is spent.
        touchEnabled = false;
        StartRoutine(DoPlay());
    }

    public override void Close()
    {
        if (!touchEnabled)
            return;
        touchEnabled = false;
        ItemService.Instance.ReleaseBoosters();
        if (!InStreet)
            Stage.HideUICha();
        Popups.ClosePopup(switchToStreetScene: !InStreet);
    }

    public void UpdateBoosterState() => boosterList.ForEach(button => button.UpdateState());

    public BoosterButtonScript? GetBoosterButton(ItemType itemType) =>
        boosterList.Find(button => button.itemType == itemType);

    /// <summary>
    /// Does nothing when there is no trophy popup, as the null check skips the whole chain.
    /// </summary>
    public void EventDecoTrophyButtonClicked() =>
        Popups
            .popupCommonEventIngameTrophy?.Require<BasePopupScript>()
            .Activate(new() { ["onStreetSceneStart"] = false });

    protected override void OnShown()
    {
        base.OnShown();
        // Reads stock and choice afresh, so a packet sold by BoosterPurchasePopupScript since the
        // last showing turns up as Selected.
        UpdateBoosterState();
    }

    private IEnumerator DoPlay()
    {
        var scenes = SceneService.Instance;
        scenes.streetScene?.animPlayer?.StopAllSpineAnimCor();
        if (!InStreet)
        {
            Stage.uiCha.Perform(
                stageInfo.stageType == 0 ? "act013_lets do it" : Chance.Pick(["ig_smile2", "ig_smile3"])
            );
            yield return Wait.Seconds(CheerSeconds);
            // Runs beside the routine, which goes on to the heart without waiting for it.
            Tween.Call(LeaveDelay, Stage.HideUICha);
        }

        // Read before UseHeart, so that the fee is the real difference: 5 hearts before and 4
        // after give 1, and an unchanged count gives 0.
        var hearts = Player.GetHeart();
        if (!Player.UseHeart())
        {
            TurnAway();
            yield break;
        }
        Player.UpdateHeartCount();
        // Boosters are spent only once the heart is paid, so a refused try costs none. The fee is
        // stored before the level restarts or the scene switches.
        Stage.entryFee = new(hearts - Player.GetHeart(), SpendBoosters());
        Player.UpdateItemsCount();

        if (!InStreet)
        {
            Stage.RestartStage(StageScene.EndType.Fail);
            yield break;
        }
        yield return Wait.Seconds(LeaveDelay);
        SceneService.Instance.streetScene.stopCheckPopupOnStreetSceneStart = true;
        Popups.ClosePopup(
            PopupService.CloseAnimationType.Nothing,
            PopupService.ActivateAnimationType.Nothing,
            switchToStageScene: true
        );
    }

    /// <summary>
    /// In the street the popup stays open and takes taps again. In a level this does the closing
    /// itself, because Close would return at once with touchEnabled already off.
    /// </summary>
    private void TurnAway()
    {
        if (InStreet)
        {
            touchEnabled = true;
            return;
        }
        ItemService.Instance.ReleaseBoosters();
        Popups.ClosePopup(switchToStreetScene: true);
    }

    /// <summary>The choice itself stays, because the level reads it to place the boosters.</summary>
    /// <returns>The boosters taken from stock.</returns>
    private List<ItemType> SpendBoosters()
    {
        var items = ItemService.Instance;
        var spent = new List<ItemType>();
        foreach (var booster in Booster.All)
        {
            // A chosen booster costs nothing when a tutorial provides it or a buff covers it; it
            // is then neither listed nor logged.
            if (
                !items.IsBoosterInUse(booster.Item)
                || items.IsItemInUseInTutorial(booster.Item)
                || booster.TimeLeftFree is not null
            )
                continue;
            // Listed only when UseItem succeeds, so entryFee names just what left the stock.
            if (Player.UseItem(booster.Item))
                spent.Add(booster.Item);
            // The number is padded to four digits: stage 42 gives S_0042_play_b_ followed by the
            // booster's LogName.
            AnalyticsService.Instance.AddLog($"S_{stageInfo.stageNo:0000}_play_b_{booster.LogName}");
        }
        return spent;
    }
}
