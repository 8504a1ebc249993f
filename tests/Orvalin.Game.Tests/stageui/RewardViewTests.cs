/*
 * Checks the full-screen views that hand out rewards: boxes that drop or grow, the choice of three
 * gems, and the popup with a box. A view alternates between animation and waiting for a tap, so
 * the tests wait on the closer with AwaitCloser before they tap, once to open and once to collect.
 * The hide callback marks the end of a view, after which the HUD counters and the overlay's state
 * are compared. Rewards go through Credited first, because the views only show what the player
 * already owns.
 */
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using static Orvalin.Game.Frame.Constants.RewardType;
using static Orvalin.Game.StageUi.RewardDirectorScript;
using BoxType = Orvalin.Game.Frame.Constants.RewardBoxType;

namespace Orvalin.Game.Tests;

public sealed class RewardViewTests : RewardTest
{
    /// <summary>
    /// Evaluated anew on each enumeration, so it reflects the cells at the moment of the assertion.
    /// </summary>
    private static IEnumerable<RewardSlotElement> ShownCells =>
        Overlay.rewardSlotElementList.Where(cell => cell.Owner.IsShown);

    private static void ShowBox(BoxType kind, BoxAppearMode entrance, List<RandomReward> rewards, Action onHide) =>
        Overlay.ShowBoxView(kind, entrance, null, rewards, "Tap", true, true, null, onHide, 0);

    /// <summary>
    /// The closer can be shown while it still ignores taps, so both conditions are needed before a
    /// tap counts.
    /// </summary>
    private void AwaitCloser() =>
        Game.RunUntil("the overlay takes a tap", () => Overlay.closer is { Interactable: true, Owner.IsShown: true });

    private void TapWhenReady()
    {
        AwaitCloser();
        Tap();
    }

    [Fact]
    public void Chained_boxes_each_open_lay_out_their_rewards_and_bring_the_HUD_up_to_date()
    {
        var done = false;
        // The second box is asked for from inside the first one's hide callback, and its coins are
        // credited only then; the HUD therefore ends at 300 + 50 = 350.
        ShowBox(
            BoxType.MagicBoxCaseF,
            BoxAppearMode.Drop,
            [Credited(Coin, 300), Hammer, Credited(Gem, 7)],
            () => ShowBox(BoxType.BoxPink_2, BoxAppearMode.ScaleUp, [Credited(Coin, 50), Hammer], () => done = true)
        );

        // The expected cell positions for three and then two rewards: 250 apart around the middle,
        // with the centre one of three raised by 50 against its neighbours.
        foreach (
            var places in (Vector2[][])
                [
                    [new(-250, -25), new(0, 25), new(250, -25)],
                    [new(-125, 0), new(125, 0)],
                ]
        )
        {
            TapWhenReady();
            // Read right after the opening tap: the cells may appear only once the opening
            // animation has run, which the next wait covers.
            Assert.Empty(ShownCells);
            AwaitCloser();
            Assert.Equal(places, ShownCells.Select(cell => cell.rectTransform.AnchoredPosition));
            Assert.All(ShownCells, cell => Assert.Equal(1f, cell.Owner.LocalScale.X, 0.01f));
            Tap();
        }
        Game.RunUntil("the second view closes", () => done);
        // The callback sets the flag while the view is closing; one more frame runs before its
        // mode and fader are read.
        Game.Step();
        Assert.Equal(("350", "7", ViewMode.NA), (Hud.coinCountText.Text, Hud.gemCounter.Text, Overlay.viewMode));
        Assert.False(Overlay.fader.IsShown);
    }

    // As a second purchase does while the first one's rewards fly to the HUD: the end of the first must not take the
    // second with it and leave a closer over the screen that answers no tap.
    [Fact]
    public void A_box_asked_for_while_the_one_before_is_collected_waits_for_it_then_opens_and_collects()
    {
        var (first, second) = (false, false);
        ShowBox(BoxType.BoxYellow_2, BoxAppearMode.Drop, [Credited(Coin, 300)], () => first = true);
        // The first tap opens the box and the second collects it, so the next box is asked for
        // while the first one's coins are still on their way.
        TapWhenReady();
        TapWhenReady();
        ShowBox(BoxType.BoxYellow_2, BoxAppearMode.Drop, [Credited(Coin, 50), Hammer], () => second = true);
        Game.RunUntil("the first box is collected", () => first);

        TapWhenReady();
        AwaitCloser();
        // The coins and the hammer of the second box, with no cell left over from the first.
        Assert.Equal(2, ShownCells.Count());
        Tap();
        Game.RunUntil("the second box is collected", () => second);
        Game.Step();
        Assert.Equal(("350", ViewMode.NA), (Hud.coinCountText.Text, Overlay.viewMode));
        Assert.False(Overlay.closer.Owner.IsShown);
    }

    [Fact]
    public void A_box_without_a_start_object_grows_out_of_the_middle_of_the_screen()
    {
        ShowBox(BoxType.MagicBoxA, BoxAppearMode.ScaleUp, [Hammer], () => { });
        Game.RunUntil("the box appears", () => Overlay.saBoxSelected is not null);

        // The box hangs from a parent that carries its place on the screen, so that parent is
        // compared with the screen centre, in X and Y only.
        var start = Overlay.saBoxSelected!.Owner.Parent!.Position;
        Assert.InRange(Vector2.Distance(Popups.screenCenterWorldPosition.XY(), start.XY()), 0f, 0.1f);
    }

    [Fact]
    public void A_box_of_no_kind_with_too_many_rewards_still_ends()
    {
        var done = false;
        // Ten rewards go in and eight cells come up. With no box to open, the cells are there at
        // the first wait, so a single tap collects.
        ShowBox(
            BoxType.NONE,
            BoxAppearMode.Drop,
            [new() { type = Chest }, .. Enumerable.Repeat(Hammer, 9)],
            () => done = true
        );
        AwaitCloser();
        Assert.Equal(8, ShownCells.Count());
        Tap();
        Game.RunUntil("the view closes", () => done);
    }

    [Fact]
    public void Three_picked_gems_show_the_rewards_in_order_and_only_then_does_a_tap_collect()
    {
        List<RandomReward> rewards = [Credited(Coin, 10), Hammer, Credited(Gem, 3)];
        var done = false;
        Overlay.ShowGemSelectingView(rewards, Hud.Owner.AddChild("Gem icon"), "Tap", true, true, () => done = true, 0);
        TapWhenReady();
        Assert.Equal("Pick three gems", Overlay.txtMessage.Text);
        // The second tap on 5 picks nothing new, and the tap on 1 comes after three picks, so the
        // chosen gems are 5, 0 and 3.
        foreach (var gem in (int[])[5, 5, 0, 3, 1])
            Game.Click($"Gem{gem}");
        Assert.Empty(ShownCells);
        Assert.Equal("Pick three gems", Overlay.txtMessage.Text);

        Game.Run(1);
        Assert.Equal(rewards, ShownCells.Select(cell => cell.GetReward()));
        // Rewards follow the order of picking, not of the gems on the screen: coins at gem 5, the
        // hammer at gem 0, the gems at gem 3.
        Assert.All(
            ShownCells.Zip([5, 0, 3]),
            pick => Assert.True(pick.First.Owner.Position.IsAt(Overlay.gemList[pick.Second].Owner.Position))
        );
        Assert.Equal("Tap", Overlay.txtMessage.Text);
        // The same gem that was picked before now serves as a plain tap that collects.
        Game.Click("Gem3");
        Game.RunUntil("the view closes", () => done, timeoutSeconds: 2);
    }

    [Fact]
    public void The_box_popup_tidies_up_after_the_back_key_and_then_plays_through()
    {
        var popup = Assert.IsType<GetBoxRewardPopupScript>(
            Popups.GetPopUp(PopupService.UIPrefabName.PopupCommonGetBoxReward)
        );
        void Open(params List<RandomReward> rewards)
        {
            // The data must be set before the popup is activated. RunUntil returns the seconds it
            // took, which pins the drop to about 0.4 seconds after activation.
            popup.SetData(BoxType.BoxRed_2, rewards, "Welcome back", "Tap");
            popup.Activate();
            Assert.InRange(Game.RunUntil("the box drops", () => popup.boxPosition.IsShown), 0.35f, 0.42f);
            Game.RunUntil("the hint shows", () => popup.messageText2.Owner.IsShown);
        }

        Open(Hammer);
        Assert.Equal(3, Popups.UILayer2.GetAllInChildren<Skeleton>().Count);
        // The light behind the box comes and goes with the popup.
        var light = popup.boxPosition.Child("Radiance")!;
        Assert.True(light.IsShown);
        Popups.CloseCurrentPopup();
        Game.Run(1);
        // A click handler left behind on the shared closer would act on the next popup, so the
        // list must be empty after the back-out.
        Assert.Empty(Popups.closer.Require<CloserScript>().OnClick);
        Assert.Empty(Popups.UILayer2.GetAllInChildren<Skeleton>());
        Assert.False(light.IsActive);

        Open(Hammer, Credited(Coin, 80));
        // Two taps in a row with no wait between them must still lead to the rewards, and the
        // third closes the popup.
        Tap();
        Tap();
        Game.Run(0.5f);
        Assert.Equal(
            ["x2", "80"],
            popup.Owner.GetAllInChildren<RewardSlotElement>().Select(cell => cell.countText.Text)
        );
        Tap();
        Game.AwaitNoPopup();
        Assert.Equal(("80", true), (Hud.coinCountText.Text, Hud.playButton.IsButtonOn));
    }

    [Fact]
    public void Every_kind_of_box_has_its_icon_and_its_three_animations()
    {
        var service = RewardService.Instance;
        foreach (var kind in Enum.GetValues<BoxType>().Except([BoxType.NONE]))
        {
            var box = Assets
                .Load<Template>(service.GetRewardBoxSpinePrefabPath(kind))!
                .Instantiate(Popups.UILayer2)
                .GetInChildren<Skeleton>()!;
            Assert.NotNull(service.GetSmallIconForRewardBox(kind));
            Assert.All([0, 1, 2], index => Assert.True(box.Has(service.GetRewardBoxSpineAnimName(kind, index))));
            // Kinds are numbered from 1 and boxList from 0, so the kind with value 1 is at index
            // 0. A kind added to the enum needs its entry at the matching index, or the wrong box
            // is shown.
            Assert.Same(box.Rig, Overlay.boxList[(int)kind - 1].Rig);
            box.Play(service.GetRewardBoxSpineAnimName(kind, RewardService.Opening));
        }
        // Nothing is asserted about the picture; drawing before and after a second of animation
        // fails the test only if it throws.
        Game.World.Draw(new DrawList());
        Game.Run(1);
        Game.World.Draw(new DrawList());
    }
}
