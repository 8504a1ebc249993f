/*
 * Keeps the static anyBushHit flag in a WorldLocal and inherits its hit handling; SetEdges does
 * nothing.
 */
namespace Orvalin.Game.Blockers;

// TODO(blockers): appearance and reactions.
public sealed class BushScript : BlockerScript
{
    static readonly WorldLocal<bool> AnyHit = new();

    public static bool anyBushHit
    {
        get => AnyHit.Value;
        set => AnyHit.Value = value;
    }

    public void SetEdges(bool onPlaying, PieceGroupScript pieceGroup) { }
}
