/*
 * Drives PopupService through opening, closing, stacking and scene switches, using small Probe
 * popups that write each lifecycle hook into an event list shared with the test. Make puts a
 * hidden Probe on the popup layer; the test activates or closes it, lets the game run, and then
 * compares the events, the popups on show and the service's own stack. Requests are queued and
 * worked off over later frames, so final states are read only after AwaitPopupsAtRest or a timed
 * run.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;
using static Orvalin.Game.Ui.PopupService;

namespace Orvalin.Game.Tests;

public sealed class PopupStackTests : UiTest
{
    /// <summary>
    /// Central across the width but at height 100, which misses a 600 by 400 panel centred on a
    /// 1920 by 1080 screen: that spans heights 340 to 740.
    /// </summary>
    private static readonly Vector2 Outside = new(960f, 100f);
    private readonly List<string> events = [];

    private static string Shown => string.Concat(SceneObject.FindAllShown<Probe>().Select(popup => popup.Name).Order());

    [Fact]
    public void A_popup_pops_over_a_dimmed_screen_and_an_outside_tap_closes_it()
    {
        var popup = Make("A");
        popup.OnOpen = () => events.Add("opened");
        popup.OnClose = () => events.Add("closing");
        popup.Activate();
        // This tap comes while the popup is still opening and must be ignored: the popup is open
        // afterwards, and the event list holds a single close.
        Game.Click(Outside);
        Assert.InRange(Game.AwaitPopupsAtRest() + 2 * TestGame.FrameSeconds, 0.56f, 0.62f);
        Assert.Equal(168f / 255f, Popups.fader.Require<Image>().Alpha);

        Game.Click(popup.Owner);
        Assert.True(popup.IsOpen);
        Game.Click(Outside);
        // Nothing waits before this check: the popup must stop counting as existing once the tap
        // is handled, not when it has finally been hidden.
        Assert.False(Popups.DoesPopupExist());
        Game.AwaitPopupsAtRest();
        Assert.Equal("A.assemble A.before opened A.settled closing A.closed", string.Join(' ', events));
        Assert.False(Popups.fader.IsShown || Popups.closer.IsShown || popup.Owner.IsShown);
        Assert.Equal(["snd_cmn_ui_popup_common_open", "snd_cmn_ui_popup_common_close"], Game.Sounds);
    }

    // A letter opens that popup, "-" closes, and "=" closes with the popup below. All are asked for in one frame.
    [Theory]
    [InlineData("A-", "")]
    [InlineData("AB", "B")]
    [InlineData("AB-", "A")]
    [InlineData("AB--", "")]
    [InlineData("AB=", "")]
    [InlineData("ABC=", "A")]
    [InlineData("AA-", "A")]
    [InlineData("-A", "A")]
    public void Requests_run_one_at_a_time_in_order(string requests, string left)
    {
        // "ABC=" opens three popups, then one close takes C and B, leaving A. "AA-" also leaves A,
        // because opening the same popup twice makes two levels and the close removes one. In "-A"
        // the close finds nothing open and must not disturb the opening behind it.
        var popups = "ABC".ToDictionary(letter => letter, letter => Make($"{letter}"));
        foreach (var request in requests)
        {
            if (popups.TryGetValue(request, out var popup))
                popup.Activate();
            else
                Popups.ClosePopup(closePrevious: request == '=');
        }
        Game.AwaitPopupsAtRest();
        // A covered popup is hidden, so "AB" expects B alone on show. Comparing with the current
        // entry as well catches a service that disagrees with the screen.
        Assert.Equal((left, left), (Shown, Popups.currentPopupInfo?.popup.Name ?? ""));
        Assert.Equal(left != "", Popups.fader.IsShown);
    }

    // Taps on a close button land before the popup has sunk away; each asks for its own close.
    [Theory]
    [InlineData("B", "A")]
    [InlineData("BBB", "A")]
    [InlineData("BA", "")]
    [InlineData("BBAA", "")]
    public void A_popup_closing_itself_again_leaves_the_one_below(string closes, string left)
    {
        var popups = "AB".ToDictionary(letter => letter, letter => Make($"{letter}"));
        popups['A'].Activate();
        popups['B'].Activate();
        Game.AwaitPopupsAtRest();
        // Close speaks for its own popup, not for whatever is on top. In "BBB" the second and
        // third calls find B already leaving and must not fall through to A, while in "BBAA" A's
        // own call does close it.
        foreach (var letter in closes)
            popups[letter].Close();
        Game.AwaitPopupsAtRest();
        Assert.Equal((left, left), (Shown, Popups.currentPopupInfo?.popup.Name ?? ""));
    }

    [Fact]
    public void A_popup_coming_back_from_below_is_on_top_throughout_its_return()
    {
        foreach (var letter in "ABCD")
            Make($"{letter}").Activate();
        Game.AwaitPopupsAtRest();

        Popups.ClosePopup();
        var fewest = int.MaxValue;
        while (Popups.IsOperating())
        {
            Game.Step();
            // With D open, three popups wait in the stack. Once C has left it, A and B remain
            // there and the current one makes three. A frame in which C was in neither place would
            // count only 2.
            var held = Popups.popupInfoStack.Count + (Popups.currentPopupInfo is null ? 0 : 1);
            if (Popups.popupInfoStack.Count < 3)
                fewest = Math.Min(fewest, held);
        }
        Assert.Equal(3, fewest);
        Assert.Equal(("C", 2), (Popups.currentPopupInfo?.popup.Name, Popups.popupInfoStack.Count));
    }

    [Fact]
    public void Every_animation_brings_the_popup_into_place_and_leaves_it_ready_for_the_next()
    {
        var popup = Make("A");
        // One number picks both the opening and the closing animation. The same popup serves every
        // round, so a scale, alpha or position left behind by one kind would show up in a later
        // one.
        for (var kind = 0; kind <= (int)ActivateAnimationType.Customizing; kind++)
        {
            Popups.ActivatePopup(popup.Owner, null, true, (ActivateAnimationType)kind);
            // The first two kinds start one screen height away, 1080, and the others up to
            // SlidingFromRight start one screen width away, 1920.
            if (kind <= (int)ActivateAnimationType.SlidingFromRight)
                Assert.Equal(kind < 2 ? 1080f : 1920f, popup.Owner.LocalPosition.Length(), 0.1f);
            Game.AwaitPopupsAtRest();
            Assert.Equal((true, Vector3.One, 1f), (popup.IsOpen, popup.Owner.LocalScale, popup.currentCanvas!.Alpha));
            Assert.Equal(0f, popup.Owner.LocalPosition.Length(), 0.1f);

            Popups.ClosePopup((CloseAnimationType)kind);
            Game.AwaitPopupsAtRest();
            Assert.False(popup.IsOpen || popup.Owner.IsShown);
        }
    }

    [Fact]
    public void Greetings_left_waiting_for_the_street_do_not_hold_the_screen_dimmed()
    {
        var popup = Make("A");
        // This entry stays waiting throughout the test. Closing the last open popup must still
        // remove the fader and the closer, though the list is not empty.
        Popups.PushPopupToShowOnStreetSceneStart(popup.Owner);
        popup.Activate();
        popup.Close();
        Game.AwaitPopupsAtRest();
        Assert.False(Popups.fader.IsShown || Popups.closer.IsShown);
    }

    [Fact]
    public void Queued_actions_take_the_closers_taps_first()
    {
        Make("A").Activate();
        Game.AwaitPopupsAtRest();
        events.Clear();
        // Each queued entry uses up one tap. The first tap runs the action, the second takes the
        // null entry and does nothing, and the third finds the queue empty and closes the popup.
        Popups.closer.Require<CloserScript>().OnClick.AddRange([() => events.Add("tap"), null]);
        Game.Click(Outside);
        Game.Click(Outside);
        Assert.True(Popups.DoesPopupExist());
        Game.Click(Outside);
        Game.AwaitPopupsAtRest();
        Assert.Equal(["tap", "A.closed"], events);
    }

    [Fact]
    public void A_popup_that_fails_does_not_lock_the_screen()
    {
        Game.ExpectLog("broken");
        Make("A").Activate(new() { ["fail"] = true });
        // Queued behind the popup that throws: it can only open if the failure lets the queue go
        // on, and the layer must accept taps again.
        Popups.OpenCommonMessagePopup("", "");
        Game.AwaitPopupsAtRest();
        Assert.Equal("PopupCommonGeneral", Popups.currentPopupInfo?.popup.Name);
        Assert.True(Layer.Require<CanvasGroup>().BlocksPointer);
    }

    [Fact]
    public void Requests_from_before_a_scene_switch_do_not_reach_the_new_scene()
    {
        // No frame runs between these requests and the switch, so they are still outstanding when
        // it begins. Afterwards B must hold ticket 1 with 1 done, which shows that neither old
        // request is counted or awaited.
        var popup = Make("A");
        popup.Activate();
        popup.Close();
        Game.RunRoutine(Popups.SwitchTo(SceneName.StreetScene));
        Game.Run(1f);
        Make("B").Activate();
        Game.Run(2f);
        Assert.Equal(("B", 1, 1), (Popups.currentPopupInfo?.popup.Name, Popups.ticketCount, Popups.doneNumber));
    }

    [Fact]
    public void A_popup_that_was_about_to_open_does_not_dim_the_new_scene()
    {
        Make("A").Activate();
        Game.AwaitPopupsAtRest();
        Make("B").Activate();
        Game.RunRoutine(Popups.SwitchTo(SceneName.StreetScene));
        Game.Run(2f);
        Assert.Equal((false, false), (Popups.DoesPopupExist(), Popups.fader.IsShown));
    }

    [Fact]
    public void A_confirmation_leaves_the_popup_below_on_show_and_runs_its_callback_once()
    {
        var below = Make("A");
        below.Activate();
        var confirm = Assets
            .Load<Template>(Constants.COMMON_UI_PREFAB_PATH + "PopupCommonConfirm")!
            .Instantiate(Layer)
            .Require<CommonConfirmPopupScript>();
        var answers = 0;
        // The same instance is shown twice. A callback kept from the first round would run again
        // in the second and make the count 3 instead of 2.
        for (var showing = 1; showing <= 2; showing++)
        {
            confirm.Activate(
                new()
                {
                    ["title"] = "ui.button.ok",
                    ["message"] = "ui.button.ok",
                    ["callback"] = () =>
                    {
                        answers++;
                    },
                }
            );
            Game.AwaitPopupsAtRest();
            Assert.True(below.Owner.IsShown);
            Game.Click(confirm.okButton);
            Game.AwaitPopupsAtRest();
            Assert.Equal((showing, below), (answers, Popups.currentPopupInfo?.popupScript));
        }
    }

    [Fact]
    public void A_declined_question_is_not_answered_by_the_next_messages_button()
    {
        Popups.OpenCommonMessagePopup("Sign in?", "", true, () => events.Add("no"), () => events.Add("yes"));
        Answer("ButtonX");
        Popups.OpenCommonMessagePopup("Name is empty", "", callbackO: () => events.Add("dismissed"));
        Answer("ButtonOK");
        Popups.OpenCommonMessagePopup("Again", "");
        Answer("CloseButton");
        // The "yes" callback of the declined question must not survive into the later messages,
        // and the last message, given no callbacks, adds nothing.
        Assert.Equal(["no", "dismissed"], events);
        Assert.False(Popups.DoesPopupExist());

        void Answer(string button)
        {
            Game.AwaitPopupsAtRest();
            // A tap outside must neither answer nor close the message, since the named button
            // still has to be there for the next click.
            Game.Click(Outside);
            Game.Click(button);
            Game.AwaitPopupsAtRest();
        }
    }

    private Probe Make(string name) =>
        new Template(name, () => Kit.Popup<Probe>(600, 400, (popup, _) => popup.Events = events))
            .Instantiate(Layer)
            .Named(name)
            .Hidden()
            .Require<Probe>();

    private sealed class Probe : StandardPopupScript
    {
        public List<string> Events = [];

        /// <summary>
        /// Any argument table, even an empty one, makes the popup fail while it is being assembled;
        /// the keys are not read. Activating without arguments records the step.
        /// </summary>
        public override void Assemble(Hashtable? assembleArgs) =>
            Events.Add(assembleArgs is null ? $"{Name}.assemble" : throw new InvalidOperationException("broken"));

        public override void BeforeActivateAnimationEveryTime() => Events.Add($"{Name}.before");

        public override void ActiveAnimateCallback() => Events.Add($"{Name}.settled");

        public override void AfterCloseAnimationEveryTime() => Events.Add($"{Name}.closed");
    }
}
