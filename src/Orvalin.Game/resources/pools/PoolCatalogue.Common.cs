using Key = Orvalin.Game.Resources.GameObjectPoolingService.GameObjectPoolKey;

namespace Orvalin.Game.Resources;

public static partial class PoolCatalogue
{
    private const string Special = CommonFx + "block_special_";
    private const string Hint = CommonFx + "etc_hint_ver02_";

    /// <summary>The pools that every stage needs. They are made at start-up and kept for the whole run.</summary>
    public static readonly IReadOnlyList<PoolRow> Common =
    [
        new(Key.Tile, CommonBlocks + "tile", TILE_MAX_ON_SCREEN, DestroyExcess: false),
        new(Key.TileEdgeLeft, CommonBlocks + "tile_edge_left", 9, Never, "TileEdge", DestroyExcess: false),
        new(Key.TileEdgeTop, CommonBlocks + "tile_edge_top", 11, Never, "TileEdge", DestroyExcess: false),
        new(Key.TileEdgeRight, CommonBlocks + "tile_edge_right", 9, Never, "TileEdge", DestroyExcess: false),
        new(Key.TileEdgeBottom, CommonBlocks + "tile_edge_bottom", 11, Never, "TileEdge", DestroyExcess: false),
        new(Key.PortalExit, CommonFx + "effect_portal_blue", 9, Never, "Portal", DestroyExcess: false),
        new(Key.PortalGate, CommonFx + "effect_portal_red", 9, Never, "Portal", DestroyExcess: false),
        new(Key.Cannon, CommonBlocks + "cannon", 11, DestroyExcess: false),
        new(Key.Piece, CommonBlocks + "piece", 2 * TILE_MAX_ON_SCREEN, DestroyExcess: false),
        new(Key.PieceGroup, CommonBlocks + "piecegroup", 2 * TILE_MAX_ON_SCREEN, DestroyExcess: false),
        new(Key.PieceAchievement, CommonBlocks + "piece_achieve", 25),
        Crumbs(Key.CerealFragmentRed, "red"),
        Crumbs(Key.CerealFragmentOrange, "cyan"),
        Crumbs(Key.CerealFragmentYellow, "yellow"),
        Crumbs(Key.CerealFragmentGreen, "green"),
        Crumbs(Key.CerealFragmentBlue, "blue"),
        Crumbs(Key.CerealFragmentPink, "pink"),
        // Specials
        new(Key.RowBombIdle, Special + "row_idle", 20),
        new(Key.RowBombCenter, Special + "row_exp", 20, 1.5f),
        new(Key.RowBombLeft, Special + "row_left", 20, 2f),
        new(Key.RowBombRight, Special + "row_right", 20, 2f),
        new(Key.ColumnBombIdle, Special + "column_idle", 20),
        new(Key.ColumnBombCenter, Special + "column_exp", 20, 1.5f),
        new(Key.ColumnBombUp, Special + "column_up", 20, 2f),
        new(Key.ColumnBombDown, Special + "column_down", 20, 2f),
        new(Key.LineBombStuckUp, Special + "line_stuck_up", 10, 1.5f, "LineBombStuck"),
        new(Key.LineBombStuckDown, Special + "line_stuck_down", 10, 1.5f, "LineBombStuck"),
        new(Key.LineBombStuckLeft, Special + "line_stuck_left", 10, 1.5f, "LineBombStuck"),
        new(Key.LineBombStuckRight, Special + "line_stuck_right", 10, 1.5f, "LineBombStuck"),
        new(Key.RangeBombIdle, Special + "range_idle", 20),
        new(Key.RangeBomb, Special + "range_exp_ver02", 20, 1.6f),
        new(Key.MultiRangeBombIdle, Special + "multi_range_idle", 20),
        new(Key.MultiRangeBomb, Special + "multi_range_exp_ver02", 20, 1.6f),
        new(Key.OwlIdle, Special + "owl_idle", 20),
        new(Key.OwlStarting, Special + "owl_starting", 20, 1.5f),
        new(Key.OwlFlying, Special + "owl_flying", 20),
        new(Key.OwlFlyingLine, Special + "owl_flying_line", 1, Never, "OwlFlying"),
        new(Key.OwlFlyingRange, Special + "owl_flying_range", 1, Never, "OwlFlying"),
        new(Key.OwlLanding, Special + "owl_landing", 20, 1.5f),
        new(Key.ColorBombIdle, Special + "color_idle", 1),
        new(Key.ColorBombLoop, Special + "color_loop", 1),
        new(Key.ColorBombEnd, Special + "color_end", 1, 1.5f),
        new(Key.ColorBombBeam, Special + "color_beam", 20, 0.6f),
        new(Key.ColorBombTargetedLoop, Special + "color_target_loop", 20),
        new(Key.ColorBombTargetedEnd, Special + "color_target_end", 20, 1.1f),
        new(Key.SpecialCerealCreationFX, Special + "column_birth_ver03", 5, 1f, "SpecialCereralCreationFX"),
        // Two specials swapped together
        new(Key.CrossBomb, Special + "line_line_rocket", 1, 2f),
        new(Key.CrossBombCenter, Special + "line_line_exp", 2, 2f, "CrossBomb"),
        new(Key.RangeXRangeBomb, Special + "range_range_exp_ver02", 1, 3f),
        new(Key.MultiRangeXMultiRangeBomb, Special + "multi_range_multi_range_exp_ver02", 1, 3f),
        new(Key.LineXRangeBombCenter, Special + "line_range_exp", 1, 3f, "LineXRangeBomb"),
        new(Key.LineXMultiRangeBombCenter, Special + "line_multi_range_exp", 1, 3f, "LineXRangeBomb"),
        new(Key.LineXRangeBombHor, Special + "line_range_hor", 1, 3f, "LineXRangeBomb"),
        new(Key.LineXRangeBombVert, Special + "line_range_vert", 1, 3f, "LineXRangeBomb"),
        new(Key.OwlXOwlStarting, Special + "owl_owl_starting", 1, 3f),
        new(Key.ColorXColorBomb, Special + "color_color_exp", 1, 5f),
        new(Key.FusionGravitationHor, Special + "comb_mid_row", 1, 2f, "Fusion"),
        new(Key.FusionGravitationVert, Special + "comb_mid_col", 1, 2f, "Fusion"),
        new(Key.FusionBlock, Special + "comb_block", 2, Never, "Fusion"),
        new(Key.FusionUnion, Special + "comb_exp", 1, 2f, "Fusion"),
        // Marks, hints and touch
        new(Key.DigitAlarm, CommonBlocks + "digit_alarm", 50),
        new(Key.SnipeTargeted, CommonFx + "etc_targeted_snipe", 50),
        new(Key.BombTargeted, CommonFx + "etc_targeted_bomb", 50),
        new(Key.HintRed, Hint + "red", 5, Never, "Hint"),
        new(Key.HintYellow, Hint + "yellow", 5, Never, "Hint"),
        new(Key.HintGreen, Hint + "green", 5, Never, "Hint"),
        new(Key.HintBlue, Hint + "blue", 5, Never, "Hint"),
        new(Key.HintCyan, Hint + "cyan", 5, Never, "Hint"),
        new(Key.HintPink, Hint + "pink", 5, Never, "Hint"),
        new(Key.HintSpecialFrameHor, Hint + "special_frame_hor", 1, Never, "Hint"),
        new(Key.HintSpecialFrameVer, Hint + "special_frame_ver", 1, Never, "Hint"),
        new(Key.HintSpecialFrameSingle, Hint + "special_frame_one", 1, Never, "Hint"),
        new(Key.TouchPivot, CommonBlocks + "touch_pivot", 1, Never, "PieceMove"),
        new(Key.PieceMoveHor, CommonFx + "effect_swap_leftright", 1, 1f, "PieceMove"),
        new(Key.PieceMoveVer, CommonFx + "effect_swap_updown", 1, 1f, "PieceMove"),
        // Boosters, items and the end of a level
        new(Key.BoosterSet, CommonFx + "effect_booster_color_range", 3, 3f),
        new(Key.BoosterOwlSet, CommonFx + "effect_booster_owl", 1, 5f, "BoosterSet"),
        new(Key.Crunch, CommonFx + "block_item_special_birth", 20, 1f),
        new(Key.CrunchTimeCoin, CommonFx + "etc_bonuscoin2", 20, Never, "BonusCoin"),
        new(Key.Hammer, CommonFx + "effect_hammer_exp_ver02", 1, 3f, "Item"),
        new(Key.CrossHammer, CommonFx + "effect_crosshammer_exp_ver04", 1, 3f, "Item"),
        new(Key.MagicHand, StageRigs + "MagicHand_prefab", 1, Never, "Item"),
        new(Key.ItemTouched, CommonFx + "effect_hammer_button", 2, Never, "Item"),
        new(Key.StageClearDize, StageUiFx + "effect_ingame_clear", 1, 5f, "StageClear"),
        new(Key.CoinIconSet, CommonFx + "effect_coin_icon_set", 1, 3f, "GetCoin"),
        new(Key.AddCoinFX, CommonFx + "effect_get_coin", 10, 3f, "GetCoin"),
        new(Key.EventBoosterInstallBeam, StageUiFx + "effect_item_trail", 5, Never, "EventBooster"),
        new(Key.RisingInfo, CommonBlocks + "rising_info", 20, 3f),
    ];

    private static PoolRow Crumbs(Key key, string colour) =>
        new(key, $"{CommonFx}block_basic_{colour}_extinction_ver04", 20, 1f, "CerealFragment");
}
