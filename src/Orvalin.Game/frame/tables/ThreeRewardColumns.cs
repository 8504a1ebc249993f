namespace Orvalin.Game.Frame;

/// <summary>
/// The three reward columns that several tables' rows end with, each a kind, a sub-kind and a count, and the same
/// columns as lists in that order. A row inherits them, and the table reader fills them by name like its own.
/// </summary>
public abstract class ThreeRewardColumns
{
    public RewardType RewardType1;
    public int RewardSubType1;
    public int RewardCount1;

    public RewardType RewardType2;
    public int RewardSubType2;
    public int RewardCount2;

    public RewardType RewardType3;
    public int RewardSubType3;
    public int RewardCount3;

    public RewardType[] RewardTypeList => [RewardType1, RewardType2, RewardType3];
    public int[] RewardSubTypeList => [RewardSubType1, RewardSubType2, RewardSubType3];
    public int[] RewardCountList => [RewardCount1, RewardCount2, RewardCount3];
}
