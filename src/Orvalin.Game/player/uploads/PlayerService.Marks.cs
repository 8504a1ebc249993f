/*
 * Connects changes in the live record to their uploads in two steps. The parameterless methods
 * only mark a field with the purse and send nothing themselves. Send later turns a marked field
 * into the upload that takes a value, reading that value from PlayerUserInfo at that moment. The
 * caller must therefore change the record by the time the field is sent, and several changes to
 * one field collapse into its latest value.
 */
namespace Orvalin.Game.Player;

// What changed in the live record, told to the purse: each marks its field, and the end of the frame saves the record
// once and sends every marked field once.
public sealed partial class PlayerService
{
    /// <summary>
    /// Shares its name with the upload that takes a value; the argument alone decides between
    /// marking and sending at once.
    /// </summary>
    public void UpdateUserName() => Purse.Mark(RecordField.Name);

    public void UpdateStarCount() => Purse.Mark(RecordField.StarCount);

    public void UpdateCoinCount() => Purse.Mark(RecordField.CoinCount);

    public void UpdateHeartCount() => Purse.Mark(RecordField.HeartCount);

    public void UpdateGemCount() => Purse.Mark(RecordField.GemCount);

    public void UpdateTrophyCount() => Purse.Mark(RecordField.TrophyCount);

    public void UpdateClubIDClubChestEventBound() => Purse.Mark(RecordField.ClubIDClubChestEventBound);

    /// <summary>
    /// One mark covers all eight item counts, because UploadStock sends them together.
    /// </summary>
    public void UpdateItemsCount() => Purse.Mark(RecordField.Items);

    public void UpdateUnlimitHeartDuration() => Purse.Mark(RecordField.UnlimitHeartDuration);

    public void UpdateUnlimitHeartEndTime() => Purse.Mark(RecordField.UnlimitHeartEndTime);

    public void UpdateHeartRequestChatAvailableTime() => Purse.Mark(RecordField.HeartRequestChatAvailableTime);

    public void UpdateLevel() => Purse.Mark(RecordField.Level);

    public void UpdateDailyLevel() => Purse.Mark(RecordField.DailyLevel);

    public void UpdateQuestFloor() => Purse.Mark(RecordField.QuestFloor);

    public void UpdateQuestList() => Purse.Mark(RecordField.QuestList);

    /// <summary>
    /// Leads to UpdateQuestID when the field is sent; the two names differ only in the case of the
    /// last letter.
    /// </summary>
    public void UpdateQuestId() => Purse.Mark(RecordField.QuestId);

    public void UpdateNoticeList() => Purse.Mark(RecordField.NoticeList);

    public void UpdateEffectList() => Purse.Mark(RecordField.EffectList);

    public void UpdateHomeLayoutData() => Purse.Mark(RecordField.HomeLayoutData);

    public void UpdateSideLayoutData() => Purse.Mark(RecordField.SideLayoutData);

    public void UpdateStoryReadList() => Purse.Mark(RecordField.StoryReadList);

    public void UpdateExternalDecoList() => Purse.Mark(RecordField.ExternalDecoList);

    public void UpdateDailyRepeatEventList() => Purse.Mark(RecordField.DailyRepeatEventList);

    /// <summary>
    /// Marks EventList, the field that Send handles in its default arm.
    /// </summary>
    public void UpdateEventStateDic() => Purse.Mark(RecordField.EventList);

    /// <summary>The events' progress has changed, which every save keeps and the server hears of.</summary>
    public void SaveEvents() => UpdateEventStateDic();

    /// <summary>Asks for the record to be saved at the end of the frame, for a change that no field's upload carries.</summary>
    public void SaveLater() => Purse.RequestSave();

    /// <summary>Sends the live record's value of one field.</summary>
    internal long Send(RecordField field)
    {
        // Values are read here and not when the field was marked: if coins go from 100 to 150 and
        // then to 120 before this runs, 120 is sent.
        var r = PlayerUserInfo;
        // Each arm returns its upload's task id, or NotSent when updates are unavailable. A
        // missing name goes up as empty text. The default arm serves EventList, so a field newly
        // added to RecordField needs its own arm, or it would send the event states in its place.
        return field switch
        {
            RecordField.Name => UpdateUserName(r.Name ?? ""),
            RecordField.StarCount => UpdateStarCount(r.StarCount),
            RecordField.CoinCount => UpdateCoinCount(r.CoinCount),
            RecordField.HeartCount => UpdateHeartCount(r.HeartCount),
            RecordField.GemCount => UpdateGemCount(r.GemCount),
            RecordField.TrophyCount => UpdateTrophyCount(r.TrophyCount),
            RecordField.ClubChestKeyCount => UpdateClubChestKeyCount(r.ClubChestKeyCount),
            RecordField.ClubIDClubChestEventBound => UpdateClubIDClubChestEventBound(r.ClubIDClubChestEventBound),
            RecordField.Items => UploadStock(r, null),
            RecordField.UnlimitHeartDuration => UpdateUnlimitHeartDuration(r.UnlimitHeartDuration),
            RecordField.UnlimitHeartEndTime => UpdateUnlimitHeartEndTime(r.UnlimitHeartEndTime),
            RecordField.HeartRequestChatAvailableTime => UpdateHeartRequestChatAvailableTime(
                r.HeartRequestChatAvailableTime
            ),
            RecordField.Level => UpdateLevel(r.Level),
            RecordField.DailyLevel => UpdateDailyLevel(r.DailyLevel),
            RecordField.QuestFloor => UpdateQuestFloor(r.QuestFloor),
            RecordField.QuestList => UpdateQuestList(RecordJson.Write(r.QuestStatusList)),
            RecordField.QuestId => UpdateQuestID(r.QuestID),
            RecordField.NoticeList => UpdateNoticeList(RecordJson.Write(r.LocalNoticeList)),
            RecordField.EffectList => UpdateEffectList(RecordJson.Write(r.LocalEffectList)),
            RecordField.HomeLayoutData => UpdateHomeLayoutData(RecordJson.Write(r.LocalHomeLayoutData)),
            RecordField.SideLayoutData => UpdateSideLayoutData(RecordJson.Write(r.LocalSideLayoutData)),
            RecordField.StoryReadList => UpdateStoryReadList(RecordJson.Write(r.LocalStoryReadList)),
            RecordField.ExternalDecoList => UpdateExternalDecoList(RecordJson.Write(r.LocalExternalDecoList)),
            RecordField.DailyRepeatEventList => UpdateDailyRepeatEventList(
                RecordJson.Write(r.LocalDailyRepeatEventList)
            ),
            _ => SendEventStates(r),
        };
    }

    /// <summary>
    /// Has its own method because the event states need a step before they can be written as JSON.
    /// </summary>
    private long SendEventStates(LocalUserInfo record)
    {
        // Must come before the write, which reads EventStateList; packing afterwards would leave
        // this upload with the list as it stood before.
        record.PackEventStates();
        return UpdateEventStateDic(RecordJson.Write(record.EventStateList));
    }
}
