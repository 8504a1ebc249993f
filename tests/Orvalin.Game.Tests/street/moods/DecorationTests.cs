/*
 * Takes the street's decorations from the price list to the pavement. InNoon and ChangeMood set
 * the player and the mood, OpenDecorations walks through the panels to the list, and CellOf and
 * Face find a cell and put what it shows into a word. Buying, claiming or previewing a decoration
 * starts an arrival scene, and Quests.playingDecoAnimGet is true while it plays; the tests run
 * frames until it falls, then check what was paid, owned and shown and whether the HUD takes
 * touches again. Tests of the sale and the season also need a TestServer, which has to exist
 * before their game starts.
 */
using System.Globalization;
using Orvalin.Game.Cutscene;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Shop;
using Orvalin.Game.StageUi;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;
using static Orvalin.Game.Street.MoodService;

namespace Orvalin.Game.Tests;

/// <summary>The outdoor decorations: bought in the mood's popup, arriving in the street and idling in their mood.</summary>
public sealed class DecorationTests
{
    private const int Cart = 1101;
    private const int CartPrice = 2000;

    /// <summary>
    /// The caller owns the game and has to dispose it. Level 12 matters beyond this method: it is
    /// below the level 20 that one row of WithFixtureDecorations asks for, and the lock text
    /// checked there depends on it.
    /// </summary>
    private static TestGame InNoon(int coins = 5000, int gems = 0)
    {
        var game = TestGame.InStreet(
            new TestOptions { Player = me => (me.Level, me.CoinCount, me.GemCount) = (12, coins, gems) }
        );
        ChangeMood(game, Mood.SunnyNoon);
        return game;
    }

    /// <summary>
    /// The change is forced whatever mood is current, and two frames pass before a caller looks for
    /// the mood's objects.
    /// </summary>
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
        // Both popups are left to come to rest before the next click, so a caller can use the
        // cells at once. Single also checks that just one row offers its decorations, and the
        // assertion that it is the current mood's.
        var row = panel._viewElements.Single(row => row.decorationModeButton.Owner.IsShown);
        Assert.Equal(Moods.currentMood, row._moodData!.MoodType);
        game.Click(row.decorationModeButton.Owner);
        var popup = game.AwaitPopup<DecoSelectScript>();
        game.AwaitPopupsAtRest();
        return popup;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1440, 1080)]
    [InlineData(2160, 1080)]
    public void The_title_of_the_decorations_keeps_clear_of_the_counters_and_their_plus(int width, int height)
    {
        using var game = TestGame.InStreet(
            new TestOptions
            {
                Width = width,
                Height = height,
                Player = me => me.Level = 12,
            }
        );
        var popup = OpenDecorations(game);
        game.Run(1f);
        var ribbon = popup.title.Subtree(includeHidden: false).Single(part => part.Name == "Ribbon").Rect.ScreenBounds;
        var hud = PopupService.Instance.uiHud;
        foreach (var counter in (UIHud.HudButton[])[hud.coinButton, hud.gemButton])
        {
            Assert.True(counter.Object.IsShown);
            // The images under a counter, its plus among them, are compared with the ribbon one by
            // one. Hidden parts are left out, as they cover nothing.
            foreach (
                var part in counter.Object.Subtree(includeHidden: false).Where(part => part.Get<Image>() is not null)
            )
                Assert.False(
                    ribbon.Overlaps(part.Rect.ScreenBounds),
                    $"{part.Name} at {part.Rect.ScreenBounds} under {ribbon}"
                );
        }
    }

    /// <summary>
    /// The popup keeps cells it has hidden, so a cell counts only when it is shown and holds the
    /// id. Single fails the test when the decoration is absent or listed twice.
    /// </summary>
    private static DecoSelectElement CellOf(DecoSelectScript popup, int id) =>
        popup._elements.Single(cell => cell.Owner.IsShown && cell._decoData?.Id == id);

    private static SceneObject? Shown(string name) => SceneObject.FindShown(name);

    private static MoodService Moods => MoodService.Instance;

    // Only moods that have decorations offer them, and every mood has some: a mood without any would show no button
    // rather than an empty list.
    [Theory]
    [InlineData(Mood.SunnyMorning)]
    [InlineData(Mood.SunnyNoon)]
    [InlineData(Mood.CloudyDark)]
    [InlineData(Mood.SunsetDark)]
    [InlineData(Mood.NightBright)]
    [InlineData(Mood.NightDark)]
    public void Every_mood_offers_its_decorations_on_the_mood_panel(Mood mood)
    {
        using var game = InNoon();
        ChangeMood(game, mood);
        game.Click(PopupService.Instance.uiHud.moodButton!.ButtonTarget.Owner);
        var panel = game.AwaitPopup<MoodDecoPopupScript>();
        game.AwaitPopupsAtRest();
        // The row is looked up by its mood and not by its button, as OpenDecorations does, so a
        // mood without the button fails on the assertion below.
        var selected = panel._viewElements.Single(row => row._moodData!.MoodType == mood);
        Assert.True(selected.decorationModeButton.Owner.IsShown);
    }

    [Fact]
    public void The_first_opening_of_the_mood_panel_points_at_a_cart_to_buy_and_each_lesson_after_it_comes_once()
    {
        // Every tutorial except the decorations' own counts as seen, so no other lesson comes in
        // between, and 5000 coins are enough for the cart at 2000.
        using var game = TestGame.InStreet(
            new TestOptions
            {
                // Without gems for the rain frog, its lesson is not due.
                Player = me => (me.Level, me.CoinCount, me.GemCount) = (12, 5000, 0),
                StreetTutorials = true,
                SeenTutorials = [.. Enum.GetValues<Config.UITutorial>().Except(TestGame.DecorationLessons)],
            }
        );
        ChangeMood(game, Mood.SunnyNoon);

        // The lesson opens the decorations itself and points past the season's, which are won and not bought.
        OpenMoodPanel(game);
        game.AwaitTutorialMessage("Decorations make the street shine");
        game.TapThroughTutorial();
        var popup = game.AwaitPopup<DecoSelectScript>();
        var cart = CellOf(popup, Cart);
        game.RunUntil("the lesson points at the cart", () => game.TutorialOverlay.arrow.rect.Owner.IsShown);
        Assert.True(game.TutorialOverlay.arrow.rect.Owner.IsWithin(cart.buyButton.Owner));
        // While the lesson runs, the cell sits in the overlay's highlight layer and not in the
        // popup. It has to be back under the popup once the lesson is skipped, or the list would
        // have lost it.
        Assert.True(cart.Owner.IsWithin(game.TutorialOverlay.highlightLayer));
        game.Click(game.TutorialOverlay.skipButton.Owner);
        game.AwaitTutorialEnd();
        Assert.True(cart.Owner.IsWithin(popup.Owner));
        // A skipped lesson counts as seen too, which lets the next opening go on to Deco_3.
        Assert.True(game.IsTutorialSeen(Config.UITutorial.Deco_1));
        PopupService.Instance.CloseAllStreetPopupImmediate();
        game.AwaitNoPopup();

        // The next opening brings the lesson of the switches, and then none.
        OpenMoodPanel(game);
        game.AwaitTutorialMessage("switch your decorations");
        game.TapThroughTutorial();
        game.AwaitTutorialEnd();
        Assert.True(game.IsTutorialSeen(Config.UITutorial.Deco_3));
        PopupService.Instance.CloseAllStreetPopupImmediate();
        game.AwaitNoPopup();
        OpenMoodPanel(game);
        // A second is left for a lesson to start, so that the check does not pass merely by coming
        // too early.
        game.Run(1f);
        Assert.False(game.StreetTutorials.processingTutorial);
    }

    private static void OpenMoodPanel(TestGame game)
    {
        game.AwaitPopupsAtRest();
        PopupService.Instance.PopupStreetMoodDeco.Activate();
        game.AwaitPopup<MoodDecoPopupScript>();
    }

    [Fact]
    public void A_bought_cart_costs_its_price_arrives_then_idles_in_its_mood_only_and_stays_after_a_restart()
    {
        using var game = InNoon();
        var popup = OpenDecorations(game);
        var cell = CellOf(popup, Cart);
        Assert.True(cell.buyButton.Owner.IsShown);
        Assert.True(cell.coinIcon.IsShown);

        game.Click(cell.buyButton.Owner);
        // Payment and ownership are settled by the time the click returns, with 5000 - 2000 = 3000
        // coins left. The scene that follows only shows what has already been given.
        Assert.Equal(5000 - CartPrice, game.Me.CoinCount);
        var state = game.Player.GetExternalDecoState(Mood.SunnyNoon)!;
        Assert.Equal([Cart], state.Inventory);
        Assert.Equal([Cart], state.Equipped);
        Assert.True(game.Quests.playingDecoAnimGet);

        // The arrival closes both popups and brings the cart in along the pavement.
        game.RunUntil("the cart arrives", () => Shown("IceCreamCart") is not null);
        game.AwaitNoPopup();
        // The cart can be seen while the scene is still playing, so its presence does not mark the
        // end. The test waits for the flag to fall and thirty frames more, and then expects a
        // child player under the cart's name, marked forDecoGO, to keep it in the street.
        game.RunUntil("the arrival ends", () => !game.Quests.playingDecoAnimGet, timeoutSeconds: 20f);
        game.Step(30);
        var idling = game.Street.animPlayer!.childPlayerDic["IceCreamCart"];
        Assert.True(idling.forDecoGO);
        Assert.NotNull(Shown("IceCreamCart"));

        // The cart goes away with its mood and returns without a new purchase, as what is equipped
        // is kept for each mood.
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

    /// <summary>
    /// Neither case is helped by the other currency: 1999 coins are one short of the cart's 2000
    /// despite 100 gems, and 9000 coins do not make up for 29 gems being too few.
    /// </summary>
    [Theory]
    [InlineData(Cart, 1999, 100)]
    [InlineData(2001, 9000, 29)]
    public void A_buy_that_cannot_be_paid_opens_the_shop_and_takes_nothing(int id, int coins, int gems)
    {
        using var game = InNoon(coins, gems);
        if (id == 2001)
            ChangeMood(game, Mood.CloudyDark);
        var popup = OpenDecorations(game);
        game.Click(CellOf(popup, id).buyButton.Owner);
        game.AwaitPopup<CoinPurchasePopupScript>();
        Assert.Equal((coins, gems), (game.Me.CoinCount, game.Me.GemCount));
        Assert.DoesNotContain(game.Me.LocalExternalDecoList, state => state.Inventory.Contains(id));
        Assert.False(game.Quests.playingDecoAnimGet);

        // A balance that falls short between the check and the payment is refused, never taken below zero.
        var row = TableService.Instance.ExternalDecoListDataTable.GetData(id)!;
        var price = TableService.Instance.ExternalDecoProductDataTable.GetData(row.ProductDataId)!;
        var failed = false;
        // The product is bought directly, past the cell's own check of the balance. Success would
        // fail the test, and the refusal has to come within the call, since the flag is read right
        // after it.
        ProductService.Instance.PurchaseItem(
            price.Currency,
            RewardType.Deco,
            0,
            new ProductInfo(price, row.UIIcon, id),
            () => Assert.Fail("paid for"),
            () => failed = true
        );
        Assert.True(failed);
        Assert.Equal((coins, gems), (game.Me.CoinCount, game.Me.GemCount));
    }

    /// <summary>A mood with its own little table: what each cell shows, and in which order.</summary>
    private static TestGame WithFixtureDecorations()
    {
        var game = InNoon();
        var tables = TableService.Instance;
        // The time comes from the game's server clock and not the machine's, so the row opens one
        // hour ahead on the clock that SkipTime moves.
        var inAnHour = game
            .Player.GetServerUtcNow()
            .AddHours(1)
            .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        // Each product leads to one face of a cell: 0 is free, 1 is on sale, 2 asks for level 20,
        // 3 costs gems, 4 opens in an hour, and 5 has a price but no opening date, which leaves a
        // bare lock.
        tables.ExternalDecoProductDataTable.Fill(
            new CSVData(
                $"""
                Index,NeedLevel,Currency,Price,Event,OpenDate,ProductId_Android,ProductId_IOS,Log,Discount
                0,1,Free,0,0,,,,,
                1,1,Coin,100,0,2020-01-01 00:00:00,,,,
                2,20,Coin,100,0,2020-01-01 00:00:00,,,,
                3,1,Gem,5,0,2020-01-01 00:00:00,,,,
                4,1,Coin,300,0,{inAnHour},,,,
                5,1,Coin,300,0,,,,,
                """
            )
        );
        // The ids are out of order here, so the order seen in the popup has to come from its own
        // sorting. Number 8 belongs to another mood and must not turn up in the list.
        tables.ExternalDecoListDataTable.Fill(
            new CSVData(
                """
                Id,Mood,SpinePrefabKey,Category,UIIcon,IconOffsetX,IconOffsetY,IconSizeX,IconSizeY,ProductDataId,AnimDataDir,AnimDataGet,AnimDataIdle
                5,SunnyNoon,Five,Tree,deco_icon_sunflowers,0,0,100,100,1,d,get,idle
                3,SunnyNoon,Three,Character,deco_icon_frog,0,0,100,100,0,d,get,idle
                7,SunnyNoon,Seven,Vehicle,deco_icon_cart,0,0,100,100,2,d,get,idle
                2,SunnyNoon,Two,Vehicle,deco_icon_cart,0,0,100,100,4,d,get,idle
                9,SunnyNoon,Nine,ETC,deco_icon_cart,0,0,100,100,3,d,get,idle
                6,SunnyNoon,Six,ETC,deco_icon_frog,0,0,100,100,5,d,get,idle
                8,CloudyDark,Eight,ETC,deco_icon_frog,0,0,100,100,1,d,get,idle
                """
            )
        );
        // Only 5 is put into the inventory. Number 3 gets its switch without being there, as its
        // product is free.
        game.SetPlayer(me => me.LocalExternalDecoList.Find(state => state.MoodType == Mood.SunnyNoon)!.Inventory = [5]);
        return game;
    }

    /// <summary>
    /// The switch is asked for first, then the buy button, then the lock. A lock with a text gives
    /// for instance "lock: Opens at level 20", and one without gives just "lock", which the tests
    /// tell apart.
    /// </summary>
    private static string Face(DecoSelectElement cell) =>
        cell._slideButton.Owner.IsShown ? "switch"
        : cell.buyButton.Owner.IsShown ? (cell.gemIcon.IsShown ? "gems" : "coins")
        : cell.lockIcon.IsShown ? (cell.infoText.Owner.IsShown ? $"lock: {cell.infoText.Text}" : "lock")
        : "none";

    [Fact]
    public void The_cells_list_what_is_still_to_buy_first_and_show_a_lock_a_countdown_a_price_or_a_switch()
    {
        using var game = WithFixtureDecorations();
        var popup = OpenDecorations(game);
        // What is still to buy comes first, by id, then what is free or owned, by id again: 2, 6,
        // 7, 9 and then 3, 5. A locked decoration counts as still to buy.
        Assert.Equal([2, 6, 7, 9, 3, 5], popup._decoDataList.Select(row => row.Id));
        // The countdown's text depends on the clock, so this cell is checked apart, for a lock
        // followed by some text.
        var countdown = Face(CellOf(popup, 2));
        // From the second row on: 6 has no opening date, 7 waits for level 20 while the player has
        // 12, 9 shows its price in gems although the player has none, 3 is free and 5 is owned.
        Assert.Equal(
            ["lock", "lock: Opens at level 20", "gems", "switch", "switch"],
            popup._decoDataList.Skip(1).Select(row => Face(CellOf(popup, row.Id)))
        );
        Assert.StartsWith("lock: ", countdown);
        Assert.NotEqual("lock: ", countdown);

        // The vehicles' tab hides the cells beyond its two, and all of them come back.
        game.Click(popup._tapGroup._tabButtons![2]._tapOff.Owner);
        game.Step(2);
        Assert.Equal([2, 7], popup._elements.Where(cell => cell.Owner.IsShown).Select(cell => cell._decoData!.Id));
        game.Click(popup._tapGroup._tabButtons![0]._tapOff.Owner);
        game.Step(2);
        Assert.Equal(6, popup._elements.Count(cell => cell.Owner.IsShown));

        // The hour passes, and the cell turns into a buy button without the popup being opened again.
        game.SkipTime(TimeSpan.FromMinutes(61));
        game.Step(2);
        Assert.Equal("coins", Face(CellOf(popup, 2)));
    }

    [Fact]
    public void Switching_an_owned_decoration_off_puts_it_away_and_on_again_brings_it_back_once()
    {
        using var game = InNoon();
        // The decoration is put into the inventory but not equipped, so it is owned from the start
        // and stands nowhere until its switch is turned on.
        game.SetPlayer(me =>
            me.LocalExternalDecoList.Find(state => state.MoodType == Mood.SunnyNoon)!.Inventory = [1102]
        );
        var popup = OpenDecorations(game);
        var cell = CellOf(popup, 1102);
        var state = game.Player.GetExternalDecoState(Mood.SunnyNoon)!;
        Assert.Null(Shown("Sunflowers"));

        foreach (var on in new[] { true, false, true })
        {
            game.Click(cell._slideButton._slideButton.Owner);
            game.Step(20);
            // The switch changes only what is equipped, and the inventory keeps 1102 throughout.
            // Comparing whole lists also shows that the second switching on does not add the id
            // twice.
            Assert.Equal(on ? [1102] : [], state.Equipped);
            Assert.Equal([1102], state.Inventory);
            Assert.Equal(on, Shown("Sunflowers") is not null);
        }
    }

    // Every mood has three decorations at least, and one that is sold has a price the popup can take, from a date.
    [Fact]
    public void Every_mood_has_three_decorations_and_those_for_sale_are_priced_in_coins_or_gems()
    {
        using var game = new TestGame();
        var tables = TableService.Instance;
        var rows = tables.ExternalDecoListDataTable.Rows;
        foreach (var mood in Enum.GetValues<Mood>().Where(mood => mood != Mood.Video))
            Assert.True(rows.Count(row => row.Mood == mood) >= 3, $"{mood} has too few decorations");
        foreach (
            var row in rows.Where(row => tables.ExternalDecoProductDataTable.GetData(row.ProductDataId)?.Price > 0)
        )
        {
            var product = tables.ExternalDecoProductDataTable.GetData(row.ProductDataId)!;
            Assert.Contains(product.Currency, new[] { Constants.CurrencyType.Coin, Constants.CurrencyType.Gem });
            // A price without an opening date gives a bare lock, as product 5 of
            // WithFixtureDecorations does, so a decoration with a price needs a date to be sold at
            // all.
            Assert.True(DecoSelectElement.OpenDateOf(product) is not null, $"{row.SpinePrefabKey} is never on sale");
        }
    }

    // Before its level a decoration says which level it waits for; after it, with no event running, it has a price.
    [Theory]
    [InlineData(20)]
    [InlineData(40)]
    public void No_shipped_decoration_shows_a_bare_lock_with_no_way_to_it(int level)
    {
        using var game = TestGame.InStreet(new TestOptions { Player = me => me.Level = level });
        foreach (var mood in Enum.GetValues<Mood>().Where(mood => mood != Mood.Video))
        {
            ChangeMood(game, mood);
            var popup = OpenDecorations(game);
            foreach (var row in popup._decoDataList)
                Assert.True(
                    Face(CellOf(popup, row.Id)) != "lock",
                    $"{row.SpinePrefabKey} shows only a lock at level {level}"
                );
            // Both popups are closed before the next mood, as OpenDecorations starts again from
            // the HUD's mood button.
            popup.CloseWithMoodDecoPopup();
            game.AwaitNoPopup();
        }
    }

    [Fact]
    public void Every_decoration_has_a_price_row_and_scenes_that_put_its_object_in_the_street()
    {
        using var game = TestGame.InStreet();
        var tables = TableService.Instance;
        foreach (var row in tables.ExternalDecoListDataTable.Rows)
        {
            Assert.NotNull(tables.ExternalDecoProductDataTable.GetData(row.ProductDataId));
            // The scenes of both lists are checked alike: each has to make one object, under the
            // name in SpinePrefabKey. The tests look for an arriving decoration in the street by
            // that name.
            var paths = game.Quests.GetDecoAnimPathList(row.Id, 1).Concat(game.Quests.GetDecoAnimPathList(row.Id, 2));
            foreach (var path in paths)
            {
                var scene = game.Quests.TemplateScene(path);
                var made = AnimPlayer.GetGOListToUse(scene);
                Assert.True(made.Count == 1, $"{path} makes {made.Count} objects");
                var step = scene.nodeList.First(node => node.seq == NodeData.ESequence.OBJECT_CREATE);
                Assert.Equal(row.SpinePrefabKey, step.GetString(NodeData.NAME_SUB1_KEY));
            }
        }
    }

    /// <summary>A player with 5,000 coins in the street, the three-step sale open from its button.</summary>
    private static TestGame InStreetWithSale(TestServer server, out OnlineSaleEvent3StepPopupScript sale)
    {
        const int Steps = 301010000;
        var game = TestGame.InStreet(
            new TestOptions { Player = me => (me.Level, me.CoinCount) = (30, 5000) }.WithServer(
                server.Url,
                server.StoreKey
            )
        );
        // The event has to run on the server, and Refresh has to bring it to the game, before its
        // offer can be opened. The server belongs to the caller, who declares it before the game
        // so that the game is disposed first.
        game.WithEventsRunning(server, Steps);
        game.RunRoutine(game.Events.Refresh());
        sale = game.OpenOffer<OnlineSaleEvent3StepPopupScript>(Steps);
        return game;
    }

    [Fact]
    public void The_sale_shows_its_decoration_arriving_before_it_is_bought_and_gives_the_screen_back()
    {
        using var server = new TestServer();
        using var game = InStreetWithSale(server, out var sale);
        var card = sale._elements[2];
        Assert.True(card.btnPreview!.Owner.IsShown);

        game.Click(card.btnPreview.Owner);
        game.RunUntil("the flower cart arrives", () => Shown("FlowerCart") is not null);
        game.AwaitNoPopup();
        game.RunUntil("the scene ends", () => !game.Quests.playingDecoAnimGet, timeoutSeconds: 20f);
        game.Step(10);
        // Only seen, not given: it does not stay in the street.
        Assert.Null(Shown("FlowerCart"));
        Assert.DoesNotContain(game.Me.LocalExternalDecoList, state => state.Inventory.Contains(1));
        // The screen need not be back the moment the scene ends; 4.5 seconds are allowed before
        // the closer and the HUD have to take touches again.
        game.Run(4.5f);
        Assert.True(PopupService.Instance.closer.Get<CloserScript>()!._closerButton.Enabled);
        Assert.True(PopupService.Instance.uiHud.Require<CanvasGroup>().Interactable);
    }

    // From the tap on Preview the scene has the screen: the sale's cards and the HUD take no tap, and a purchase or a
    // flight that ends under it and switches the HUD's touch on leaves it off, until the scene gives the street back.
    [Fact]
    public void The_preview_owns_the_screen_from_its_tap_until_the_street_is_given_back()
    {
        using var server = new TestServer();
        using var game = InStreetWithSale(server, out var sale);
        var hud = PopupService.Instance.uiHud;
        var touch = hud.Require<CanvasGroup>();

        game.Click(sale._elements[2].btnPreview!.Owner);
        // Neither the first card nor Escape may act: no store dialogue, no coins spent, no exit
        // popup. Both come before the cart is seen, so the hold has to begin with the tap itself.
        game.Click(sale._elements[0].button.Owner);
        game.Press(Key.Escape);
        Assert.Null(SceneObject.FindShown<StoreDialogue>());
        Assert.Equal(5000, game.Me.CoinCount);
        Assert.Null(SceneObject.FindShown<ExitPopupScript>());

        game.RunUntil("the flower cart arrives", () => Shown("FlowerCart") is not null);
        OfferCardElement.ControlOtherUITouch(true);
        hud.EnableTouch();
        Assert.False(touch.Interactable);
        game.Click(hud.playButton.Object);
        game.Click(hud.coinButton.Object);
        game.Step(5);
        Assert.Equal(SceneName.StreetScene, game.Scene);
        Assert.False(PopupService.Instance.DoesPopupExist());

        game.RunUntil("the scene ends", () => !game.Quests.playingDecoAnimGet, timeoutSeconds: 20f);
        game.Run(4.5f);
        Assert.True(touch.Interactable);
        Assert.True(hud.playButton.IsButtonOn);
    }

    // The gold step gives the cart: as the sale comes back its card no longer offers a preview, the gold lock opens,
    // and the cart arrives for good, with the sale put away and the street handed back.
    [Fact]
    public void The_gold_step_takes_the_preview_away_opens_the_lock_and_brings_the_cart_for_good()
    {
        using var server = new TestServer();
        using var game = InStreetWithSale(server, out var sale);
        // The steps are bought in order. The first needs no answer from the store and leaves the
        // preview on the third card; the second goes through the store and brings the cart.
        game.Click(sale._elements[0].button.Owner);
        game.ConfirmPurchaseNotice();
        game.RunUntil("the sale is back", () => PopupService.Instance.currentPopupInfo?.popupScript == sale);
        game.Run(1f);
        var card = sale._elements[2];
        Assert.True(card.btnPreview!.Owner.IsShown);

        game.Click(sale._elements[1].button.Owner);
        game.AnswerStore(buy: true);
        game.ConfirmPurchaseNotice(60f);
        game.RunUntil(
            "the sale is back at rest",
            () => PopupService.Instance.currentPopupInfo?.popupScript == sale && !PopupService.Instance.IsOperating()
        );
        // The sale is at rest and the scene has not begun, so the card has changed before the cart
        // arrives.
        Assert.False(game.Quests.playingDecoAnimGet);
        Assert.False(card.btnPreview.Owner.IsShown);

        game.RunUntil("the cart arrives", () => Shown("FlowerCart") is not null, timeoutSeconds: 10f);
        game.AwaitNoPopup();
        game.RunUntil("the scene ends", () => !game.Quests.playingDecoAnimGet, timeoutSeconds: 20f);
        game.Run(4.5f);
        Assert.Contains(1, game.Player.GetExternalDecoState(Mood.SunnyMorning)!.Inventory);
        Assert.False(PopupService.Instance.IsScreenHeld);
        Assert.True(PopupService.Instance.uiHud.Require<CanvasGroup>().Interactable);
        Assert.True(PopupService.Instance.uiHud.playButton.IsButtonOn);
    }

    // The street that goes under the scene, for a level or for another arrival as after a lost session, ends its road
    // where it stands: the level's HUD and camera, or the new arrival's HUD, are left alone, and the cart bought stays
    // bought.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_street_that_goes_under_a_decoration_scene_stops_its_road_and_keeps_the_decoration(bool toLevel)
    {
        using var game = InNoon();
        var popup = OpenDecorations(game);
        game.Click(CellOf(popup, Cart).buyButton.Owner);
        // The street is left only once the cart is seen, so that there is a scene under way to be
        // cut off.
        game.RunUntil("the cart arrives", () => Shown("IceCreamCart") is not null);

        if (toLevel)
            game.ToStage(5);
        else
        {
            game.Arrive();
            game.ToStreet();
            game.CloseArrivalPopups();
        }
        // Six seconds give a step still waiting from the cut-off scene time to run, so that a late
        // change to the new HUD would show.
        game.Run(6f);
        Assert.False(game.Quests.playingDecoAnimGet);
        Assert.False(PopupService.Instance.IsScreenHeld);
        Assert.True(PopupService.Instance.uiHud.Require<CanvasGroup>().Interactable);
        if (toLevel)
            Assert.True(game.Stage.initialized);
        else
            Assert.True(PopupService.Instance.uiHud.playButton.IsButtonOn);
        Assert.Contains(Cart, game.Player.GetExternalDecoState(Mood.SunnyNoon)!.Inventory);
    }

    /// <summary>
    /// Starts the game within a season that runs from a day before the test world's start date to
    /// five days after it. The event is entered before the game starts, and the popups of the
    /// arrival are closed so that a test begins in a free street.
    /// </summary>
    private static TestGame InStreetWithSeason(TestServer server)
    {
        var now = WorldOptions.DefaultStartDate;
        server.Database.Run(
            $"INSERT INTO events (StartDate, EndDate, EventType) VALUES ({now.AddDays(-1):yyyy-MM-dd HH:mm:ss}, {now.AddDays(5):yyyy-MM-dd HH:mm:ss}, {TestGame.TicketSeason})"
        );
        var game = TestGame.InStreet(
            new TestOptions { Player = me => me.Level = 37 }.WithServer(server.Url, server.StoreKey)
        );
        game.CloseArrivalPopups();
        return game;
    }

    /// <summary>
    /// Needs an opened season, whose columns it reads. The pattern passes over a column without a
    /// gold reward as well as one with another kind of reward, and First fails the test when no
    /// decoration is found.
    /// </summary>
    private static int FirstDecorationLevel(TicketEventPopupScript season) =>
        season._viewElements!.First(column => column._goldRewardData is { RewardType: RewardType.Deco }).Level;

    // A decoration claimed with the gold ticket is given at the tap and arrives in the street: the season is put
    // away under the scene, its HUD stays away until the scene is over, and then the street's free play is back.
    [Fact]
    public void A_season_decoration_claimed_arrives_in_the_street_with_the_season_put_away_and_the_street_given_back()
    {
        using var server = new TestServer();
        using var game = InStreetWithSeason(server);
        var state = game.EventState<TicketEventState>(TestGame.TicketSeason);
        state.ActivateGoldTicket();
        var season = game.OpenSeason();
        var level = FirstDecorationLevel(season);
        // The level to reach is only known from the opened season, so it is set afterwards and the
        // season is opened a second time. The column is then fetched anew, to be clicked as one
        // that has been reached.
        state._specificData.Level = level;
        season.Close();
        game.AwaitNoPopup();
        game.OpenSeason();
        var column = game.SeasonColumn(level);
        // For a decoration reward the subtype is the decoration's id, which leads to its mood and
        // to the name of its object.
        var id = column._goldRewardData!.RewardSubtype;
        var row = TableService.Instance.ExternalDecoListDataTable.GetData(id)!;
        var hud = PopupService.Instance.uiHud;

        game.Click(column.goldRewardBack.Owner);
        Assert.Contains(id, game.Player.GetExternalDecoState(row.Mood)!.Inventory);
        Assert.True(PopupService.Instance.IsScreenHeld);
        game.RunUntil("the decoration arrives", () => Shown(row.SpinePrefabKey) is not null);
        game.AwaitNoPopup();
        Assert.False(hud.coinButton.IsButtonOn);
        Assert.False(hud.playButton.IsButtonOn);
        game.RunUntil("the scene ends", () => !game.Quests.playingDecoAnimGet, timeoutSeconds: 20f);
        game.Run(4.5f);
        Assert.False(PopupService.Instance.DoesPopupExist());
        Assert.True(hud.Require<CanvasGroup>().Interactable);
        Assert.True(hud.playButton.IsButtonOn);
        Assert.Contains(state._specificData.GoldRewardedList, index => index == column._goldRewardData.Index);
    }

    [Fact]
    public void A_season_decoration_still_locked_can_be_seen_arriving_from_its_gold_reward()
    {
        using var server = new TestServer();
        using var game = InStreetWithSeason(server);
        var season = game.OpenSeason();
        var level = FirstDecorationLevel(season);
        var column = game.SeasonColumn(level);
        var id = column._goldRewardData!.RewardSubtype;
        // The gold ticket has not been activated here, so the tap on the reward brings up a
        // tooltip and gives nothing. The tooltip's button is what starts the preview.
        game.Click(column.goldRewardBack.Owner);
        game.Step(5);
        game.Click(PopupService.Instance.CommonToolTip.btn.Owner);

        var name = TableService.Instance.ExternalDecoListDataTable.GetData(id)!.SpinePrefabKey;
        game.RunUntil("the decoration arrives", () => Shown(name) is not null);
        game.AwaitNoPopup();
        game.RunUntil("the scene ends", () => !game.Quests.playingDecoAnimGet, timeoutSeconds: 20f);
        Assert.DoesNotContain(game.Me.LocalExternalDecoList, state => state.Inventory.Contains(id));
    }
}
