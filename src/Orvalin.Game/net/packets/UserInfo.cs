namespace Orvalin.Game.NetPacket;

/// <summary>The server's record of one player. The minimum date stands for never; flags are 0 or 1.</summary>
public class UserInfo
{
    public long PID { get; set; }
    public string? DeviceID { get; set; }
    public short PlatformInfo { get; set; }
    public short SnsInfo { get; set; }
    public string? SnsID { get; set; }
    public string? Name { get; set; }
    public string? ProfileUrl { get; set; }
    public string? NationalCode { get; set; }
    public int AvatarIndex { get; set; }
    public int StarCount { get; set; }
    public int CoinCount { get; set; }
    public int HeartCount { get; set; }
    public int GemCount { get; set; }
    public int TrophyCount { get; set; }
    public int ClubChestKeyCount { get; set; }

    /// <summary>JSON text, like the other lists and layouts.</summary>
    public string? TrophyList { get; set; }
    public DateTime HeartFillTime { get; set; }
    public int UnlimitHeartDuration { get; set; }
    public DateTime UnlimitHeartEndTime { get; set; }

    // A stock of -1 means the item has not been unlocked yet.
    public int Item0Count { get; set; }
    public int Item1Count { get; set; }
    public int Item2Count { get; set; }
    public int Item3Count { get; set; }
    public int Item4Count { get; set; }
    public int Item5Count { get; set; }
    public int Item6Count { get; set; }
    public int Item7Count { get; set; }

    public int Level { get; set; }
    public int DailyLevel { get; set; }
    public int DayAttend { get; set; }

    /// <summary>The date written as yyMMdd and read as a number; 0 for never.</summary>
    public int LastAttendDate { get; set; }
    public int DayAttendLongTerm { get; set; }
    public int SpentNumber { get; set; }
    public short IsFacebookLoggedIn { get; set; }
    public short IsFacebookRewarded { get; set; }
    public short IsIntroMovieWatched { get; set; }

    // Orders from the server to take its copy over the local save.
    public short IsForceOverwriteData { get; set; }
    public short IsForceOverwriteTrophyCount { get; set; }
    public short IsForceOverwriteClubChestKeyCount { get; set; }

    public int QuestFloor { get; set; }
    public int QuestID { get; set; }

    // Each of these holds JSON text that the server stores unread.
    public string? QuestList { get; set; }
    public string? NoticeList { get; set; }
    public string? EventList { get; set; }
    public string? EffectList { get; set; }
    public string? HomeLayoutData { get; set; }
    public string? SideLayoutData { get; set; }
    public string? PageGiftNameList { get; set; }
    public string? StoryReadList { get; set; }
    public string? ExternalDecoList { get; set; }
    public string? DailyRepeatEventList { get; set; }

    public long ClubID { get; set; }
    public long ClubIDClubChestEventBound { get; set; }
    public DateTime HeartRequestChatAvailableTime { get; set; }
    public DateTime UpdatedAt { get; set; }
    public DateTime CreatedAt { get; set; }
}
