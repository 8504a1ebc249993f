using Orvalin.Game.Player;

namespace Orvalin.Playtest;

/// <summary>
/// Tells the parent what the screen has shown as the player's, so that it can check the save after a kill. A rise is
/// told a frame late, once the frame that brought it has saved; a fall is told at once, before anything saves it.
/// </summary>
internal sealed class Shown
{
    public const string Coins = "coins ";
    public const string Items = "items ";
    public const string Orders = "orders ";
    public const string Moment = "moment ";
    public const string InShow = "show";
    public const string InFlight = "flight";
    public const string InShop = "shop";

    private int coins;
    private int orders;
    private string moment = "";
    private bool buying;
    private bool shopping;
    private Purse? heard;

    /// <summary>Before each frame: the coins held and those that a won level's show has counted and not yet paid.</summary>
    public void Look(TestGame game)
    {
        if (PlayerService.Existing is not { } player || player.PlayerUserInfo is null)
            return;
        if (heard != player.Purse)
        {
            heard = player.Purse;
            heard.Changed += Spent;
        }
        var now = player.GetCoin() + (game.IsInLevel ? Math.Min(game.Stage.rewardCoin, game.Stage.CoinsOwed) : 0);
        if (now != coins)
            Console.WriteLine($"{Coins}{coins = now}");
        // An order is granted and saved in one step, so it is told as soon as it is seen.
        if (player.PlayerUserInfo.CreditedOrderList.Count != orders)
            Console.WriteLine($"{Orders}{orders = player.PlayerUserInfo.CreditedOrderList.Count}");

        var under =
            shopping ? InShop
            : !game.IsInLevel ? ""
            : game.Stage.CoinsOwed > 0 ? InShow
            : buying || game.Stage.movingToItemIcon ? InFlight
            : "";
        if (under != moment)
            Console.WriteLine($"{Moment}{moment = under}");
    }

    /// <summary>A purchase is about to be made: from now until its item lands, a kill falls during a purchase.</summary>
    public void Buying()
    {
        buying = true;
        Console.WriteLine($"{Moment}{moment = InFlight}");
    }

    /// <summary>A purchase in the shop starts or has ended: meanwhile a kill falls during a purchase.</summary>
    public void Shopping(bool started)
    {
        shopping = started;
        Console.WriteLine($"{Moment}{moment = (started ? InShop : "")}");
    }

    /// <summary>After a purchase has been saved: the items that the player now holds or has in the air.</summary>
    public void Bought(int items)
    {
        buying = false;
        Console.WriteLine($"{Items}{items}");
    }

    private void Spent(PurseChange change)
    {
        if (change.Currency == Currency.Coin && change.Held < coins)
            Console.WriteLine($"{Coins}{coins = change.Held}");
    }
}
