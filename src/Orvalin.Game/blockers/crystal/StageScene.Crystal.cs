/*
 * Runs the beam attack of a crystal whose last layer is gone. CrystalGroupScript calls
 * ActivateCrystal, whose routine sends a beam to the targets of one colour through BeamEveryTile
 * and then calls AttackCompleted on the crystal, which breaks it. The hit arguments are built once
 * and shared by the beams.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// A freed crystal fires like a colour bomb.
public sealed partial class StageScene
{
    /// <summary>
    /// The routine runs on the crystal, so the crystal's Restore, which stops its routines, ends it
    /// too.
    /// </summary>
    public void ActivateCrystal(
        CrystalGroupScript crystal,
        int targetColor,
        SceneObject crystalToActivate,
        bool spreadLocated
    ) => crystal.StartRoutine(DoActivateCrystal(crystal, targetColor, crystalToActivate, spreadLocated));

    public IEnumerator DoActivateCrystal(
        CrystalGroupScript crystal,
        int targetColor,
        SceneObject crystalToActivates,
        bool spreadLocated
    )
    {
        var colors = CrystalGroupScript.Colors;
        // An index outside the list falls back to red: 2 gives green, while -1 or 3 gives red.
        var color = targetColor >= 0 && targetColor < colors.Count ? colors[targetColor] : Piece.Color.Red;
        var hitArgs = BeamArgs(crystal).Set(HitArg.RemoveDuration, BeamedRemoveDuration);
        if (spreadLocated)
            hitArgs[HitArg.Spread] = true;
        yield return BeamEveryTile(
            color,
            target => FireCrystalBeam(crystalToActivates, target, HitType.ColorBombAttack, hitArgs)
        );
        // This has to wait until BeamEveryTile has ended, because it detaches the cells from the
        // crystal and starts clearing them.
        crystal.AttackCompleted();
    }

    public void FireCrystalBeam(SceneObject crystalToActivate, TileScript targetTile, HitType hitType, HitArgs hitArgs)
    {
        var beam = LaunchBeam(
            EffectPoint(crystalToActivate.Position, HudZ),
            EffectPoint(targetTile.Owner.LocalPosition, HudZ)
        );
        // The arrival runs on the stage rather than on the crystal, so stopping the crystal's
        // routines does not cut off a beam in flight.
        StartRoutine(CrystalBeamArrived(beam, targetTile, hitType, hitArgs));
    }

    public IEnumerator CrystalBeamArrived(
        SceneObject beamEffectObject,
        TileScript targetTile,
        HitType hitType,
        HitArgs hitArgs
    ) => BeamArrived(beamEffectObject, targetTile, hitType, hitArgs);

    /// <summary>The cereals of one colour that are at rest, in random order.</summary>
    public List<TileScript> SelectCrystalTargetTiles(Piece.Color colorToSelect) =>
        RestingCereals((_, cereal) => cereal.piece.color == colorToSelect);
}
