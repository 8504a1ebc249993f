using Orvalin.Game.Frame;

namespace Orvalin.Game.Ui;

/// <summary>Waits for the first emitter on or below its object to run out, once, and then clears the effect away.</summary>
public abstract class ParticleAutoFinish : Behaviour
{
    public float autoDestructCheckInterval = 0.5f;

    protected override void OnStarted()
    {
        if (Owner.GetInChildren<ParticleEmitter>() is not { } emitter)
            return;
        if (emitter.Loops)
            Log4Cs.LogError("Particle system can't self destruct if it loops");
        else
            StartRoutine(FinishAfter(emitter));
    }

    protected abstract void Finish();

    private IEnumerator FinishAfter(ParticleEmitter emitter)
    {
        do yield return Wait.Seconds(autoDestructCheckInterval);
        while (emitter.IsRunning);
        Finish();
    }
}
