namespace Orvalin.Game.Frame;

// Tables name these values and the server sends their numbers: neither may change.
public static partial class Constants
{
    /// <summary>The platform number in receipts and server records.</summary>
    public enum Platform
    {
        NotApplicable,
        Android,
        iOS,
        Windows,
        OSX,
        WindowsEditor,
        OSXEditor,
    }

    /// <summary>The social account a player is linked to.</summary>
    public enum LoginType
    {
        NONE,
        FaceBook,
        Apple,
        Google,
    }

    /// <summary>Avatar numbers of the stock club portraits.</summary>
    public enum UserClubProfile
    {
        Start = 20001,
        Club_M = 20001,
        Club_W = 20002,
        End = 20003,
    }

    /// <summary>Avatar numbers with a fixed meaning.</summary>
    public enum DefaultAvatarIndex
    {
        None = 0,
        Client = 1,
        Facebook = 10001,
        Apple = 10002,
    }

    public enum NoticeEntranceType
    {
        NONE,
        StreetSceneInit,
        HudButton,
    }

    public enum LocalNotificationType
    {
        NONE,
        HeartFull,
        AwayFromHome_Start,
        AwayFromHome_12h,
        AwayFromHome_1d,
        NewComming_1d,
        AwayFromHome_3d,
        NewComming_3d,
        AwayFromHome_1w,
        AwayFromHome_2w,
        AwayFromHome_3w,
        AwayFromHome_End,
        DailyReward,
    }
}
