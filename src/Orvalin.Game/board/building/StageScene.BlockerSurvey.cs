using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Stage;

// Finds out which blockers a level can show, and with how many layers, so that only their pools are made.
public sealed partial class StageScene
{
    /// <summary>A spider bomb that goes off locks pieces this deep.</summary>
    private const int SpiderBombLockerLayers = 2;

    private void SurveyBlockers(Tile tile, List<Piece> stack)
    {
        ref var lockers = ref maxLayerPerFamily[(int)BlockerFamily.Locker];
        if (tile.sticks is [not Tile.Stick.None, ..])
            maxLayerPerFamily[(int)BlockerFamily.Stick] = 1;

        if (tile.IsPieceLocatable())
        {
            if (stack.Count == 0)
                return;
            foreach (var piece in stack)
            {
                lockers = Math.Max(lockers, piece.lockerLayerCurrent);
                if (piece is Blocker blocker)
                    SurveyKind(blocker.GetType(), blocker.layerCurrent);
            }
        }

        if (tile.IsPieceEntrance())
            tile.pieceEntranceProperty?.candidates?.ForEach(candidate =>
                SurveyKind(candidate.pieceType, candidate.layerCount)
            );
    }

    private void SurveyKind(Type kind, int layers)
    {
        BlockerFamilies.Count(maxLayerPerFamily, kind, layers);
        if (kind == typeof(SpiderBomb) || kind == typeof(SpiderBomb2))
            maxLayerPerFamily[(int)BlockerFamily.Locker] = SpiderBombLockerLayers;
    }
}
