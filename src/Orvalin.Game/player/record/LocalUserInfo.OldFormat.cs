/*
 * Turns a Player of the old save format into a live record, field by field. It does not chain to
 * the constructor for new players, so whatever is not assigned here keeps its initialiser's value
 * or its type's default.
 */
using System.Globalization;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Player;

public sealed partial class LocalUserInfo
{
    /// <summary>A record of the old save format, brought up to date. What that format lacked starts empty.</summary>
    /// <exception cref="FormatException">One of its dates is none.</exception>
    public LocalUserInfo(Player player)
    {
        (DeviceID, SnsInfo, SnsID, Name) = (
            player.u_uuid_vc,
            (short)player.u_sns_ti,
            player.u_sns_vc,
            player.u_name_vc
        );
        (StarCount, CoinCount, HeartCount) = (player.u_star_i, player.u_coin_i, player.u_heart_i);
        (GemCount, TrophyCount, ClubID) = (player.u_gem_i, player.u_trophy_i, player.u_g_idx_i);
        (Item0Count, Item1Count, Item2Count) = (player.u_item0_i, player.u_item1_i, player.u_item2_i);
        (Item3Count, Item4Count) = (player.u_item3_i, player.u_item4_i);
        // Unopened, unlike 0, lets OpenSlot still hand out a first stock: 3 for Item5Count, 0 for
        // the other two.
        Item5Count = Item6Count = Item7Count = ItemSlots.Unopened;

        // A missing date becomes Player.Never, which is also written back into the player passed
        // in.
        HeartFillTime = DateOf(player.u_heart_fill_time_dt ??= Player.Never);
        UnlimitHeartDuration = player.u_unlimit_heart_dur_i;
        UnlimitHeartEndTime = DateOf(player.u_unlimit_heart_end_time_dt ??= Player.Never);
        (Level, DailyLevel) = (player.u_max_stage_i, player.u_daily_max_stage_i);
        (QuestFloor, QuestID) = (player.u_quest_floor_i, player.u_quest_id_i);
        (LastAttendDate, DayAttend) = (player.u_last_attend_date_i, player.u_day_attend_i);
        IsIntroMovieWatched = player.u_watched_intro_movie_ti ? Constants.True : Constants.False;
        IsFacebookRewarded = player.u_facebook_rewarded_ti ? Constants.True : Constants.False;

        // Only null falls back on the initialiser's value. A missing quest list thus keeps the
        // initial quest, while an empty one stays empty.
        CompletedTrophyList = player.u_trophy_list_jsn_txt ?? CompletedTrophyList;
        QuestStatusList = player.u_quest_list_jsn_txt ?? QuestStatusList;
        LocalHomeLayoutData = player.u_home_jsn_txt ?? LocalHomeLayoutData;
        LocalSideLayoutData = player.u_side_jsn_txt ?? LocalSideLayoutData;
        LocalPageGiftNameList = player.u_page_gift_name_list_jsn_txt ?? LocalPageGiftNameList;
        LocalStoryReadList = player.u_story_read_list_jsn_txt ?? LocalStoryReadList;

        static DateTime DateOf(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);
    }
}
