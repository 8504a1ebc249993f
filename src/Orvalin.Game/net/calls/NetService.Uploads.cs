/*
 * Sends parts of the player record to the server, each through Put with the session query and a
 * small JSON body whose property names are the wire field names. Values go out as the caller gives
 * them: nothing here clamps them, compares them with earlier ones or stores them. Flags pass
 * through Bit and travel as 0 or 1, and times go through the DateConverter of WireJson. Each call
 * is a request of its own, so two quick updates of one field may overtake each other.
 */
using Callback = System.Action<Orvalin.Game.Model.NetResult>;

namespace Orvalin.Game.Net;

// The player record goes up one field at a time. Lists and layouts travel as JSON text.
public sealed partial class NetService
{
    public long UpdateUserName(string name, Callback? callback) => Put("name", new { Name = name }, callback);

    /// <summary>
    /// A null string is still sent, as {"ProfileUrl":null}, because the JSON options do not leave
    /// out null properties.
    /// </summary>
    public long UpdateUserProfileUrl(string profileUrl, Callback? callback) =>
        Put("profile_url", new { ProfileUrl = profileUrl }, callback);

    public long UpdateNationalCode(string nationalCode, Callback? callback) =>
        Put("national_code", new { NationalCode = nationalCode }, callback);

    public long UpdateAvatarIndex(int index, Callback? callback) =>
        Put("avatar_index", new { AvatarIndex = index }, callback);

    public long UpdateStarCount(int starCount, Callback? callback) =>
        Put("star_count", new { StarCount = starCount }, callback);

    /// <summary>
    /// Sends the number itself and not a change: after earning 20 on top of 100, the caller passes
    /// 120.
    /// </summary>
    public long UpdateCoinCount(int coinCount, Callback? callback) =>
        Put("coin_count", new { CoinCount = coinCount }, callback);

    public long UpdateHeartCount(int heartCount, Callback? callback) =>
        Put("heart_count", new { HeartCount = heartCount }, callback);

    public long UpdateGemCount(int gemCount, Callback? callback) =>
        Put("gem_count", new { GemCount = gemCount }, callback);

    public long UpdateTrophyCount(int trophyCount, Callback? callback) =>
        Put("trophy_count", new { TrophyCount = trophyCount }, callback);

    /// <summary>
    /// Puts a count on the player's own record; AddClubChestKeys is a separate call with its own
    /// path.
    /// </summary>
    public long UpdateClubChestKeyCount(int clubChestKeyCount, Callback? callback) =>
        Put("club_chest_key_count", new { ClubChestKeyCount = clubChestKeyCount }, callback);

    public long UpdateClubIDClubChestEventBound(long clubIDClubChestEventBound, Callback? callback) =>
        Put("club_id_club_chest_event_bound", new { ClubIDClubChestEventBound = clubIDClubChestEventBound }, callback);

    /// <summary>
    /// All eight counts travel in one body, so the caller must supply each of them even when one
    /// has changed. Position alone decides the field: a 3 passed third becomes Item2Count, and
    /// swapped arguments still compile.
    /// </summary>
    public long UpdateItemsCount(
        int item0,
        int item1,
        int item2,
        int item3,
        int item4,
        int item5,
        int item6,
        int item7,
        Callback? callback
    ) =>
        Put(
            "items_count",
            new
            {
                Item0Count = item0,
                Item1Count = item1,
                Item2Count = item2,
                Item3Count = item3,
                Item4Count = item4,
                Item5Count = item5,
                Item6Count = item6,
                Item7Count = item7,
            },
            callback
        );

    /// <summary>
    /// The argument is called maxStage, but the server receives it as Level.
    /// </summary>
    public long UpdateLevel(int maxStage, Callback? callback) => Put("level", new { Level = maxStage }, callback);

    public long UpdateDailyLevel(int dailyLevel, Callback? callback) =>
        Put("daily_level", new { DailyLevel = dailyLevel }, callback);

    /// <summary>
    /// The date is a plain int and is written as a number, so DateConverter and its text pattern
    /// play no part.
    /// </summary>
    public long UpdateLastAttendDate(int date, Callback? callback) =>
        Put("last_attend_date", new { LastAttendDate = date }, callback);

    public long UpdateDayAttend(int dayAttend, Callback? callback) =>
        Put("day_attend", new { DayAttend = dayAttend }, callback);

    public long UpdateDayAttendLongTerm(int dayAttendLongTerm, Callback? callback) =>
        Put("day_attend_long_term", new { DayAttendLongTerm = dayAttendLongTerm }, callback);

    /// <summary>
    /// The pattern holds neither zone nor fraction, and no conversion takes place: 21:30 local and
    /// 21:30 UTC give the same text. Callers must settle on the server's zone first.
    /// </summary>
    public long UpdateHeartFillTime(DateTime time, Callback? callback) =>
        Put("heart_fill_time", new { HeartFillTime = time }, callback);

    /// <summary>
    /// Goes out as a bare number without a unit, unlike the end time below, which travels as date
    /// text.
    /// </summary>
    public long UpdateUnlimitHeartDuration(int duration, Callback? callback) =>
        Put("unlimit_heart_duration", new { UnlimitHeartDuration = duration }, callback);

    public long UpdateUnlimitHeartEndTime(DateTime time, Callback? callback) =>
        Put("unlimit_heart_end_time", new { UnlimitHeartEndTime = time }, callback);

    /// <summary>
    /// Bit makes the flag a number, so true is sent as {"IsFacebookLoggedIn":1} and not as a JSON
    /// true.
    /// </summary>
    public long UpdateIsFacebookLoggedIn(bool isLoggedIn, Callback? callback) =>
        Put("is_facebook_logged_in", new { IsFacebookLoggedIn = Bit(isLoggedIn) }, callback);

    public long UpdateIsFacebookRewarded(bool isRewarded, Callback? callback) =>
        Put("is_facebook_rewarded", new { IsFacebookRewarded = Bit(isRewarded) }, callback);

    public long UpdateIsIntroMovieWatched(bool isWatched, Callback? callback) =>
        Put("is_intro_movie_watched", new { IsIntroMovieWatched = Bit(isWatched) }, callback);

    public long UpdateIsForceOverwriteData(bool isOverwrite, Callback? callback) =>
        Put("is_force_overwrite_data", new { IsForceOverwriteData = Bit(isOverwrite) }, callback);

    public long UpdateIsForceOverwriteTrophyCount(bool isOverwrite, Callback? callback) =>
        Put("is_force_overwrite_trophy_count", new { IsForceOverwriteTrophyCount = Bit(isOverwrite) }, callback);

    public long UpdateIsForceOverwriteClubChestKeyCount(bool isOverwrite, Callback? callback) =>
        Put(
            "is_force_overwrite_club_chest_key_count",
            new { IsForceOverwriteClubChestKeyCount = Bit(isOverwrite) },
            callback
        );

    public long UpdateQuestFloor(int floor, Callback? callback) =>
        Put("quest_floor", new { QuestFloor = floor }, callback);

    public long UpdateQuestID(int questID, Callback? callback) => Put("quest_id", new { QuestID = questID }, callback);

    public long UpdateQuestList(string questList, Callback? callback) =>
        Put("quest_list", new { QuestList = questList }, callback);

    public long UpdateHomeLayoutData(string layoutData, Callback? callback) =>
        Put("home_layout_data", new { HomeLayoutData = layoutData }, callback);

    public long UpdateSideLayoutData(string layoutData, Callback? callback) =>
        Put("side_layout_data", new { SideLayoutData = layoutData }, callback);

    public long UpdatePageGiftNameList(string nameList, Callback? callback) =>
        Put("page_gift_name_list", new { PageGiftNameList = nameList }, callback);

    /// <summary>
    /// The names go out under StoryReadList; the similar call above uses PageGiftNameList, and both
    /// take a plain string, so a mix-up compiles.
    /// </summary>
    public long UpdateStoryReadList(string nameList, Callback? callback) =>
        Put("story_read_list", new { StoryReadList = nameList }, callback);

    public long UpdateExternalDecoList(string decoList, Callback? callback) =>
        Put("external_deco_list", new { ExternalDecoList = decoList }, callback);

    public long UpdateDailyRepeatEventList(string eventList, Callback? callback) =>
        Put("daily_repeat_event_list", new { DailyRepeatEventList = eventList }, callback);

    public long UpdateTrophyList(string trophyList, Callback? callback) =>
        Put("trophy_list", new { TrophyList = trophyList }, callback);

    /// <summary>
    /// Shares the path event_list with GetEventList and differs by method. Listeners to Calling get
    /// only the path, so they cannot tell the two apart.
    /// </summary>
    public long UpdateEventList(string eventList, Callback? callback) =>
        Put("event_list", new { EventList = eventList }, callback);

    public long UpdateEffectList(string effectList, Callback? callback) =>
        Put("effect_list", new { EffectList = effectList }, callback);

    /// <summary>
    /// Shares its path with GetNoticeList in the same way.
    /// </summary>
    public long UpdateNoticeList(string noticeList, Callback? callback) =>
        Put("notice_list", new { NoticeList = noticeList }, callback);

    public long UpdateHeartRequestChatAvailableTime(DateTime time, Callback? callback) =>
        Put("heart_request_chat_available_time", new { HeartRequestChatAvailableTime = time }, callback);
}
