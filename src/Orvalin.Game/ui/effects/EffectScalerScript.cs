namespace Orvalin.Game.Ui;

/// <summary>Shrinks the particles below it on screens taller than 16:9, where the board is drawn smaller.</summary>
public class EffectScalerScript : Behaviour
{
    public float EFFECT_SCALE_FACTOR = 0.76f;
    public bool alreadySet;

    protected override void OnStarted()
    {
        if (PopupService.Instance.GetHeightWidth() > PopupService.ReferenceRatio)
        {
            foreach (var emitter in Owner.GetAllInChildren<ParticleEmitter>())
                emitter.StartSize *= EFFECT_SCALE_FACTOR;
        }
        alreadySet = true;
    }
}
