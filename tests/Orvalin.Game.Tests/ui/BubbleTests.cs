/*
 * Checks the small bubbles over the interface: the chest tooltip, the short notices and the
 * stepped fade of PopupService. The tests use the layer, popups and game of the UiTest base. The
 * constructor first fills the box reward table that ShowChest's tooltips read. Positions are given
 * in the layer's own units and turned into world points, so the expected numbers can be worked out
 * from the layer's width and the bubble's size.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class BubbleTests : UiTest
{
    private static CommonTooltip Tip => Popups.CommonToolTip;

    /// <summary>
    /// xUnit builds the class anew for each test, so the table is refilled every time. Group 1 has
    /// three rows of one fixed reward each; group 2 has one fixed row and one with three coin
    /// amounts, which the tooltip must sum up as a range.
    /// </summary>
    public BubbleTests() =>
        TableService.Instance.BoxItemGroupDataTable.Fill(
            new CSVData(
                """
                index,Group,RewardType1,RewardValue1,RewardCount1,Weight1,RewardType2,RewardValue2,RewardCount2,Weight2,RewardType3,RewardValue3,RewardCount3,Weight3
                1,1,Coin,0,1500,1,None,0,0,0,None,0,0,0
                2,1,Gem,0,5,1,None,0,0,0,None,0,0,0
                3,1,Heart,0,1800,1,None,0,0,0,None,0,0,0
                4,2,Gem,0,5,1,None,0,0,0,None,0,0,0
                5,2,Coin,0,100,1,Coin,0,200,1,Coin,0,300,1
                """
            )
        );

    [Fact]
    public void A_chest_shows_single_rewards_in_a_row_and_ranges_in_a_column()
    {
        ShowChest(1, x: 900f);
        Assert.Equal(new Vector2(410f, 200f), Tip.frame.Size);
        // A frame 410 wide centred on 900 would reach 900 + 205 = 1105, which is 145 past the
        // layer's edge at 960, so the frame is pulled back by 145.
        Assert.Equal(-145f, Tip.frame.Owner.LocalPosition.X, 0.1f);
        // A row's slots stand 120 apart. The heart's 1800 is a time in seconds and reads as 30m.
        Assert.Equal(["1,500 at 75 -75", "5 at 195 -75", "30m at 315 -75"], Slots());

        Tip.Hide();
        ShowChest(2, x: 0f);
        // A single range turns the row into a column with 100 between the lines, and the range
        // comes first although its row is second in the group. The amounts 100, 200 and 300 become
        // their lowest and highest.
        Assert.Equal(["100 - 300 at 75 -75", "5 at 75 -175"], Slots());

        static IEnumerable<string> Slots() =>
            Tip
                .Owner.GetAllInChildren<RewardItemSlot>()
                .Select(slot =>
                    $"{slot.Owner.GetInChildren<Label>()!.Text.Trim()} at {slot.CachedTransform.AnchoredPosition.X} {slot.CachedTransform.AnchoredPosition.Y}"
                );
    }

    /// <summary>
    /// After one second a touch on the tooltip leaves it about three more, while one far below it
    /// ends it within half a second.
    /// </summary>
    [Theory]
    [InlineData(640f, 3f)]
    [InlineData(100f, 0.5f)]
    public void Only_a_touch_outside_cuts_a_tooltip_short(float touchY, float secondsLeft)
    {
        ShowChest(1, x: 0f);
        Game.Run(1f);
        Game.Click(new Vector2(960f, touchY));
        Assert.Equal(secondsLeft, Game.RunUntil("the tooltip is gone", () => !Tip.Owner.IsShown), 0.1f);
    }

    /// <summary>
    /// The first notice holds its place against both later calls, the quest book's included,
    /// because it is not the quest book's own. Later the fifth does replace the fourth, which came
    /// from the same call.
    /// </summary>
    [Fact]
    public void One_short_notice_shows_at_a_time_and_only_the_quest_books_replaces_its_own()
    {
        var text = Popups.shortNotice.Child("Text").Require<Label>();
        Popups.ShowShortNotice(Layer.ToWorld(new Vector3(-950f, 0f, 0f)), "first");
        Popups.ShowShortNotice(default, "second");
        Popups.ShowQuestBookShortNotice(default, "third");
        Assert.Equal(("first", -460f), (text.Text, Popups.shortNotice.LocalPosition.X));
        Game.RunUntil("the notice has faded", () => !Popups.shortNotice.IsShown, 3f);

        Popups.ShowQuestBookShortNotice(default, "fourth");
        Game.Run(1.5f);
        Popups.ShowQuestBookShortNotice(default, "fifth");
        Game.Run(1f);
        Assert.Equal(("fifth", true), (text.Text, text.Owner.IsShown));
    }

    /// <summary>
    /// The limit is 460 to either side. A bubble that would cross the edge goes there whatever its
    /// length, so 5 letters at -950 end where 120 letters at -800 do, while 120 letters at -113
    /// stay put.
    /// </summary>
    [Theory]
    [InlineData(-113f, 8, -113f)]
    [InlineData(-113f, 120, -113f)]
    [InlineData(-800f, 120, -460f)]
    [InlineData(700f, 120, 460f)]
    [InlineData(-950f, 5, -460f)]
    public void A_text_bubble_stays_by_its_point_unless_the_bubble_itself_would_cross_the_screens_edge(
        float x,
        int letters,
        float shownAt
    )
    {
        Popups.ShowQuestBookShortNotice(Layer.ToWorld(new Vector3(x, 0f, 0f)), new string('a', letters));
        Assert.Equal(shownAt, Popups.shortNotice.LocalPosition.X, 0.5f);
    }

    [Fact]
    public void A_stepped_fade_takes_sixteen_even_steps_and_lands_exactly_on_its_end()
    {
        var (plain, faded) = Place(root => (root.Box("Plain"), root.Box("Faded").With(box => box.Add<CanvasGroup>())));
        // Without a CanvasGroup there is nothing to fade, and the call reports that by returning
        // false.
        Assert.False(Popups.AlphaControl(plain, 0f, 1f, 2f));

        var group = faded.Require<CanvasGroup>();
        // Starts at a value that is no step of the fade, so the record shows when the first step
        // arrives.
        group.Alpha = 0.4f;
        Assert.True(Popups.AlphaControl(faded, 0f, 1f, 2f));
        // Keeps one entry per change of alpha. The expected list is 0.4, then 0/16 up to 14/16,
        // then exactly 1, so the last change goes from 0.875 straight to the end.
        var steps = new List<(float Seconds, float Alpha)>();
        for (var frame = 0; frame * TestGame.FrameSeconds < 2.5f; frame++)
        {
            if (steps is [] || steps[^1].Alpha != group.Alpha)
                steps.Add((frame * TestGame.FrameSeconds, group.Alpha));
            Game.Step();
        }

        // The first frame is the zero-second delay, which leaves the alpha as it was.
        Assert.Equal(
            [0.4f, .. Enumerable.Range(0, 15).Select(step => step / 16f), 1f],
            steps.Select(step => step.Alpha)
        );
        // Two seconds over sixteen steps make 0.125 each. Skipping pairs each change with the one
        // before it and leaves out the opening delay; the tolerance allows for steps landing on
        // whole frames.
        Assert.All(
            steps.Skip(2).Zip(steps.Skip(1)),
            pair => Assert.Equal(0.125f, pair.First.Seconds - pair.Second.Seconds, 0.02f)
        );
    }

    /// <summary>
    /// The group is passed as the reward's referenceId and picks the rows with that Group in the
    /// table.
    /// </summary>
    private static void ShowChest(int group, float x) =>
        Tip.Show(
            new()
            {
                ["type"] = 1,
                ["randomReward"] = new RandomReward { type = RewardType.Chest, referenceId = group },
                ["position"] = Layer.ToWorld(new Vector3(x, 0f, 0f)),
            }
        );
}
