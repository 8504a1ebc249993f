/*
 * Gives carpet calls a place to land without effect: Setup, Restore and SetEdges are empty, and
 * Spread ends at once. The tile field holds only what a caller assigns.
 */
using static Orvalin.Game.Board.TileScript;

namespace Orvalin.Game.Blockers;

// TODO(blockers): appearance, edges and arrival.
public sealed class SpreadScript : Behaviour
{
    public TileScript tile;

    public void Setup(Spread spread, bool isInitial) { }

    public IEnumerator Spread(HitType hitType, HitArgs? hitArgs, int unrollType)
    {
        yield break;
    }

    public void Restore() { }

    public void SetEdges(
        TileScript? l,
        TileScript? lt,
        TileScript? t,
        TileScript? rt,
        TileScript? r,
        TileScript? rb,
        TileScript? b,
        TileScript? lb
    ) { }
}
