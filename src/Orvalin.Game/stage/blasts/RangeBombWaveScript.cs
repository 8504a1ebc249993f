namespace Orvalin.Game.Stage;

/// <summary>Marks the wave of a range bomb's effect. Its particles do all the work, so there is nothing to start.</summary>
public sealed class RangeBombWaveScript : Behaviour
{
    public void StartWave() { }
}
