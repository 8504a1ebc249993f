namespace Orvalin.Game.Frame;

/// <summary>What the frame itself registers: the scene switcher, which starts with the other services.</summary>
public static class FrameUi
{
    public static readonly Area Area = new("frame")
    {
        Order = 60,
        Tables = [() => new VersionData()],
        Services = [() => SceneService.Instance],
    };

    extension(TableService tables)
    {
        public VersionData VersionDataTable => tables.Table<VersionData>();
    }
}
