using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

// The boosters that the win-streak events' characters throw onto the board as a level starts.
public sealed partial class EventService
{
    private const int GiverSortingOrder = 120;
    private const float GiverStaySeconds = 2.4f;
    private const int DispenserChoices = 6;

    /// <summary>
    /// Where a giver stands over the board, the point from which the dispenser's boosters leave it, and where it is
    /// lent before it steps up there.
    /// </summary>
    private static readonly Vector3 GiverShown = Vector3.Zero;
    private static readonly Vector3 GiverHidden = new(0f, -2500f, 0f);

    /// <summary>Each running streak that has reached a step sends its character, which throws a booster for each win.</summary>
    public IEnumerator ThrowStreakBoosters(ILevelPlay level)
    {
        foreach (var state in GetInProgressAndOpenEventStateByType(EventType.Ingame))
        {
            if (state is not IWinStreak { Streak: >= 1 } streak || BoosterGiver.Of(state.id) is not { } giver)
                continue;

            var scale = new Vector3(giver.Scale, giver.Scale, 0f);
            var figure = UICharacterService.Instance.GetCha(
                giver.Character,
                level.FigureLayer,
                GiverHidden,
                scale,
                GiverSortingOrder
            );
            if (figure is null)
                Log.Warning($"[EventService]event {state.id} has no character; its boosters arrive alone");
            else
            {
                figure.LocalPosition = GiverShown;
                Act(figure, giver.Animation(streak.Streak));
            }
            yield return Wait.Seconds(giver.WindUp);

            level.ThrowBoosters(() => Throws(giver, streak), movesToCounter: giver == BoosterGiver.Dispenser);
            yield return Wait.Seconds(GiverStaySeconds);
            Dismiss(figure);
        }
    }

    /// <summary>Where each win's booster leaves the giver's hands, as far as the event has rewards for them.</summary>
    private static List<BoosterThrow> Throws(BoosterGiver giver, IWinStreak streak)
    {
        var boosters = BoostersOf(giver, streak);
        if (boosters.Count < streak.Streak)
            Log.Warning($"[EventService]event {giver.EventId} has too few rewards for a streak of {streak.Streak}");

        List<BoosterThrow> throws = [];
        for (var i = 0; i < Math.Min(streak.Streak, boosters.Count); i++)
        {
            var (start, order) = giver.Hand(streak.Streak, i);
            if (giver == BoosterGiver.Dispenser)
                start += GiverShown;
            throws.Add(new(boosters[i], start, order));
        }
        return throws;
    }

    /// <summary>What each win of the streak throws; null where the reward is not an item.</summary>
    private static List<ItemType?> BoostersOf(BoosterGiver giver, IWinStreak streak)
    {
        if (giver == BoosterGiver.DoubleBomb)
            return [.. Enumerable.Repeat<ItemType?>(ItemType.MultiRangeBomb, streak.Streak)];

        List<ItemType?> boosters =
        [
            .. streak.Rewards.Select(reward => reward.type == RewardType.Item ? reward.item : (ItemType?)null),
        ];
        if (giver == BoosterGiver.Dispenser)
        {
            boosters = [.. boosters.Take(DispenserChoices)];
            CommonUtil.ShuffleList(boosters);
        }
        return boosters;
    }

    private static void Dismiss(SceneObject? figure)
    {
        if (!figure.IsAlive())
            return;
        Act(figure, "empty");
        UICharacterService.Instance.ReturnCha(figure);
    }

    private static void Act(SceneObject figure, string animation) =>
        (figure.GetInChildren<Skeleton>(includeHidden: true) ?? figure.Require<Skeleton>()).Play(animation);
}
