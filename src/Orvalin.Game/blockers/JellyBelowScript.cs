/*
 * Setup and Restore do nothing, and Found is a coroutine that ends at once.
 */
namespace Orvalin.Game.Blockers;

// TODO(blockers): appearance and coming out.
public sealed class JellyBelowScript : Behaviour
{
    public void Setup(List<TileScript> tileList) { }

    public IEnumerator Found()
    {
        yield break;
    }

    public void Restore() { }
}
