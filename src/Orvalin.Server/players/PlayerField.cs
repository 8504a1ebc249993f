namespace Orvalin.Server;

/// <summary>A value that clients upload: its path, its column, how it is checked and what a new player has.</summary>
internal sealed record PlayerField(
    string Path,
    string Name,
    string Type,
    string Initial,
    Func<Input, Call, object> Read
)
{
    private const int MaxJsonLength = 256 << 10;
    private const int LockedItem = -1;

    /// <summary>
    /// The last stage of the game, as its version table says. A player who has won it stands one past it.
    /// </summary>
    public const int LastStage = 1310;

    public static readonly PlayerField[] All =
    [
        Text("name", "Name", 100),
        Text("profile_url", "ProfileUrl", 2000),
        Text("national_code", "NationalCode", 8),
        Number("avatar_index", "AvatarIndex"),
        Number("star_count", "StarCount"),
        Number("coin_count", "CoinCount"),
        Number("heart_count", "HeartCount", initial: 5),
        Number("gem_count", "GemCount", initial: 1000),
        Number("trophy_count", "TrophyCount"),
        // A won level earns a key only while the club's keys, the member's own among them, fall short of the goal,
        // so no member's own count passes it.
        new(
            "club_chest_key_count",
            "ClubChestKeyCount",
            "INTEGER",
            "0",
            (input, call) => input.Number(0, call.ChestKeyGoal)
        ),
        new(
            "club_id_club_chest_event_bound",
            "ClubIDClubChestEventBound",
            "INTEGER",
            "0",
            (input, _) => input.Number(long.MinValue, long.MaxValue)
        ),
        .. Enumerable
            .Range(0, 8)
            .Select(slot => Number("items_count", $"Item{slot}Count", LockedItem, least: LockedItem)),
        Number("level", "Level", initial: 1, most: LastStage + 1),
        Number("daily_level", "DailyLevel"),
        Number("last_attend_date", "LastAttendDate"),
        Number("day_attend", "DayAttend"),
        Number("day_attend_long_term", "DayAttendLongTerm"),
        Date("heart_fill_time", "HeartFillTime"),
        Number("unlimit_heart_duration", "UnlimitHeartDuration"),
        Date("unlimit_heart_end_time", "UnlimitHeartEndTime"),
        Flag("is_facebook_logged_in", "IsFacebookLoggedIn"),
        Flag("is_facebook_rewarded", "IsFacebookRewarded"),
        Flag("is_intro_movie_watched", "IsIntroMovieWatched"),
        Flag("is_force_overwrite_data", "IsForceOverwriteData"),
        Flag("is_force_overwrite_trophy_count", "IsForceOverwriteTrophyCount"),
        Flag("is_force_overwrite_club_chest_key_count", "IsForceOverwriteClubChestKeyCount"),
        Number("quest_floor", "QuestFloor", initial: 1),
        Number("quest_id", "QuestID", initial: 1),
        Json("quest_list", "QuestList"),
        Json("home_layout_data", "HomeLayoutData"),
        Json("side_layout_data", "SideLayoutData"),
        Json("page_gift_name_list", "PageGiftNameList"),
        Json("story_read_list", "StoryReadList"),
        Json("external_deco_list", "ExternalDecoList"),
        Json("daily_repeat_event_list", "DailyRepeatEventList"),
        Json("trophy_list", "TrophyList"),
        Json("event_list", "EventList"),
        Json("effect_list", "EffectList"),
        Json("notice_list", "NoticeList"),
        Date("heart_request_chat_available_time", "HeartRequestChatAvailableTime"),
    ];

    public string Definition => $"{Name} {Type} DEFAULT {Initial}";

    /// <summary>A count or a level: never below nothing, unless it says so.</summary>
    private static PlayerField Number(
        string path,
        string name,
        int initial = 0,
        int least = 0,
        int most = int.MaxValue
    ) => new(path, name, "INTEGER", initial.ToString(), (input, _) => input.Number(least, most));

    private static PlayerField Flag(string path, string name) =>
        new(path, name, "INTEGER", "0", (input, _) => input.Number(0, 1));

    private static PlayerField Text(string path, string name, int maxLength) =>
        new(path, name, "TEXT", "''", (input, _) => input.Text(maxLength));

    private static PlayerField Date(string path, string name) =>
        new(path, name, "TEXT", $"'{WireDate.Never}'", (input, _) => input.Date());

    private static PlayerField Json(string path, string name) =>
        new(path, name, "TEXT", "NULL", (input, _) => JsonText(input));

    /// <summary>Kept letter for letter, since clients compare it with their own; but it has to parse.</summary>
    private static string JsonText(Input input)
    {
        var text = input.Text(MaxJsonLength);
        Input.Parse(text);
        return text;
    }
}
