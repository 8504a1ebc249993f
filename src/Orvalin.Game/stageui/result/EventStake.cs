using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.StageUi;

/// <summary>What a level event loses if the level is not won.</summary>
/// <param name="Count">A number to show on the first picture.</param>
public sealed record EventStake(IReadOnlyList<Sprite?> Pictures, int? Count = null)
{
    /// <summary>The stake of one running event, chosen at random. Null lets the player leave without a warning.</summary>
    public static EventStake? Pick(IEnumerable<EventState> running)
    {
        List<EventState> events =
        [
            .. running.Where(state =>
                state.id is not (Alias.IngameStarter or Alias.IngameMagicKey or Alias.IngameMagicBox)
            ),
        ];
        CommonUtil.ShuffleList(events);
        return events is [var chosen, ..] ? Of(chosen) : null;
    }

    public static EventStake? Of(EventState state) =>
        state switch
        {
            EventStateIngameGrandPrize prize => OfGrandPrize(prize),
            IWinStreak { Streak: >= 1 } streak when PicturesOf(state.id, streak) is { } pictures => new([.. pictures]),
            _ => null,
        };

    private static EventStake? OfGrandPrize(EventStateIngameGrandPrize prize)
    {
        var collected = prize.GetCurrentCountBoundedToPrevStep() - prize.GetPrevCountBoundedToPrevStep();
        return collected < 1 ? null : new([prize.GetTargetSprite(prize.GetPrevStep())], collected);
    }

    /// <summary>A streak longer than the event has pictures for is still worth the warning.</summary>
    private static IEnumerable<Sprite?>? PicturesOf(int eventId, IWinStreak streak)
    {
        var items = ItemService.Instance.itemDataTable;
        var step = streak.Streak;
        var rewards = streak.Rewards.Select(reward => items.GetItemSprite(reward.item));
        return (eventId, step) switch
        {
            (Alias.IngameOven, <= 3) => rewards.Take(step),
            (Alias.IngameTeapot, <= 5) => rewards.Skip(step - 1).Take(1),
            (Alias.IngameDispenser, <= 4) => Enumerable.Repeat(
                SpriteService.Instance.GetSpriteStreetEventDic("capsule_coin"),
                step
            ),
            (Alias.IngameDoubleBomb, <= 3) => Enumerable.Repeat(items.GetItemSprite(ItemType.MultiRangeBomb), step),
            (Alias.IngameOven or Alias.IngameTeapot or Alias.IngameDispenser or Alias.IngameDoubleBomb, _) => [],
            _ => null,
        };
    }
}
