/*
 * Runs the daily gift from opening to claim. Assemble clears the flags of the last opening and
 * fills the week's cards and the month's gauge from one table. After the opening animation, Direct
 * wiggles today's lock and makes it tappable; the tap opens the card, moves the gauge and, on a
 * box day, shows the box. ShowClaimButton then brings in the claim, and Claim pays the gifts,
 * counts the day and closes. The flags _tapped and _claimed let each of those two steps happen
 * once per opening.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>
/// The daily gift: seven days of a week's run, of which today's is tapped open, and the month's gauge whose four
/// boxes open on their days. A tap beside it does nothing. Put away unclaimed, it leaves the day uncounted, and the box
/// that the day opened is paid only with the claim, so it cannot be given twice.
/// </summary>
public sealed class DailyAttendPopupScript : StandardPopupScript
{
    public static readonly Vector2 REWARD_0_POS = new(0, -10);
    public static readonly Vector2 REWARD_1_POS = new(-45, 70);
    public static readonly Vector2 REWARD_2_POS = new(30, -10);
    private const float TodayWigglePause = 1f;

    /// <summary>Two gifts share a day at this size, so that neither covers the other's count.</summary>
    public float pairScale = 0.65f;

    /// <summary>
    /// The day being claimed, counted from 1; Today turns it into a list index. Smaller days show
    /// as opened.
    /// </summary>
    public int shortTermAttendDayToProcess;
    public List<Button> btnShortTermAttend = [];
    public List<SceneObject> goShortTermLocked = [];

    /// <summary>Each day's padlock, which wiggles alone: its cover fits the card and stays put.</summary>
    public List<SceneObject> saShortTermLocked = [];
    public List<SceneObject> goShortTermOpended = [];
    public List<Label> txtShortTermDay = [];
    public List<RewardSlotElement> rse1 = [];
    public List<RewardSlotElement> rse2 = [];
    public List<SceneObject> fx = [];

    public int longTermAttendDayToProcess;
    /// <summary>
    /// This list, longTermDays and longTermBoxes are filled side by side, so one marker index reads
    /// the contents, the day and the box of the same entry.
    /// </summary>
    public readonly List<List<RandomReward>> longTermRewardList = [];
    public readonly List<int> longTermDays = [];
    public readonly List<Constants.RewardBoxType> longTermBoxes = [];
    public Slider slLongTermGage;
    public List<SceneObject> goLongTermAttend = [];
    public List<SceneObject> goLongTermLocked = [];
    public List<SceneObject> imgLongTermOpened = [];
    public List<Label> txtLongTermDay = [];

    public SceneObject character;
    public SceneObject abigailFX;
    public Button btnClaim;
    public CanvasGroup claimGroup;
    public SceneObject goTrail;

    /// <summary>The line that asks for today's tap; it goes once the tap is made.</summary>
    public SceneObject? tapHint;

    public CSVData? dailyCsv;
    /// <summary>
    /// Length of the gauge in days, kept at 30 unless the table gives a positive number.
    /// </summary>
    public int FINAL_DAY = 30;

    private bool _claimed;

    /// <summary>The long-term box that today opened, which the claim pays.</summary>
    private List<RandomReward>? longTermDue;
    private bool _tapped;

    private static PlayerService Player => PlayerService.Instance;

    /// <summary>A tap beside it does nothing.</summary>
    protected override bool ClosesOnOutsideTap => false;

    public override void Initialize()
    {
        base.Initialize();
        foreach (var button in btnShortTermAttend)
            button.Clicked += ShortTermAttendButtonClicked;
        btnClaim.Clicked += Claim;
    }

    public override void Assemble(Hashtable? assembleArgs)
    {
        _claimed = false;
        longTermDue = null;
        _tapped = false;
        // The table is kept once loaded; if it was missing, the next opening tries again.
        if (dailyCsv is null)
        {
            dailyCsv = TableService.Instance.GetCSV("DailyGiftData");
            // Row 11 is the last of the four box rows, which start at row 8, so its day is also
            // the end of the gauge.
            if (dailyCsv is not null && dailyCsv.GetIntData(11, "Day") is > 0 and var final)
                FINAL_DAY = final;
        }
        abigailFX.SetActive(false);
        claimGroup.Alpha = 0f;
        btnClaim.Interactable = false;
        goTrail.SetActive(false);
        tapHint?.SetActive(true);
        SetShortTermRewards();
        SetLongTermRewards();
    }

    public void SetShortTermRewards()
    {
        shortTermAttendDayToProcess = Player.CheckShortTermAttend();
        for (var i = 0; i < btnShortTermAttend.Count; i++)
        {
            var day = i + 1;
            var first = Reward(day, 1);
            var second = Reward(day, 2);
            Fill(rse1[i], first);
            Fill(rse2[i], second);
            // On day 3, cards 1 and 2 show as opened, while card 3 and the later ones are locked.
            // Today's card counts as locked because the tap is what opens it.
            var opened = day < shortTermAttendDayToProcess;
            goShortTermLocked[i].SetActive(!opened);
            goShortTermOpended[i].SetActive(opened);
            rse1[i].Owner.SetActive(first is not null);
            rse2[i].Owner.SetActive(second is not null);
            // No card can be tapped at first; Direct enables today's after its first wiggle.
            btnShortTermAttend[i].Interactable = false;
            txtShortTermDay[i].SetPhrase("ui.tag.day.number", day);
            var both = first is not null && second is not null;
            // A lone gift sits in the middle at full size, while two are set apart and scaled down
            // by pairScale.
            rse1[i].Owner.Rect.AnchoredPosition = both ? REWARD_1_POS : REWARD_0_POS;
            rse2[i].Owner.Rect.AnchoredPosition = both ? REWARD_2_POS : REWARD_0_POS;
            rse1[i].Owner.LocalScale = rse2[i].Owner.LocalScale = new Vector3(both ? pairScale : 1f);
            fx[i].SetActive(false);
        }
    }

    /// <summary>
    /// Rows 1 to 7 are the days of the week, each with up to two numbered gifts. A missing table or
    /// an empty type gives null, which hides the cell.
    /// </summary>
    private RandomReward? Reward(int row, int number)
    {
        if (dailyCsv is null || dailyCsv.GetData(row, $"RewardType{number}") is not { Length: > 0 } type)
            return null;
        return RandomReward.GetRandomReward(
            type,
            dailyCsv.GetIntData(row, $"RewardSubType{number}"),
            dailyCsv.GetIntData(row, $"RewardAmount{number}")
        );
    }

    private static void Fill(RewardSlotElement cell, RandomReward? reward)
    {
        // With no reward the cell keeps what it held before, so whether it is active tells if its
        // reward belongs to this day.
        if (reward is not null)
            cell.SetData(reward);
    }

    public void SetLongTermRewards()
    {
        longTermAttendDayToProcess = Player.CheckLongTermAttend();
        longTermRewardList.Clear();
        longTermDays.Clear();
        longTermBoxes.Clear();
        var width = slLongTermGage.Owner.Rect.Size.X;
        for (var k = 0; k < goLongTermAttend.Count; k++)
        {
            var row = 8 + k;
            var day = dailyCsv?.GetIntData(row, "Day") ?? 0;
            var box = dailyCsv?.GetIntData(row, "RewardSubType1") ?? 0;
            // Places the marker in proportion to its day, measured from the gauge's middle. With a
            // width of 600 and 30 days, day 15 lands at 0 and day 30 at 300; the height is left
            // alone.
            goLongTermAttend[k].Rect.AnchoredPosition = new Vector2(
                width * day / FINAL_DAY - width / 2,
                goLongTermAttend[k].Rect.AnchoredPosition.Y
            );
            var opened = day < longTermAttendDayToProcess;
            goLongTermLocked[k].SetActive(!opened);
            imgLongTermOpened[k].SetActive(opened);
            txtLongTermDay[k].Owner.SetActive(!opened);
            txtLongTermDay[k].SetText($"{day}");
            // The contents are settled here, once per opening, so the box view shows the very list
            // that the claim pays.
            longTermRewardList.Add(RandomReward.OpenRandomBox(box));
            longTermBoxes.Add(TableService.Instance.BoxProductDataTable.GetData(box)?.Box ?? default);
            longTermDays.Add(day);
        }
        // The gauge starts at the days before today: on day 5 of 30 it stands at 4/30, and the tap
        // moves it to 5/30. The floor of 0 covers a day of 0.
        slLongTermGage.Value = Math.Max(0, longTermAttendDayToProcess - 1) / (float)FINAL_DAY;
    }

    /// <summary>After the opening: today's lock starts to wiggle and can be tapped.</summary>
    public override void AfterActivateAnimationEveryTime()
    {
        base.AfterActivateAnimationEveryTime();
        StartRoutine(Direct());
    }

    /// <summary>Today's lock wiggles until it is tapped, since it looks like the locks of the days still to come.</summary>
    public IEnumerator Direct()
    {
        yield return Wait.Seconds(0.5f);
        // Nothing wiggles when no card belongs to today or the tap has already been made.
        if (Today is not { } today || _tapped)
            yield break;
        var lockOfToday = saShortTermLocked[today];
        for (var wiggle = 0; !_tapped; wiggle++)
        {
            Tween
                .Scale(lockOfToday, 1.15f, 0.25f)
                .Ease(Easing.OutQuad)
                .OnComplete(() => Tween.Scale(lockOfToday, 1f, 0.25f));
            yield return Wait.Seconds(0.5f);
            // The wiggle takes a quarter second up and another back, so the card becomes tappable
            // about one second after the opening animation. Checking _tapped again keeps it from
            // being enabled after a tap.
            if (wiggle == 0 && !_tapped)
                btnShortTermAttend[today].Interactable = true;
            yield return Wait.Seconds(TodayWigglePause);
        }
    }

    /// <summary>
    /// Today's card as an index from 0, or null when the day lies outside the cards: with seven
    /// cards, day 7 gives 6, while 0 and 8 give null.
    /// </summary>
    private int? Today =>
        shortTermAttendDayToProcess is >= 1 and var day && day <= btnShortTermAttend.Count ? day - 1 : null;

    /// <summary>
    /// The cards share this handler, which need not know its sender, since Direct enables today's
    /// card alone.
    /// </summary>
    public void ShortTermAttendButtonClicked()
    {
        if (_tapped || Today is null)
            return;
        _tapped = true;
        StartRoutine(DoShortTermAttendButtonClicked());
    }

    public IEnumerator DoShortTermAttendButtonClicked()
    {
        var today = Today!.Value;
        btnShortTermAttend[today].Interactable = false;
        tapHint?.SetActive(false);
        UiSounds.Play("snd_cmn_ui_box_open");
        var locked = goShortTermLocked[today];
        // The tap can land in mid-wiggle, so the padlock is stopped and put back to its normal
        // size before its cover shrinks.
        Tween.Cancel(saShortTermLocked[today]);
        saShortTermLocked[today].LocalScale = Vector3.One;
        Tween.Scale(locked, 0f, 0.4f).Ease(Easing.InBack);
        Tween.Scale(character, new Vector3(1.08f), 0.25f).OnComplete(() => Tween.Scale(character, 1f, 0.25f));
        yield return Wait.Seconds(0.5f);
        abigailFX.SetActive(true);
        yield return Wait.Seconds(0.1f);
        // The lock is hidden before its size is restored, so it does not flash back. The size must
        // be restored because the next opening just switches the lock on again.
        locked.SetActive(false);
        locked.LocalScale = Vector3.One;
        goShortTermOpended[today].SetActive(true);
        fx[today].SetActive(true);

        goTrail.Position = goShortTermLocked[today].Position;
        goTrail.SetActive(true);
        var gauge = slLongTermGage.Owner;
        var last = goLongTermAttend[^1].Position;
        var end = new Vector3(
            gauge.Position.X + (last.X - gauge.Position.X) * Math.Max(0, longTermAttendDayToProcess - 1) / 30f,
            gauge.Position.Y,
            0
        );
        Tween.Move(goTrail, end, 1.5f).Ease(Easing.InOutQuad).OnComplete(() => goTrail.SetActive(false));
        yield return Wait.Seconds(1.5f);

        // Starts once the trail has had its 1.5 seconds to arrive, and fills the gauge by today's
        // share over one second.
        AnimUtils.Progress(slLongTermGage, slLongTermGage.Value, longTermAttendDayToProcess / (float)FINAL_DAY, 1f);
        // Looks for a box on exactly this day. With boxes on days 7 and 14, day 14 gives marker 1
        // and day 8 gives -1.
        var marker = longTermDays.IndexOf(longTermAttendDayToProcess);
        // With no box today the claim fades in as the gauge moves, rather than after it.
        if (marker < 0)
        {
            ShowClaimButton();
            yield break;
        }
        yield return Wait.Seconds(1f);
        txtLongTermDay[marker].Owner.SetActive(false);
        var content = longTermRewardList[marker];
        // Shown now, credited with today's gifts by the claim, which counts the day in the same save: a game that dies
        // in between shows the box again tomorrow rather than paying it twice.
        longTermDue = content;
        // On a box day the claim button waits for the box view to hide, through callbackOnHide, so
        // the box is seen before the popup can be claimed and closed.
        PopupService.Instance.rewardDirector.ShowBoxView(
            longTermBoxes[marker],
            RewardDirectorScript.BoxAppearMode.ScaleUp,
            goLongTermLocked[marker],
            content,
            LanguageService.Instance.Get("ui.tip.taptoclaim") ?? "",
            fadeBehind: true,
            withFX: true,
            callbackOnShow: null,
            callbackOnHide: ShowClaimButton,
            delay: 0
        );
        yield return Wait.Seconds(0.25f);
        imgLongTermOpened[marker].SetActive(true);
        goLongTermLocked[marker].SetActive(false);
    }

    public void ShowClaimButton()
    {
        // The button becomes usable when its one-second fade ends, so a tap on the half-visible
        // button does nothing.
        Tween.Alpha(claimGroup, 1f, 1f).OnComplete(() => btnClaim.Interactable = true);
    }

    /// <summary>Hands over today's gifts, flies them to the HUD, counts the day and closes.</summary>
    public void Claim()
    {
        if (_claimed || Today is not { } today)
            return;
        _claimed = true;
        UiSounds.Click();
        btnClaim.Interactable = false;
        List<RandomReward> given = [];
        foreach (var cell in (RewardSlotElement[])[rse1[today], rse2[today]])
        {
            // A hidden cell may still hold a gift from an earlier opening, since Fill leaves it in
            // place, so inactive cells must not be paid.
            if (!cell.Owner.IsActive || cell.GetReward() is not { } reward)
                continue;
            // This number goes to the flight alone; the amount credited stays that of the reward.
            var count = reward.type == RewardType.Coin ? 5 : 1;
            switch (reward.type)
            {
                case RewardType.Coin or RewardType.Gem:
                    Player.AddReward(reward, false);
                    break;
                case RewardType.Heart:
                    // Not sent here: the count goes up after the day has been counted.
                    Player.AddHeart(reward.amount);
                    break;
                case RewardType.Item or RewardType.Buff:
                    Player.AddReward(reward, true);
                    break;
                default:
                    // Other types are passed over here: they are not credited, flown or added to
                    // the given list.
                    continue;
            }
            given.Add(reward);
            PopupService.Instance.rewardDirector.ShowGettingReward(
                reward,
                0f,
                cell.rewardImage.Owner.Position,
                cell.rewardImage.Rect.Size,
                null,
                count
            );
        }
        // Set just when today's tap opened a box. It is credited before UpdateDailyAttend counts
        // the day, and then cleared.
        if (longTermDue is { } box)
        {
            Player.AddRewards(box, false);
            Player.UpdateAfterGetReward(box);
            longTermDue = null;
        }
        fx[today].SetActive(false);
        Player.UpdateDailyAttend();
        // The given list holds the card's gifts without the box, whose own update was made above.
        Player.UpdateAfterGetReward(given);
        if (given.Exists(reward => reward.type == RewardType.Heart))
            Player.UpdateHeartCount();
        // Without a row for this kind there is no hour to use, and no notification is sent.
        if (
            TableService.Instance.LocalNotificationDataTable.GetData(Constants.LocalNotificationType.DailyReward) is
            { } row
        )
            NotificationService.Instance.SendLocalNotification(
                Constants.LocalNotificationType.DailyReward,
                1,
                row.ActiveHour,
                row.ActiveMinute,
                0
            );
        base.Close();
    }
}
