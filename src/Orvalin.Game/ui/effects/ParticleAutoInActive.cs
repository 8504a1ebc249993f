/*
 * Ends a finished particle effect by deactivating its object, which is kept.
 */
namespace Orvalin.Game.Ui;

public class ParticleAutoInActive : ParticleAutoFinish
{
    protected override void Finish() => Owner.SetActive(false);
}
