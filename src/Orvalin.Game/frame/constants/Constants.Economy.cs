/*
 * Holds the plain numbers of the game's economy: starting balances, prices, waiting times in
 * seconds and board scores. They are compile-time constants, so another assembly that uses one
 * must be rebuilt to see a change.
 */
namespace Orvalin.Game.Frame;

// Prices, refill times and scores.
public static partial class Constants
{
    public const int INITIAL_COIN = 0;
    public const int INITIAL_GEM = 1000;
    public const int EXTRA_MOVE_COST_0 = 0;
    /// <summary>
    /// The price climbs with the suffix: 0, 700, 900, then 1500.
    /// </summary>
    public const int EXTRA_MOVE_COST_1 = 700;
    public const int EXTRA_MOVE_COST_2 = 900;
    public const int EXTRA_MOVE_COST_3 = 1500;
    public const int FULL_FILL_HEART_COST = 700;
    public const int ROULETTE_COST = 300;
    public const int COMBO_STARTER_BOOSTER_COST = 9;
    public const int UPGRADE_BOOSTER_COST = 27;
    public const int UPGRADE_BOOSTER_DISCOUNT_COST = 2500;
    public const int SPOON_ITEM_COST = 3900;
    public const int COLOR_BOMB_ITEM_COST = 900;
    public const int RANGEBOMB_COST = 900;
    public const int LOGIN_REWARD = 10;

    /// <summary>
    /// 1800 seconds are 30 minutes; below, 86400 are one day and 259200 are three.
    /// </summary>
    public const int HEART_FILL_TIME_SEC = 1800;
    public const int FREE_ROULETTE_TIME_SEC = 86400;
    public const int MILESTONE_PUSH_TIME_SEC = 86400;
    public const int COMEBACK_PUSH_TIME_SEC = 259200;

    public const int BASIC_PIECE_SCORE = 20;
    /// <summary>
    /// Longer matches pay more per piece: 60 / 3 = 20, 120 / 4 = 30, 200 / 5 = 40. These are
    /// written out, so changing BASIC_PIECE_SCORE does not move them.
    /// </summary>
    public const int MATCH_3_SCORE = 60;
    public const int MATCH_4_SCORE = 120;
    public const int MATCH_5_SCORE = 200;
    public const int MATCH_6_SCORE = 280;
    public const int GOAL_SCORE = 1000;
    public const int MILK_SCORE = 6000;
    public const int ALMOND_SCORE = 6000;
    public const int CRUNCH_TIME_SCORE = 3000;
    public const int DIRECT_ATTACK_BONUS = 3;

    /// <summary>The ticket event opens for players who have reached this stage.</summary>
    public const int GOLDTICKET_OPEN_STAGE = 37;
}
