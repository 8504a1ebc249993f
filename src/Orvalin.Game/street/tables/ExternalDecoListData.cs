/*
 * Keys each outdoor decoration by its Id, so that number must be unique to a row; Mood, Category
 * and ProductDataId are plain values, and nothing here checks that a matching product row exists.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Street;

/// <summary>The outdoor decorations.</summary>
public sealed partial class ExternalDecoListData() : TypedTable<int, ExternalDecoListData.Data>(row => row.Id)
{
    public sealed partial class Data
    {
        public int Id;
        public MoodService.Mood Mood;
        public string SpinePrefabKey;
        public Constants.ExternalDecoType Category;
        public string UIIcon;
        public int IconOffsetX;
        public int IconOffsetY;
        public int IconSizeX;
        public int IconSizeY;
        public int ProductDataId;
        public string AnimDataDir;
        public string AnimDataGet;
        public string AnimDataIdle;
    }
}
