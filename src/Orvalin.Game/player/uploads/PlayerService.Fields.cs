/*
 * Gives each single-valued field an upload that takes the value as an argument and hands it to
 * Push with the matching server call. Push checks that updates are available, adds failure logging
 * to the callback and returns the task id or NotSent. Nothing here writes the value into the
 * player's record, so a caller that changes the record must do that itself. Send passes in the
 * live record's values, and Differences binds the same methods to the record being synced.
 */
using Callback = System.Action<Orvalin.Game.Model.NetResult>;

namespace Orvalin.Game.Player;

// One upload for each plain field of the record, of the value given. The live record's values go up through the
// purse's marks.
public sealed partial class PlayerService
{
    /// <summary>
    /// Push takes the name for its failure log from the calling method, so renaming an upload also
    /// renames its log entry.
    /// </summary>
    public long UpdateUserName(string name, Callback? resultAction = null) =>
        Push(Server.UpdateUserName, name, resultAction);

    public long UpdateUserProfileUrl(string profileUrl, Callback? resultAction = null) =>
        Push(Server.UpdateUserProfileUrl, profileUrl, resultAction);

    public long UpdateNationalCode(string nationalCode, Callback? resultAction = null) =>
        Push(Server.UpdateNationalCode, nationalCode, resultAction);

    public long UpdateAvatarIndex(int index, Callback? resultAction = null) =>
        Push(Server.UpdateAvatarIndex, index, resultAction);

    /// <summary>
    /// Takes the whole count and not the change: when a record of 100 gains 20, Send passes 120.
    /// </summary>
    public long UpdateStarCount(int count, Callback? resultAction = null) =>
        Push(Server.UpdateStarCount, count, resultAction);

    public long UpdateCoinCount(int count, Callback? resultAction = null) =>
        Push(Server.UpdateCoinCount, count, resultAction);

    public long UpdateHeartCount(int count, Callback? resultAction = null) =>
        Push(Server.UpdateHeartCount, count, resultAction);

    public long UpdateGemCount(int count, Callback? resultAction = null) =>
        Push(Server.UpdateGemCount, count, resultAction);

    public long UpdateTrophyCount(int count, Callback? resultAction = null) =>
        Push(Server.UpdateTrophyCount, count, resultAction);

    public long UpdateClubChestKeyCount(int count, Callback? resultAction = null) =>
        Push(Server.UpdateClubChestKeyCount, count, resultAction);

    /// <summary>
    /// Goes up from the device like any other field, unlike ClubID itself, which a sync copies down
    /// from the server.
    /// </summary>
    public long UpdateClubIDClubChestEventBound(long clubID, Callback? resultAction = null) =>
        Push(Server.UpdateClubIDClubChestEventBound, clubID, resultAction);

    public long UpdateHeartFillTime(DateTime time, Callback? resultAction = null) =>
        Push(Server.UpdateHeartFillTime, time, resultAction);

    /// <summary>
    /// Duration and end time are separate uploads, so a change to both takes two calls, and one may
    /// arrive without the other.
    /// </summary>
    public long UpdateUnlimitHeartDuration(int duration, Callback? resultAction = null) =>
        Push(Server.UpdateUnlimitHeartDuration, duration, resultAction);

    public long UpdateUnlimitHeartEndTime(DateTime time, Callback? resultAction = null) =>
        Push(Server.UpdateUnlimitHeartEndTime, time, resultAction);

    public long UpdateHeartRequestChatAvailableTime(DateTime time, Callback? resultAction = null) =>
        Push(Server.UpdateHeartRequestChatAvailableTime, time, resultAction);

    public long UpdateLevel(int level, Callback? resultAction = null) => Push(Server.UpdateLevel, level, resultAction);

    public long UpdateDailyLevel(int level, Callback? resultAction = null) =>
        Push(Server.UpdateDailyLevel, level, resultAction);

    public long UpdateDayAttend(int day, Callback? resultAction = null) =>
        Push(Server.UpdateDayAttend, day, resultAction);

    public long UpdateDayAttendLongTerm(int day, Callback? resultAction = null) =>
        Push(Server.UpdateDayAttendLongTerm, day, resultAction);

    public long UpdateLastAttendDate(int date, Callback? resultAction = null) =>
        Push(Server.UpdateLastAttendDate, date, resultAction);

    /// <summary>
    /// Takes a bool where the record holds a flag; Differences makes the conversion by comparing
    /// the flag with Constants.True.
    /// </summary>
    public long UpdateIsFacebookLoggedIn(bool isLoggedIn, Callback? resultAction = null) =>
        Push(Server.UpdateIsFacebookLoggedIn, isLoggedIn, resultAction);

    public long UpdateIsFacebookRewarded(bool isRewarded, Callback? resultAction = null) =>
        Push(Server.UpdateIsFacebookRewarded, isRewarded, resultAction);

    public long UpdateIsIntroMovieWatched(bool isWatched, Callback? resultAction = null) =>
        Push(Server.UpdateIsIntroMovieWatched, isWatched, resultAction);

    public long UpdateQuestFloor(int floor, Callback? resultAction = null) =>
        Push(Server.UpdateQuestFloor, floor, resultAction);

    /// <summary>
    /// Spelled with a capital ID, this sends the value given; UpdateQuestId only marks the field
    /// for the purse.
    /// </summary>
    public long UpdateQuestID(int questID, Callback? resultAction = null) =>
        Push(Server.UpdateQuestID, questID, resultAction);
}
