/*
 * Extends JellyScript with a static anySpreadableJellyHit flag, kept in a WorldLocal, and a Spread
 * coroutine that ends at once.
 */
using static Orvalin.Game.Board.TileScript;

namespace Orvalin.Game.Blockers;

// TODO(blockers): appearance and arrival.
public sealed class SpreadableJellyScript : JellyScript
{
    static readonly WorldLocal<bool> AnyHit = new();

    public static bool anySpreadableJellyHit
    {
        get => AnyHit.Value;
        set => AnyHit.Value = value;
    }

    public IEnumerator Spread(HitType hitType, HitArgs? hitArgs)
    {
        yield break;
    }
}
