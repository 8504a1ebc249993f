namespace Orvalin.Game.Frame;

/// <summary>The enumerations and tuning values that the whole game shares.</summary>
public static partial class Constants
{
    /// <summary>How saved records and the server write a flag.</summary>
    public const short False = 0,
        True = 1;

    public const string PLAYERPREFS_VERSIONKEY = "GameVersion";
    public const string GoldTicketPopupShowDate = "GoldTicketPopupShowDate";

    const int HeartCapacity = 5;

    /// <summary>How many hearts the player can hold right now.</summary>
    public static int MAX_HEART => HeartCapacity; // TODO(events): 8 while the ticket event's gold ticket is active.
}
