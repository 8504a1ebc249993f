/*
 * Chooses which HUD buttons are visible beside a popup and after the last one closes. ForPopup and
 * Restore pick a set from the scene, and ApplyTo carries it out on the HUD. A button in Governed
 * is shown or hidden by the set, while one outside it is not touched. A null set means there is
 * nothing to apply.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using static Orvalin.Game.StageUi.UIHud.HudButtonType;
using HudButtonType = Orvalin.Game.StageUi.UIHud.HudButtonType;

namespace Orvalin.Game.Ui;

/// <summary>Which HUD buttons stay on show beside a popup. The other buttons it governs are hidden.</summary>
public sealed record HudButtonSet(HudButtonType[] Governed, HudButtonType[] Shown, bool PlayAbovePopups = false)
{
    /// <summary>
    /// Must stay declared above the two arrays that spread it: static fields are initialised in
    /// textual order, and spreading a null array throws.
    /// </summary>
    private static readonly HudButtonType[] Counters =
    [
        HeartButton,
        CoinButton,
        GemButton,
        StarButton,
        TrophyButton,
        MoveButton,
    ];
    private static readonly HudButtonType[] InStage = [.. Counters, PlayButton, TrophyPlayButton];

    private static readonly HudButtonType[] InStreet =
    [
        .. Counters,
        QuestButton,
        ClubButton,
        PlayButton,
        TrophyPlayButton,
        ConfigButton,
        FamilyFloorButton,
        MoodButton,
        DynamicButton,
        QuestProgressBar,
    ];

    /// <summary>The set for a popup, by the name of its object; null leaves the HUD alone.</summary>
    public static HudButtonSet? ForPopup(SceneName scene, string popupName) =>
        (scene, popupName) switch
        {
            (_, "PopupCommonServerLoading") => null,
            (SceneName.StreetScene, "PopupCommonCoinPurchase" or "PopupStreetDecoSelect") => new(
                InStreet,
                [CoinButton, GemButton]
            ),
            (SceneName.StreetScene, "PopupStreetQuest") => new(InStreet, [StarButton, QuestProgressBar]),
            (SceneName.StreetScene, "PopupStreetSavingBoxEvent") => new(InStreet, [CoinButton]),
            (SceneName.StreetScene, _) => new(InStreet, []),
            (SceneName.StageScene, "PopupCommonCoinPurchase") => new(InStage, [CoinButton, GemButton]),
            (SceneName.StageScene, "PopupStageSuccess") => ForSuccess(),
            (SceneName.StageScene, "PopupStageItemTutorial") => new(InStage, [PlayButton], PlayAbovePopups: true),
            (SceneName.StageScene, "PopupStageExtraMovesPurchase") => new(
                InStage,
                CanSpendOwnedMoves() ? [MoveButton] : []
            ),
            (SceneName.StageScene, _) => new(InStage, []),
            _ => null,
        };

    /// <summary>The set for a scene whose last popup has closed.</summary>
    public static HudButtonSet? Restore(SceneName scene) =>
        scene switch
        {
            SceneName.StreetScene => new(InStreet, [.. InStreet.Except([TrophyButton, MoveButton])]),
            SceneName.StageScene => new([.. InStage, DynamicButton], []),
            _ => null,
        };

    public void ApplyTo(UIHud? hud)
    {
        if (!hud.IsAlive())
            return;

        foreach (var button in Governed)
        {
            // Both scene arrays contain PlayButton, so a set without PlayAbovePopups passes false
            // here instead of skipping the call.
            if (button == PlayButton)
                hud.OnOffPlayButtonMoveToUILayer2(PlayAbovePopups);
            // Being in Shown is not enough: a listed button is still hidden if it does not belong
            // to the HUD's phase.
            hud.OnOffHudButton(button, Shown.Contains(button) && hud.BelongsToPhase(button));
        }
    }

    /// <summary>
    /// The default arm drops the star and trophy from Governed, not just from Shown, so those two
    /// keep their present state. Of the six buttons left, the coin is shown and five are hidden.
    /// </summary>
    private static HudButtonSet ForSuccess() =>
        StageService.Instance.stageMode switch
        {
            Constants.StageMode.Normal => new(InStage, [CoinButton, StarButton]),
            Constants.StageMode.TrophyEvent => new(InStage, [CoinButton, TrophyButton]),
            _ => new([.. InStage.Except([StarButton, TrophyButton])], [CoinButton]),
        };

    /// <summary>
    /// Decides whether MoveButton stays beside the extra moves popup. Once the purchase count is 1
    /// it is hidden, however many Move5 items are held.
    /// </summary>
    private static bool CanSpendOwnedMoves() =>
        SceneService.Instance.stageScene.extraMovesPurchaseCount == 0
        && PlayerService.Instance.GetItemQuantity(ItemType.Move5) >= 1;
}
