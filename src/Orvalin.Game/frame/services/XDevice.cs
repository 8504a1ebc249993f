namespace Orvalin.Game.Frame;

/// <summary>The graphics level of the device. Every device runs at the highest.</summary>
public sealed class XDevice : Behaviour
{
    public enum eDeviceLevel
    {
        High,
        Mid,
        Low,
    }

    private static readonly WorldLocal<XDevice?> Newest = new();

    public eDeviceLevel deviceLevel;

    public static XDevice? Get => Newest.Value;

    public void SetOption(eDeviceLevel _level) => deviceLevel = eDeviceLevel.High;

    protected override void OnCreated() => Newest.Value = this;
}
