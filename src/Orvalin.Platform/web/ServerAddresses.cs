namespace Orvalin.Platform;

/// <summary>Where the outside services live. All follow the "server" setting unless set one by one.</summary>
public static class ServerAddresses
{
    /// <summary>The setting that holds the server's root address, or "none".</summary>
    public const string ServerSetting = "server";

    // A reserved name that no host can have.
    private const string Nowhere = "https://game.invalid/";

    public static bool HasServer => Server != "none";

    public static string Root => HasServer ? Server.TrimEnd('/') + "/" : Nowhere;

    public static string Launcher => Address("launcher-url", Root + "ov2.c", "http", "https");

    public static string Socket => Address("socket-url", "ws" + Root["http".Length..].TrimEnd('/'), "ws", "wss");

    /// <summary>The country look-up's base address, without a closing "/".</summary>
    public static string CountryLookup => Address("country-lookup-url", Root.TrimEnd('/'), "http", "https");

    /// <summary>The base address of social profile pictures, without a closing "/".</summary>
    public static string Pictures => Address("picture-url", Root.TrimEnd('/'), "http", "https");

    private static string Server =>
        App.Setting(ServerSetting, "none", text => text == "none" || App.IsAddress(text, "http", "https"));

    private static string Address(string name, string builtIn, params string[] schemes) =>
        App.Setting(name, builtIn, text => App.IsAddress(text, schemes));
}
