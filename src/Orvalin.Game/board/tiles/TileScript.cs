using System.Diagnostics.CodeAnalysis;
using Orvalin.Game.Blockers;
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Board;

/// <summary>One cell of the board: it holds a piece group and the tile layers, and every hit enters through it.</summary>
public sealed partial class TileScript : Behaviour
{
    public const int TILE_SIZE_IN_PIXEL = 150;
    public const int TILE_EDGE_SIZE_IN_PIXEL = 54;

    public Tile tile;
    public StageScene stageSceneScript;
    public SceneObject bg;

    /// <summary>Shown on a cell from which balloons leave.</summary>
    public SceneObject sky;

    /// <summary>The backgrounds that alternate like a chessboard's squares.</summary>
    public Sprite?[] squares;

    /// <summary>The cell's place in the window of tiles in play.</summary>
    public int activatedRow,
        activatedColumn;

    /// <summary>The cell that feeds this one through a link or a portal.</summary>
    public TileScript? upperTile;
    public LinkedList<TileScript>? flowLine;
    public LinkedListNode<TileScript>? flowLineNode;

    /// <summary>The neighbours in the whole map, blocked cells included.</summary>
    public Dictionary<Side, TileScript> surroundingTiles = [];

    public PieceGroupScript? pieceGroup
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            PieceGroupScript.WakeAll(restingGroups);
        }
    }

    /// <summary>The groups at rest that would move if this cell were emptied.</summary>
    public readonly List<PieceGroupScript> restingGroups = [];

    /// <summary>The groups on their way here.</summary>
    public readonly List<PieceGroupScript> pieceGroupCandidateList = [];
    public bool needMatchCheck
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            stageSceneScript.matchChecksAsked += value ? 1 : -1;
        }
    }

    /// <summary>While set, nothing leaves the cell, enters it or matches on it.</summary>
    public bool pauseFlow;

    /// <summary>The piece that takes the cell's hits and touches.</summary>
    public PieceScript? TopPiece => pieceGroup?.GetUpperMostPiece();

    public void Setup(Tile tile, int row, int column, Tile.Color color)
    {
        if (!stageSceneScript.IsAlive())
            stageSceneScript = SceneService.Instance.stageScene!;
        this.tile = tile;
        (tile.row, tile.column, tile.color) = (row, column, color);
        (activatedRow, activatedColumn) = (row, column);
        bg.Require<SpriteRenderer>().Sprite = squares[Math.Abs(row + column) % squares.Length];
        if (tile.IsBlocked())
            bg.SetActive(false);
        sky.SetActive(tile.IsBalloonGoal());
        pieceGroupCandidateList.Clear();
        stageSceneScript.WakeRestingGroups();
    }

    public void SetFlowInfo(LinkedList<TileScript> line, LinkedListNode<TileScript> node)
    {
        (flowLine, flowLineNode) = (line, node);
        stageSceneScript.WakeRestingGroups();
    }

    public void SetupUpperTile(TileScript? upper) => upperTile = upper;

    /// <summary>Empties the tile for the next stage.</summary>
    public void Restore()
    {
        PieceGroupScript.WakeAll(restingGroups);
        StopAllRoutines();
        Tween.Cancel(Owner);
        flowLine?.Clear();
        (tile, upperTile, flowLine, flowLineNode, pieceGroup) = (null!, null, null, null, null);
        (jelly, jellyToDestroy, spread, spider, balloon) = (null, null, null, null, null);
        (hitArgs, flyingHood) = (null, null);
        needMatchCheck = pauseFlow = processingHit = isSpreading = isJellySpreading = magicBoxTargeted = false;
        pieceGroupCandidateList.Clear();
        surroundingTiles.Clear();

        // Borrowed children go back before the rest are hidden, or their next borrower would get them hidden too.
        RestoreHints();
        RestoreMarks();
        RestoreFixtures();
        RestoreEdges();
        RestoreSticks();
        foreach (var child in Owner.Children)
            child.SetActive(child == bg);
        bg.Require<SpriteRenderer>().Color = Rgba.White;
    }

    public void PutPieceGroup(PieceGroupScript? pieceGroup, bool withSettingTouchRect, bool bySwap)
    {
        this.pieceGroup = pieceGroup;
        if (pieceGroup is null)
            return;
        pieceGroup.tile = this;
        if (tile.IsPieceEntrance())
            stageSceneScript.PieceGroupEntered(this, bySwap ? null : pieceGroup);
    }

    public void PutPieceGroupImmediately(PieceGroupScript? pieceGroup, bool withSettingTouchRect, bool bySwaped)
    {
        PutPieceGroup(pieceGroup, withSettingTouchRect, bySwaped);
        if (pieceGroup is not null)
            Align(pieceGroup.Owner);
        pieceGroup?.tilesJoined.Clear();
        PutPieceGroupComplete();
    }

    /// <summary>A group has come to rest here, or is passing the centre.</summary>
    public void PutPieceGroupComplete()
    {
        if (pieceGroup?.IsMatchable() == true)
            needMatchCheck = true;
        CheckGoalTileReactivePiece();
    }

    public void RemovePieceGroup() => pieceGroup = null;

    public void AddPieceGroup() => stageSceneScript.GetPieceGroupToCurrentMap(this);

    public void AddPieceGroupCandidate(PieceGroupScript group) => pieceGroupCandidateList.Add(group);

    public void PieceGroupCandidateArrived(PieceGroupScript group) => pieceGroupCandidateList.Remove(group);

    public void ReplacePieceGroupCandidate(PieceGroupScript from, PieceGroupScript to)
    {
        if (pieceGroupCandidateList.IndexOf(from) is >= 0 and var index)
            pieceGroupCandidateList[index] = to;
    }

    public bool IsStable() => !processingHit;

    [MemberNotNullWhen(false, nameof(pieceGroup), nameof(TopPiece))]
    public bool IsEmpty() => pieceGroup is null || TopPiece is null;

    public bool IsPiecePassable() => !tile.IsBlocked() && (pieceGroup?.IsFlowable() ?? true);

    [MemberNotNullWhen(true, nameof(pieceGroup))]
    public bool HasMovablePiece() => pieceGroup?.IsMovable() ?? false;

    [MemberNotNullWhen(true, nameof(pieceGroup))]
    public bool HasFlowablePiece() => pieceGroup?.IsFlowable() ?? false;

    [MemberNotNullWhen(true, nameof(pieceGroup))]
    public bool HasRelocatablePiece() => pieceGroup?.IsRelocatable() ?? false;

    /// <summary>Whether a match may leave its special piece here.</summary>
    public bool IsProperToCreate() =>
        TopPiece is CerealScript { piece.IsLocked: false } and not SpecialCerealScript { totalHitCycle: > 1 };

    public bool isNestOnTile() => TopPiece?.piece is Nest;

    public bool isPandaOnTile() => TopPiece?.piece is Panda;

    public Side GetTargetTilePositionFromThisTile(TileScript targetTile) =>
        (targetTile.tile.row - tile.row, targetTile.tile.column - tile.column) switch
        {
            (-1, -1) => Side.LeftTop,
            (-1, 0) => Side.Top,
            (-1, 1) => Side.RightTop,
            (0, -1) => Side.Left,
            (0, 0) => Side.Center,
            (0, 1) => Side.Right,
            (1, -1) => Side.LeftBottom,
            (1, 0) => Side.Bottom,
            (1, 1) => Side.RightBottom,
            _ => Side.NotAdjacent,
        };

    /// <summary>The cell's centre on the plane of the pieces, in its map's space.</summary>
    public Vector3 Centre => Owner.LocalPosition.WithZ(0f);

    private void Align(SceneObject sibling) => (sibling.LocalPosition, sibling.LocalScale) = (Centre, Owner.LocalScale);
}
