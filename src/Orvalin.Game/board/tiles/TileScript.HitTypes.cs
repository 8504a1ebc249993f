/*
 * Names the kinds of hit and the data they carry. Hit picks its branch by HitType and reads
 * optional values from HitArgs by HitArg key, while HitSpread and HitSticks filter the same hit by
 * its type. TargetEffectType matters earlier, when MarkTargeted schedules a mark.
 */
namespace Orvalin.Game.Board;

public sealed partial class TileScript
{
    public enum HitType
    {
        Swap,
        Match,
        /// <summary>
        /// On an empty cell this goes to the ice, web and balloon instead of a piece.
        /// </summary>
        DirectAttack,
        ColorBombAttack,
        ConvertThenActivate,
        AdjacentMatch,
        AdjacentAttack,
        ColorBombAdjacentAttack,
        Spray,
        JellySuperCerealActivate,
        CrunchTimeAttack,
        FireRepeatingBomb,
        GoalTileReached,
        /// <summary>
        /// The one type that gets through while magicBoxTargeted is set, and then only with
        /// MagicBoxConvert in its args.
        /// </summary>
        Convert,
        AddPiece,
        Lock,
        Unstable,
    }

    /// <summary>The keys of <see cref="HitArgs"/>. Delays and durations are float seconds.</summary>
    public enum HitArg
    {
        SwappedCereal,
        ColorBombCerealScript,
        TotalAttacker,
        CerealToCreate,
        TileToCreate,
        MatchedCount,
        MatchedCountToExclude,
        ScoreTile,
        Score,
        ComboCount,
        AlinedRow,
        FlyingMissile,
        MissileShotTargetTile,
        FlyingMissileColor,
        MissileShotType,
        MissileShotRange,
        MissileSprayColor,
        /// <summary>
        /// Read when a direct attack finds neither piece nor layer: if true, the cell stays busy
        /// for RemoveDuration seconds.
        /// </summary>
        HoldOnEmptyTile,
        RemoveDuration,
        RedhoodSuperCereal,
        MultiDamageRemaining,
        MultiDamageToIgnore,
        ColorBombCereal,
        CerealToConvert,
        CerealConverted,
        ColorBombHitNumber,
        ColorBombItem,
        SprayColor,
        FlyingHood,
        CerealToCrunch,
        PieceToConvert,
        PieceToAdd,
        AttackDelay,
        AttackDamage,
        Spread,
        ClearSmallMagicbox,
        MagicBoxConvert,
        SpiderBombLockLayer,
        SpiderBombExplode,
        StickAttackDirections,
        EventBoosterConvert,
    }

    public enum StickAttackDirection
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    /// <summary>The mark on the target of an attack: a sniper's for a single flight, a bomb's for an area.</summary>
    public enum TargetEffectType
    {
        None,
        LongDistance,
        Range,
    }
}
