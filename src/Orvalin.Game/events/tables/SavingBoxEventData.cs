using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

/// <summary>The saving boxes: how fast each fills and the product that empties it.</summary>
public sealed partial class SavingBoxEventData() : TypedTable<int, SavingBoxEventData.Data>(row => row.Index)
{
    public sealed partial class Data
    {
        public int Index;
        public RewardType TargetToSave;
        public int SavingRate;
        public int ProductIndex;
        public string EventNameKey;
        public string HudIconFull;
        public string HudIconNotFull;
        public int OpenLevel;
    }
}
