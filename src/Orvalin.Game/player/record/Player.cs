/*
 * PlayerService.GetOldFormatLocalData loads the old save into these public fields, and
 * LoadLocalUserInfoData turns them into a LocalUserInfo. The field names are the keys of the
 * stored JSON, so a renamed field would no longer receive its value.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Player;

/// <summary>The player as the old save format stored them. It is read once, converted, and its file deleted.</summary>
public sealed class Player
{
    /// <summary>
    /// DateTime.MinValue written as year-month-day text.
    /// </summary>
    public const string Never = "0001-01-01 00:00:00";

    public string? u_uuid_vc,
        u_sns_vc,
        u_name_vc;
    public int u_sns_ti;
    public int u_star_i,
        u_coin_i,
        u_heart_i,
        u_gem_i,
        u_trophy_i;
    public int u_item0_i,
        u_item1_i,
        u_item2_i,
        u_item3_i,
        u_item4_i;
    public string? u_heart_fill_time_dt,
        u_unlimit_heart_end_time_dt;
    public int u_unlimit_heart_dur_i;
    public int u_max_stage_i,
        u_daily_max_stage_i;
    public int u_quest_floor_i,
        u_quest_id_i;
    public int u_last_attend_date_i,
        u_day_attend_i;
    public bool u_watched_intro_movie_ti,
        u_facebook_rewarded_ti;
    public int u_g_idx_i;
    /// <summary>
    /// This and the lists and layouts below stay null when the stored JSON has no such key, because
    /// nothing here gives them a starting value.
    /// </summary>
    public List<int>? u_trophy_list_jsn_txt;
    public List<QuestStatus>? u_quest_list_jsn_txt;
    public HomeData? u_home_jsn_txt;
    public SideData? u_side_jsn_txt;
    public List<string>? u_page_gift_name_list_jsn_txt,
        u_story_read_list_jsn_txt;

    // Stored, but not carried over.
    public int u_idx_i,
        u_spent_i,
        u_gpoint_i,
        u_ghelper_i,
        u_init_data_ti,
        playerDataVersion;
    public Constants.Platform u_platform_ti;
    public bool u_has_marble_gift_ti;
    public double u_merge_i;
    public string? profileUrl;
}
