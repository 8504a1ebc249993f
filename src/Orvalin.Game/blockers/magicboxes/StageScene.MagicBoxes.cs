/*
 * Turns opened magic boxes into new pieces on the board. A small box picks a few resting cereals
 * and rolls a content for each; a big one turns its cells into small boxes or, if they are all owl
 * boxes, launches a flock. Conjure marks a cereal and fires a beam at it, the beam calls
 * MagicBoxBeamArrived when it lands, and LandShot delivers the hit that carries the new piece. For
 * a big box, convertComplete tells the waiting group that it may clear its cells.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using static Orvalin.Game.Board.TileScript;

namespace Orvalin.Game.Stage;

// Hands out what magic boxes hold.
public sealed partial class StageScene
{
    private const int MagicBoxOwls = 8;
    private const float MagicBoxOwlSeconds = 0.8f;
    private const float MagicBoxBeamLingerSeconds = 3f;
    private const float LongestWaitForCereals = 5f;

    /// <summary>The plain, free cereals that a box may convert, in random order.</summary>
    public List<TileScript> SelectMagicboxTargetTiles() =>
        RestingCereals(
            (tile, cereal) =>
                cereal is { piece: { IsLocked: false, goal: false } } and not SpecialCerealScript
                && !tile.tile.IsPieceEntrance()
        );

    /// <summary>A small box has opened.</summary>
    public void ConvertPiecesForMagicBox(MagicBoxBaseScript magicBox) =>
        StartRoutine(DoConvertPieceForMagicBox(magicBox));

    /// <summary>A big box has opened: each of its cells becomes a small box, as far as there are cereals to replace.</summary>
    public Routine ConvertPiecesToMagicBox(MagicBoxGroupScript magicBoxGroup, List<MagicBoxBaseScript> magicBoxList) =>
        RunWhileLent(magicBoxGroup.Owner, DoConvertPiecesToMagicBox(magicBoxGroup, magicBoxList));

    public void FlyMagicBoxOwls(MagicBoxGroupScript magicBoxGroup, TileScript dummyStartTile) =>
        RunWhileLent(magicBoxGroup.Owner, DoFlyMagicBoxOwls(magicBoxGroup, dummyStartTile));

    /// <summary>
    /// Fly3 lands the beam by distance, not by a fixed time: after one second it has flown (5 + 10
    /// / 2) * 1 = 10 units, so a target that far off takes about a second.
    /// </summary>
    public void FireEachMagicBoxBeam(Vector3 startPos, TileScript targetTile, HitArgs hitArgs)
    {
        var beam = BoardObjects.Place(GameObjectPoolKey.MagicBoxTrail, startPos);
        AddToStableCheckList(beam);
        var targetPos = EffectPoint(targetTile.Owner.LocalPosition, HudZ);
        RunWhileLent(beam, beam.Require<MagicBoxBeamScript>().Fly3(startPos, targetPos, targetTile, hitArgs));
    }

    public void MagicBoxBeamArrived(SceneObject beamEffectObject, TileScript targetTile, HitArgs hitArgs) =>
        RunWhileLent(beamEffectObject, DoMagicBoxBeamArrived(beamEffectObject, targetTile, hitArgs));

    /// <summary>
    /// The steps run on the lent object's own component, not on the scene, so a beam does not
    /// depend on the box that fired it.
    /// </summary>
    private static Routine RunWhileLent(SceneObject lent, IEnumerator steps) =>
        lent.Require<PoolingGameObject>().StartRoutine(steps);

    private IEnumerator DoConvertPieceForMagicBox(MagicBoxBaseScript magicBox)
    {
        // The list is shuffled, so taking from its front is a random draw. If fewer cereals rest
        // than the roll asks for, fewer are converted, and with none the box gives nothing.
        foreach (var target in SelectMagicboxTargetTiles().Take(MagicBoxOdds.Count()))
            Conjure(magicBox.OwnTile.Owner, target, MagicBoxOdds.Content(magicBox.boxType));
        yield break;
    }

    private IEnumerator DoConvertPiecesToMagicBox(MagicBoxGroupScript magicBoxGroup, List<MagicBoxBaseScript> cells)
    {
        // In the thick of a cascade no cereal may be at rest. The small boxes would then be lost, and the level with them.
        var giveUpAt = Clock.Time + LongestWaitForCereals;
        // Waits until enough cereals rest, the board is still, or five seconds have passed. With 4
        // cells and 3 cereals on a still board it goes on at once, and Zip leaves the fourth cell
        // without a target.
        while (Clock.Time < giveUpAt && SelectMagicboxTargetTiles().Count < cells.Count && IsBoardAstir())
            yield return CommonUtil.WFS_01;

        foreach (var (target, cell) in SelectMagicboxTargetTiles().Zip(cells))
            Conjure(magicBoxGroup.Owner, target, cell.AsSmallBox());
        // Set when the beams have left, not landed, and even if there was no target; without it
        // the group would wait forever.
        magicBoxGroup.convertComplete = true;

        // The box's own tiles are left out, so that its opening does not count as movement.
        bool IsBoardAstir() =>
            WindowTiles()
                .Except(magicBoxGroup.tileList)
                .Any(tile => tile.tile.IsPieceLocatable() && !IsStableTile(tile));
    }

    private IEnumerator DoFlyMagicBoxOwls(MagicBoxGroupScript magicBoxGroup, TileScript dummyStartTile)
    {
        // Started on the scene, so the owls do not depend on the box, which may be given back
        // while they fly.
        StartRoutine(
            FireMissileCereal(
                dummyStartTile,
                null,
                Piece.Color.None,
                Piece.Color.None,
                MissileCerealScript.MissileShotType.MissileCrossBomb,
                missileShotRange: 1,
                ATTACK_DAMAGE,
                MagicBoxOwls,
                spreadLocated: false,
                magicBoxGroup.Owner.Position
            )
        );
        yield return Wait.Seconds(MagicBoxOwlSeconds);
        magicBoxGroup.convertComplete = true;
    }

    private IEnumerator DoMagicBoxBeamArrived(SceneObject beam, TileScript targetTile, HitArgs hitArgs)
    {
        var puff = BoardObjects.Borrow(GameObjectPoolKey.MagicBoxBox, UILayer3);
        puff.MoveToBack();
        puff.Position = EffectPoint(targetTile.Owner.LocalPosition);
        yield return CommonUtil.WFS_01;
        LandShot(beam, targetTile, HitType.Convert, hitArgs.Set(HitArg.MagicBoxConvert, true));
        // The beam is kept well past its 0.65 second fade. Giving it back comes last because this
        // routine runs on it.
        yield return Wait.Seconds(MagicBoxBeamLingerSeconds);
        BoardObjects.GiveBack(beam);
    }

    private void Conjure(SceneObject source, TileScript target, Piece content)
    {
        target.MarkTargeted(
            TargetEffectType.LongDistance,
            0f,
            MagicBoxBeamScript.FLYING_DURATION,
            HitType.Convert,
            magicboxConvert: true
        );
        FireEachMagicBoxBeam(
            EffectPoint(source.Position, HudZ),
            target,
            new HitArgs { [HitArg.PieceToConvert] = content }
        );
    }

    /// <summary>The tiles whose cereal nothing is busy with and that pass a test, in random order.</summary>
    private List<TileScript> RestingCereals(Func<TileScript, CerealScript, bool> qualifies)
    {
        List<TileScript> tiles =
        [
            .. WindowTiles()
                .Where(tile =>
                    tile.tile.IsPieceLocatable()
                    && tile
                        is { TopPiece: CerealScript cereal, pieceGroup: { hitBlocking: false, matchBlocking: false } }
                    && IsStableTile(tile)
                    && qualifies(tile, cereal)
                ),
        ];
        ShuffleList(tiles);
        return tiles;
    }
}
