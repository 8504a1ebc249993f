namespace Orvalin.Platform;

/// <summary>Where the outside services live. All follow the "server" setting unless set one by one.</summary>
public static class ServerAddresses
{
    /// <summary>The setting that holds the server's root address, or "none".</summary>
    public const string ServerSetting = "server";

    // A reserved name that no host can have.
    private const string Nowhere = "https://game.invalid/";

    public static bool HasServer => App.Setting(ServerSetting, "none") != "none";

    public static string Root => HasServer ? App.Setting(ServerSetting, "").TrimEnd('/') + "/" : Nowhere;

    public static string Launcher => App.Setting("launcher-url", Root + "ov2.c");

    public static string Socket => App.Setting("socket-url", "ws" + Root["http".Length..].TrimEnd('/'));

    /// <summary>The country look-up's base address, without a closing "/".</summary>
    public static string CountryLookup => App.Setting("country-lookup-url", Root.TrimEnd('/'));

    /// <summary>The base address of social profile pictures, without a closing "/".</summary>
    public static string Pictures => App.Setting("picture-url", Root.TrimEnd('/'));
}
