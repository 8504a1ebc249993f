using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Shop;

namespace Orvalin.Game.StageUi;

/// <summary>Lays out what a box or a wheel can give, in slots that are made as needed and then reused.</summary>
public sealed class RewardSlots(SceneObject template, SceneObject area)
{
    private const int Width = 120;
    private const int HeightInRow = 150;
    private const int HeightInColumn = 100;
    private const int Margins = 50;
    private static readonly Vector2 First = new(75f, -75f);

    private readonly List<RewardItemSlot> slots = [];

    /// <summary>For each slot, the rewards of which the player will get one.</summary>
    public static IEnumerable<List<RandomReward>> ChoicesIn(RandomReward? reward)
    {
        var tables = TableService.Instance;
        return reward?.type switch
        {
            RewardType.RouletteTicket when tables.WheelProductDataTable.GetData(reward.referenceId) is { } wheel =>
                tables
                    .WheelGachaDataTable.Rows.Where(row => row.Group == wheel.Group)
                    .Select(row =>
                        RandomReward.GetRandomRewards(row.RewardType, row.RewardValue, row.RewardCount).Take(1).ToList()
                    ),
            RewardType.Chest => DrawsOf(reward.referenceId),
            _ => [],
        };
    }

    /// <summary>For each draw of a box's item group, the rewards of which the player will get one.</summary>
    public static IEnumerable<List<RandomReward>> DrawsOf(int itemGroup) =>
        TableService
            .Instance.BoxItemGroupDataTable.Rows.Where(row => row.Group == itemGroup)
            .Select(row => RandomReward.GetRandomRewards(row.RewardTypeList, row.RewardValueList, row.RewardCountList));

    /// <summary>Single rewards stand in a row; as soon as one draw is a range, all stand in a column.</summary>
    /// <returns>The size of a panel around them.</returns>
    public Vector2 Show(IEnumerable<List<RandomReward>> draws)
    {
        var choices = draws.Where(choice => choice.Count > 0).OrderByDescending(choice => choice.Count).ToList();
        var inColumn = choices is [{ Count: > 1 }, ..];
        while (slots.Count < choices.Count)
            slots.Add(template.Copy(area).Require<RewardItemSlot>());

        var widestAmount = 0f;
        foreach (var (i, view) in slots.Index())
        {
            view.Owner.SetActive(i < choices.Count);
            if (i >= choices.Count)
                continue;
            var (first, last) = (choices[i][0], choices[i][^1]);
            var amount = CoinPurchasePopupScript.GetSlotItemText(first);
            if (choices[i].Count > 1)
                amount += " - " + CoinPurchasePopupScript.GetSlotItemText(last);
            view.UpdateData(
                SpriteService.Instance.GetSlotItemSprite(first),
                amount,
                inColumn,
                first.type == RewardType.Buff
            );
            view.CachedTransform.AnchoredPosition =
                First + i * (inColumn ? new Vector2(0f, -HeightInColumn) : new Vector2(Width, 0f));
            widestAmount = Math.Max(widestAmount, view.GetAmountRightRect().Size.X);
        }
        return new Vector2(Margins)
            + (
                inColumn
                    ? new Vector2(Width + widestAmount, HeightInColumn * choices.Count)
                    : new Vector2(Width * choices.Count, HeightInRow)
            );
    }
}
