/*
 * Holds three values in public fields that stay assignable after construction.
 */
namespace Orvalin.Game.Frame;

public sealed class Triple<T1, T2, T3>(T1 _first, T2 _second, T3 _third)
{
    public T1 first = _first;
    public T2 second = _second;
    public T3 third = _third;
}
