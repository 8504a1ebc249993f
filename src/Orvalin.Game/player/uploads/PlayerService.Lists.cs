/*
 * Uploads the record's lists and layouts, each as one JSON text that carries the whole list.
 * Callers serialize with RecordJson first, or use an overload that takes the names and does it for
 * them. The text goes through Push, which checks availability and logs failures, and the returned
 * id is the server call's or NotSent.
 */
using Callback = System.Action<Orvalin.Game.Model.NetResult>;

namespace Orvalin.Game.Player;

// Lists and layouts go up as JSON text, of the value given. The live record's go up through the purse's marks.
public sealed partial class PlayerService
{
    public long UpdateTrophyList(string json, Callback? resultAction = null) =>
        Push(Server.UpdateTrophyList, json, resultAction);

    public long UpdateQuestList(string json, Callback? resultAction = null) =>
        Push(Server.UpdateQuestList, json, resultAction);

    public long UpdateNoticeList(string json, Callback? resultAction = null) =>
        Push(Server.UpdateNoticeList, json, resultAction);

    public long UpdateEffectList(string json, Callback? resultAction = null) =>
        Push(Server.UpdateEffectList, json, resultAction);

    public long UpdateHomeLayoutData(string json, Callback? resultAction = null) =>
        Push(Server.UpdateHomeLayoutData, json, resultAction);

    public long UpdateSideLayoutData(string json, Callback? resultAction = null) =>
        Push(Server.UpdateSideLayoutData, json, resultAction);

    public long UpdateExternalDecoList(string json, Callback? resultAction = null) =>
        Push(Server.UpdateExternalDecoList, json, resultAction);

    public long UpdateDailyRepeatEventList(string json, Callback? resultAction = null) =>
        Push(Server.UpdateDailyRepeatEventList, json, resultAction);

    public long UpdateStoryReadList(string json, Callback? resultAction = null) =>
        Push(Server.UpdateStoryReadList, json, resultAction);

    /// <summary>
    /// Serializes with the same writer that Differences compares with, so an unchanged list matches
    /// the text stored by this upload.
    /// </summary>
    public long UpdateStoryReadList(List<string> names, Callback? resultAction = null) =>
        UpdateStoryReadList(RecordJson.Write(names), resultAction);

    public long UpdatePageGiftNameList(string json, Callback? resultAction = null) =>
        Push(Server.UpdatePageGiftNameList, json, resultAction);

    public long UpdatePageGiftNameList(List<string> names, Callback? resultAction = null) =>
        UpdatePageGiftNameList(RecordJson.Write(names), resultAction);

    /// <summary>
    /// The log name is given by hand to match the server call; left out, Push would log the failure
    /// under UpdateEventStateDic.
    /// </summary>
    public long UpdateEventStateDic(string json, Callback? resultAction = null) =>
        Push(Server.UpdateEventList, json, resultAction, "UpdateEventList");
}
