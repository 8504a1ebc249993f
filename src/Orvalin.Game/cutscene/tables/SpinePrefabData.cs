using Orvalin.Game.Frame;

namespace Orvalin.Game.Cutscene;

/// <summary>Where the rig of each character is. Characters are also numbered by row, so only append.</summary>
public sealed partial class SpinePrefabData() : TypedTable<string, SpinePrefabData.Data>(row => row.Key)
{
    public string? GetPath(string key) =>
        GetData(key) is { } row
            ? Util.CombinePath(Constants.GetPath(row.SpinePath, row.SpineSubPath), row.PrefabName)
            : null;

    public sealed partial class Data
    {
        public string Key;
        public Constants.PathType SpinePath;
        public string SpineSubPath;
        public string PrefabName;
        public bool Recycle;
    }
}
