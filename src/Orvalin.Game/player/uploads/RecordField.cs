namespace Orvalin.Game.Player;

/// <summary>A field of the player's record that the server keeps a copy of, and that goes up on its own.</summary>
public enum RecordField
{
    Name,
    StarCount,
    CoinCount,
    HeartCount,
    GemCount,
    TrophyCount,
    ClubChestKeyCount,
    ClubIDClubChestEventBound,
    Items,
    UnlimitHeartDuration,
    UnlimitHeartEndTime,
    HeartRequestChatAvailableTime,
    Level,
    DailyLevel,
    QuestFloor,
    QuestList,
    QuestId,
    NoticeList,
    EventList,
    EffectList,
    HomeLayoutData,
    SideLayoutData,
    StoryReadList,
    ExternalDecoList,
    DailyRepeatEventList,
}
