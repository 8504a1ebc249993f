/*
 * Registers simple yes-or-no popups for the end of a level under the names the game opens them by.
 * Register gives Add a popup type, a name, a text key and the actions of the buttons; Add builds
 * the shared board. The actions look up the stage and services when a button is tapped, not at
 * registration.
 */
namespace Orvalin.Templates;

/// <summary>Plain questions at the ends of a level, enough to play on, try again or leave.</summary>
// TODO(stageui): replace each with the real popup, then delete this file and content/text/interim.csv.
internal sealed class InterimLevelPopups : ITemplateSet
{
    /// <summary>
    /// Read anew at each use, so a popup acts on the stage scene of that moment.
    /// </summary>
    private static StageScene Stage => SceneService.Instance.stageScene;

    /// <summary>
    /// The count of purchases so far picks the price: 0 gives the first, 2 the third. It must stay
    /// between 0 and 2, or the lookup throws.
    /// </summary>
    private static int OfferPrice =>
        new[] { Constants.EXTRA_MOVE_COST_1, Constants.EXTRA_MOVE_COST_2, Constants.EXTRA_MOVE_COST_3 }[
            Stage.extraMovesPurchaseCount
        ];

    public void Register(TemplateCatalog catalog)
    {
        // Without a second action there is only the OK button, as a win leaves nothing to decline.
        Add<SuccessPopupScript>(catalog, "PopupStageSuccess", "won", Leave, null);
        Add<StageReadyPopupScript>(
            catalog,
            "PopupCommonStageReady",
            "again",
            () => Stage.RestartStage(StageScene.EndType.Fail),
            Leave
        );
        Add<GiveupPopupScript>(
            catalog,
            "PopupStageGiveup",
            "giveup",
            () => Stage.CloseGiveupPopup(true),
            () => Stage.CloseGiveupPopup(false)
        );
        // If the coins do not cover the price, OK passes true just as cancel does. Otherwise it
        // passes false and the price.
        Add<ExtraMovesPurchasePopupScript>(
            catalog,
            "PopupStageExtraMovesPurchase",
            "moves",
            () => Stage.CloseExtraMovesPurchasePopup(!PlayerService.Instance.IsCoinEnough(OfferPrice), OfferPrice),
            () => Stage.CloseExtraMovesPurchasePopup(true, 0)
        );
    }

    private static void Leave() => PopupService.Instance.ClosePopup(switchToStreetScene: true);

    private static void Add<T>(TemplateCatalog catalog, string name, string question, Action yes, Action? no)
        where T : BasePopupScript, new() =>
        catalog.AddPopup(
            name,
            () =>
                Kit.Popup<T>(
                    900,
                    480,
                    (_, board) =>
                    {
                        // A tap beside the question must not dismiss it unanswered.
                        board.Box("Shield", 6000, 6000).Solid();
                        // The question is the last part of the text key: "won" reads interim.won.
                        board.Paragraph($"interim.{question}", top: 70);
                        var buttons = board.ButtonRow();
                        buttons.Button(Hue.Green, "ui.button.ok", yes);
                        if (no != null)
                            buttons.Button(Hue.Red, "ui.button.cancel", no);
                    }
                )
        );
}
