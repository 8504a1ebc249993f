using System.Text.Json;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Quest;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Player;

/// <summary>
/// The live record of the player. The server keeps lists as JSON text; here those texts stay empty and typed lists
/// stand in their place. The record never saves or uploads itself: whoever changes it does.
/// </summary>
public sealed partial class LocalUserInfo : UserInfo
{
    private const int StartingHearts = 5;

    /// <summary>A new player, whom the server has not met yet.</summary>
    public LocalUserInfo()
    {
        PID = -1;
        SnsID = Name = NationalCode = ProfileUrl = "";
        AvatarIndex = TableService.Instance.FamilyCharacterDataTable.DrawStartingAvatar(Chance.Decoration);
        (CoinCount, GemCount, HeartCount) = (Constants.INITIAL_COIN, Constants.INITIAL_GEM, StartingHearts);
        Level = QuestFloor = QuestID = 1;
        Item0Count = Item1Count = Item2Count = Item3Count = ItemSlots.Unopened;
        Item4Count = Item5Count = Item6Count = Item7Count = ItemSlots.Unopened;
    }

    /// <summary>A copy of the server's record.</summary>
    /// <exception cref="JsonException">One of its lists is not what it should be.</exception>
    public LocalUserInfo(UserInfo userInfo)
    {
        foreach (var property in typeof(UserInfo).GetProperties())
            property.SetValue(this, property.GetValue(userInfo));

        CompletedTrophyList = Unpack<List<int>>(TrophyList);
        if (QuestList is not null)
            QuestStatusList = Unpack<List<QuestStatus>>(QuestList);
        if (QuestStatusList.Count == 0 && QuestID == 1)
            QuestStatusList.Add(PlayerService.GetInitialQuestStatus());
        LocalNoticeList = Unpack<List<NoticeStatus>>(NoticeList);
        EventStateList = Unpack<List<EventState>>(EventList);
        LocalEffectList = Unpack<List<UserBuffEffect>>(EffectList);
        LocalHomeLayoutData = Unpack<HomeData>(HomeLayoutData);
        LocalSideLayoutData = Unpack<SideData>(SideLayoutData);
        LocalPageGiftNameList = Unpack<List<string>>(PageGiftNameList);
        LocalStoryReadList = Unpack<List<string>>(StoryReadList);
        LocalExternalDecoList = Unpack<List<ExternalDecoState>>(ExternalDecoList);
        LocalDailyRepeatEventList = Unpack<List<DailyRepeatEventState>>(DailyRepeatEventList);

        TrophyList = QuestList = NoticeList = EventList = EffectList = HomeLayoutData = SideLayoutData = null;
        PageGiftNameList = StoryReadList = ExternalDecoList = DailyRepeatEventList = null;
    }

    /// <summary>The store orders that were granted, so that a purchase the store delivers again is granted once.</summary>
    public List<string> CreditedOrderList { get; set; } = [];

    /// <summary>
    /// The hearts in the mail whose collection was asked of the server and not yet answered. The next fetch of the mail
    /// credits those that the server did collect.
    /// </summary>
    public List<long> CollectingMailList { get; set; } = [];

    public List<int> CompletedTrophyList { get; set; } = [];

    /// <summary>The open quests. The first is the current one.</summary>
    public List<QuestStatus> QuestStatusList { get; set; } = [PlayerService.GetInitialQuestStatus()];
    public List<NoticeStatus> LocalNoticeList { get; set; } = [];
    public List<EventState> EventStateList { get; set; } = [];
    public List<UserBuffEffect> LocalEffectList { get; set; } = [];
    public HomeData LocalHomeLayoutData { get; set; } = new();
    public SideData LocalSideLayoutData { get; set; } = new();
    public List<string> LocalPageGiftNameList { get; set; } = [];
    public List<string> LocalStoryReadList { get; set; } = [];
    public List<ExternalDecoState> LocalExternalDecoList { get; set; } = [];
    public List<DailyRepeatEventState> LocalDailyRepeatEventList { get; set; } = [];

    /// <summary>Has each event write its progress into the text that is stored for it.</summary>
    public void PackEventStates() => EventStateList.ForEach(state => state.UpdateSpecificData());

    private static T Unpack<T>(string? json)
        where T : class, new()
    {
        var value = string.IsNullOrEmpty(json) ? null : RecordJson.Read<T>(json);
        return value is IList list && list.Contains(null)
            ? throw new JsonException("A list has a gap.")
            : value ?? new();
    }
}
