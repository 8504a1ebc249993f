namespace Orvalin.Game.StageUi;

/// <summary>Throws its object, once, from one point to another over a given height.</summary>
public sealed class CoinMoveScript : Behaviour
{
    private Vector3 startPos;
    private Vector3 velocity;
    private float G;
    private float endTime;
    private float currentTime;

    /// <summary>Works out a throw that peaks at <paramref name="maxHigh"/>, above both ends, after <paramref name="maxTime"/>.</summary>
    public void GetVelocity(Vector3 start, Vector3 end, float maxHigh, float maxTime)
    {
        startPos = start;
        G = -2f * (maxHigh - start.Y) / (maxTime * maxTime);
        var upwards = -G * maxTime;
        endTime = (-upwards - MathF.Sqrt(upwards * upwards + 2f * G * (end.Y - start.Y))) / G;
        velocity = ((end - start) / endTime).WithY(upwards);
    }

    public IEnumerator Fire()
    {
        for (; currentTime < endTime; currentTime += Clock.Delta)
        {
            Owner.Position = startPos + velocity * currentTime + Vector3.UnitY * (G * currentTime * currentTime / 2f);
            yield return null;
        }
    }
}
