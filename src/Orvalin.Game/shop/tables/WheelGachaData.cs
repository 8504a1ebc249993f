namespace Orvalin.Game.Shop;

/// <summary>The slots of each wheel, with their rewards and weights.</summary>
public sealed partial class WheelGachaData() : TypedTable<int, WheelGachaData.Data>(row => row.Index)
{
    public sealed partial class Data
    {
        public int Index;
        public int Group;
        public string Icon;
        public int IconSizeX;
        public int IconSizeY;
        public string Count;
        public Constants.RewardType RewardType;
        public int RewardValue;
        public int RewardCount;
        public int Weight;
    }
}
