using Orvalin.Game.Frame;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Stage;

// A level that cannot be set up sends the player back to the street with what they paid for it.
public sealed partial class StageScene
{
    /// <summary>Left by the way in, and settled once the try has been set up or turned away.</summary>
    public EntryFee? entryFee;

    /// <summary>Hands back what the try cost, leaves for the street and says why once it is there.</summary>
    private void TurnAway()
    {
        var fee = entryFee;
        entryFee = null;
        ItemService.Instance.ReleaseBoosters();
        var refunded = fee is { Hearts: > 0 } or { Boosters.Count: > 0 };
        if (refunded)
        {
            Player.AddHeart(fee!.Hearts, send: true);
            foreach (var booster in fee.Boosters)
                Player.AddItem(booster, 1);
            Player.UpdateItemsCount();
        }

        LeaveForStreet();
        SceneService.Instance.StartRoutine(SayWhyOnceInStreet(refunded));
    }

    private static IEnumerator SayWhyOnceInStreet(bool refunded)
    {
        // The street may still be up from before the level: its new start is the one to wait for.
        var scenes = SceneService.Instance;
        yield return Wait.Until(() => !scenes.InStreet || !scenes.StreetReady);
        yield return Wait.Until(() => !scenes.InStreet || scenes.StreetReady);
        if (!scenes.InStreet)
            yield break;
        var language = LanguageService.Instance;
        Popups.OpenCommonMessagePopup(
            language.Get("stage.refused.title"),
            language.Get(refunded ? "stage.refused.refunded" : "stage.refused")
        );
    }
}
