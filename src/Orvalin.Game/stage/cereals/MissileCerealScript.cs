/*
 * Launches the owl through the stage, either alone or in a combo with its swap partner, and
 * returns its idle object straight after the call. It also switches that object between its idle
 * and held poses.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>The owl: it blasts its four neighbours and flies off to a tile that matters.</summary>
public sealed class MissileCerealScript() : IdleSpecialScript(GameObjectPoolKey.OwlIdle)
{
    /// <summary>What an owl sets off where it lands.</summary>
    public enum MissileShotType
    {
        Normal,
        RowBomb,
        ColumnBomb,
        LineBomb,
        RangeBomb,
        MultiRangeBomb,
        CrossBomb,
        DiamondBomb,
        KnightCrossBomb,
        ZombieRangeBomb,
        Cowboy,
        MissileCrossBomb,
    }

    public override void ActivateAlone(HitArgs hitArgs)
    {
        // Null when the hit names no target tile; the stage is called all the same.
        var target = hitArgs[HitArg.MissileShotTargetTile] as TileScript;
        stageSceneScript.ActivateMissileCereal(
            this,
            target,
            CarriesCarpet(hitArgs),
            colorXowl: hitArgs.Has(HitArg.ColorBombCereal)
        );
        ReturnIdleObject();
    }

    public override void ActivateCombo(Piece swappedPiece, bool firstExplosion, bool spreadLocated)
    {
        stageSceneScript.ActivateMissileCerealCombo(this, swappedPiece, spreadLocated);
        ReturnIdleObject();
    }

    /// <summary>
    /// Swaps two child objects so that one is active at a time. Without an idle object it does
    /// nothing.
    /// </summary>
    protected override void ShowHeldPose(bool held)
    {
        idleObject?.Child("pivot/Particle_owl_idle").SetActive(!held);
        idleObject?.Child("pivot/Particle_owl_for_anim").SetActive(held);
    }
}
