/*
 * Stores the record given to Setup and derives stability from processingHit. Hit ends at once and
 * leaves that flag alone, and Restore keeps the fields as they are.
 */
using static Orvalin.Game.Board.TileScript;

namespace Orvalin.Game.Blockers;

// TODO(blockers): appearance and hits.
public class JellyScript : Behaviour
{
    public Jelly jelly;
    public TileScript tile;
    public bool processingHit,
        targetedWithoutPiece;

    public void Setup(Jelly jelly, bool initTime) => this.jelly = jelly;

    public IEnumerator Hit(HitType hitType, HitArgs hitArgs, int attackType)
    {
        yield break;
    }

    public bool IsStable() => !processingHit;

    public void Restore() { }
}
