using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using static Orvalin.Game.Board.TileScript;

namespace Orvalin.Game.Stage;

// The spider bombs' part in the blockers' turn.
public sealed partial class StageScene
{
    public const float SpiderBombFuseSeconds = 0.5f;
    private const int SpiderBombBeams = 2;

    public void HeatUpSpiderBombs() => UnlockedInWindow<CountdownBombScript>().ForEach(bomb => bomb.HeatUp());

    /// <summary>Leaves a locked cereal of the bomb's colour in its place, or a locked special for a black bomb.</summary>
    public void ExplodeSpiderBomb2(BlockerScript spiderBomb)
    {
        var remains =
            spiderBomb is SpiderBombScript ? new Cereal(spiderBomb.piece.color, 0, goal: false) : DrawWebbedSpecial();
        remains.lockerLayerCurrent = SpiderBombLockerLayers;
        var args = new HitArgs { [HitArg.PieceToConvert] = remains, [HitArg.AttackDelay] = SpiderBombFuseSeconds };
        StartRoutine(spiderBomb.OwnTile.Hit(HitType.Convert, args));
    }

    /// <summary>The other way to go off: the bomb vanishes and locks two cereals elsewhere.</summary>
    public void ExplodeSpiderBomb(BlockerScript spiderBomb) => StartRoutine(DoExplodeSpiderBomb(spiderBomb));

    public IEnumerator DoExplodeSpiderBomb(BlockerScript spiderBomb)
    {
        var origin = spiderBomb.OwnTile;
        foreach (var target in SelectSpiderBombTargetTiles().Take(SpiderBombBeams))
        {
            target.MarkTargeted(
                TargetEffectType.LongDistance,
                0f,
                MagicBoxBeamScript.FLYING_DURATION,
                HitType.DirectAttack,
                false
            );
            var args = new HitArgs { [HitArg.SpiderBombLockLayer] = spiderBomb is SpiderBombScript ? 1 : 2 };
            FireSpiderBombBeam(EffectPoint(origin.Owner.Position, HudZ), target, HitType.Lock, args);
        }
        StartRoutine(origin.Hit(HitType.DirectAttack, new HitArgs { [HitArg.SpiderBombExplode] = true }));
        yield break;
    }

    /// <summary>The cereals at rest that may be locked, in random order.</summary>
    public List<TileScript> SelectSpiderBombTargetTiles() =>
        RestingCereals(
            (tile, cereal) => cereal.piece is { IsLocked: false, goal: false } && !tile.tile.IsPieceEntrance()
        );

    public void FireSpiderBombBeam(Vector3 startPos, TileScript targetTile, HitType hitType, HitArgs hitArgs)
    {
        var beam = LaunchBeam(startPos, EffectPoint(targetTile.Owner.LocalPosition, HudZ));
        StartRoutine(SpiderBombBeamArrived(beam, targetTile, hitType, hitArgs));
    }

    public IEnumerator SpiderBombBeamArrived(
        SceneObject beamEffectObject,
        TileScript targetTile,
        HitType hitType,
        HitArgs hitArgs
    )
    {
        yield return Wait.Seconds(ColorBombCerealScript.COLOR_BOMB_ATTACK_DURATION);
        LandShot(beamEffectObject, targetTile, hitType, hitArgs);
    }

    /// <summary>A colour bomb is half as likely as each of the others.</summary>
    private static Cereal DrawWebbedSpecial() =>
        Chance.Range(0, 9) switch
        {
            0 or 4 => new MissileCereal(),
            1 or 5 => new RowBombCereal(),
            2 or 6 => new ColumnBombCereal(),
            3 or 7 => new RangeBombCereal(),
            _ => new ColorBombCereal(),
        };
}
