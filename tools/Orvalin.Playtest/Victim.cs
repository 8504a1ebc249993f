using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Orvalin.Game.Player;
using Orvalin.Game.Shop;
using Orvalin.Game.StageUi;

namespace Orvalin.Playtest;

/// <summary>A process of its own that plays level after level on a data folder, until it is killed.</summary>
public sealed class Victim : IDisposable
{
    /// <summary>Makes the play-tester such a process.</summary>
    public const string Option = "--victim";

    private const string Booted = "booted";
    private const int ShoppingOdds = 4;
    private const int StreetShoppingOdds = 3;
    private const int Allowance = 20_000;
    private const float SettleSeconds = 10f;
    private const float GlanceSeconds = 0.25f;

    /// <summary>A package that the shop sells for gems, and a coin pack that it sells for money.</summary>
    public const int GemPackage = 12;

    public const int CoinPack = 1;
    public const string CoinPackId = "orvalin.coins.1000";
    private const int GemAllowance = 200;

    /// <summary>An item whose lessons come long after the levels that a kill run reaches.</summary>
    public const ItemType Bought = ItemType.MagicHand;

    private readonly Process process;
    private readonly TaskCompletionSource booted = new();

    /// <param name="server">Empty to play offline.</param>
    /// <param name="storeKey">What the server checks the store's receipts with.</param>
    /// <param name="claims">Given, the victim claims in the street instead of playing levels, and tells it here.</param>
    public Victim(string folder, int seed, string server, string storeKey, ClaimLog? claims = null)
    {
        Claims = claims;
        string[] args =
        [
            typeof(Victim).Assembly.Location,
            Option,
            folder,
            $"{seed}",
            server,
            storeKey,
            claims is null ? "levels" : ClaimLife.Option,
        ];
        process = Process.Start(
            new ProcessStartInfo("dotnet", args) { RedirectStandardInput = true, RedirectStandardOutput = true }
        )!;
        process.OutputDataReceived += (_, line) => Hear(line.Data);
        process.BeginOutputReadLine();
    }

    /// <summary>The last level whose goals were met, or 0.</summary>
    public int FinishedLevel { get; private set; }

    /// <summary>The coins that the screen last showed as the player's, or 0.</summary>
    public int ShownCoins { get; private set; }

    /// <summary>The packets of <see cref="Bought"/> that the player last paid for, or 0.</summary>
    public int PaidItems { get; private set; }

    /// <summary>The money purchases that the player had been granted, or 0.</summary>
    public int GrantedOrders { get; private set; }

    /// <summary>What a victim that claims in the street has told of its claims.</summary>
    public ClaimLog? Claims { get; }

    /// <summary>What was under way when the process was last heard of: a show, a flight or nothing.</summary>
    public string Moment { get; private set; } = "";

    /// <summary>
    /// The way in which the victim blocked its save, if it has: after that, only a fall of its coins counts. A full
    /// disk lets a second save of the same frame through, whose record may have spent them.
    /// </summary>
    public string? Blocked { get; private set; }

    public static TestOptions GameOptions(string folder, int seed, string server, string storeKey)
    {
        var options = new TestOptions
        {
            DataFolder = folder,
            Seed = seed,
            IsThrowaway = false,
        };
        return server.Length > 0 ? options.WithServer(server, storeKey) : options;
    }

    [DoesNotReturn]
    public static void PlayUntilKilled(string[] args)
    {
        // The input closes if the parent goes first.
        Task.Run(() => Console.In.ReadToEnd()).ContinueWith(_ => Environment.Exit(1));

        var seed = int.Parse(args[1]);
        var game = TestGame.AtIntro(GameOptions(args[0], seed, args[2], args[3]));
        Console.WriteLine(Booted);

        var reported = 0;
        var shown = new Shown();
        game.BeforeFrame += () =>
        {
            if (game.IsInLevel && game.Stage.UnpaidWin is { } won && won > reported)
                Console.WriteLine(reported = won);
            shown.Look(game);
        };
        var online = args[2].Length > 0;
        var block = SaveBlocking.KindFor(seed);
        if (args[4] == ClaimLife.Option)
            ClaimLife.Play(game, seed, online, block);
        if (block is not null)
        {
            var framesLeft = SaveBlocking.FrameFor(seed);
            game.BeforeFrame += () =>
            {
                if (game.IsInLevel && framesLeft-- == 0)
                    SaveBlocking.Block(game, block);
            };
        }
        var player = new SensiblePlayer(game, seed);
        var shopper = new Random(seed);
        // The levels pass through the street too quickly to shop there, so some lives begin with a purchase.
        if (shopper.Next(StreetShoppingOdds) != 0)
        {
            game.ToStreet();
            BuyInShop(game, shown, online && shopper.Next(4) != 0);
        }
        while (true)
        {
            if (shopper.Next(ShoppingOdds) == 0)
                BuyInLevel(game, shown);
            if (!player.MakeAMove())
                game.Step();
        }
    }

    /// <summary>Buys a packet of an item during a level, which lessons in the first levels never use.</summary>
    private static void BuyInLevel(TestGame game, Shown shown)
    {
        var price = ItemService.Instance.GetItemData(Bought)!.GetCost;
        for (var waited = 0f; game.IsInLevel && !game.IsBoardFree && waited < SettleSeconds; waited += GlanceSeconds)
            game.Run(GlanceSeconds);
        if (!game.IsBoardFree || game.WaitingLessonStep is not null)
            return;
        if (game.Me.CoinCount < price)
        {
            // Given between frames, it is saved at once rather than at the end of a frame.
            game.Player.AddCoin(Allowance);
            game.Player.SaveLocalUserInfo();
        }

        var stock = Math.Max(0, game.Player.GetItemQuantity(Bought));
        game.Stage.ShowItemPurchasePopup(Bought);
        var popup = game.AwaitPopup<ItemPurchasePopupScript>();
        var coins = game.Me.CoinCount;
        shown.Buying();
        game.Click(popup.btnPurchase.Owner);
        game.RunUntil("the packet is paid for", () => game.Me.CoinCount < coins);
        // The frame that paid has saved, so from now on the packet must be in the save.
        game.Step();
        shown.Bought(stock + ItemService.Instance.GetItemData(Bought)!.AddAmount);
    }

    /// <summary>Buys in the street's shop: a package for gems, or online coins for money through the store.</summary>
    private static void BuyInShop(TestGame game, Shown shown, bool withMoney)
    {
        game.CloseArrivalPopups();
        game.AwaitNoPopup();
        if (!withMoney && game.Me.GemCount < 40)
        {
            game.Player.Purse.Credit(Currency.Gem, GemAllowance);
            game.Player.SaveLocalUserInfo();
        }
        CoinPurchasePopupScript shop;
        try
        {
            shop = game.OpenShop();
        }
        catch (TimeoutException)
        {
            return;
        }
        shown.Shopping(started: true);
        if (withMoney)
            game.BuyWithMoney(CoinPack);
        else
            game.Buy(GemPackage);
        game.AwaitPurchaseEnd(shop);
        shown.Shopping(started: false);
        game.World.MakeCurrent();
        shop.Close();
        game.AwaitPopupsAtRest();
    }

    /// <summary>Returns when the game is about to play its first frame.</summary>
    public void AwaitBoot() => booted.Task.Wait();

    /// <summary>Sends SIGKILL and hears the process out. False if it had already died by itself.</summary>
    public bool Kill()
    {
        var wasAlive = !process.HasExited;
        process.Kill();
        process.WaitForExit();
        return wasAlive;
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private void HearWhileBlocked(string line)
    {
        if (line.StartsWith(Shown.Coins) && int.TryParse(line[Shown.Coins.Length..], out var coins))
            ShownCoins = Math.Min(ShownCoins, coins);
    }

    private void Hear(string? line)
    {
        if (line is Booted or null)
            booted.TrySetResult();
        else if (Blocked is not null)
            HearWhileBlocked(line);
        else if (line.StartsWith(SaveBlocking.Blocked))
            Blocked = line[SaveBlocking.Blocked.Length..];
        else if (Claims?.Hear(line) == true)
            return;
        else if (int.TryParse(line, out var level))
            FinishedLevel = level;
        else if (line.StartsWith(Shown.Coins) && int.TryParse(line[Shown.Coins.Length..], out var coins))
            ShownCoins = coins;
        else if (line.StartsWith(Shown.Items) && int.TryParse(line[Shown.Items.Length..], out var items))
            PaidItems = items;
        else if (line.StartsWith(Shown.Orders) && int.TryParse(line[Shown.Orders.Length..], out var orders))
            GrantedOrders = orders;
        else if (line.StartsWith(Shown.Moment))
            Moment = line[Shown.Moment.Length..];
    }
}
