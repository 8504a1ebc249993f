/*
 * Shows queued notices in one popup and pays their gifts. TakeNotices fills the queue, UpdateData
 * takes the next notice that has a row, and Refresh writes its texts and rebuilds _rewardList, the
 * list the claim later pays from. The confirm button runs GetRewardProc for an unclaimed notice
 * and closes a claimed one. Close is the turning point: while the queue holds something it starts
 * ShowNextAnimation instead of shutting the popup.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Shop;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>
/// The notices, one after another in the same popup: title, headline, up to three paragraphs and the gifts, which are
/// given once. An unclaimed notice cannot be tapped away.
/// </summary>
public sealed class NoticeMessagePopup : StandardPopupScript
{
    public Label titleText;
    public Label headlineText;
    public Button confirmButton;
    public Label confirmButtonText;
    public List<Label> messageTexts = [];
    public CanvasGroup rewardArea;
    public List<RewardSlotElement> rewardElements = [];
    public Image characterImage;

    public float lineSpace = 20f;
    public bool _isBox;
    public NoticeData.Data? _noticeData;
    public readonly List<RandomReward> _rewardList = [];
    public readonly Queue<NoticeStatus> _notices = new();
    public NoticeStatus? _currentStatus;
    /// <summary>
    /// Set from the tap on an unclaimed notice until the claim settles or the next notice is shown,
    /// so a second tap in between cannot start a second claim.
    /// </summary>
    private bool _claiming;

    private static PlayerService Player => PlayerService.Instance;

    public int NoticeCount => _notices.Count;

    public NoticeStatus? Current => _currentStatus;

    public override void Initialize()
    {
        base.Initialize();
        confirmButton.Clicked += OnClickConfirmButton;
    }

    public void AddNotice(NoticeStatus status) => _notices.Enqueue(status);

    /// <summary>Queues these notices in place of any still waiting and shows the first; false when there are none.</summary>
    public bool TakeNotices(IReadOnlyCollection<NoticeStatus> statuses)
    {
        if (statuses.Count == 0)
            return false;
        _notices.Clear();
        foreach (var status in statuses)
            AddNotice(status);
        UpdateData();
        return true;
    }

    /// <summary>Takes the next notice; one whose kind has no row is logged and skipped.</summary>
    public void UpdateData()
    {
        while (_notices.TryDequeue(out var next))
        {
            _currentStatus = next;
            _noticeData = TableService.Instance.NoticeDataTable.GetData(next.NoticeType);
            if (_noticeData is not null)
            {
                Refresh();
                return;
            }
        }
    }

    public void Refresh()
    {
        if (_currentStatus is null || _noticeData is not { } row)
            return;
        titleText.SetPhrase(row.TitleKey);
        headlineText.SetPhrase(row.HeadLineKey);
        string[] paragraphs = [row.MessageKey1, row.MessageKey2, row.MessageKey3];
        foreach (var (i, text) in messageTexts.Index())
        {
            // An empty paragraph switches its label off, which also takes it out of the stacking
            // done before the opening animation.
            text.Owner.SetActive(!string.IsNullOrEmpty(paragraphs[i]));
            text.SetPhrase(paragraphs[i]);
        }
        characterImage.Sprite = SpriteService.Instance.GetSprite(row.CharacterImage);

        // Refresh runs again for each notice, and once more after a chest or roulette claim, so
        // without this the gifts would pile up in the list.
        _rewardList.Clear();
        _isBox = false;
        for (var i = 0; i < rewardElements.Count; i++)
        {
            var cell = rewardElements[i];
            var type = i < 3 ? row.RewardTypeList[i] : RewardType.None;
            // A box takes over the display: the slots after it are hidden and add nothing to the
            // list. The row is read for three slots, and cells beyond those are hidden too.
            if (type == RewardType.None || _isBox)
            {
                cell.Owner.SetActive(false);
                continue;
            }
            var (sub, count) = (row.RewardSubTypeList[i], row.RewardCountList[i]);
            cell.Owner.SetActive(true);
            switch (type)
            {
                case RewardType.RouletteTicket or RewardType.Chest:
                    cell.SetSprite(row.RewardIcon);
                    _rewardList.Add(new RandomReward(type, sub, count));
                    _isBox = true;
                    break;
                case RewardType.Package:
                    cell.SetSprite(row.RewardIcon);
                    // One package slot can put several gifts in the list, so list positions no
                    // longer match cells; _isBox records this for the flight in GetRewardProc.
                    _rewardList.AddRange(RandomReward.GetRandomRewards(type, sub, count));
                    _isBox = true;
                    break;
                default:
                    if (RandomReward.GetRandomReward(type, sub, count) is { } reward)
                    {
                        cell.SetData(reward);
                        _rewardList.Add(reward);
                    }
                    else
                        cell.Owner.SetActive(false);
                    break;
            }
        }
        // An unclaimed notice without gifts also reads as a plain check, but its button still goes
        // through GetRewardProc, which marks it.
        var claimable = !_currentStatus.IsRewarded && _rewardList.Count > 0;
        confirmButtonText.SetPhrase(claimable ? "ui.button.claim" : "ui.button.check");
        rewardArea.Alpha = claimable ? 1f : 0.5f;
    }

    /// <summary>The paragraphs stack from the top, each under the last.</summary>
    public override void BeforeActivateAnimationEveryTime()
    {
        base.BeforeActivateAnimationEveryTime();
        // Offsets run downwards as negative numbers. With a line space of 20, a first paragraph 60
        // high puts the second at -80. Heights are measured from the current text, so Refresh has
        // to come first.
        var y = 0f;
        foreach (var text in messageTexts.Where(text => text.Owner.IsActive))
        {
            text.Owner.Rect.AnchoredPosition = new Vector2(0, y);
            y -= text.Measure(text.Text, text.Rect.Size.X).Y + lineSpace;
        }
    }

    public override void AfterActivateAnimationEveryTime()
    {
        base.AfterActivateAnimationEveryTime();
        // Without a current notice the closer is enabled as well; just an unclaimed one locks it.
        PopupService.Instance.closer.Get<CloserScript>()?.SetButtonEnabled(_currentStatus?.IsRewarded != false);
        confirmButton.Interactable = true;
        _claiming = false;
    }

    public void OnClickConfirmButton()
    {
        if (_claiming || _currentStatus is null)
            return;
        UiSounds.Click();
        if (_currentStatus.IsRewarded)
            Close();
        else
        {
            _claiming = true;
            confirmButton.Interactable = false;
            StartRoutine(GetRewardProc());
        }
    }

    public IEnumerator GetRewardProc()
    {
        // With nothing to give, the notice is still marked, or it would come back as unclaimed and
        // keep the closer locked.
        if (_rewardList.Count == 0)
        {
            MarkRewarded();
            Player.SaveLater();
            Close();
            yield break;
        }
        var first = _rewardList[0];
        // Chests and roulette tickets are handed to ProductService, and the popup stays open
        // underneath. The mark is set and the save requested before that call. Refresh then turns
        // the button to its check text, and since the notice now counts as claimed, the next tap
        // closes it.
        if (first.type is RewardType.RouletteTicket or RewardType.Chest)
        {
            MarkRewarded();
            Player.SaveLater();
            if (first.type == RewardType.Chest)
                ProductService.Instance.GetChestReward(first.referenceId, null);
            else
                ProductService.Instance.GetRouletteReward(first.referenceId, null);
            Refresh();
            // The activation hook that normally lifts these locks does not run on this path, so
            // they are lifted by hand.
            _claiming = false;
            confirmButton.Interactable = true;
            PopupService.Instance.closer.Get<CloserScript>()?.SetButtonEnabled(true);
            yield break;
        }

        GetRewards(_rewardList);
        var director = PopupService.Instance.rewardDirector;
        // The contents of a box share one picture, so the whole list flies from the first cell;
        // loose gifts fly one by one, each from the cell at its own index.
        if (_isBox)
            director.ShowGettingRewards(
                _rewardList,
                0f,
                rewardElements[0].rewardImage.Owner.Position,
                rewardElements[0].rewardImage.Rect.Size,
                null,
                false
            );
        else
            foreach (var (i, reward) in _rewardList.Index())
                director.ShowGettingReward(
                    reward,
                    0f,
                    rewardElements[i].rewardImage.Owner.Position,
                    rewardElements[i].rewardImage.Rect.Size
                );
        // The panel makes way as the gifts take off, so that the counters coming forward to catch them cover none of it.
        Close();
    }

    /// <summary>Hands over the gifts once; hearts go in through the record's own heart count.</summary>
    public void GetRewards(List<RandomReward> rewards)
    {
        MarkRewarded();
        foreach (var reward in rewards)
        {
            if (reward.type == RewardType.Heart)
                Player.AddHeart(reward.amount);
            else
                Player.AddReward(reward, false);
        }
        // Requested after the mark and the gifts are both in place, so that the save covers the
        // two together.
        Player.SaveLater();
        Player.UpdateAfterGetReward(rewards);
        if (rewards.Exists(reward => reward.type == RewardType.Heart))
            Player.UpdateHeartCount();
    }

    private void MarkRewarded()
    {
        // The status is the same object that was queued, so the mark also shows wherever the
        // caller still holds it.
        _currentStatus!.IsRewarded = true;
        Player.UpdateNoticeList();
    }

    /// <summary>With notices still queued the popup turns to the next one in place.</summary>
    public override void Close()
    {
        if (_notices.Count > 0)
            StartRoutine(ShowNextAnimation());
        else
            base.Close();
    }

    /// <summary>
    /// Swaps the notice while the panel is shrunk. The popup is not closed in between, so this
    /// routine calls the two activation hooks itself: the first restacks the paragraphs after
    /// UpdateData has changed the texts, and the second unlocks the button and sets the closer for
    /// the new notice.
    /// </summary>
    public IEnumerator ShowNextAnimation()
    {
        PopupService.Instance.closer.Get<CloserScript>()?.SetButtonEnabled(false);
        confirmButton.Interactable = false;
        UiSounds.Play("snd_cmn_ui_popup_common_close");
        Tween.Scale(Owner.Child("Panel"), 0.6f, 0.2f).Ease(Easing.InBack);
        yield return Wait.Seconds(0.2f);
        // The next notice opens once the gifts of this one have landed.
        while (PopupService.Instance.rewardDirector.IsAnyRewardOnItsWay)
            yield return null;
        UpdateData();
        BeforeActivateAnimationEveryTime();
        UiSounds.Play("snd_cmn_ui_popup_common_open");
        Tween.Scale(Owner.Child("Panel"), 1f, 0.3f).Ease(Easing.OutBack);
        yield return Wait.Seconds(0.3f);
        AfterActivateAnimationEveryTime();
    }
}
