using Orvalin.Game.Frame;

namespace Orvalin.Game.Shop;

/// <summary>The wheels and the slot group that each one shows.</summary>
public sealed partial class WheelProductData() : TypedTable<int, WheelProductData.Data>(row => row.Index)
{
    public sealed partial class Data
    {
        public int Index;
        public string NameKey;
        public string WheelType;
        public int Group;
        public string Icon;
    }
}
