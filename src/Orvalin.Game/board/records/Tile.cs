/*
 * Keeps a cell's roles as an array, so one cell can be several things at once, and answers the Is
 * questions by searching it through Has. AddUsage and RemoveUsage put a new array in place of the
 * old one, so the array handed to the constructor is not altered by them. The entrance role and
 * the entrance property are set separately: neither SetPieceEntrance nor SetPieceEntranceProperty
 * touches the other's field.
 */
namespace Orvalin.Game.Board;

/// <summary>One cell of a map as the level file gives it: its roles, gravity, walls and spawner.</summary>
public sealed partial class Tile(
    Tile.Usage[] usages,
    Tile.PieceEntranceProperty? pieceEntranceProperty = null,
    Flow pieceFlowDirection = Flow.Down,
    Position? upperTilePosition = null,
    Tile.Stick[]? sticks = null
)
{
    public Usage[] usages = usages;
    /// <summary>
    /// Row and column stay at -1 until SetRow and SetColumn give the cell its place.
    /// </summary>
    public int row = -1;
    public int column = -1;
    public Color color = Color.Transparent;
    public PieceFlowDirection pieceFlowDirection = pieceFlowDirection;

    /// <summary>The cell that feeds this one through a link; without one, the neighbour against the flow does.</summary>
    public Position? upperTilePosition = upperTilePosition;
    /// <summary>
    /// Null when the constructor gets no sticks, but a single None from the parameterless one, so
    /// readers must accept both.
    /// </summary>
    public Stick[]? sticks = sticks;
    /// <summary>
    /// Without a property the gate side is null, which matches none of the pairs in
    /// IsPieceEnterAvailable, so the cell lets pieces in.
    /// </summary>
    public PieceEntranceProperty? pieceEntranceProperty = pieceEntranceProperty;

    public Tile()
        : this([Usage.Common], sticks: [Stick.None]) { }

    public Usage[] GetUsages() => usages;

    public int GetRow() => row;

    public int GetColumn() => column;

    public Color GetColor() => color;

    public PieceFlowDirection GetPieceFlowDirection() => pieceFlowDirection;

    public Position? GetUpperTilePosition() => upperTilePosition;

    public Stick[]? GetSticks() => sticks;

    public PieceEntranceProperty? GetPieceEntranceProperty() => pieceEntranceProperty;

    public void SetRow(int value) => row = value;

    public void SetColumn(int value) => column = value;

    public void SetColor(Color value) => color = value;

    public void SetPieceFlowDirection(PieceFlowDirection value) => pieceFlowDirection = value;

    public void SetUpperTilePosition(Position? value) => upperTilePosition = value;

    public void SetPieceEntranceProperty(PieceEntranceProperty? value) => pieceEntranceProperty = value;

    public bool IsCommon() => Has(Usage.Common);

    public bool IsBlocked() => Has(Usage.Blocked);

    public bool IsGoal() => Has(Usage.Goal);

    public bool IsBalloonGoal() => Has(Usage.BalloonGoal);

    public bool IsSceneSwitch() => Has(Usage.SceneSwitch);

    public bool IsPieceEntrance() => Has(Usage.PieceEntrance);

    /// <summary>
    /// Only the Blocked role counts, so a cell whose last role was removed can still hold a piece.
    /// </summary>
    public bool IsPieceLocatable() => !IsBlocked();

    /// <summary>A gate on the side that the cell flows towards lets nothing in.</summary>
    public bool IsPieceEnterAvailable() =>
        (pieceFlowDirection, pieceEntranceProperty?.gateSide)
            is not (

                (PieceFlowDirection.Down, PieceGateSide.Bottom)
                or
                (PieceFlowDirection.Up, PieceGateSide.Top)
                or
                (PieceFlowDirection.Left, PieceGateSide.Left)
                or
                (PieceFlowDirection.Right, PieceGateSide.Right)
            );

    public void AddUsage(Usage usage)
    {
        // Keeps a role from being listed twice, because RemoveUsage takes out just the first match
        // and a second would keep the role alive.
        if (!Has(usage))
            usages = [.. usages, usage];
    }

    public void RemoveUsage(Usage usage)
    {
        // An absent role gives -1 and leaves the array as it is. Removing PieceEntrance from
        // [Common, PieceEntrance, Goal] finds index 1 and joins [Common] to [Goal].
        if (Array.IndexOf(usages, usage) is >= 0 and var index)
            usages = [.. usages[..index], .. usages[(index + 1)..]];
    }

    public void SetPieceEntrance() => AddUsage(Usage.PieceEntrance);

    public void RemovePieceEntrance() => RemoveUsage(Usage.PieceEntrance);

    private bool Has(Usage usage) => Array.IndexOf(usages, usage) >= 0;
}
