/*
 * Reads and changes the currencies through two sets of numbers: the record in PlayerUserInfo, and
 * the amounts that Purse keeps for the HUD. Checks and spending go by the record, while the
 * formatted strings go by the shown amounts, so the two can differ for a while. Changes to the
 * record go through Purse, which saves it and sends the field at the end of the frame.
 */
namespace Orvalin.Game.Player;

public sealed partial class PlayerService
{
    private const int LargestShownAmount = 9_999_999;

    // What the HUD shows. It lags behind the record while rewards are still flying to it.
    public int coinCntForView
    {
        get => Purse.Shown(Currency.Coin);
        set => Purse.Show(Currency.Coin, value);
    }

    public int starCntForView
    {
        get => Purse.Shown(Currency.Star);
        set => Purse.Show(Currency.Star, value);
    }

    public int gemCntForView
    {
        get => Purse.Shown(Currency.Gem);
        set => Purse.Show(Currency.Gem, value);
    }

    public int trophyCntForView
    {
        get => Purse.Shown(Currency.Trophy);
        set => Purse.Show(Currency.Trophy, value);
    }

    public int GetCoin() => PlayerUserInfo.CoinCount;

    public int GetStar() => PlayerUserInfo.StarCount;

    public int GetGem() => PlayerUserInfo.GemCount;

    public int GetTrophy() => PlayerUserInfo.TrophyCount;

    /// <summary>
    /// The shown amount stays behind here, until coinCntForView is set or ResetViewCounters runs.
    /// </summary>
    public void AddCoin(int amount) => Purse.Credit(Currency.Coin, amount);

    public void AddStar(int amount) => Purse.Credit(Currency.Star, amount);

    public void AddGem(int amount) => Purse.Credit(Currency.Gem, amount);

    public bool IsCoinEnough(int coinToUse) => GetCoin() >= coinToUse;

    public bool IsGemEnough(int gemToUse) => GetGem() >= gemToUse;

    /// <summary>Unlike spent stars and gems, spent coins leave the HUD at once.</summary>
    public bool UseCoin(int amount) => Purse.Debit(Currency.Coin, amount, shownAtOnce: true);

    /// <summary>
    /// False, with nothing changed, when the record holds less than the amount.
    /// </summary>
    public bool UseStar(int amount) => Purse.Debit(Currency.Star, amount);

    public bool UseGem(int amount) => Purse.Debit(Currency.Gem, amount);

    public string GetCoinStr() => Capped(coinCntForView);

    public string GetGemStr() => Capped(gemCntForView);

    public string GetTrophyStr() => Capped(trophyCntForView);

    public string GetStarStr() => $"{starCntForView:#,##0}";

    /// <summary>Makes the HUD's counters catch up with the record.</summary>
    public void ResetViewCounters() => Purse.ShowAll();

    /// <summary>
    /// 9,999,999 is still printed in full; 10,000,000 is the first to become "9,999,999+".
    /// </summary>
    private static string Capped(int amount) => amount > LargestShownAmount ? "9,999,999+" : $"{amount:#,##0}";
}
