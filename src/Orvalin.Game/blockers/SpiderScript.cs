/*
 * Holds a spider's public state, which none of its own methods write: Setup and Restore are empty
 * and Hit ends at once. IsStable therefore stays true until a caller sets processingHit.
 */
using static Orvalin.Game.Board.TileScript;

namespace Orvalin.Game.Blockers;

// TODO(blockers): covering the cells, appearance and hits.
public sealed class SpiderScript : Behaviour
{
    public Spider spider;
    public int layerCurrent;
    public bool processingHit,
        targetedWithoutPiece,
        targetedAsAWhole;

    public void Setup(Spider spider, List<TileScript> tileList) { }

    public IEnumerator Hit(HitType hitType, HitArgs hitArgs, int attackType, TileScript tileHit)
    {
        yield break;
    }

    public bool IsStable() => !processingHit;

    public void Restore() { }
}
