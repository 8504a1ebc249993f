using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Counting goals. A goal is counted the moment it is reported, and shown when it reaches its slot.
public sealed partial class StageScene
{
    private const float GoalCompleteSeconds = 0.45f;

    /// <summary>The slot, 1 or 2, that shows a goal of this level.</summary>
    public int GetGoalIcon(GoalType goalType) => goalIndexPerType[goalType];

    public bool IsGoalAndRemaining(GoalType goalType) => remainingGoalCountPerType.GetValueOrDefault(goalType) > 0;

    /// <summary>The count shown for the level's first or second goal; null when it has none.</summary>
    public string? GetGoalValue(int num) =>
        goalIndexPerType
            .Keys.Select(type => $"{remainingGoalCountPerTypeForUserView[type]}")
            .ElementAtOrDefault(num - 1);

    /// <summary>Reports a goal and tells whether it counted.</summary>
    /// <param name="extraMovingObject">The board object, where that flies in place of an icon.</param>
    /// <param name="row">For an ice spirit, its width in tiles.</param>
    /// <param name="col">For an ice spirit, its height in tiles.</param>
    public bool GoalAchieved(
        int count,
        GoalType goalType,
        bool moveToGoalIcon = false,
        Vector3 startPosInMapCam = default,
        SceneObject? extraMovingObject = null,
        int row = 1,
        int col = 2,
        float delay = 0f
    )
    {
        if (!IsGoalAndRemaining(goalType) || currentSceneGoalCount <= 0)
            return false;

        currentSceneGoalCount = Math.Max(0, currentSceneGoalCount - count);
        Lower(remainingGoalCountPerType, goalType, count);

        if (moveToGoalIcon && delay > 0f)
            DoGoalAchievedAfterMovingToGoalIconWithDelay(
                count,
                goalType,
                startPosInMapCam,
                extraMovingObject,
                row,
                col,
                delay
            );
        else if (moveToGoalIcon)
            DoGoalAchievedAfterMovingToGoalIcon(count, goalType, startPosInMapCam, extraMovingObject, row, col);
        else if (delay > 0f)
            DoGoalAchievedWithDelay(count, goalType, delay);
        else
            DoGoalAchieved(count, goalType);
        return true;
    }

    public void DoGoalAchieved(int count, GoalType goalType)
    {
        if (Deliver(count, goalType))
            ShowDelivered(count, goalType);
    }

    public void DoGoalAchievedWithDelay(int count, GoalType goalType, float delay) =>
        Tween.Call(delay, () => DoGoalAchieved(count, goalType));

    public void DoGoalAchievedAfterMovingToGoalIconWithDelay(
        int count,
        GoalType goalType,
        Vector3 startPosInMapCam,
        SceneObject? extraMovingObject,
        int row,
        int col,
        float delay
    ) =>
        Tween.Call(
            delay,
            () => DoGoalAchievedAfterMovingToGoalIcon(count, goalType, startPosInMapCam, extraMovingObject, row, col)
        );

    /// <summary>Raises a goal of the level, as when a bush grows.</summary>
    public void AddGoal(int count, GoalType goalType)
    {
        if (!remainingGoalCountPerType.ContainsKey(goalType))
            return;
        remainingGoalCountPerType[goalType] += count;
        remainingGoalCountPerTypeForUserView[goalType] += count;
        totalGoalCount += count;
        currentSceneGoalCount += count;
        SetGoalLabel();
    }

    public void SetGoalLabel()
    {
        foreach (var (type, slot) in goalIndexPerType)
            Slot(slot).Count.Text = $"{remainingGoalCountPerTypeForUserView[type]}";
    }

    public void ShowGoalEffect(int count, GoalType goalType)
    {
        var number = GetGoalIcon(goalType);
        var slot = Slot(number);
        BoardObjects.PlaySound("snd_stg_fx_goal_achieve");
        SetGoalLabel();
        slot.Animate("GoalAchieve");
        if (remainingGoalCountPerTypeForUserView[goalType] > 0)
            return;

        BoardObjects.PlaySound("snd_stg_fx_goal_complete");
        slot.Count.Owner.SetActive(false);
        slot.CompleteEffect.SetActive(true);
        Tween.Call(
            GoalCompleteSeconds,
            () =>
            {
                slot.DoneMark.Owner.SetActive(true);
                goalAchieveFXFinished1 |= number == 1;
                goalAchieveFXFinished2 |= number == 2;
            }
        );
    }

    private bool Deliver(int count, GoalType goalType)
    {
        if (!remainingGoalCountPerType.ContainsKey(goalType))
            return false;
        achievedGoalCount = Math.Min(totalGoalCount, achievedGoalCount + count);
        return true;
    }

    private void ShowDelivered(int count, GoalType goalType)
    {
        Lower(remainingGoalCountPerTypeForUserView, goalType, count);
        ShowGoalEffect(count, goalType);
        if (currentSceneGoalCount == 0)
            sceneEnded = true;
    }

    private static void Lower(Dictionary<GoalType, int> counts, GoalType type, int by) =>
        counts[type] = Math.Max(0, counts[type] - by);
}
