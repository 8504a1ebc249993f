using Orvalin.Game.Frame;

namespace Orvalin.Game.Shop;

/// <summary>The contents of each package, one reward to a row.</summary>
public sealed partial class PackageProductData() : TypedTable<int, PackageProductData.Data>(row => row.Index)
{
    public List<Data> GetDataList(int group) => Where(row => row.Group == group);

    public sealed partial class Data
    {
        public int Index;
        public int Group;
        public RewardType RewardType;
        public int RewardSubType;
        public int RewardCount;
    }
}
