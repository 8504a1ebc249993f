using Orvalin.Game.Street;
using Orvalin.Game.Ui;
using static Orvalin.Game.Street.MoodService;

namespace Orvalin.Game.Tests;

/// <summary>The outdoor decorations: bought in the mood's popup, arriving in the street and idling in their mood.</summary>
public sealed class DecorationTests
{
    private const int Cart = 1101;
    private const int CartPrice = 2000;

    private static TestGame InNoon(int coins = 5000, int gems = 0)
    {
        var game = TestGame.InStreet(
            new TestOptions { Player = me => (me.Level, me.CoinCount, me.GemCount) = (12, coins, gems) }
        );
        ChangeMood(game, Mood.SunnyNoon);
        return game;
    }

    private static void ChangeMood(TestGame game, Mood mood)
    {
        Moods.SetMood(mood, forceChange: true);
        game.Step(2);
    }

    /// <summary>Opens the mood panel, then the decorations of the mood shown.</summary>
    private static DecoSelectScript OpenDecorations(TestGame game)
    {
        game.Click(PopupService.Instance.uiHud.moodButton!.ButtonTarget.Owner);
        var panel = game.AwaitPopup<MoodDecoPopupScript>();
        game.AwaitPopupsAtRest();
        var row = panel._viewElements.Single(row => row.decorationModeButton.Owner.IsShown);
        Assert.Equal(Moods.currentMood, row._moodData!.MoodType);
        game.Click(row.decorationModeButton.Owner);
        var popup = game.AwaitPopup<DecoSelectScript>();
        game.AwaitPopupsAtRest();
        return popup;
    }

    private static DecoSelectElement CellOf(DecoSelectScript popup, int id) =>
        popup._elements.Single(cell => cell.Owner.IsShown && cell._decoData?.Id == id);

    private static SceneObject? Shown(string name) => SceneObject.FindShown(name);

    private static MoodService Moods => MoodService.Instance;

    [Fact]
    public void A_bought_cart_costs_its_price_arrives_then_idles_in_its_mood_only_and_stays_after_a_restart()
    {
        using var game = InNoon();
        var popup = OpenDecorations(game);
        var cell = CellOf(popup, Cart);
        Assert.True(cell.buyButton.Owner.IsShown);
        Assert.True(cell.coinIcon.IsShown);

        game.Click(cell.buyButton.Owner);
        Assert.Equal(5000 - CartPrice, game.Me.CoinCount);
        var state = game.Player.GetExternalDecoState(Mood.SunnyNoon)!;
        Assert.Equal([Cart], state.Inventory);
        Assert.Equal([Cart], state.Equipped);
        Assert.True(game.Quests.playingDecoAnimGet);

        // The arrival closes both popups and brings the cart in along the pavement.
        game.RunUntil("the cart arrives", () => Shown("IceCreamCart") is not null);
        game.AwaitNoPopup();
        game.RunUntil("the arrival ends", () => !game.Quests.playingDecoAnimGet, timeoutSeconds: 20f);
        game.Step(30);
        var idling = game.Street.animPlayer!.childPlayerDic["IceCreamCart"];
        Assert.True(idling.forDecoGO);
        Assert.NotNull(Shown("IceCreamCart"));

        ChangeMood(game, Mood.CloudyDark);
        Assert.Null(Shown("IceCreamCart"));
        ChangeMood(game, Mood.SunnyNoon);
        Assert.NotNull(Shown("IceCreamCart"));

        game.Restart();
        game.ToStreet();
        ChangeMood(game, Mood.SunnyNoon);
        Assert.Equal(5000 - CartPrice, game.Me.CoinCount);
        Assert.NotNull(Shown("IceCreamCart"));
    }
}
