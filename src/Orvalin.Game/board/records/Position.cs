namespace Orvalin.Game.Board;

/// <summary>A cell of a map; row 0 is the top row.</summary>
public sealed record Position(int row = 0, int col = 0)
{
    public override int GetHashCode() => row ^ col;
}
