/*
 * Checks how the shared UI adapts to its surroundings: the layers and side panel to the screen's
 * shape, and the popups to the scene in use. The tests move a TestGame between street and stage
 * and read PopupService after each move.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class SceneUiTests
{
    private static PopupService Popups => PopupService.Instance;

    [Theory]
    [InlineData(1440, 1920f, 1440f, -30f)]
    [InlineData(2160, 2160f, 1080f, 110f)]
    public void The_stages_layers_and_panels_follow_the_screens_shape(
        int screenWidth,
        float width,
        float height,
        float panelX
    )
    {
        using var game = TestGame.OnStage(1, new TestOptions { Width = screenWidth });
        // The layout keeps at least 1920 by 1080 and grows along one side: a 1440 wide screen gets
        // extra height, a 2160 wide one extra width.
        Assert.All(
            [Popups.UILayer1, Popups.UILayer4],
            layer => Assert.Equal(new Vector2(width, height), Vector2.Round(layer.Rect.Size))
        );
        game.Run(5f);
        Assert.Equal(panelX, Popups.panelLeft.Rect.AnchoredPosition.X, 0.1f);
    }

    [Fact]
    public void Each_half_has_its_own_popups_and_the_board_rests_under_them()
    {
        using var game = TestGame.InStreet();
        var streetMessage = Popups.popupCommonGeneral;
        Assert.NotNull(Popups.GetPopUp(PopupService.UIPrefabName.PopupStreetLanguageSelect));

        game.ToStage(1);
        var stage = SceneService.Instance.stageScene;
        Assert.Null(Popups.GetPopUp(PopupService.UIPrefabName.PopupStreetLanguageSelect));
        Popups.OpenCommonMessagePopup("Title", "Message");
        game.AwaitPopupsAtRest();
        Assert.Equal((Popups.UILayer2, true), (Popups.currentPopupInfo!.popup.Parent, stage.pauseSwapping));
        game.Click("PopupCommonGeneral/Panel/Buttons/ButtonOK");
        Assert.False(stage.pauseSwapping);

        game.ToStreet();
        // Back in the street, the lookup must give the very object seen at the start, not the
        // stage's message popup.
        Assert.Equal((streetMessage, Popups.UILayer3), (Popups.GetPopup("CommonMessage"), streetMessage.Parent));
    }
}
