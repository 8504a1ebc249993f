using Orvalin.Game.Frame;

namespace Orvalin.Game.Shop;

/// <summary>Products that change with the number of times they were bought.</summary>
public sealed partial class VariableProductData() : TypedTable<int, VariableProductData.Data>(row => row.Index)
{
    /// <summary>The step that the product has reached after so many purchases. The last step repeats for ever.</summary>
    public Data? GetData(int group, int currentPurchaseCount)
    {
        Data? step = null;
        var served = 0;
        foreach (var row in Where(row => row.Group == group))
        {
            step = row;
            served += row.PurchaseCount;
            if (currentPurchaseCount < served)
                break;
        }
        return step;
    }

    public sealed partial class Data
    {
        public int Index;
        public int Group;
        public string Icon;
        public float IconOffsetX;
        public float IconOffsetY;
        public int IconSizeX;
        public int IconSizeY;
        public RewardType RewardType;
        public int RewardSubType;
        public int RewardCount;
        public int PurchaseCount;
    }
}
