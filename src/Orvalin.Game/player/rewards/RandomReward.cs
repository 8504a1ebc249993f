namespace Orvalin.Game.Player;

/// <summary>One reward of any kind.</summary>
public partial class RandomReward
{
    public RewardType type;

    /// <summary>A count, or a buff's seconds.</summary>
    public int amount;
    public ItemType item;
    public BuffType buffType;

    /// <summary>The key of the wheel, box, product or decoration that the reward stands for.</summary>
    public int referenceId;

    public RandomReward() { }

    public RandomReward(RewardType type, int amount) => (this.type, this.amount) = (type, amount);

    public RandomReward(RewardType type, int referenceId, int amount)
        : this(type, amount) => this.referenceId = referenceId;

    public RandomReward(ItemType item, int amount)
        : this(RewardType.Item, amount) => this.item = item;

    public RandomReward(BuffType buff, int seconds)
        : this(RewardType.Buff, seconds) => buffType = buff;

    /// <summary>Which buff, box or decoration it is plays no part.</summary>
    public override bool Equals(object? obj) =>
        obj is RandomReward other
        && other.GetType() == GetType()
        && (other.type, other.amount, other.item) == (type, amount, item);

    public override int GetHashCode() => (int)type ^ amount ^ (int)item;
}
