/*
 * Joins piece records to pooled objects and puts those into groups, tiles and maps. The overloads
 * build on one another: a bare group is borrowed, then parented to a map, then placed on a tile,
 * and pieces are added to it last. CreatePieceFromCandidate makes only a record; its missing
 * colour and its goal flag are settled later, when AddPieceScriptThenSetup joins it to an object.
 * The colour and goal rules read seedColorCount and remainingGoalCountPerType, so both must be
 * ready before a piece is made.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// Makes the objects of pieces and piece groups.
public sealed partial class StageScene
{
    /// <summary>
    /// The piece is set up for the group but not yet in its list; GetPieceThenAddToPieceGroup does
    /// that.
    /// </summary>
    public SceneObject GetPiece(Piece piece, PieceGroupScript pieceGroup)
    {
        var pieceObject = BoardObjects.Borrow(GameObjectPoolKey.Piece);
        AddPieceScriptThenSetup(pieceObject, piece, pieceGroup);
        return pieceObject;
    }

    /// <summary>Settles the record's colour and goal flag, and switches on the behaviour that plays it.</summary>
    public void AddPieceScriptThenSetup(SceneObject pieceObject, Piece piece, PieceGroupScript pieceGroup)
    {
        // The colour test applies to both types. A cereal or spider bomb recorded as red stays
        // red, and one recorded as None gets a random colour, written into the record itself.
        if (piece is Cereal or SpiderBomb && piece.color == Piece.Color.None)
            piece.color = GetRandomColor();
        // The colour must be settled before this lookup. The flag is only ever raised, so a goal
        // set in the record survives even when its colour is not wanted.
        if (piece is Cereal)
            piece.goal |= remainingGoalCountPerType.ContainsKey(piece.color.Goal());
        // With the colour None, a special piece standing alone is not matchable, as
        // GetMatchablePiece asks for a colour.
        if (piece is SpecialCereal)
            piece.color = Piece.Color.None;
        // One kind may count towards several goals, and a single one that the level asks for is
        // enough.
        foreach (var goal in PieceKinds.GoalsOf(piece))
            piece.goal |= remainingGoalCountPerType.ContainsKey(goal);

        // The record decides which behaviour of the object is used, and that one is enabled before
        // its Setup runs.
        var behaviour = PieceKinds.BehaviourFor(piece, pieceObject);
        behaviour.Animator.Enabled = behaviour.Enabled = true;
        behaviour.Setup(piece, pieceGroup);
    }

    public SceneObject GetPieceThenAddToPieceGroup(Piece piece, PieceGroupScript pieceGroup)
    {
        var pieceObject = GetPiece(piece, pieceGroup);
        // The same record and object are looked up again, because GetPiece returns the object and
        // not its behaviour.
        pieceGroup.AddPiece(PieceKinds.BehaviourFor(piece, pieceObject));
        // This comes after the piece has joined the group, and covers the piece's child objects
        // too.
        CommonUtil.ChangeLayersRecursively(pieceObject, DrawLayers.Map);
        return pieceObject;
    }

    /// <summary>
    /// Each call makes a new group for the tile, so a further piece for the same stack must go
    /// through GetPieceThenAddToPieceGroup with the group that is there.
    /// </summary>
    public SceneObject GetPieceThenPutInMap(Piece piece, TileScript tile, int layer, Map map) =>
        GetPieceThenAddToPieceGroup(piece, GetPieceGroup(tile, layer, map).Require<PieceGroupScript>());

    public SceneObject GetPieceGroup()
    {
        var groupObject = BoardObjects.Borrow(GameObjectPoolKey.PieceGroup);
        // The group reaches the stage through this field when it looks for a cell to fall into, so
        // it must be set before the first Tick on a tile.
        groupObject.Require<PieceGroupScript>().stageSceneScript = this;
        return groupObject;
    }

    public SceneObject GetPieceGroup(int layer, Map map) => PutInMap(GetPieceGroup(), layer, map);

    public SceneObject GetPieceGroup(TileScript tile, int layer, Map map)
    {
        var groupObject = GetPieceGroup(layer, map);
        tile.PutPieceGroupImmediately(groupObject.Require<PieceGroupScript>(), false, false);
        return groupObject;
    }

    /// <summary>
    /// The group is on the tile but has no pieces yet; the caller adds them.
    /// </summary>
    public SceneObject GetPieceGroupToCurrentMap(TileScript tile) => GetPieceGroup(tile, currentLayer, currentMap);

    public void ReturnPieceGroupToPool(SceneObject pieceGroupObject) => BoardObjects.GiveBack(pieceGroupObject);

    public void ReturnPieceToPool(SceneObject pieceObject) => BoardObjects.GiveBack(pieceObject);

    /// <summary>The record of a piece that enters through an entrance.</summary>
    public Piece CreatePieceFromCandidate(Tile.PieceEntranceProperty.Candidate candidate) =>
        candidate.pieceType.Name switch
        {
            nameof(ColorBombCereal) => new ColorBombCereal(),
            nameof(RowBombCereal) => new RowBombCereal(),
            nameof(ColumnBombCereal) => new ColumnBombCereal(),
            nameof(RangeBombCereal) => new RangeBombCereal(),
            nameof(MissileCereal) => new MissileCereal(),
            nameof(SpecialCereal) => Chance.Range(1, 11) switch
            {
                <= 2 => new RowBombCereal(),
                <= 4 => new ColumnBombCereal(),
                <= 6 => new RangeBombCereal(),
                <= 9 => new MissileCereal(),
                _ => new ColorBombCereal(),
            },
            nameof(Licorice) => new Licorice(0, candidate.layerCount, goal: false),
            nameof(Walnut) => new Walnut(0, candidate.layerCount, goal: false),
            nameof(Pumpkin) => new Pumpkin(0, candidate.layerCount, goal: false),
            nameof(Almond) => new Almond(0, centered: false),
            nameof(SpiderBomb) => new SpiderBomb(candidate.color, 0, candidate.layerCount, goal: false),
            nameof(SpiderBomb2) => new SpiderBomb2(0, candidate.layerCount, goal: false),
            nameof(Pearl) => new Pearl(0, candidate.layerCount, goal: Chance.Range(0, candidate.randGoalMode) == 0),
            _ => new Cereal(candidate.color, 0, goal: false),
        };

    private SceneObject PutInMap(SceneObject borrowed, int layer, Map map)
    {
        CommonUtil.ChangeLayersRecursively(borrowed, DrawLayers.Map);
        borrowed.SetParent(GetMapObject(layer, map));
        return borrowed;
    }

    private SceneObject BorrowIntoMap(GameObjectPoolKey key, int layer, Map map) =>
        PutInMap(BoardObjects.Borrow(key), layer, map);
}
