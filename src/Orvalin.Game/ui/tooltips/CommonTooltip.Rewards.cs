/*
 * Fills the rewards form of the tooltip: BeforeShow calls ShowRewards and uses the returned size
 * for the frame. The reward slots give the base size, which an optional message enlarges.
 */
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

    private Vector2 ShowRewards(Hashtable ht)
    {
        slots ??= new RewardSlots(slot, slotArea);
        var size = slots.Show(RewardSlots.ChoicesIn(ht["randomReward"] as RandomReward));
        slotMessage.Owner.SetActive(ht["message"] is not null);
        if (ht["message"] is not { } note)
            return size;

        slotMessageIcon.Sprite = ht["icon"] as Sprite;
        slotMessageIcon.Owner.SetActive(slotMessageIcon.Sprite is not null);
        var text = Fit(slotMessage, note);
        var iconRoom = slotMessageIcon.Owner.IsActive ? 2f * slotMessageIcon.Rect.Size.X : 0f;
        // Widths compete and heights add: slots of 300 by 100 with text of 280 by 30, an icon 20
        // wide and padding of 50 give 370 by 130.
        return new Vector2(Math.Max(size.X, text.X + iconRoom + _padding.X), size.Y + text.Y);
    }
}
