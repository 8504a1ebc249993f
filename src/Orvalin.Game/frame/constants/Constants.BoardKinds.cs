/*
 * Names the fixed kinds of the board: stage modes, pieces, colours, neighbour positions, goals and
 * flow sides. No member has an explicit number, so each one's number is its place in the list,
 * counted from 0, and a member put in the middle would shift all that follow. PieceType and
 * GoalType are numbered separately, and GetGoalTypeFromPiece links pieces to goals by the class of
 * the piece, not by casting one number to the other.
 */
namespace Orvalin.Game.Frame;

// Tables name these values and the server sends their numbers: neither may change.
public static partial class Constants
{
    public enum StageMode
    {
        Normal,
        TrophyEvent,
    }

    public enum PieceType
    {
        Empty,
        Cereal,
        MissileCereal,
        RowBombCereal,
        ColumnBombCereal,
        RangeBombCereal,
        ColorBombCereal,
        SpecialCereal,
        Almond,
        Bush,
        Bush2,
        Cupcake,
        Jam,
        Jelly,
        Licorice,
        /// <summary>
        /// The digits in a name are not its number: MagicBox is 15, MagicBox12 is 16 and MagicBox2
        /// is 17.
        /// </summary>
        MagicBox,
        MagicBox12,
        MagicBox2,
        MagicBox3,
        Nest,
        Panda,
        Pumpkin,
        Ring,
        Sandwich,
        SpiderBomb,
        SpiderBomb2,
        Spread,
        SpreadRollLine,
        SpreadRollRange,
        StrawberryJam,
        Walnut,
        Oven,
        Pearl,
        SpreadableJelly,
        Crystal,
    }

    public enum ColorAttribute
    {
        None,
        Red,
        Blue,
        Green,
        Yellow,
        Purple,
        Gold,
    }

    /// <summary>The eight neighbours of a tile, clockwise from the upper left.</summary>
    public enum AdjacentPosition
    {
        /// <summary>
        /// Center takes 0, so the neighbours run from 1 to 8 and opposite ones are 4 apart: LeftTop
        /// is 1 and RightBottom 5, Right is 4 and Left 8.
        /// </summary>
        Center,
        LeftTop,
        Top,
        RightTop,
        Right,
        RightBottom,
        Bottom,
        LeftBottom,
        Left,
        NotAdjacent,
    }

    /// <summary>What a stage can ask the player to collect or clear.</summary>
    public enum GoalType
    {
        /// <summary>
        /// Also the answer of GetGoalTypeFromPiece for null and for a piece that it has no case
        /// for.
        /// </summary>
        None,
        RedPiece,
        OrangePiece,
        YellowPiece,
        GreenPiece,
        BluePiece,
        PinkPiece,
        LineBomb,
        RangeBomb,
        MultiRangeBomb,
        MissileBomb,
        ColorBomb,
        SpecialBombs,
        Almond,
        /// <summary>
        /// GetGoalTypeFromPiece gives this for a Nest.
        /// </summary>
        Bat,
        /// <summary>
        /// GetGoalTypeFromPiece gives this for a Cupcake.
        /// </summary>
        Book,
        Bush,
        Bush12,
        Bush2,
        Ghost,
        Jam,
        Locker,
        MagicBox,
        /// <summary>
        /// GetGoalTypeFromPiece gives this for a Licorice.
        /// </summary>
        Maple,
        Panda,
        Pumpkin,
        Ring,
        Spider,
        SpiderBomb,
        Spread,
        Walnut,
        Balloon,
        Stick,
        Oven,
        Pearl,
        SpreadableJelly,
        Crystal,
        Coin,
    }

    public enum PieceFlowSide
    {
        LEFT,
        RIGHT,
    }
}
