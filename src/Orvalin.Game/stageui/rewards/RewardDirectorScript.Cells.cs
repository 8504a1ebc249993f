/*
 * Fills, places, reveals and clears the reward cells that the overlay's views share. SetRewards
 * has to come before ShowRewards and ShowGettingRewards, as both take their number of cells from
 * rewardList through CellCount. ShowRewardsOnlyView strings these steps together for a view with
 * nothing to open, so its first tap already collects. ResetCells empties the list and hides the
 * cells again.
 */
using Orvalin.Game.Player;

namespace Orvalin.Game.StageUi;

// The cells that show a view's rewards, and the view that is nothing else.
public sealed partial class RewardDirectorScript
{
    /// <summary>The clip that grows a cell from nothing.</summary>
    public const string CellAppearClip = "appear";
    private const float CellSlideSeconds = 0.2f;

    public List<RewardSlotElement> rewardSlotElementList;
    public List<RandomReward>? rewardList;

    /// <summary>
    /// Seven rewards and five cells give 5; no list gives 0, so the loops over it do nothing.
    /// </summary>
    private int CellCount => Math.Min(rewardList?.Count ?? 0, rewardSlotElementList.Count);

    public void ShowRewardsOnlyView(
        List<RandomReward> rewardList,
        string message,
        bool fadeBehind,
        bool withFX,
        Action? callbackOnHide,
        float delay
    )
    {
        StartRoutine(Show());

        IEnumerator Show()
        {
            yield return Begin(ViewMode.RewardsOnly, CloserMode.GetRewards, delay, fadeBehind);
            SetRewards(rewardList);
            ShowRewards();
            ShowBurst(withFX, Vector3.Zero);
            yield return AwaitTap(message, messagePos, callbackOnHide);
        }
    }

    /// <summary>Fills the cells, which stay hidden.</summary>
    public void SetRewards(List<RandomReward>? rewards)
    {
        // Assigned first because CellCount reads it. Null gives no warning and fills nothing,
        // while surplus rewards stay in the list without a cell.
        rewardList = rewards;
        if (rewards?.Count > CellCount)
            Log.Warning($"A view has room for {CellCount} rewards, not {rewards.Count}.");
        for (var i = 0; i < CellCount; i++)
            rewardSlotElementList[i].SetData(rewards![i]);
    }

    public void ShowRewards()
    {
        // The layout depends on the number of rewards, and Zip stops at the shorter side, so cells
        // without a place stay hidden.
        foreach (var (cell, place) in rewardSlotElementList.Zip(RewardLayouts.For(CellCount)))
        {
            // Box cells slide from the burst to their places in 0.2 seconds, and bare and wheel
            // cells are put there directly. In other modes, such as StarterEvent, a cell is
            // revealed where it already is.
            if (viewMode == ViewMode.Box)
            {
                cell.Owner.Position = fx.Position;
                Tween.MoveAnchored(cell.Owner, place, CellSlideSeconds);
            }
            else if (viewMode is ViewMode.RewardsOnly or ViewMode.WheelView)
                cell.rectTransform.AnchoredPosition = place;
            Reveal(cell);
        }
    }

    /// <summary>Flies the rewards of the view from their cells.</summary>
    public void ShowGettingRewards()
    {
        for (var i = 0; i < CellCount; i++)
        {
            var icon = rewardSlotElementList[i].GetImageRectTransform();
            ShowGettingReward(
                rewardList![i],
                0f,
                icon.Owner.Position,
                icon.Size,
                needToTriggerButtonOff: Popups.DoesPopupExist()
            );
            // Hidden only after its icon's place and size have been handed to the flight.
            rewardSlotElementList[i].Hide();
        }
    }

    private static void Reveal(RewardSlotElement cell)
    {
        cell.Show();
        cell.Require<Animator>().SetTrigger(CellAppearClip);
    }

    private void ResetCells()
    {
        rewardList = null;
        foreach (var cell in rewardSlotElementList)
        {
            cell.Hide();
            // Views that set no place of their own reveal the cell here, so an offset left by an
            // earlier view would show.
            cell.Owner.LocalPosition = Vector3.Zero;
        }
    }
}
