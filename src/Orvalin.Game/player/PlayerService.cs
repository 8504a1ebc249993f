namespace Orvalin.Game.Player;

/// <summary>Keeps the player's record.</summary>
// TODO(player): the record lives in memory only; saving, the server, hearts' timers and item slots are missing.
public sealed partial class PlayerService : Singleton<PlayerService>
{
    private readonly Dictionary<Constants.ItemType, int> items = [];

    public LocalUserInfo PlayerUserInfo = new() { Level = 1, HeartCount = Constants.MAX_HEART };
    public readonly List<UserBuffEffect> buffs = [];

    public bool IsHeartAvailable() => PlayerUserInfo.HeartCount > 0;

    public void AddHeart(int amount) =>
        PlayerUserInfo.HeartCount = Math.Min(Constants.MAX_HEART, PlayerUserInfo.HeartCount + amount);

    public void AddStar(int amount) => PlayerUserInfo.StarCount += amount;

    public void AddCoin(int amount) => PlayerUserInfo.CoinCount += amount;

    public bool IsCoinEnough(int coin) => PlayerUserInfo.CoinCount >= coin;

    public bool UseCoin(int amount)
    {
        if (!IsCoinEnough(amount))
            return false;
        AddCoin(-amount);
        return true;
    }

    public int GetItemQuantity(Constants.ItemType itemType) => items.GetValueOrDefault(itemType);

    public void AddItem(Constants.ItemType itemType, int amount) =>
        items[itemType] = GetItemQuantity(itemType) + amount;

    public bool UseItem(Constants.ItemType itemType)
    {
        if (GetItemQuantity(itemType) < 1)
            return false;
        AddItem(itemType, -1);
        return true;
    }

    public UserBuffEffect? FindBuffEffect(Constants.BuffType buffType) =>
        buffs.Find(buff => buff.EffectType == buffType);

    public void AddBuffEffect(Constants.BuffType buffType, int duration) => buffs.Add(new(buffType, duration));

    public void DoActiveBuffState() { }

    public void SaveLocalUserInfo() { }

    public void SetupServerTimeOffset() { }

    public DateTime GetServerUtcNow() => Clock.UtcNow;

    public void UpdateHeartCount() { }

    public void UpdateStarCount() { }

    public void UpdateCoinCount() { }

    public void UpdateItemsCount() { }

    public void UpdateEventStateDic() { }

    public void UpdateLevel() { }

    public void UpdateDailyLevel() { }
}
