namespace Orvalin.Game.Ui;

public partial class CommonTooltip
{
    private const int SlotWidth = 120;
    private const int SlotHeightInRow = 150;
    private const int SlotHeightInColumn = 100;
    private const int SlotMargins = 50;
    private static readonly Vector2 FirstSlot = new(75f, -75f);

    public SceneObject slotArea;
    public SceneObject slot;
    public Label slotMessage;
    public Image slotMessageIcon;

    private readonly List<RewardItemSlot> _rewardSlotList = [];

    /// <summary>For each slot, the rewards of which the player will get one.</summary>
    private static IEnumerable<List<RandomReward>> ChoicesIn(RandomReward? reward)
    {
        var tables = TableService.Instance;
        return reward?.type switch
        {
            Constants.RewardType.RouletteTicket
                when tables.WheelProductDataTable.GetData(reward.referenceId) is { } wheel => tables
                .WheelGachaDataTable.Rows.Where(row => row.Group == wheel.Group)
                .Select(row =>
                    RandomReward.GetRandomRewards(row.RewardType, row.RewardValue, row.RewardCount).Take(1).ToList()
                ),
            Constants.RewardType.Chest => tables
                .BoxItemGroupDataTable.Rows.Where(row => row.Group == reward.referenceId)
                .Select(row =>
                    RandomReward.GetRandomRewards(row.RewardTypeList, row.RewardValueList, row.RewardCountList)
                ),
            _ => [],
        };
    }

    /// <summary>Single rewards stand in a row; as soon as one slot is a range, all stand in a column.</summary>
    private Vector2 ShowRewards(Hashtable ht)
    {
        var choices = ChoicesIn(ht["randomReward"] as RandomReward)
            .Where(choice => choice.Count > 0)
            .OrderByDescending(choice => choice.Count)
            .ToList();
        var inColumn = choices is [{ Count: > 1 }, ..];
        while (_rewardSlotList.Count < choices.Count)
            _rewardSlotList.Add(slot.Copy(slotArea).Require<RewardItemSlot>());

        var widestAmount = 0f;
        foreach (var (i, view) in _rewardSlotList.Index())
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
                first.type == Constants.RewardType.Buff
            );
            view.CachedTransform.AnchoredPosition =
                FirstSlot + i * (inColumn ? new Vector2(0f, -SlotHeightInColumn) : new Vector2(SlotWidth, 0f));
            widestAmount = Math.Max(widestAmount, view.GetAmountRightRect().Size.X);
        }

        var size =
            new Vector2(SlotMargins)
            + (
                inColumn
                    ? new Vector2(SlotWidth + widestAmount, SlotHeightInColumn * choices.Count)
                    : new Vector2(SlotWidth * choices.Count, SlotHeightInRow)
            );
        slotMessage.Owner.SetActive(ht["message"] is not null);
        if (ht["message"] is not { } note)
            return size;

        slotMessageIcon.Sprite = ht["icon"] as Sprite;
        slotMessageIcon.Owner.SetActive(slotMessageIcon.Sprite is not null);
        var text = Fit(slotMessage, note);
        var iconRoom = slotMessageIcon.Owner.IsActive ? 2f * slotMessageIcon.Rect.Size.X : 0f;
        return new Vector2(Math.Max(size.X, text.X + iconRoom + _padding.X), size.Y + text.Y);
    }
}
