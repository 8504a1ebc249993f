/*
 * Translates the short text codes of level files into colours and piece types. Both methods are
 * plain lookups without state; they match the exact spelling, including upper and lower case, and
 * answer an unknown or null code with a neutral value instead of an exception.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Board;

// The codes of colours and kinds in level files.
public partial class Piece
{
    /// <summary>
    /// "R" gives Red, but "r", "Red" and null give None. Color.Any has no code here, so it cannot
    /// come out of this method.
    /// </summary>
    public static Color GetColor(string? code) =>
        code switch
        {
            "R" => Color.Red,
            "Y" => Color.Yellow,
            "G" => Color.Green,
            "B" => Color.Blue,
            "P" => Color.Pink,
            "O" => Color.Orange,
            _ => Color.None,
        };

    /// <summary>
    /// Near-identical codes mean different things: "Colb" is the column bomb and "Colorb" the
    /// colour bomb. A misspelt code turns into Empty without any error, so a new type needs its
    /// line here before levels can use it. Jellies and spreads are included, although Map keeps
    /// them in grids apart from the pieces.
    /// </summary>
    public static Constants.PieceType GetPieceType(string? code) =>
        code switch
        {
            "Cer" => Constants.PieceType.Cereal,
            "Ms" => Constants.PieceType.MissileCereal,
            "Rowb" => Constants.PieceType.RowBombCereal,
            "Colb" => Constants.PieceType.ColumnBombCereal,
            "Ranb" => Constants.PieceType.RangeBombCereal,
            "Colorb" => Constants.PieceType.ColorBombCereal,
            "Sb" => Constants.PieceType.SpecialCereal,
            "Alm" => Constants.PieceType.Almond,
            "Bush" => Constants.PieceType.Bush,
            "Bush2" => Constants.PieceType.Bush2,
            "Cc" => Constants.PieceType.Cupcake,
            "Jam" => Constants.PieceType.Jam,
            "Jel" => Constants.PieceType.Jelly,
            "Lic" => Constants.PieceType.Licorice,
            "Mg" => Constants.PieceType.MagicBox,
            "Mg12" => Constants.PieceType.MagicBox12,
            "Mg2" => Constants.PieceType.MagicBox2,
            "Mg3" => Constants.PieceType.MagicBox3,
            "Nest" => Constants.PieceType.Nest,
            "Lp" => Constants.PieceType.Panda,
            "Pump" => Constants.PieceType.Pumpkin,
            "Rg" => Constants.PieceType.Ring,
            "Sbmb" => Constants.PieceType.SpiderBomb,
            "Sbmb2" => Constants.PieceType.SpiderBomb2,
            "Sp" => Constants.PieceType.Spread,
            "Sprl" => Constants.PieceType.SpreadRollLine,
            "Sprr" => Constants.PieceType.SpreadRollRange,
            "Wal" => Constants.PieceType.Walnut,
            "Ov" => Constants.PieceType.Oven,
            "Pl" => Constants.PieceType.Pearl,
            "Sj" => Constants.PieceType.SpreadableJelly,
            "Cr" => Constants.PieceType.Crystal,
            _ => Constants.PieceType.Empty,
        };
}
