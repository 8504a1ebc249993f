/*
 * Draws one column from three table rows and the season's state, and holds the fields that the
 * claim and motion code reads. SetTicketImage makes it the naming column by clearing the rows;
 * Show stores the rows and the ticket's validity and leaves the drawing to SetRewardButtonState,
 * which also runs after a claim. The state is read from the season popup, not kept here, so
 * without that popup the column is drawn as unreached. Since columns are reused, a drawing path
 * has to hide what the last use showed as well as show its own parts.
 */
using Orvalin.Game.Resources;
using Orvalin.Game.Shop;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>
/// One column of the season's strip: the level's gem, its normal reward and its gold reward, each marked locked,
/// ready or taken. The first column only names the two tracks. Columns are reused as the strip scrolls.
/// </summary>
public sealed partial class TicketEventListElement : UIListElement
{
    public Label eventLevelText;
    public Image eventLevelBg;
    public Image rewardBack;
    public Image rewardIcon;
    public SceneObject rewardGetIcon;
    public Label rewardCountText;
    public SceneObject rewardTime;
    public Label rewardTimeText;
    public SceneObject checkMarkIcon;
    public SceneObject rewardPanel;
    public SceneObject ticketImage;
    public Label ticketText;
    public Button normalReward;
    public Image lockback;
    public Image goldRewardBack;
    public Image goldRewardIcon;
    public SceneObject goldRewardGetIcon;
    public Label goldRewardCountText;
    public SceneObject goldRewardTime;
    public Label goldRewardTimeText;
    public SceneObject goldCheckMarkIcon;
    public SceneObject goldSeasonRewardPanel;
    public SceneObject goldRewardPanel;
    public SceneObject goldTicketImage;
    public Label goldTicketText;
    public Button goldReward;
    public Image goldLockOn;
    public SceneObject goldLockOpenFX;
    public SceneObject offLine;
    public UiRect offlineIcon;
    public SceneObject ticket_stickoff;
    public SceneObject ticket_stickopen;
    public TicketEventRewardData.Data? _rewardData;
    public TicketEventRewardData.Data? _goldRewardData;
    public TicketEventLevelData.Data? _levelData;
    /// <summary>
    /// Set by SetRewardButtonState for the click handlers, so it is only as fresh as the last
    /// drawing.
    /// </summary>
    public bool _wasRewarded;
    public bool _wasGoldRewarded;
    public bool _ticketValidity;
    public bool _inited;

    public Button? GoldSeasonRewardButton { get; private set; }

    /// <summary>
    /// -1 marks a column without a level row, which keeps it apart from the real level 0.
    /// </summary>
    public int Level => _levelData?.Level ?? -1;

    public Vector3 OfflineIconPos => offlineIcon.Owner.Position;

    public SceneObject GoldReward => goldReward.Owner;

    /// <summary>
    /// Looked up at each use and possibly null, so callers must allow for a season popup that is
    /// not there.
    /// </summary>
    private static TicketEventPopupScript? Main => PopupService.Instance.PopupStreetTicketEvent;

    protected override void OnStarted()
    {
        normalReward.Clicked += OnClickNormalReward;
        goldReward.Clicked += OnClickGoldReward;
    }

    public void Init()
    {
        // SetTicketImage calls Init each time a column becomes the naming one; without this test
        // each call would add another Clicked handler and one tap would act several times.
        if (_inited)
            return;
        GoldSeasonRewardButton = goldSeasonRewardPanel.Get<Button>();
        if (GoldSeasonRewardButton is not null)
            GoldSeasonRewardButton.Clicked += () => Main?.OnClickTicketPurchaseButton();
        _inited = true;
    }

    /// <summary>The first column: the two tracks' names, and nothing to claim.</summary>
    public void SetTicketImage()
    {
        (_levelData, _rewardData, _goldRewardData) = (null, null, null);
        // The click handlers read these two pictures to know the naming column, so they carry
        // meaning beyond their looks.
        ticketImage.SetActive(true);
        goldTicketImage.SetActive(true);
        goldSeasonRewardPanel.SetActive(false);
        goldRewardPanel.SetActive(false);
        rewardPanel.SetActive(false);
        goldTicketText.SetPhrase("ui.button.goldticket");
        ticketText.SetPhrase("ui.shop.BuyButton.Free");
        offLine.SetActive(false);
        eventLevelBg.Owner.SetActive(false);
        goldLockOn.Owner.SetActive(false);
        goldLockOpenFX.SetActive(false);
        Init();
        lockback.Owner.SetActive(false);
    }

    public void Show(
        TicketEventLevelData.Data levelData,
        TicketEventRewardData.Data rewardData,
        TicketEventRewardData.Data goldRewardData,
        bool ticketValidity
    )
    {
        (_levelData, _rewardData, _goldRewardData, _ticketValidity) = (
            levelData,
            rewardData,
            goldRewardData,
            ticketValidity
        );
        SetRewardButtonState();
    }

    /// <summary>
    /// Works out the whole look again from the rows and the state, so it can be repeated after any
    /// change. With the season at level 3, column 3 gets its ready mark if not yet taken, column 4
    /// the gate and the cover, and column 5 the cover alone.
    /// </summary>
    public void SetRewardButtonState()
    {
        if (_levelData is not { } level || _rewardData is not { } normal || _goldRewardData is not { } gold)
            return;
        var main = Main;
        var state = main?.CachedState;
        var season = main?.Season;
        // Without a state this is -1, below each level from 0 up, so nothing is marked ready.
        var reached = state?.GetLevel() ?? -1;
        var r = level.Level;
        UpdateRewardText();
        rewardIcon.Sprite = Sprites.GetSlotItemSprite(normal.RewardType, normal.RewardSubtype);
        goldRewardIcon.Sprite = Sprites.GetSlotItemSprite(gold.RewardType, gold.RewardSubtype);
        goldRewardPanel.SetActive(r != 0);
        rewardPanel.SetActive(true);
        eventLevelBg.Owner.SetActive(true);
        // Undoes SetTicketImage when the naming column is reused for a level.
        ticketImage.SetActive(false);
        goldTicketImage.SetActive(false);

        _wasRewarded = state?.ContainsNormalRewardedList(normal.Index) == true;
        // A decoration that the player owns already cannot be given again, so it counts as taken.
        _wasGoldRewarded =
            state is not null && (state.ContainsGoldRewardedList(gold.Index) || TicketEventPopupScript.IsOwned(gold));

        // Column 0 has a ticket offer in place of a gold reward; its button works only until the
        // ticket is held.
        var offer = state is not null && r == 0;
        goldSeasonRewardPanel.SetActive(offer);
        // The button stays null until Init has run.
        if (GoldSeasonRewardButton is not null)
            GoldSeasonRewardButton.Interactable = offer && !_ticketValidity;

        eventLevelBg.Sprite = season?.GemSprite(r);
        if (season is not null)
        {
            rewardBack.Sprite = Sprites.GetSpriteCommonTicketDic(season.Theme.RewardBg);
            // Without any gold back in the theme, the cell keeps the plain one rather than none.
            goldRewardBack.Sprite = season.GoldBack(gold.RewardType, gold.RewardSubtype) is { } back
                ? Sprites.GetSpriteCommonTicketDic(back)
                : rewardBack.Sprite;
        }

        rewardGetIcon.SetActive(!_wasRewarded && reached >= r);
        checkMarkIcon.SetActive(_wasRewarded);
        goldRewardGetIcon.SetActive(reached >= r && _ticketValidity && !_wasGoldRewarded);
        // The flag keeps the lock up after a purchase, when the ticket may already be valid, so
        // that OpenLockAnimation has a lock to open.
        goldLockOn.Owner.SetActive((!_ticketValidity && !_wasGoldRewarded) || main?.GoldenTicketOpenEvent == true);
        // Puts back the closed picture and, with the next line, the full size that
        // OpenLockAnimation leaves changed.
        goldLockOn.Sprite = Sprites.GetSpriteCommonTicketDic("ui_ticket_lock");
        goldLockOn.Owner.LocalScale = new Vector3(1f);
        goldLockOpenFX.SetActive(false);
        goldCheckMarkIcon.SetActive(_wasGoldRewarded);
        lockback.Owner.SetActive(reached < r);
        offLine.SetActive(r == reached + 1);
    }

    public void UpdateRewardText()
    {
        eventLevelText.Text = Level switch
        {
            0 => "★",
            var level => $"{level}",
        };
        ShowAmount(_rewardData, rewardCountText, rewardTime, rewardTimeText);
        ShowAmount(_goldRewardData, goldRewardCountText, goldRewardTime, goldRewardTimeText);
    }

    /// <summary>
    /// A reward kind uses the time label, the count label or neither. When neither applies, both
    /// are hidden before the method returns, so text left from the column's earlier use is not
    /// seen.
    /// </summary>
    private static void ShowAmount(TicketEventRewardData.Data? reward, Label count, SceneObject time, Label timeText)
    {
        var (isTime, isCount) = reward is null
            ? (false, false)
            : (RewardService.IsTimeText(reward.RewardType), RewardService.IsCountText(reward.RewardType));
        time.SetActive(isTime);
        count.Owner.SetActive(isCount);
        if (reward is null || !(isTime || isCount))
            return;
        var text = RewardService.GetRewardString(reward.RewardType, reward.RewardSubtype, reward.RewardCount);
        if (isTime)
            timeText.Text = text;
        else
            count.Text = text;
    }

    private static SpriteService Sprites => SpriteService.Instance;
}
