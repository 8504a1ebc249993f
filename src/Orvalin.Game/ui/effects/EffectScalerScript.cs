namespace Orvalin.Game.Ui;

/// <summary>Shrinks the particles below it on screens taller than 16:9, where the board is drawn smaller.</summary>
public class EffectScalerScript : Behaviour
{
    /// <summary>How far out a ring of particles starts on such a screen, whatever the factor.</summary>
    private const float RingFactor = 0.76f;

    public float EFFECT_SCALE_FACTOR = 0.76f;
    public bool alreadySet;

    protected override void OnStarted()
    {
        if (alreadySet)
            return;
        if (PopupService.Instance.GetHeightWidth() > PopupService.ReferenceRatio)
        {
            // Particles drawn stretched along their way take their length from their speed, and keep it.
            foreach (
                var emitter in Owner
                    .GetAllInChildren<ParticleEmitter>(includeHidden: true)
                    .Where(emitter => !emitter.IsStretched)
            )
                Shrink(emitter);
        }
        alreadySet = true;
    }

    private void Shrink(ParticleEmitter emitter)
    {
        var width = emitter.StartSizeX;
        emitter.StartSize *= EFFECT_SCALE_FACTOR;
        // A width of its own shrinks with the height; one that follows it has followed already.
        if (emitter.StartSizeX != width * EFFECT_SCALE_FACTOR)
            emitter.StartSizeX = width * EFFECT_SCALE_FACTOR;
        if (emitter.HasRing)
            emitter.RadiusScale *= RingFactor;
    }
}
