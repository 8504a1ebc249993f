using Orvalin.ContentBuild.LevelNotation;

namespace Orvalin.Game.Tests;

public class TutorialPopupTests
{
    [Fact]
    public void The_level_before_the_hammer_ends_with_a_gift_of_three()
    {
        using var game = TestGame.InStreet();
        game.ReachStage(9, LevelCompiler.Compile(TestGame.BoardLevel("RR.R/....", "goal RedPiece 3")));
        game.ToStage(9).RunUntilNextMove();
        game.Swipe("0,3>0,2");
        game.TapPrizeAway();
        game.Press(Key.Escape);

        var gift = game.AwaitPopup<ItemTutorialPopupScript>();
        game.Click(gift.btnOK.Owner);
        game.AwaitStreet();
        Assert.Equal(3, PlayerService.Instance.GetItemQuantity(Constants.ItemType.Hammer));
    }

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
        while (PlayerService.Instance.GetHeart() > hearts)
            PlayerService.Instance.UseHeart();
        var popup = PopupService.Instance.popupStreetStarTutorial.Require<StarTutoPopupScript>();
        popup.Activate(new() { [StarTutoPopupScript.IsQuestKey] = isQuest });
        game.Run(2f);
        Assert.Equal(Vector3.One, popup.sesMessage.Owner.LocalScale);

        game.Click("PopupStreetStarTutorial/Panel/Buttons/ButtonOK");
        game.Run(2f);
        Assert.False(popup.Owner.IsShown);
        Assert.Equal(leadsOn, game.IsShown("PopupCommonStageReady"));
    }

    [Fact]
    public void The_guide_passes_on_a_tap_on_its_target_and_swallows_the_rest()
    {
        using var game = TestGame.InStreet();
        var presses = 0;
        var target = PopupService.Instance.UILayer1.AddChild("Target").Add<Button>();
        target.Owner.Rect.AnchoredPosition = new(-400, 200);
        target.Clicked += () => presses++;
        var guide = Assets
            .Load<Template>(Constants.COMMON_UI_PREFAB_PATH + "UIGuide")!
            .Instantiate(PopupService.Instance.UILayer3);
        guide.Require<UIGuide>().Set(target);

        game.Click(Screen.Size / 2f);
        Assert.Equal((0, true), (presses, guide.IsShown));
        game.Click(target.Owner);
        Assert.Equal((1, false), (presses, guide.IsShown));
    }
}
