/*
 * Puts effect objects back into their resting state when PoolingGameObject.Restore calls
 * RestoreEach. Named children are looked up by path at each rest and passed over when absent, so a
 * template that lacks one still gets the rest of its reset.
 */
using Orvalin.Game.Blockers;

namespace Orvalin.Game.Resources;

// Each of these undoes what the borrowers of one effect do to it.

public sealed class HintPoolingGameObject : PoolingGameObject
{
    protected override void RestoreEach()
    {
        Owner.Find("01/FX/Edge")?.SetActive(false);
        Owner.Find("01/FX/Edge_B")?.SetActive(false);
    }
}

/// <summary>Rests hidden; its borrower shows it.</summary>
public sealed class BombTargetedPoolingGameObject : PoolingGameObject
{
    protected override void RestoreEach() => Owner.SetActive(false);
}

public sealed class IceSpiritPoolingGameObject : PoolingGameObject
{
    protected override void RestoreEach()
    {
        Owner.Rotation = Quaternion.Identity;
        Owner.GetInChildren<Skeleton>()?.Play("standby");
    }
}

public sealed class CandleMeltPoolingGameObject : PoolingGameObject
{
    protected override void RestoreEach()
    {
        // The paths come from WalnutScript, so a part renamed there is still found here.
        Owner.Find(WalnutScript.CandlePath)?.Get<Skeleton>()?.Play("on_idle");
        Owner.Find(WalnutScript.FlamePath)?.SetActive(true);
        Owner.Find(WalnutScript.MeltPath)?.SetActive(false);
    }
}

public sealed class MagicBoxBeamPoolingGameObject : PoolingGameObject
{
    /// <summary>
    /// A null rotation leaves the emitter's StartRotation as it is; the others go back to 0 or half
    /// a turn.
    /// </summary>
    private static readonly (string Child, float? Rotation)[] Trails =
    [
        ("light_cloud_trail_01", 0f),
        ("light_cloud_trail_02", MathF.PI),
        ("light_particle_world", null),
        ("light_cloud_world", null),
    ];

    protected override void RestoreEach()
    {
        // Cancelled first, since a tween still running on the owner could change the trails again
        // after their reset.
        Tween.Cancel(Owner);
        foreach (var (child, rotation) in Trails)
        {
            if (Owner.Find(child)?.Get<ParticleEmitter>() is not { } trail)
                continue;
            trail.StartRotation = rotation ?? trail.StartRotation;
            // Only the alpha goes back to 1; the colour itself is kept.
            trail.StartColorMin = trail.StartColorMin.WithAlpha(1f);
            trail.StartColorMax = trail.StartColorMax.WithAlpha(1f);
        }
    }
}
