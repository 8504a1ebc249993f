/*
 * Reports a balloon as stable whenever processingHit is false.
 */
using static Orvalin.Game.Board.TileScript;

namespace Orvalin.Game.Blockers;

// TODO(blockers): covering the cells, appearance and hits.
public sealed class BalloonScript : Behaviour
{
    public bool processingHit,
        targetedWithoutPiece,
        targetedAsAWhole;

    public void Setup(Balloon balloon, List<TileScript> tileList) { }

    public IEnumerator Hit(HitType hitType, HitArgs hitArgs, int attackType, TileScript tileHit)
    {
        // Makes the method an iterator: the caller gets an enumerator that ends on its first step.
        yield break;
    }

    public bool IsStable() => !processingHit;

    public void Restore() { }
}
