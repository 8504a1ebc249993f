namespace Orvalin.Platform;

/// <summary>Where a phone would open its browser or store. A desktop has no store, so the address is logged instead.</summary>
public static class Links
{
    public static void Open(string url) => Log.Info($"Open in the browser or store: {url}");
}
