/*
 * Lists the pools that do not depend on a level's goals or blockers. PoolCommon turns each row
 * into a pool marked as kept, and runs before goals or blockers are stocked; a flag makes later
 * calls return at once until Reboot clears it. Each key may stand here only once, because AddPool
 * uses Dictionary.Add, which throws on a repeated key. Rows with the same folder hang under one
 * child of the service, which the first of them creates. Prewarming picks its keys by ranges of
 * the enum, not by their order here, so moving a row changes nothing there, while moving an enum
 * member may.
 */
using Orvalin.Game.Stage;

namespace Orvalin.Game.Resources;

public static partial class PoolCatalogue
{
    /// <summary>
    /// Shared by the bombs, the owls and the effects of two specials swapped together; "row_idle"
    /// becomes "block_special_row_idle" under CommonFx. A version such as "_ver02" belongs to the
    /// single name, so one effect can be replaced alone. The return times matter to prewarming,
    /// which waits 3 seconds: LineXRangeBombCenter, at exactly 3, is left to return by itself,
    /// while ColorXColorBomb, at 5, is returned by a timer after 3. ColorBombBeam takes its time
    /// from COLOR_BOMB_ATTACK_DURATION, so that the beam stays in step with the attack when that
    /// constant changes.
    /// </summary>
    private const string Special = CommonFx + "block_special_";
    /// <summary>
    /// Here the version stands inside the prefix, so changing it moves all nine hints to other
    /// objects at once, and each of them must exist under the new name. The six colours have pools
    /// of 5 and the three frames pools of 1. They are listed with Never instead of a time, so a
    /// hint has to be given back by its borrower, or it stays out until StageSceneEnded recalls
    /// everything. Colours in these paths match their keys: "cyan" belongs to HintCyan, unlike in
    /// the cereal fragments, where it serves the orange key.
    /// </summary>
    private const string Hint = CommonFx + "etc_hint_ver02_";

    /// <summary>The pools that every stage needs. They are made at start-up and kept for the whole run.</summary>
    public static readonly IReadOnlyList<PoolRow> Common =
    [
        new(GameObjectPoolKey.Tile, CommonBlocks + "tile", TILE_MAX_ON_SCREEN, DestroyExcess: false),
        new(
            GameObjectPoolKey.TileEdgeLeft,
            CommonBlocks + "tile_edge_left",
            9,
            Never,
            "TileEdge",
            DestroyExcess: false
        ),
        new(GameObjectPoolKey.TileEdgeTop, CommonBlocks + "tile_edge_top", 11, Never, "TileEdge", DestroyExcess: false),
        new(
            GameObjectPoolKey.TileEdgeRight,
            CommonBlocks + "tile_edge_right",
            9,
            Never,
            "TileEdge",
            DestroyExcess: false
        ),
        new(
            GameObjectPoolKey.TileEdgeBottom,
            CommonBlocks + "tile_edge_bottom",
            11,
            Never,
            "TileEdge",
            DestroyExcess: false
        ),
        new(GameObjectPoolKey.PortalExit, CommonFx + "effect_portal_blue", 9, Never, "Portal", DestroyExcess: false),
        new(GameObjectPoolKey.PortalGate, CommonFx + "effect_portal_red", 9, Never, "Portal", DestroyExcess: false),
        new(GameObjectPoolKey.Cannon, CommonBlocks + "cannon", 11, DestroyExcess: false),
        new(GameObjectPoolKey.Piece, CommonBlocks + "piece", 2 * TILE_MAX_ON_SCREEN, DestroyExcess: false),
        new(GameObjectPoolKey.PieceGroup, CommonBlocks + "piecegroup", 2 * TILE_MAX_ON_SCREEN, DestroyExcess: false),
        new(GameObjectPoolKey.PieceAchievement, CommonBlocks + "piece_achieve", 25),
        Crumbs(GameObjectPoolKey.CerealFragmentRed, "red"),
        Crumbs(GameObjectPoolKey.CerealFragmentOrange, "cyan"),
        Crumbs(GameObjectPoolKey.CerealFragmentYellow, "yellow"),
        Crumbs(GameObjectPoolKey.CerealFragmentGreen, "green"),
        Crumbs(GameObjectPoolKey.CerealFragmentBlue, "blue"),
        Crumbs(GameObjectPoolKey.CerealFragmentPink, "pink"),
        // Specials
        new(GameObjectPoolKey.RowBombIdle, Special + "row_idle", 20),
        new(GameObjectPoolKey.RowBombCenter, Special + "row_exp", 20, 1.5f),
        new(GameObjectPoolKey.RowBombLeft, Special + "row_left", 20, 2f),
        new(GameObjectPoolKey.RowBombRight, Special + "row_right", 20, 2f),
        new(GameObjectPoolKey.ColumnBombIdle, Special + "column_idle", 20),
        new(GameObjectPoolKey.ColumnBombCenter, Special + "column_exp", 20, 1.5f),
        new(GameObjectPoolKey.ColumnBombUp, Special + "column_up", 20, 2f),
        new(GameObjectPoolKey.ColumnBombDown, Special + "column_down", 20, 2f),
        new(GameObjectPoolKey.LineBombStuckUp, Special + "line_stuck_up", 10, 1.5f, "LineBombStuck"),
        new(GameObjectPoolKey.LineBombStuckDown, Special + "line_stuck_down", 10, 1.5f, "LineBombStuck"),
        new(GameObjectPoolKey.LineBombStuckLeft, Special + "line_stuck_left", 10, 1.5f, "LineBombStuck"),
        new(GameObjectPoolKey.LineBombStuckRight, Special + "line_stuck_right", 10, 1.5f, "LineBombStuck"),
        new(GameObjectPoolKey.RangeBombIdle, Special + "range_idle", 20),
        new(GameObjectPoolKey.RangeBomb, Special + "range_exp_ver02", 20, 1.6f),
        new(GameObjectPoolKey.MultiRangeBombIdle, Special + "multi_range_idle", 20),
        new(GameObjectPoolKey.MultiRangeBomb, Special + "multi_range_exp_ver02", 20, 1.6f),
        new(GameObjectPoolKey.OwlIdle, Special + "owl_idle", 20),
        new(GameObjectPoolKey.OwlStarting, Special + "owl_starting", 20, 1.5f),
        new(GameObjectPoolKey.OwlFlying, Special + "owl_flying", 20),
        new(GameObjectPoolKey.OwlFlyingLine, Special + "owl_flying_line", 1, Never, "OwlFlying"),
        new(GameObjectPoolKey.OwlFlyingRange, Special + "owl_flying_range", 1, Never, "OwlFlying"),
        new(GameObjectPoolKey.OwlLanding, Special + "owl_landing", 20, 1.5f),
        new(GameObjectPoolKey.ColorBombIdle, Special + "color_idle", 1),
        new(GameObjectPoolKey.ColorBombLoop, Special + "color_loop", 1),
        new(GameObjectPoolKey.ColorBombEnd, Special + "color_end", 1, 1.5f),
        new(
            GameObjectPoolKey.ColorBombBeam,
            Special + "color_beam",
            20,
            ColorBombCerealScript.COLOR_BOMB_ATTACK_DURATION
        ),
        new(GameObjectPoolKey.ColorBombTargetedLoop, Special + "color_target_loop", 20),
        new(GameObjectPoolKey.ColorBombTargetedEnd, Special + "color_target_end", 20, 1.1f),
        new(
            GameObjectPoolKey.SpecialCerealCreationFX,
            Special + "column_birth_ver03",
            5,
            1f,
            "SpecialCereralCreationFX"
        ),
        // Two specials swapped together
        new(GameObjectPoolKey.CrossBomb, Special + "line_line_rocket", 1, 2f),
        new(GameObjectPoolKey.CrossBombCenter, Special + "line_line_exp", 2, 2f, "CrossBomb"),
        new(GameObjectPoolKey.RangeXRangeBomb, Special + "range_range_exp_ver02", 1, 3f),
        new(GameObjectPoolKey.MultiRangeXMultiRangeBomb, Special + "multi_range_multi_range_exp_ver02", 1, 3f),
        new(GameObjectPoolKey.LineXRangeBombCenter, Special + "line_range_exp", 1, 3f, "LineXRangeBomb"),
        new(GameObjectPoolKey.LineXMultiRangeBombCenter, Special + "line_multi_range_exp", 1, 3f, "LineXRangeBomb"),
        new(GameObjectPoolKey.LineXRangeBombHor, Special + "line_range_hor", 1, 3f, "LineXRangeBomb"),
        new(GameObjectPoolKey.LineXRangeBombVert, Special + "line_range_vert", 1, 3f, "LineXRangeBomb"),
        new(GameObjectPoolKey.OwlXOwlStarting, Special + "owl_owl_starting", 1, 3f),
        new(GameObjectPoolKey.ColorXColorBomb, Special + "color_color_exp", 1, 5f),
        new(GameObjectPoolKey.FusionGravitationHor, Special + "comb_mid_row", 1, 2f, "Fusion"),
        new(GameObjectPoolKey.FusionGravitationVert, Special + "comb_mid_col", 1, 2f, "Fusion"),
        new(GameObjectPoolKey.FusionBlock, Special + "comb_block", 2, Never, "Fusion"),
        new(GameObjectPoolKey.FusionUnion, Special + "comb_exp", 1, 2f, "Fusion"),
        // Marks, hints and touch
        new(GameObjectPoolKey.DigitAlarm, CommonBlocks + "digit_alarm", 50),
        new(GameObjectPoolKey.SnipeTargeted, CommonFx + "etc_targeted_snipe", 50),
        new(GameObjectPoolKey.BombTargeted, CommonFx + "etc_targeted_bomb", 50),
        new(GameObjectPoolKey.HintRed, Hint + "red", 5, Never, "Hint"),
        new(GameObjectPoolKey.HintYellow, Hint + "yellow", 5, Never, "Hint"),
        new(GameObjectPoolKey.HintGreen, Hint + "green", 5, Never, "Hint"),
        new(GameObjectPoolKey.HintBlue, Hint + "blue", 5, Never, "Hint"),
        new(GameObjectPoolKey.HintCyan, Hint + "cyan", 5, Never, "Hint"),
        new(GameObjectPoolKey.HintPink, Hint + "pink", 5, Never, "Hint"),
        new(GameObjectPoolKey.HintSpecialFrameHor, Hint + "special_frame_hor", 1, Never, "Hint"),
        new(GameObjectPoolKey.HintSpecialFrameVer, Hint + "special_frame_ver", 1, Never, "Hint"),
        new(GameObjectPoolKey.HintSpecialFrameSingle, Hint + "special_frame_one", 1, Never, "Hint"),
        new(GameObjectPoolKey.TouchPivot, CommonBlocks + "touch_pivot", 1, Never, "PieceMove"),
        new(GameObjectPoolKey.PieceMoveHor, CommonFx + "effect_swap_leftright", 1, 1f, "PieceMove"),
        new(GameObjectPoolKey.PieceMoveVer, CommonFx + "effect_swap_updown", 1, 1f, "PieceMove"),
        // Boosters, items and the end of a level
        new(GameObjectPoolKey.BoosterSet, CommonFx + "effect_booster_color_range", 3, 3f),
        new(GameObjectPoolKey.BoosterOwlSet, CommonFx + "effect_booster_owl", 1, 5f, "BoosterSet"),
        new(GameObjectPoolKey.Crunch, CommonFx + "block_item_special_birth", 20, 1f),
        new(GameObjectPoolKey.CrunchTimeCoin, CommonFx + "etc_bonuscoin2", 20, Never, "BonusCoin"),
        new(GameObjectPoolKey.Hammer, CommonFx + "effect_hammer_exp_ver02", 1, 3f, "Item"),
        new(GameObjectPoolKey.CrossHammer, CommonFx + "effect_crosshammer_exp_ver04", 1, 3f, "Item"),
        new(GameObjectPoolKey.MagicHand, StageRigs + "MagicHand_prefab", 1, Never, "Item"),
        new(GameObjectPoolKey.ItemTouched, CommonFx + "effect_hammer_button", 2, Never, "Item"),
        new(GameObjectPoolKey.StageClearDize, StageUiFx + "effect_ingame_clear", 1, 5f, "StageClear"),
        new(GameObjectPoolKey.CoinIconSet, CommonFx + "effect_coin_icon_set", 1, 3f, "GetCoin"),
        new(GameObjectPoolKey.AddCoinFX, CommonFx + "effect_get_coin", 10, 3f, "GetCoin"),
        new(GameObjectPoolKey.EventBoosterInstallBeam, StageUiFx + "effect_item_trail", 5, Never, "EventBooster"),
        new(GameObjectPoolKey.RisingInfo, CommonBlocks + "rising_info", 20, 3f),
    ];

    /// <summary>
    /// Builds the row of one cereal colour, so that size, time, version and folder are set for all
    /// six in one place. Key and colour are passed separately because they do not always agree:
    /// CerealFragmentOrange loads "block_basic_cyan_extinction_ver04", while the other five use the
    /// colour of their key. Deriving the path from the key would break the orange one. As each key
    /// is written out by the caller, nothing here relies on the order of the enum, unlike the
    /// spider bombs, which count on from red. The time of 1 second lies within prewarming's limit
    /// of 3, so these fragments return by themselves there too.
    /// </summary>
    private static PoolRow Crumbs(GameObjectPoolKey key, string colour) =>
        new(key, $"{CommonFx}block_basic_{colour}_extinction_ver04", 20, 1f, "CerealFragment");
}
