namespace Orvalin.Game.Frame;

public static partial class Util
{
    public static string GetProfileURL(int loginType, string snsId) => GetProfileURL((LoginType)loginType, snsId);

    /// <summary>The address of a player's picture on the social network, or "" for accounts that have none.</summary>
    public static string GetProfileURL(LoginType loginType, string snsId) =>
        loginType == LoginType.FaceBook
            ? $"{ServerAddresses.Pictures}/{Uri.EscapeDataString(snsId)}/picture?height=128"
            : "";
}
