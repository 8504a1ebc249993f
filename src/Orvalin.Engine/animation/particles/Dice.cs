namespace Orvalin.Engine;

/// <summary>Random numbers for one particle, which come out the same however late it is worked out.</summary>
internal struct Dice(int seed, int number)
{
    private uint state = (uint)seed + (uint)number * 0x632BE5ABu;

    /// <summary>A number from 0 up to 1.</summary>
    public float Next()
    {
        var bits = state += 0x9E3779B9u;
        bits = (bits ^ (bits >> 16)) * 0x85EBCA6Bu;
        bits = (bits ^ (bits >> 13)) * 0xC2B2AE35u;
        return (bits >> 8) / (float)(1 << 24);
    }

    /// <summary>A point in the unit square around the origin.</summary>
    public Vector2 NextPoint() => new(Next() - 0.5f, Next() - 0.5f);
}
