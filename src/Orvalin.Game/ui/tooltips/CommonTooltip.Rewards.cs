using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Ui;

public partial class CommonTooltip
{
    public SceneObject slotArea;
    public SceneObject slot;
    public Label slotMessage;
    public Image slotMessageIcon;

    private RewardSlots? slots;

    /// <summary>For each slot, the rewards of which the player will get one.</summary>
    private static IEnumerable<List<RandomReward>> ChoicesIn(RandomReward? reward)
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
            RewardType.Chest => RewardSlots.DrawsOf(reward.referenceId),
            _ => [],
        };
    }

    private Vector2 ShowRewards(Hashtable ht)
    {
        slots ??= new RewardSlots(slot, slotArea);
        var size = slots.Show(ChoicesIn(ht["randomReward"] as RandomReward));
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
