/*
 * Exercises how CharacterService lends out, hides and takes back talk bubbles in a running street.
 * Each test starts from StreetWithDizeAndBen, takes bubbles through Say or directly from the
 * service, and lets game time pass with Run or Step, since showing and shrinking are spread over
 * frames. It then compares the pool list, the map of attached bubbles and the bubble's own flags.
 * The service is reached through a static instance, so the street has to be built before
 * Characters is used.
 */
using Orvalin.Game.Cutscene;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>The bubbles are kept for good: a bubble done with waits for the next speaker, and new ones come only when all are busy.</summary>
public sealed class TalkBubblePoolTests
{
    private static CharacterService Characters => CharacterService.Instance;

    /// <summary>
    /// Clears the street of popups first, because an open popup can turn IsTalkBubbleEnabled off,
    /// as the settings popup does in a test below. The camera ends 11 units in front of the two
    /// figures, well inside the distance at which bubbles are allowed.
    /// </summary>
    private static TestGame StreetWithDizeAndBen()
    {
        var game = TestGame.InStreet();
        game.AwaitPopupsAtRest();
        while (PopupService.Instance.DoesPopupExist())
        {
            PopupService.Instance.ClosePopup();
            game.AwaitPopupsAtRest();
        }
        Characters.GetCharacterGO("Dize", true)!.Position = new(-6f, 0f, -3f);
        Characters.GetCharacterGO("Ben", true)!.Position = new(-5f, 0f, -3f);
        game.PutCamera(new(-6f, 2f, -14f));
        return game;
    }

    /// <summary>
    /// GetTalkBubble only prepares a bubble and leaves it hidden; ActivateTalkBubble is what brings
    /// it up, so a line needs both calls in this order.
    /// </summary>
    private static TalkBubble Say(string who, string text)
    {
        var bubble = Characters.GetTalkBubble(who, text, 0, 0)!;
        Characters.ActivateTalkBubble(bubble);
        return bubble;
    }

    [Fact]
    public void A_freed_bubble_serves_the_next_speaker_and_the_pool_grows_only_when_every_bubble_is_busy()
    {
        using var game = StreetWithDizeAndBen();
        // The family's chatter made a bubble for each of its three speakers as the street came up.
        Assert.Equal(3, Characters._talkBubbleList.Count);
        var dize = Say("Dize", "Hello");
        var ben = Say("Ben", "Woof");
        game.Run(0.4f);
        Assert.NotSame(dize, ben);
        Assert.Equal(3, Characters._talkBubbleList.Count);

        // No time passes between this call and the check: hiding at once frees the bubble and
        // clears its speaker within the call, unlike the shrink further down.
        Characters.HideTalkBubbleImmediately(dize);
        Assert.Equal(
            (true, false, null, ""),
            (dize.IsAvailable, dize.Owner.IsShown, dize.AttatchedObject, dize.AttatchedKey)
        );
        var mailbox = new SceneObject("Mailbox");
        var posted = Characters.GetTalkBubble(mailbox, "Dize", "Post!", 0, 0, 0f, 0f, 1f)!;
        Assert.Same(dize, posted);
        Assert.False(posted.Owner.IsShown, "a bubble is prepared hidden");

        // Ben's bubble is shrinking away when he speaks again: the same bubble stays, and stays up.
        Characters.InactivateTalkBuble(ben);
        // At 0.2 s the shrink has not yet freed the bubble, so it still belongs to Ben. The full
        // second that follows is longer than a shrink takes, so one left running would have freed
        // the bubble by then.
        game.Run(0.2f);
        Assert.Same(ben, Say("Ben", "Woof woof"));
        game.Run(1f);
        Assert.Equal((false, true), (ben.IsAvailable, ben.Owner.IsShown));

        // The mailbox holds the first bubble and Ben the second, so this line takes the third and
        // the count stays at 3. The lamp then finds none free, and the list grows to 4.
        var again = Say("Dize", "Me again");
        Assert.Equal(3, Characters._talkBubbleList.Count);
        Assert.DoesNotContain(again, new[] { dize, ben });
        // The map is keyed by the name of the figure's object, not by the character key.
        Assert.Same(again, Characters._attatchedBubble[Characters.characterGODic["Dize"].Name]);
        var lamp = Characters.GetTalkBubble(new SceneObject("Lamp"), "Dize", "Light!", 0, 0, 0f, 0f, 1f)!;
        Assert.Equal(4, Characters._talkBubbleList.Count);
        Assert.DoesNotContain(lamp, new[] { dize, ben, again });
    }

    /// <summary>A shrink frees the bubble 0.1 s after it ends and runs its action; a hide at once on its way cancels both.</summary>
    [Theory]
    [InlineData(false, 0.35f, false, false)]
    [InlineData(false, 0.45f, true, true)]
    [InlineData(true, 1f, false, true)]
    public void A_hide_runs_its_action_once_it_is_done_and_a_hide_at_once_cancels_it(
        bool atOnceAfter,
        float seconds,
        bool acted,
        bool free
    )
    {
        using var game = StreetWithDizeAndBen();
        var bubble = Say("Dize", "Hello");
        game.Run(0.4f);
        var actions = 0;
        Characters.InactivateTalkBuble(bubble, action: _ => actions++);
        if (atOnceAfter)
        {
            // One step puts the shrink under way, so the hide at once interrupts it rather than
            // coming before it.
            game.Step();
            Characters.HideTalkBubbleImmediately(bubble);
        }
        // The first two rows look on either side of the release: at 0.35 s nothing has happened
        // yet, at 0.45 s the action has run and the bubble is free. In the third row the action
        // count stays 0 even after a whole second.
        game.Run(seconds);
        Assert.Equal((acted ? 1 : 0, free), (actions, bubble.IsAvailable));
        // A bubble is in the map exactly as long as it is not available, so both must change
        // together.
        Assert.Equal(!free, Characters._attatchedBubble.ContainsValue(bubble));
        if (free)
            Assert.False(bubble.Owner.IsShown);
    }

    [Fact]
    public void A_popup_over_the_street_takes_the_bubbles_away_and_none_may_come_while_it_is_open_or_the_camera_is_far()
    {
        using var game = StreetWithDizeAndBen();
        Assert.True(Characters.IsTalkBubbleEnabled);
        var bubble = Say("Dize", "Hello");
        game.Run(0.4f);

        game.Click(PopupService.Instance.uiHud.configButton!.Object);
        game.RunUntil("the settings are open", () => PopupService.Instance.PopupStreetConfig.IsOpen);
        Assert.Equal((true, false), (bubble.IsAvailable, bubble.Owner.IsShown));
        Assert.Empty(Characters._attatchedBubble);
        Assert.False(Characters.IsTalkBubbleEnabled);

        PopupService.Instance.ClosePopup();
        game.AwaitPopupsAtRest();
        Assert.True(Characters.IsTalkBubbleEnabled);
        // The camera's limit lies between -35, which is still allowed, and -35.5, which is not.
        // The last value, -20, shows that coming near again is enough to restore the bubbles.
        foreach (var (z, enabled) in new[] { (-35f, true), (-35.5f, false), (-60f, false), (-20f, true) })
        {
            game.PutCamera(new(-6f, 2f, z));
            Assert.True(enabled == Characters.IsTalkBubbleEnabled, $"camera at {z}");
        }
        // The camera is near and no popup is open by now, so only this switch can account for the
        // change.
        game.Street.IsCharacterActive = false;
        Assert.False(Characters.IsTalkBubbleEnabled);
    }

    [Fact]
    public void A_bubble_for_a_screen_object_keeps_its_offset_from_it_with_its_tail_on_the_side_it_leans_to()
    {
        using var game = StreetWithDizeAndBen();
        var button = PopupService.Instance.uiHud.configButton!.Object;
        var offset = new Vector3(-150f, -120f, 0f);
        var bubble = Characters.GetButtonTalkBubble(button, "Settings", offset, 0, 0, 0f, 0f, 1f)!;
        Assert.False(bubble.Owner.IsShown);
        Characters.ActivateTalkBubble(bubble);
        game.Run(0.4f);

        var body = bubble.Owner.Child(TalkBubble.BUBBLE_KEY);
        // The button's position is brought into the bubble's own space before the offset is added,
        // because the offset is measured there.
        Assert.True(Vector3.Distance(bubble.Owner.ToLocal(button.Position) + offset, body.LocalPosition) < 0.5f);
        Assert.True(bubble.Owner.Child(TalkBubble.BUBBLE_KEY + "/TailLeft").IsShown);
        // A single step is enough for the body to catch up, so the place is worked out again while
        // the bubble is up, not just when it is activated.
        button.Position += new Vector3(-40f, 0f, 0f);
        game.Step();
        Assert.True(Vector3.Distance(bubble.Owner.ToLocal(button.Position) + offset, body.LocalPosition) < 0.5f);
    }
}
