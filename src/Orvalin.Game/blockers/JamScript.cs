/*
 * Takes hits as BlockerScript does; SetJamAppearance is empty and draws nothing.
 */
namespace Orvalin.Game.Blockers;

// TODO(blockers): appearance and reactions.
public sealed class JamScript : BlockerScript
{
    public void SetJamAppearance(int layerCurrent, int mapIndex, PieceGroupScript pieceGroup) { }
}
