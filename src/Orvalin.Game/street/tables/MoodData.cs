using Orvalin.Game.Frame;

namespace Orvalin.Game.Street;

/// <summary>The moods of the street and the level at which each opens.</summary>
public sealed partial class MoodData() : TypedTable<MoodService.Mood, MoodData.Data>(row => row.MoodType)
{
    public sealed partial class Data
    {
        public MoodService.Mood MoodType;
        public string NameKey;
        public int NeedLevel;
        public string IconBg;
    }
}
