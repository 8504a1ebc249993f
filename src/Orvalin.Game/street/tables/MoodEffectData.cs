using Orvalin.Game.Frame;

namespace Orvalin.Game.Street;

/// <summary>The effects of each mood. A rate of 0 always shows; the others are weights in one draw.</summary>
public sealed partial class MoodEffectData() : TypedTable<int, MoodEffectData.Data>(row => row.Index)
{
    public List<Data> GetData(MoodService.Mood mood) => Where(row => row.Mood == mood);

    public sealed partial class Data
    {
        public int Index;
        public MoodService.Mood Mood;
        public string Path;
        public float DeadTime;
        public int Rate;
        public bool AttachCamera;
    }
}
