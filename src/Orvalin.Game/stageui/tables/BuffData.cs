/*
 * Keeps the buff rows by Index, while GetData searches by buff type and takes the first match, or
 * null without one.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.StageUi;

/// <summary>The timed buffs and their icons.</summary>
public sealed partial class BuffData() : TypedTable<int, BuffData.Data>(row => row.Index)
{
    public Data? GetData(BuffType buffType) => First(row => row.Key == buffType);

    public sealed partial class Data
    {
        public int Index;
        public BuffType Key;
        public string Icon;
        public string IconOff;
    }
}
