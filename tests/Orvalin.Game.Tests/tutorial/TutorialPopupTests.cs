/*
 * Checks the popups and overlays that teach the player outside the scripted street lessons: the
 * gift of hammers, the two popups about stars, the dark panels that frame a lit band and the guide
 * over a single button. The tests start a fresh TestGame in the street or on a board, and some
 * create the popup straight from its template instead of playing up to it. Popups are then worked
 * by clicks and judged by what is shown or counted afterwards.
 */
using Orvalin.ContentBuild.LevelNotation;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class TutorialPopupTests
{
    [Fact]
    public void The_level_before_the_hammer_ends_with_a_gift_of_three()
    {
        using var game = TestGame.InStreet();
        // The board is won in one move: the swipe brings the lone R at column 3 to column 2,
        // beside the pair, and the three together meet the goal of 3.
        game.ReachStage(9, LevelCompiler.Compile(TestGame.BoardLevel("RR.R/....", "goal RedPiece 3")));
        game.ToStage(9).RunUntilNextMove();
        game.Swipe("0,3>0,2");
        game.TapPrizeAway();
        game.Press(Key.Escape);

        var gift = game.AwaitPopup<ItemTutorialPopupScript>();
        game.Click(gift.btnOK.Owner);
        game.AwaitStreet();
        // The gift is counted after the return to the street, by which time it must have reached
        // the player's items.
        Assert.Equal(3, PlayerService.Instance.GetItemQuantity(ItemType.Hammer));
    }

    /// <summary>
    /// The ready popup follows only when both conditions hold; the other two cases each take away
    /// one of them.
    /// </summary>
    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, false)]
    public void The_star_popup_leads_to_a_level_only_for_a_quest_and_with_a_heart(
        bool isQuest,
        int hearts,
        bool leadsOn
    )
    {
        using var game = TestGame.InStreet();
        // Hearts can only be spent here, so the loop lowers the player's starting stock to the
        // number of the case.
        while (PlayerService.Instance.GetHeart() > hearts)
            PlayerService.Instance.UseHeart();
        var popup = PopupService.Instance.popupStreetStarTutorial.Require<StarTutoPopupScript>();
        popup.Activate(new() { [StarTutoPopupScript.IsQuestKey] = isQuest });
        game.Run(2f);
        // The message grows into place, and after two seconds it must have settled at exactly its
        // full scale.
        Assert.Equal(Vector3.One, popup.sesMessage.Owner.LocalScale);

        game.Click("PopupStreetStarTutorial/Panel/Buttons/ButtonOK");
        game.Run(2f);
        Assert.False(popup.Owner.IsShown);
        Assert.Equal(leadsOn, game.IsShown("PopupCommonStageReady"));
    }

    [Fact]
    public void The_how_to_popup_opens_the_ready_popup_over_itself()
    {
        using var game = TestGame.InStreet();
        // Built from its template and activated by hand, because no step in the street leads to it
        // here.
        var popup = Assets
            .Load<Template>(Constants.COMMON_UI_PREFAB_PATH + "PopupStreetHowToGetStars")!
            .Instantiate(PopupService.Instance.UILayer2);
        popup.Require<HowToGetStarsPopupScript>().Activate();
        game.AwaitPopup<HowToGetStarsPopupScript>();

        game.Click(popup.Child("Panel/Buttons/ButtonPlay"));
        // Closing the ready popup must uncover the how-to popup, which shows that it stayed open
        // underneath rather than being replaced.
        game.Click(game.AwaitPopup<StageReadyPopupScript>().imgClose.Owner);
        game.Run(0.1f);
        game.AwaitPopup<HowToGetStarsPopupScript>();
    }

    [Fact]
    public void Both_fitters_fill_the_band_between_two_panels()
    {
        using var game = TestGame.OnBoard("RR.R/..R./BB.B");
        var (layer, stage) = (game.Stage.UILayer1, game.Stage);
        // Measured from the middle of a 1080 high screen, the top strip covers 340 to 540 and the
        // bottom one -540 to -440. Counted from the screen's lower edge that leaves 100 to 880
        // free, the band both fitters must fill.
        var (top, bottom, band) = (Strip(440f, 200f), Strip(-490f, 100f), Strip(0f, 0f));
        var sheet = new SceneObject("Sheet");

        band.Add(
            new UILayerFaderForTutorialSizeFitter
            {
                UILayer1b = top,
                faderTopPanel = top,
                faderBottomPanel = bottom,
                UICamera = stage.uiEffectCamera,
            }
        );
        sheet.Add(
            new UpperLayerFaderForTutorialSizeFitter
            {
                faderTopPanel = top,
                faderBottomPanel = bottom,
                UICamera = stage.uiEffectCamera,
                upperCamera = stage.mapCamera,
            }
        );

        // No frame is run after adding the fitters, so their fit must already hold when the bounds
        // are read.
        Assert.Equal(100f, band.Rect.ScreenBounds.Min.Y, 1f);
        Assert.Equal(880f, band.Rect.ScreenBounds.Max.Y, 1f);

        // The sheet's sprite is a fifth of a unit across.
        var corner = stage.mapCamera.WorldToScreen(sheet.Position + sheet.LocalScale / 10f);
        Assert.Equal(0f, Vector2.Distance(new(1920f, 880f), corner.XY()), 1f);

        // Places a strip by its centre, full width, so y and height alone decide which part of the
        // screen it covers.
        SceneObject Strip(float y, float height)
        {
            var strip = layer.AddChild("Strip");
            strip.Rect.Place(new Vector2(0.5f), new(0f, y), new(1920f, height));
            return strip;
        }
    }

    [Fact]
    public void The_guide_passes_on_a_tap_on_its_target_and_swallows_the_rest()
    {
        using var game = TestGame.InStreet();
        var presses = 0;
        var target = PopupService.Instance.UILayer1.AddChild("Target").Add<Button>();
        // Moved away from the middle, so that the first click below, at the screen's centre,
        // misses it.
        target.Owner.Rect.AnchoredPosition = new(-400, 200);
        target.Clicked += () => presses++;
        var guide = Assets
            .Load<Template>(Constants.COMMON_UI_PREFAB_PATH + "UIGuide")!
            .Instantiate(PopupService.Instance.UILayer3);
        guide.Require<UIGuide>().Set(target);

        game.Click(Screen.Size / 2f);
        Assert.Equal((0, true), (presses, guide.IsShown));
        // A tap on the target does two things at once: it reaches the button exactly once and it
        // takes the guide away.
        game.Click(target.Owner);
        Assert.Equal((1, false), (presses, guide.IsShown));
    }
}
