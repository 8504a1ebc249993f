/*
 * Turns a notification kind's table row into what the player gets: one text, drawn from the keys
 * that come before the first empty one, or the rewards that the row lists.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Net;

public sealed partial class LocalNotificationData
{
    /// <summary>One of the kind's texts, in the player's language; empty when it has none.</summary>
    public string GetRandomLanguageText(Constants.LocalNotificationType type) =>
        GetData(type)?.NotificationTextList.TakeWhile(key => !string.IsNullOrEmpty(key)).ToList() is [_, ..] keys
            ? LanguageService.Instance.Get(Chance.Pick(keys))
            : "";

    /// <summary>
    /// Null means the kind has no row, while an empty list means the row's first reward type is 0.
    /// </summary>
    public List<RandomReward>? GetRewards(Constants.LocalNotificationType type) =>
        GetData(type) switch
        {
            null => null,
            { RewardType1: 0 } => [],
            var row => RandomReward.GetRandomRewards(row.RewardTypeList, row.RewardSubTypeList, row.RewardCountList),
        };
}
