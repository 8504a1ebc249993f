namespace Orvalin.Game.Player;

public sealed partial class PlayerService
{
    private const int LargestShownAmount = 9_999_999;

    /// <summary>What the HUD shows. It lags behind the record while rewards are still flying to it.</summary>
    public int coinCntForView,
        starCntForView,
        gemCntForView,
        trophyCntForView;

    public int GetCoin() => PlayerUserInfo.CoinCount;

    public int GetStar() => PlayerUserInfo.StarCount;

    public int GetGem() => PlayerUserInfo.GemCount;

    public int GetTrophy() => PlayerUserInfo.TrophyCount;

    public void AddCoin(int amount) => PlayerUserInfo.CoinCount += amount;

    public void AddStar(int amount) => PlayerUserInfo.StarCount += amount;

    public void AddGem(int amount) => PlayerUserInfo.GemCount += amount;

    public bool IsCoinEnough(int coinToUse) => GetCoin() >= coinToUse;

    public bool IsGemEnough(int gemToUse) => GetGem() >= gemToUse;

    /// <summary>Unlike spent stars and gems, spent coins leave the HUD at once.</summary>
    public bool UseCoin(int amount)
    {
        if (!IsCoinEnough(amount))
            return false;
        coinCntForView = PlayerUserInfo.CoinCount -= amount;
        return true;
    }

    public bool UseStar(int amount)
    {
        if (GetStar() < amount)
            return false;
        AddStar(-amount);
        return true;
    }

    public bool UseGem(int amount)
    {
        if (!IsGemEnough(amount))
            return false;
        AddGem(-amount);
        return true;
    }

    public string GetCoinStr() => Capped(coinCntForView);

    public string GetGemStr() => Capped(gemCntForView);

    public string GetTrophyStr() => Capped(trophyCntForView);

    public string GetStarStr() => $"{starCntForView:#,##0}";

    /// <summary>Makes the HUD's counters catch up with the record.</summary>
    public void ResetViewCounters() =>
        (coinCntForView, starCntForView, gemCntForView, trophyCntForView) = (
            GetCoin(),
            GetStar(),
            GetGem(),
            GetTrophy()
        );

    private static string Capped(int amount) => amount > LargestShownAmount ? "9,999,999+" : $"{amount:#,##0}";
}
