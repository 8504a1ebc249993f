/*
 * Ends a finished particle effect by destroying its object for good.
 */
namespace Orvalin.Game.Ui;

public class ParticleAutoDestroy : ParticleAutoFinish
{
    protected override void Finish() => Owner.Destroy();
}
