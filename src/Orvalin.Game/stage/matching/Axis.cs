namespace Orvalin.Game.Stage;

/// <summary>The way a line runs across the board.</summary>
public enum Axis
{
    Row,
    Column,
}
