/*
 * Animates a wave through two timed phases, driven by Tick once StartWave has set it going.
 * Implode raises the strength with a random flicker, Explode follows the two curves, and Stop
 * resets everything and leaves Tick idle until the next StartWave. currentTime counts the seconds
 * within the current phase.
 */
namespace Orvalin.Game.Stage;

/// <summary>A shock wave that flickers while it builds up, and then spreads and dies away.</summary>
public sealed class ColorBombWaveScript : Behaviour
{
    private const float ImplosionStrength = 1.5f;
    private const float Flicker = 0.1f;

    public SceneObject explosionQuad;

    /// <summary>What draws the wave; the wave's strength shows as its opacity.</summary>
    public Renderer explosionMat;
    public Curve scaleCurve;
    public Curve distortionCurve;
    public float implosionDuration = 1f;
    public float explosionDuration = 2f;
    public State currentState = State.Implode;
    public float currentTime;
    public bool started;

    public enum State
    {
        Stop,
        Implode,
        Explode,
    }

    /// <summary>
    /// Leaves currentTime alone; Reset has put it back to 0 at the end of the previous wave.
    /// </summary>
    public void StartWave() => (started, currentState) = (true, State.Implode);

    public void Reset()
    {
        started = false;
        currentTime = 0;
        explosionQuad.LocalScale = Vector3.One;
        SetStrength(0);
    }

    public void Restore() => Reset();

    public float GetStateDuration() => currentState == State.Implode ? implosionDuration : explosionDuration;

    public void NextState()
    {
        currentState = currentState switch
        {
            State.Stop => State.Implode,
            State.Implode => State.Explode,
            _ => State.Stop,
        };
        if (currentState == State.Stop)
            Reset();
    }

    /// <summary>
    /// Halfway through, the strength is 0.75 plus less than 0.1, which shows as an opacity of 0.5
    /// to about 0.57.
    /// </summary>
    public void UpdateImplosion(float fraction) =>
        SetStrength(fraction * ImplosionStrength + Chance.Decoration.NextSingle() * Flicker);

    public void UpdateExplosion(float fraction)
    {
        explosionQuad.LocalScale = Vector3.One * scaleCurve.At(fraction);
        SetStrength(distortionCurve.At(fraction));
    }

    protected override void Tick()
    {
        if (!started)
            return;
        // Tested before drawing, so the fraction handed to the phases stays below 1.
        if (currentTime >= GetStateDuration())
        {
            NextState();
            currentTime = 0;
        }

        if (currentState == State.Implode)
            UpdateImplosion(currentTime / implosionDuration);
        else if (currentState == State.Explode)
            UpdateExplosion(currentTime / explosionDuration);
        else
            return;
        currentTime += Clock.Delta;
    }

    /// <summary>
    /// Strength is measured against ImplosionStrength, so 1.5 and anything above it shows as fully
    /// opaque.
    /// </summary>
    private void SetStrength(float strength) => explosionMat.Alpha = Math.Clamp(strength / ImplosionStrength, 0, 1);
}
