using Orvalin.Game.Board;
using Orvalin.Game.Resources;
using static Orvalin.Game.Stage.ColorBombCerealScript;

namespace Orvalin.Game.Stage;

// The beams that colour bombs fire, from their launch to the hit where they land.
public sealed partial class StageScene
{
    /// <summary>A beam hits a little before its head arrives, so that the target is already glowing by then.</summary>
    private static readonly Wait BeamHitDelay = Wait.Seconds(
        COLOR_BOMB_ATTACK_DURATION - COLOR_BOMB_ATTACK_DURATION_OFFSET - 0.125f
    );

    public void FireEachBeam(TileScript startTile, TileScript targetTile, HitType hitType, HitArgs hitArgs)
    {
        var beam = LaunchBeam(EffectPoint(startTile), EffectPoint(targetTile));
        StartRoutine(BeamArrived(beam, targetTile, hitType, hitArgs));
    }

    public IEnumerator BeamArrived(
        SceneObject beamEffectObject,
        TileScript targetTile,
        HitType hitType,
        HitArgs hitArgs
    )
    {
        yield return BeamHitDelay;
        LandShot(beamEffectObject, targetTile, hitType, hitArgs);
    }

    /// <summary>Sends a beam between two points of the effect camera. It holds the turn until it is landed.</summary>
    private SceneObject LaunchBeam(Vector3 start, Vector3 target)
    {
        var beam = BoardObjects.Borrow(GameObjectPoolKey.ColorBombBeam);
        AddToStableCheckList(beam);
        beam.Position = start;
        beam.LocalAngle = VectorMath.TurnBetween(90f, (target - start).Heading());
        BoardObjects.PlaySound("snd_stg_fx_colorbomb_beam");

        // The flight runs on the pooling component, whose routines end when the pool takes the beam back.
        beam.Require<PoolingGameObject>().StartRoutine(beam.Require<ColorBombBeamScript>().Fly(start, target));
        return beam;
    }

    /// <summary>Lets go of the turn and of the tile that a flying object was holding, and delivers its hit.</summary>
    private void LandShot(SceneObject shot, TileScript target, HitType hitType, HitArgs hitArgs)
    {
        RemoveFromStableCheckList(shot);
        target.UnsetSnipeTargeted();
        StartRoutine(target.Hit(hitType, hitArgs));
    }
}
