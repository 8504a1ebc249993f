/*
 * Checks small reward and shop widgets apart from the level flow: amount texts, the panel and
 * slots that list what a chest may hold, the path of a thrown coin, and the entrance of a shop
 * cell. The widgets are mostly placed on a test root with Place, fed data directly, and read back
 * after the game has been run for a set time.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Shop;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Tests;

public sealed class RewardWidgetTests : UiTest
{
    /// <summary>
    /// A buff's value is in seconds: 5400 gives 1h30m, 3600 leaves out the zero minutes, and 45 is
    /// under a minute and gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Coin, 1500, "X1500")]
    [InlineData(RewardType.Buff, 5400, "1h30m")]
    [InlineData(RewardType.Buff, 3600, "1h")]
    [InlineData(RewardType.Buff, 45, "")]
    public void A_row_writes_an_amount_or_a_duration(RewardType type, int value, string text) =>
        Assert.Equal(text, RewardService.GetRewardString(type, 0, value));

    [Fact]
    public void A_chests_panel_has_a_slot_for_each_draw()
    {
        var panel = Place(root => root.RandomBoxPanel());
        // Takes the largest group in the table, so the panel is tried with the highest number of
        // slots the data asks for.
        var group = TableService
            .Instance.BoxItemGroupDataTable.Rows.GroupBy(row => row.Group)
            .MaxBy(rows => rows.Count())!;
        panel.Show(true);

        Fill(group.Key);
        Assert.Equal(group.Count(), panel.Owner.GetAllInChildren<RewardItemSlot>().Count);
        // A group that is not in the table must clear the slots of the previous fill and shrink
        // the panel to its empty size.
        Fill(-1);
        Assert.Empty(panel.Owner.GetAllInChildren<RewardItemSlot>());
        Assert.Equal(new Vector2(50, 200), panel.rectTransform.Size);

        void Fill(int itemGroup) =>
            panel.UpdateData(
                new() { Info = new() { rewardList = [new() { type = RewardType.Chest, referenceId = itemGroup }] } }
            );
    }

    [Fact]
    public void A_draw_of_several_rewards_names_its_first_and_last_even_when_they_read_alike()
    {
        var panel = Place(root => root.RandomBoxPanel());
        var slots = new RewardSlots(panel.slot, panel.slotArea);
        // The outer list is one entry per draw. The first draw holds 1, 3 and 1 and is written as
        // its first and last amount, even though both are 1; the second has one reward and gets a
        // single number.
        slots.Show([
            [new(RewardType.Coin, 1), new(RewardType.Gem, 3), new(RewardType.Coin, 1)],
            [new(RewardType.Coin, 5)],
        ]);

        var texts = panel
            .slotArea.GetAllInChildren<RewardItemSlot>()
            .Where(slot => slot.Owner.IsActive)
            .Select(slot => slot.amountRight.Text);
        Assert.Equal(["1 - 1", "5"], texts);
    }

    [Fact]
    public void A_thrown_coin_peaks_at_the_given_height_and_comes_down_at_its_goal()
    {
        var coin = new SceneObject("Coin").Add<CoinMoveScript>();
        // Heights are absolute: from y = 1 to a goal at y = 2 the peak is at 3, not 3 above the
        // start.
        var (goal, highest) = (new Vector3(4, 2, 0), 0f);
        coin.GetVelocity(Vector3.UnitY, goal, maxHigh: 3, maxTime: 1);
        // The hook must be set before the routine runs, as the peak is seen only by sampling the
        // position frame by frame.
        Game.BeforeFrame = () => highest = Math.Max(highest, coin.Owner.Position.Y);
        Game.RunRoutine(coin.Fire());
        Assert.Equal(3, highest, 0.01f);
        Assert.InRange(Vector3.Distance(goal, coin.Owner.Position), 0, 0.1f);
    }

    [Fact]
    public void A_shop_cell_pops_in_after_its_delay_each_time_it_is_asked()
    {
        var entry = Place(root => root.Box("Cell").Add(new ShopEntryScript { delay = 0.2f }));
        for (var showing = 0; showing < 2; showing++)
        {
            // On the second pass the cell is at full size, so finding it at zero after 0.15
            // seconds shows that setting Enabled plays the entrance again, delay included.
            entry.Enabled = true;
            Game.Run(0.15f);
            Assert.Equal(Vector3.Zero, entry.Owner.LocalScale);
            Game.Run(0.4f);
            Assert.Equal(Vector3.One, entry.Owner.LocalScale);
        }
    }
}
