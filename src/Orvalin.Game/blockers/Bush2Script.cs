/*
 * Keeps the anyBush2Hit flag in a WorldLocal behind a static property; SetEdges and SetFlower are
 * empty and draw nothing.
 */
namespace Orvalin.Game.Blockers;

// TODO(blockers): appearance and reactions.
public sealed class Bush2Script : BlockerScript
{
    static readonly WorldLocal<bool> AnyHit = new();

    public static bool anyBush2Hit
    {
        get => AnyHit.Value;
        set => AnyHit.Value = value;
    }

    public void SetEdges(bool onPlaying, PieceGroupScript pieceGroup) { }

    public void SetFlower(bool flowering) { }
}
