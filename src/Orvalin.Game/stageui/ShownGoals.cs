using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>Every notice of a level has two goal slots. A lone goal takes the second.</summary>
public static class ShownGoals
{
    public static (Goal? First, Goal? Second) Of(StageInfo level)
    {
        if (level.goalTypeList.Count == 2 && level.goalCountPerType.ToArray() is [var first, var second, ..])
            return (new(first.Key, first.Value), new(second.Key, second.Value));
        if (level.goalTypeList is [var only, ..])
            return (null, new(only, level.goalCountPerType.GetValueOrDefault(only)));

        Log.Warning($"Stage {level.stageNo} has no goal to show");
        return (null, null);
    }

    /// <summary>Fills a slot, or hides it when there is no goal for it.</summary>
    public static void Fill(SceneObject slot, Image icon, Label count, Goal? goal)
    {
        slot.SetActive(goal is not null);
        if (goal is null)
            return;
        icon.Sprite = CommonUtil.GoalIconTexture(goal.Type);
        count.SetText($"{goal.Count}");
    }

    public sealed record Goal(GoalType Type, int Count);
}
