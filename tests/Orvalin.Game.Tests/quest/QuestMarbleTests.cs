/*
 * Follows the payment of a quest from the tap on the complete button, through the marble's flight,
 * to the gem's bounce, and checks what the diary refuses meanwhile. The flight tests run at full
 * pace and catch the marble by waiting until Page.MovingMarble is shown; the others call
 * MarbleArrived or CloseWithoutAnim directly and need no flight. Page holds the moving marble and
 * the AnimatingQuestExecution flag, Entry the button, gem, bounce and sparkle. A payment goes on
 * into the quest's scene, so the flight tests call FinishQuestRoad before they look at the diary's
 * state afterwards.
 */
using Orvalin.Game.Quest;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

// The marble that flies from the HUD's star onto the diary's complete button when a quest is paid.
public sealed class QuestMarbleTests
{
    /// <summary>
    /// The sign tells the side: with Y upwards, b to the left of a gives a positive result and b to
    /// the right a negative one. For a = (1, 0) and b = (0, 1) it is 1 * 1 - 0 * 0 = 1.
    /// </summary>
    private static float Cross(Vector3 a, Vector3 b) => a.X * b.Y - a.Y * b.X;

    private static bool[] TabsTakePresses(QuestPopupScript diary) =>
        [
            .. new[]
            {
                diary.tabButtons!.questTabButton,
                diary.tabButtons.storyTabButton,
                diary.tabButtons.familyTabButton,
                diary.tabButtons.mailTabButton,
            }.Select(tab => tab!.Get<Button>()!.Interactable),
        ];

    [Fact]
    public void The_marble_swings_out_to_one_side_and_lands_on_the_gem_which_bounces_while_the_tabs_wait()
    {
        // At full pace, since a hurried game leaves the flight's wait out.
        using var game = new TestGame(new TestOptions { StartsGame = true }).ToStreet();
        game.WaitOnQuest(10, stars: 10);
        var diary = game.OpenDiary();
        game.AwaitPopupsAtRest();
        var gem = diary.Entry.completeButton!.Owner.Child(QuestEntryScript.GemName);
        Assert.True(diary.Entry.completeButton!.Owner.Rect.ScreenBounds.Contains(gem.Rect.ScreenBounds.Center));
        Assert.False(diary.Entry.animMarbleBounce!.Enabled);
        // Both ends are taken before the tap, so that the path is measured against where the gem
        // lay at rest and not against a bouncing one.
        var (star, landing) = (PopupService.Instance.uiHud.starOnPos, diary.Entry.GetMarblePos());
        Assert.Equal(gem.Position, landing);

        game.Click(diary.Entry.completeButton!.Owner);
        var marble = diary.Page.MovingMarble!;
        game.RunUntil("the marble flies", () => marble.IsShown);
        Assert.All(TabsTakePresses(diary), Assert.False);
        // One position is kept per step while the marble is in sight. RunUntil has just seen it
        // shown, so the list holds at least one point and flight[^1] is the last place before it
        // vanished.
        var flight = new List<Vector3>();
        while (marble.IsShown)
        {
            flight.Add(marble.Position);
            game.Step();
        }

        // The curve bends to the left of the way from the landing back to the star: the side that the path from the
        // star to the landing turns away from.
        var chord = landing - star;
        // Dividing by the squared length gives the distance from the straight line as a share of
        // that line's length. With a chord of (10, 0), a point one unit below it gives 10 * -1 /
        // 100 = -0.1.
        var bends = flight.Select(point => Cross(chord, point - star) / chord.LengthSquared()).ToList();
        // The path must swing out by at least a twentieth of the chord on the negative side, and
        // the next check lets it stray no more than a hundredth to the other.
        Assert.InRange(bends.Min(), float.MinValue, -0.05f);
        Assert.InRange(bends.Max(), float.MinValue, 0.01f);
        Assert.InRange(Vector3.Distance(flight[^1], landing), 0, chord.Length() * 0.05f);
        Assert.True(diary.Entry.animMarbleBounce!.Enabled);
        Assert.Equal(QuestEntryScript.BounceClip, diary.Entry.animMarbleBounce!.Current);
        Assert.True(diary.Entry.fxMarble!.IsShown);

        game.FinishQuestRoad();
        game.OpenDiary();
        Assert.All(TabsTakePresses(diary), Assert.True);
    }

    [Fact]
    public void While_the_marble_flies_the_diary_neither_closes_nor_takes_a_second_payment()
    {
        using var game = new TestGame(new TestOptions { StartsGame = true }).ToStreet();
        // Quest 10 can be carried out with 10 stars, so 30 leave enough for a second payment; an
        // unchanged count then can't come from a lack of stars.
        game.WaitOnQuest(10, stars: 30);
        var diary = game.OpenDiary();
        game.AwaitPopupsAtRest();
        game.Click(diary.Entry.completeButton!.Owner);
        game.RunUntil("the marble flies", () => diary.Page.MovingMarble!.IsShown);
        var stars = game.Me.StarCount;
        Assert.True(diary.Page.AnimatingQuestExecution);

        // Even a button that took presses again must not pay a second time while the first payment plays.
        diary.Entry.completeButton!.Interactable = true;
        diary.Entry.Execute();
        diary.Close();
        game.Step();

        Assert.Equal(stars, game.Me.StarCount);
        Assert.True(diary.IsOpen);
        game.FinishQuestRoad();
        Assert.False(diary.Page.AnimatingQuestExecution);
    }

    [Fact]
    public void Filling_the_entry_again_stills_the_gem_and_puts_it_back_as_it_was()
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(10, stars: 10);
        var diary = game.OpenDiary();
        game.AwaitPopupsAtRest();
        var gem = diary.Entry.completeButton!.Owner.Child(QuestEntryScript.GemName);
        var rest = gem.LocalScale;

        // Starts the bounce without a flight; a tenth of a second later the gem's scale is away
        // from rest, which gives Refresh something to undo.
        diary.Entry.MarbleArrived();
        game.Run(0.1f);
        Assert.NotEqual(rest, gem.LocalScale);
        diary.Page.Refresh();

        Assert.False(diary.Entry.animMarbleBounce!.Enabled);
        Assert.False(diary.Entry.fxMarble!.IsShown);
        Assert.Equal(rest, gem.LocalScale);
    }

    [Fact]
    public void Hiding_the_diary_for_a_scene_leaves_the_HUD_as_it_is()
    {
        using var game = TestGame.InStreet();
        var diary = game.OpenDiary();
        game.AwaitPopupsAtRest();
        var hud = PopupService.Instance.uiHud;
        // The coin button is switched off beforehand, so that a closing which brought the HUD's
        // buttons back would show as a change.
        hud.OnOffHudButton(UIHud.HudButtonType.CoinButton, false);
        game.Run(0.5f);

        diary.CloseWithoutAnim();
        game.AwaitNoPopup();
        game.Run(0.5f);

        Assert.False(hud.GetHudButton(UIHud.HudButtonType.CoinButton)!.IsButtonOn);
    }
}
