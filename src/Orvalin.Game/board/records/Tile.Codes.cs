/*
 * Turns the short codes of a level file into the enum values that a Tile and its entrance hold.
 * Each parser is a stateless switch that matches exactly, so case counts and null takes the last
 * arm. A code must go to the parser for its own field, since letters are reused: "B" is Blocked to
 * GetUsage but Bottom to GetStick.
 */
namespace Orvalin.Game.Board;

// The cell's enumerations and their codes in level files. An unknown code means the first value.
public sealed partial class Tile
{
    public enum Usage
    {
        Common,
        Blocked,
        PieceEntrance,
        Goal,
        BalloonGoal,
        SceneSwitch,
    }

    public enum PieceFlowDirection
    {
        None,
        Down,
        Up,
        Left,
        Right,
    }

    public enum Stick
    {
        None,
        Left,
        Top,
        Right,
        Bottom,
    }

    public enum PieceGateSide
    {
        None,
        Top,
        Bottom,
        Left,
        Right,
    }

    /// <summary>
    /// A new Tile starts at Transparent, the last value, whereas default(Color) gives Red, the
    /// first.
    /// </summary>
    public enum Color
    {
        Red,
        Orange,
        Yellow,
        Green,
        Blue,
        Navy,
        Purple,
        Gold,
        Transparent,
    }

    public static Usage GetUsage(string? code) =>
        code switch
        {
            "B" => Usage.Blocked,
            "E" => Usage.PieceEntrance,
            "G" => Usage.Goal,
            "BG" => Usage.BalloonGoal,
            "S" => Usage.SceneSwitch,
            _ => Usage.Common,
        };

    /// <summary>
    /// Upwards is "U" here, while sticks and gates write their upper side as "T", so a "T" passed
    /// to this parser gives None.
    /// </summary>
    public static PieceFlowDirection GetPieceFlowDirection(string? code) =>
        code switch
        {
            "D" => PieceFlowDirection.Down,
            "U" => PieceFlowDirection.Up,
            "L" => PieceFlowDirection.Left,
            "R" => PieceFlowDirection.Right,
            _ => PieceFlowDirection.None,
        };

    public static Stick GetStick(string? code) =>
        code switch
        {
            "L" => Stick.Left,
            "T" => Stick.Top,
            "R" => Stick.Right,
            "B" => Stick.Bottom,
            _ => Stick.None,
        };

    public static PieceGateSide GetPieceGateSide(string? code) =>
        code switch
        {
            "T" => PieceGateSide.Top,
            "B" => PieceGateSide.Bottom,
            "L" => PieceGateSide.Left,
            "R" => PieceGateSide.Right,
            _ => PieceGateSide.None,
        };
}
