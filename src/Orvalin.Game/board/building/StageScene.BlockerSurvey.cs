namespace Orvalin.Game.Stage;

// Finds out which blockers a level can show, and with how many layers, so that only their pools are made.
public sealed partial class StageScene
{
    /// <summary>A spider bomb that goes off locks pieces this deep.</summary>
    private const int SpiderBombLockerLayers = 2;

    private void SurveyBlockers(Tile tile, List<Piece> stack)
    {
        if (tile.sticks is [not Tile.Stick.None, ..])
            stickMaxLayer = 1;

        if (tile.IsPieceLocatable())
        {
            if (stack.Count == 0)
                return;
            foreach (var piece in stack)
            {
                lockerMaxLayer = Math.Max(lockerMaxLayer, piece.lockerLayerCurrent);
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
        int Raise(ref int maximum) => maximum = Math.Max(maximum, layers);

        _ = kind.Name switch
        {
            nameof(Cupcake) => Raise(ref pancakeMaxLayer),
            nameof(Pumpkin) => Raise(ref pumpkinMaxLayer),
            nameof(MagicBox) or nameof(MagicBox12) or nameof(MagicBox2) or nameof(MagicBox3) => Raise(
                ref magicBoxMaxLayer
            ),
            nameof(Licorice) => Raise(ref mapleMaxLayer),
            nameof(Walnut) => Raise(ref walnutMaxLayer),
            nameof(WoodBracelet) => Raise(ref woodBraceletMaxLayer),
            nameof(Bush) => Raise(ref bushMaxLayer),
            nameof(Bush2) => Raise(ref bush2MaxLayer),
            nameof(Nest) => Raise(ref batMaxLayer),
            nameof(Jam) => Raise(ref jamMaxLayer),
            nameof(SpreadRollRange) => Raise(ref spreadRollRangeMaxLayer),
            nameof(SpreadRollCross) => Raise(ref spreadRollCrossMaxLayer),
            nameof(SpiderBomb) => spiderBombMaxLayer = 1,
            nameof(Pearl) => pearlMaxLayer = layers,
            nameof(Crystal) => crystalMaxLayer = layers,
            _ => 0,
        };
        if (kind == typeof(SpiderBomb) || kind == typeof(SpiderBomb2))
            lockerMaxLayer = SpiderBombLockerLayers;
    }
}
