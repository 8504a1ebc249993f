namespace Orvalin.Game.Frame;

/// <summary>The enumerations and tuning values that the whole game shares.</summary>
public static partial class Constants
{
    /// <summary>How saved records and the server write a flag.</summary>
    public const short False = 0,
        True = 1;

    public const string PLAYERPREFS_VERSIONKEY = "GameVersion";
    public const string GoldTicketPopupShowDate = "GoldTicketPopupShowDate";

    public static readonly Rgba COLOR_NORMAL_TITLE = Rgba.FromBytes(159, 43, 31);
    public static readonly Rgba COLOR_NORMAL_BOOSTER = Rgba.FromBytes(173, 79, 89);
    public static readonly Rgba COLOR_HARD_TITLE = Rgba.FromBytes(145, 77, 165);
    public static readonly Rgba COLOR_HARD_BOOSTER = Rgba.FromBytes(145, 77, 165);
    public static readonly Rgba COLOR_GREEN_BUTTON_SHADOW_TEXT = Rgba.FromBytes(60, 142, 81);
    public static readonly Rgba COLOR_GRAY_BUTTON_SHADOW_TEXT = Rgba.FromBytes(75, 75, 75);

    /// <summary>The access key of the service that tells a player's country. The built-in one opens nothing.</summary>
    public static string WHOIS_API_KEY => App.Setting("whois-api-key", "0000000000000000000000");

    /// <summary>Where the player can update and rate the game.</summary>
    public static string StorePage => App.Setting("store-page", "market://details?id=com.kestrune.orvalin");
}
