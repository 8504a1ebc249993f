using Callback = System.Action<Orvalin.Game.Model.NetResult>;

namespace Orvalin.Game.Player;

// Lists and layouts go up as JSON text. The form without arguments sends the live record's.
public sealed partial class PlayerService
{
    public long UpdateTrophyList(string json, Callback? resultAction = null) =>
        Push(Server.UpdateTrophyList, json, resultAction);

    public long UpdateQuestList(string json, Callback? resultAction = null) =>
        Push(Server.UpdateQuestList, json, resultAction);

    public long UpdateQuestList() => UpdateQuestList(RecordJson.Write(PlayerUserInfo.QuestStatusList));

    public long UpdateNoticeList(string json, Callback? resultAction = null) =>
        Push(Server.UpdateNoticeList, json, resultAction);

    public long UpdateNoticeList() => UpdateNoticeList(RecordJson.Write(PlayerUserInfo.LocalNoticeList));

    public long UpdateEffectList(string json, Callback? resultAction = null) =>
        Push(Server.UpdateEffectList, json, resultAction);

    public long UpdateEffectList() => UpdateEffectList(RecordJson.Write(PlayerUserInfo.LocalEffectList));

    public long UpdateHomeLayoutData(string json, Callback? resultAction = null) =>
        Push(Server.UpdateHomeLayoutData, json, resultAction);

    public long UpdateHomeLayoutData() => UpdateHomeLayoutData(RecordJson.Write(PlayerUserInfo.LocalHomeLayoutData));

    public long UpdateSideLayoutData(string json, Callback? resultAction = null) =>
        Push(Server.UpdateSideLayoutData, json, resultAction);

    public long UpdateSideLayoutData() => UpdateSideLayoutData(RecordJson.Write(PlayerUserInfo.LocalSideLayoutData));

    public long UpdateExternalDecoList(string json, Callback? resultAction = null) =>
        Push(Server.UpdateExternalDecoList, json, resultAction);

    public long UpdateExternalDecoList() =>
        UpdateExternalDecoList(RecordJson.Write(PlayerUserInfo.LocalExternalDecoList));

    public long UpdateDailyRepeatEventList(string json, Callback? resultAction = null) =>
        Push(Server.UpdateDailyRepeatEventList, json, resultAction);

    public long UpdateDailyRepeatEventList() =>
        UpdateDailyRepeatEventList(RecordJson.Write(PlayerUserInfo.LocalDailyRepeatEventList));

    public long UpdateStoryReadList(string json, Callback? resultAction = null) =>
        Push(Server.UpdateStoryReadList, json, resultAction);

    public long UpdateStoryReadList() => UpdateStoryReadList(RecordJson.Write(PlayerUserInfo.LocalStoryReadList));

    public long UpdateStoryReadList(List<string> names, Callback? resultAction = null) =>
        UpdateStoryReadList(RecordJson.Write(names), resultAction);

    public long UpdatePageGiftNameList(string json, Callback? resultAction = null) =>
        Push(Server.UpdatePageGiftNameList, json, resultAction);

    public long UpdatePageGiftNameList(List<string> names, Callback? resultAction = null) =>
        UpdatePageGiftNameList(RecordJson.Write(names), resultAction);

    public long UpdateEventStateDic(string json, Callback? resultAction = null) =>
        Push(Server.UpdateEventList, json, resultAction, "UpdateEventList");

    public long UpdateEventStateDic()
    {
        PlayerUserInfo.PackEventStates();
        return UpdateEventStateDic(RecordJson.Write(PlayerUserInfo.EventStateList));
    }

    /// <summary>Stores the record and sends the events' states, as every change to an event's progress asks.</summary>
    public void SaveEvents()
    {
        SaveLocalUserInfo();
        UpdateEventStateDic();
    }
}
