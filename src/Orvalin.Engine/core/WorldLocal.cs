namespace Orvalin.Engine;

/// <summary>
/// A class-wide value of which each world has its own. Keep it in a <c>static readonly</c> field. A value that is
/// <see cref="IDisposable"/> is disposed of with its world.
/// </summary>
public sealed class WorldLocal<T>(Func<T>? create = null)
{
    private readonly int slot = WorldLocalSlots.Next();

    public ref T Value
    {
        get
        {
            var world = World.Current;
            if (world.Local(slot) is not Box box)
            {
                // The factory may touch other locals and move the slots, so it runs before the slot is taken.
                box = new Box { Value = create is null ? default! : create() };
                world.Local(slot) = box;
            }
            return ref box.Value;
        }
    }

    private sealed class Box : IDisposable
    {
        public required T Value;

        public void Dispose() => (Value as IDisposable)?.Dispose();
    }
}

file static class WorldLocalSlots
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}
