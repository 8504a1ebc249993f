using Orvalin.Game.Events;
using Orvalin.Game.Quest;
using Orvalin.Game.Shop;
using Orvalin.Game.Social;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Harness;

// The three-step sale's Preview, which plays its decoration's scene in the street, worked on purpose rather than left
// to the monkey's luck: a week asked to do so taps it when the sale greets the player among the street's start-up
// popups, and opens the sale from its HUD button for it at the start of an hour, up to three times on each road.
public sealed partial class WeekGame
{
    /// <summary>What a player taps on the HUD while the Preview's scene plays, one after another by the road's count.</summary>
    private static readonly string[] TapsUnderPreview = ["playButton", "clubButton", "coinButton"];

    private const float DecorationSceneSeconds = 120f;
    private const float HudReturnSeconds = 10f;

    /// <summary>Whether the week works the sale's Preview each hour that the sale offers it.</summary>
    private readonly bool previewsSale;

    private int previews;
    private bool decorationScenePlaying;

    /// <summary>Counts each decoration's scene that starts, whatever started it.</summary>
    private void NoteDecorationScene()
    {
        var playing = QuestService.Existing?.playingDecoAnimGet == true;
        if (playing && !decorationScenePlaying)
            done["decoration scene"] = done.GetValueOrDefault("decoration scene") + 1;
        decorationScenePlaying = playing;
    }

    /// <summary>
    /// Opens the three-step sale from its HUD button and taps its Preview, as a player curious about the decoration
    /// would; then goes on as a player who does not wait for the scene: taps a card of the sale that can be bought,
    /// in the moment before the scene takes the screen, and answers the purchase if it starts, then taps a button of
    /// the HUD (Play, the club or the coin shop, in turn) and works what it opens. Whatever the game lets start under
    /// the scene must end, and once the scene is over the street must be whole: its HUD back and answering.
    /// </summary>
    /// <returns>Whether the Preview was tapped and its scene played.</returns>
    private bool PreviewSale()
    {
        game.World.MakeCurrent();
        if (
            ThreeStepSale() is not { } sale
            || PopupService.Instance.uiHud.GetDynamicHudBotton(UIHud.DynamicHudButton.ForEvent, sale.id)
                is not { ButtonTarget.Owner.IsShown: true } slot
            || OpenFromHud<OnlineSaleEvent3StepPopupScript>(slot.ButtonTarget.Owner) is not { } popup
        )
            return false;
        game.AwaitPopupsAtRest();
        game.Run(1f);
        var tap = TapsUnderPreview[previews % TapsUnderPreview.Length];
        if (!TapPreview(popup, $"then the HUD's {tap}"))
            return false;
        previews++;
        AnswerPurchase();
        game.RunUntil("the decoration's scene has started", () => game.Quests.playingDecoAnimGet, 5f);

        // The player keeps tapping the HUD's button while the scene plays, and works what opens.
        var button = HudButton(tap);
        var opened = false;
        for (var waited = 0f; game.Quests.playingDecoAnimGet; waited += GlanceSeconds)
        {
            if (waited > DecorationSceneSeconds)
                throw new GameFaultException(
                    $"The decoration's scene of the sale's Preview did not end in {DecorationSceneSeconds:0} s."
                );
            AnswerPurchase();
            if (!opened && Click(button))
            {
                Note($"tap the HUD's {tap} under the scene");
                game.Run(GlanceSeconds);
                opened = WorkWhatOpened();
            }
            game.Run(GlanceSeconds);
        }
        WayBack();

        // Once the scene is over the street is whole: the button answers, and the club takes touches again.
        game.World.MakeCurrent();
        var again = tap == "clubButton" ? OpenClub() : OpenFromHud<BasePopupScript>(HudButton(tap));
        if (again is null)
            throw new GameFaultException($"After the sale's Preview the HUD's {tap} is out of reach.");
        WayBack();
        return true;
    }

    /// <summary>
    /// Taps the sale's Preview, and at once the first card that can be bought, in the moment before the scene closes
    /// the sale, as a quick player's next tap would land.
    /// </summary>
    /// <returns>Whether the sale showed its Preview.</returns>
    private bool TapPreview(OnlineSaleEvent3StepPopupScript popup, string then)
    {
        if (
            popup._elements.ElementAtOrDefault(2)?.btnPreview is not { Interactable: true } preview
            || !Click(preview.Owner)
        )
            return false;
        Note($"tap the sale's Preview, {then}");
        game.Step();
        if (
            popup._elements.Take(2).FirstOrDefault(card => card.button.Interactable) is { } card
            && Click(card.button.Owner)
        )
        {
            Note($"tap card {card.RewardOrder} under the Preview");
            done["purchase tapped under the Preview"] = done.GetValueOrDefault("purchase tapped under the Preview") + 1;
        }
        return true;
    }

    /// <summary>
    /// The sale greets the player among the street's start-up popups, where a player may tap its Preview too; the
    /// way back then goes on through the rest of them, and through whatever the tap on the card started.
    /// </summary>
    /// <returns>Whether the Preview was tapped.</returns>
    private bool PreviewSaleOnArrival()
    {
        if (
            !previewsSale
            || arrivalPreviews >= TapsUnderPreview.Length
            || game.TopPopup is not OnlineSaleEvent3StepPopupScript popup
            || game.Street is not { checkingPopupOnStreetSceneStart: true }
            || PopupService.Instance.IsOperating()
            || !TapPreview(popup, "among the street's start-up popups")
        )
            return false;
        arrivalPreviews++;
        hudOwedAfterArrival = true;
        done["sale preview on arrival"] = done.GetValueOrDefault("sale preview on arrival") + 1;
        return true;
    }

    private int arrivalPreviews;

    /// <summary>Whether the street has not yet been found whole since a Preview among its start-up popups.</summary>
    private bool hudOwedAfterArrival;

    /// <summary>
    /// Once the start-up popups after a Preview are over and the street is quiet, its HUD is back: the Play button
    /// shows and takes the pointer.
    /// </summary>
    private void CheckHudAfterArrivalPreview()
    {
        if (!hudOwedAfterArrival)
            return;
        hudOwedAfterArrival = false;
        try
        {
            game.RunUntil(
                "the decoration's scene is over",
                () => !game.Quests.playingDecoAnimGet,
                DecorationSceneSeconds
            );
            game.RunUntil(
                "the HUD is back",
                () => LiveControl.Reach(PopupService.Instance.uiHud.playButton.Object) is not null,
                HudReturnSeconds
            );
        }
        catch (TimeoutException stuck)
        {
            throw new GameFaultException(
                $"The street's start-up popups ended after the sale's Preview, and the street stayed without its HUD: {stuck.Message}"
            );
        }
    }

    /// <summary>The three-step sale that runs and has something left to sell, if any.</summary>
    private OnlineSaleEventState? ThreeStepSale() =>
        game
            .Events.GetInProgressAndOpenEventStateList()
            .OfType<OnlineSaleEventState>()
            .FirstOrDefault(sale => sale.key is >= 100 and < 200 && !sale.IsSoldOut());

    private static SceneObject HudButton(string name)
    {
        var hud = PopupService.Instance.uiHud;
        return name switch
        {
            "playButton" => hud.playButton.Object,
            "clubButton" => hud.clubButton!.ButtonTarget.Owner,
            _ => hud.coinButton.Object,
        };
    }

    /// <summary>A purchase that a tap started is paid: the store's dialogue is answered Buy, its notice confirmed.</summary>
    private void AnswerPurchase()
    {
        game.World.MakeCurrent();
        if (SceneObject.FindShown<StoreDialogue>() is { } store)
        {
            Note("buy in the store's dialogue");
            game.Click(store.Owner.Find("Panel/Buttons/Buy")!);
        }
        else if (game.TopPopup is PurchaseNoticePopupScript { btnOK: var ok } && Click(ok.Owner))
            Note("confirm the purchase's notice");
    }

    /// <summary>Works what a tap on the HUD opened under the scene, as the hour's area would have.</summary>
    /// <returns>Whether the tap opened anything.</returns>
    private bool WorkWhatOpened()
    {
        switch (game.TopPopup)
        {
            case StageReadyPopupScript:
                Note("the level's popup opened under the decoration's scene");
                game.PressPlay();
                return true;
            case ClubPopupScript club:
                Note("the club opened under the decoration's scene");
                game.AwaitClubPopupReady(club);
                return true;
            case CoinPurchasePopupScript:
                Note("the coin shop opened under the decoration's scene");
                return true;
            default:
                return false;
        }
    }
}
