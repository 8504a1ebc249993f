using Orvalin.Game.Frame;

namespace Orvalin.Game.Player;

/// <summary>The random boxes: how each looks and which draws it holds.</summary>
public sealed partial class BoxProductData() : TypedTable<int, BoxProductData.Data>(row => row.Id)
{
    public sealed partial class Data
    {
        public int Id;
        public Constants.RewardBoxType Box;
        public int ItemGroup;
    }
}
