/*
 * Takes an owl from take-off to payload. ActivateMissileCereal blasts the small cross and starts
 * FireMissileCereal, which chooses the targets and packs each owl's load into a HitArgs of its
 * own. Those args travel through FlyMissileCereal and OwlFlyingScript, which passes them to
 * FireMissileCerealComplete at the end of the flight. The owl is borrowed and put on the stable
 * check list at launch, so the landing has to take it off the list and give it back before
 * DropPayload sets off the load.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.StageUi;
using static Orvalin.Game.Board.TileScript;
using static Orvalin.Game.Stage.MissileCerealScript;

namespace Orvalin.Game.Stage;

// Owls: their take-off, their flight to a target and what they drop where they land.
public sealed partial class StageScene
{
    /// <summary>From this many on, owls leave in quick succession.</summary>
    private const int OwlFlockSize = 4;

    /// <summary>
    /// Equal to OwlFlyingScript.OWL_FLYING_DURATION, crouch included, so consider the two together
    /// when changing either.
    /// </summary>
    private const float OwlMarkSeconds = 2f;

    /// <summary>An owl aims a quarter of a tile above its target's centre.</summary>
    private const float OwlLandingHeight = TILE_SIZE_IN_PIXEL / PIXEL_PER_UNIT * 0.25f;

    public void ActivateMissileCereal(
        MissileCerealScript missileCereal,
        TileScript? targetTile,
        bool spreadLocated,
        bool colorXowl
    )
    {
        var tile = missileCereal.OwnTile;
        MissileCrossBomb(tile.activatedRow, tile.activatedColumn, starting: true, spreadLocated);
        // The booster's second owl flies only when the targets are chosen here, because a given
        // target gets one owl whatever totalShot says.
        var doubled = ItemService.Instance.IsBoosterInUse(ItemType.Owl2) && !colorXowl && !crunchTimeStarted;
        var color = missileCereal.piece.color;
        // The range of 1 has no effect on this payload: DropPayload gives MissileCrossBomb only
        // the place and the carpet flag.
        StartRoutine(
            FireMissileCereal(
                tile,
                targetTile,
                color,
                color,
                MissileShotType.MissileCrossBomb,
                1,
                ATTACK_DAMAGE,
                doubled ? 2 : 1,
                spreadLocated
            )
        );
    }

    /// <summary>Sends one owl to the given target, or up to <paramref name="totalShot"/> to the best ones.</summary>
    public IEnumerator FireMissileCereal(
        TileScript startTile,
        TileScript? targetTile,
        Piece.Color spoonColor,
        Piece.Color flyingMissileColor,
        MissileShotType missileShotType,
        int missileShotRange,
        int attackDamage,
        int totalShot,
        bool spreadLocated,
        Vector3? optionalStartPos = null
    )
    {
        // The selection adds whole tiers and may exceed totalShot, so Take cuts it down; with too
        // few tiles, fewer owls fly. The list is complete before the first owl leaves and is not
        // chosen again during the waits.
        var targets = targetTile is null
            ? SelectMissileShotTarget(startTile, spreadLocated, totalShot).Take(totalShot)
            : [targetTile];
        foreach (var target in targets)
        {
            target.MarkTargeted(TargetEffectType.LongDistance, 0f, OwlMarkSeconds, HitType.DirectAttack, false);
            // The payload must be one that GetFlyingOwl has an owl for; CrossBomb, for one, is
            // not.
            var owl = GetFlyingOwl(missileShotType)!;
            AddToStableCheckList(owl);
            // Each owl needs its own args, since they name its target and the landing removes that
            // entry from them.
            var firingArgs = new HitArgs
            {
                [HitArg.FlyingMissile] = owl,
                [HitArg.MissileShotTargetTile] = target,
                [HitArg.FlyingMissileColor] = flyingMissileColor,
                [HitArg.MissileShotType] = missileShotType,
                [HitArg.MissileShotRange] = missileShotRange,
                [HitArg.AttackDamage] = attackDamage,
            };
            if (spreadLocated)
                firingArgs[HitArg.Spread] = true;
            if (missileShotType is MissileShotType.RowBomb or MissileShotType.ColumnBomb or MissileShotType.LineBomb)
                firingArgs[HitArg.RemoveDuration] = PieceScript.REMOVE_DURATION;

            var start = EffectPoint(optionalStartPos ?? startTile.Owner.LocalPosition);
            FlyMissileCereal(start, EffectPoint(target.Owner.Position + Vector3.UnitY * OwlLandingHeight), firingArgs);
            // The pace follows the number asked for, not the number of targets found: three owls
            // leave at WFS_02, four at WFS_01. The last owl is followed by a wait as well, while a
            // single given target has none.
            if (targetTile is null)
                yield return totalShot < OwlFlockSize ? CommonUtil.WFS_02 : CommonUtil.WFS_01;
        }
    }

    /// <summary>An owl dressed for its payload; null for a payload that no owl carries.</summary>
    public SceneObject? GetFlyingOwl(MissileShotType missileShotType) =>
        missileShotType switch
        {
            MissileShotType.Normal or MissileShotType.MissileCrossBomb => BoardObjects.Borrow(
                GameObjectPoolKey.OwlFlying
            ),
            MissileShotType.RowBomb or MissileShotType.ColumnBomb or MissileShotType.LineBomb => BoardObjects.Borrow(
                GameObjectPoolKey.OwlFlyingLine
            ),
            MissileShotType.RangeBomb or MissileShotType.MultiRangeBomb => BoardObjects.Borrow(
                GameObjectPoolKey.OwlFlyingRange
            ),
            _ => null,
        };

    public void FlyMissileCereal(Vector3 startPosition, Vector3 endPosition, HitArgs firingArgs)
    {
        BoardObjects.PlaySound("snd_stg_fx_owl_fly");
        var owl = firingArgs.Get<SceneObject>(HitArg.FlyingMissile);
        owl.SetParent(null);
        // Carry adds its offsets to the position it finds, so the owl must stand at the start
        // before the routine begins.
        owl.Position = startPosition;
        StartRoutine(owl.Require<OwlFlyingScript>().Fly(startPosition, endPosition, firingArgs));
    }

    /// <summary>The owl has landed: it hits its target and sets off what it carried.</summary>
    public IEnumerator FireMissileCerealComplete(HitArgs firingArgs)
    {
        var owl = firingArgs.Get<SceneObject>(HitArg.FlyingMissile);
        // The target and the shot are read out first, because the target's entry is removed below
        // and Hit then receives the same args.
        var target = firingArgs.Get<TileScript>(HitArg.MissileShotTargetTile);
        var shot = new OwlShot(
            firingArgs.Get<MissileShotType>(HitArg.MissileShotType),
            firingArgs.Get<Piece.Color>(HitArg.FlyingMissileColor),
            firingArgs.Get<int>(HitArg.MissileShotRange),
            firingArgs.Get<int>(HitArg.AttackDamage),
            firingArgs.BringsCarpet
        );

        // An owl that this one wakes must choose a target of its own.
        firingArgs.Remove(HitArg.MissileShotTargetTile);
        StartRoutine(target.Hit(HitType.DirectAttack, firingArgs));
        target.UnsetSnipeTargeted();
        // The owl leaves the check list before it is given back, so that the list does not hold an
        // owl that another shot may borrow.
        RemoveFromStableCheckList(owl);
        target.needMatchCheck = true;
        BoardObjects.GiveBack(owl);
        // Row and column are read at landing, not at launch.
        DropPayload(shot, target.activatedRow, target.activatedColumn);
        // Makes the method an iterator, as StartRoutine needs; everything above runs in a single
        // step.
        yield break;
    }

    /// <summary>
    /// Only row and column bombs use the damage, and only the range, square and cross bombs use the
    /// range. A Normal owl matches no case, so it does nothing beyond the hit on its target.
    /// </summary>
    private void DropPayload(OwlShot shot, int row, int column)
    {
        var (type, color, range, damage, spread) = shot;
        // A line bomb becomes a row or a column only now, and must do so before the switch, which
        // has no case for it.
        if (type == MissileShotType.LineBomb)
            type = Chance.Range(0, 2) == 1 ? MissileShotType.ColumnBomb : MissileShotType.RowBomb;
        switch (type)
        {
            case MissileShotType.RowBomb:
                ActivateRowBombCereal(row, column, color, damage, spread);
                break;
            case MissileShotType.ColumnBomb:
                ActivateColumnBombCereal(row, column, color, damage, spread);
                break;
            case MissileShotType.RangeBomb:
                RangeBomb(row, column, range, spread);
                break;
            case MissileShotType.MultiRangeBomb:
                SquareRangeBomb(row, column, range, spread);
                break;
            case MissileShotType.CrossBomb:
                CrossBomb(row, column, range, false, spread);
                break;
            case MissileShotType.MissileCrossBomb:
                MissileCrossBomb(row, column, starting: false, spread);
                break;
        }
    }
}
