/*
 * Maps a candidate's record class and colour to the sprites for a cannon's slots. SetCannon joins
 * the arrays of its candidates and picks a layout by their total, so the length of each array
 * matters as much as its content: a Cereal with no colour word adds no slot, while an unlisted
 * class adds an empty one. The arms run from top to bottom, so the null cases must stay above the
 * "var color" arms, which match null too.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Board;

/// <summary>What a cannon shows for each kind of piece that it fires.</summary>
public static class CannonPictures
{
    /// <summary>A kind without a picture still takes up a slot.</summary>
    public static Sprite?[] Of(Tile.PieceEntranceProperty.Candidate candidate) =>
        (candidate.pieceType.Name, candidate.color.SpriteWord()) switch
        {
            (nameof(RowBombCereal), _) => [Special("row")],
            (nameof(ColumnBombCereal), _) => [Special("column")],
            (nameof(RangeBombCereal), _) => [Special("range")],
            (nameof(MissileCereal), _) => [Special("owl")],
            (nameof(ColorBombCereal), _) => [Special("color")],
            (nameof(SpecialCereal), _) => [Special("row"), Special("range"), Special("color")],
            (nameof(Licorice), _) => [StageBlock("maplecandy1")],
            (nameof(Walnut), _) => [StageBlock("candle_B")],
            (nameof(Cereal), null) => [],
            (nameof(Cereal), var color) => [Common("basic_default_" + color)],
            (nameof(SpiderBomb), null or "red") => [StageBlock("spider_bomb_red")],
            (nameof(SpiderBomb), "orange") => [Common("spider_bomb_oragne")],
            (nameof(SpiderBomb), var color) => [Common("spider_bomb_" + color)],
            (nameof(SpiderBomb2), _) => [Common("spider_bomb_black")],
            _ => [null],
        };

    /// <summary>
    /// Builds the full sprite name, so "row" is looked up as "special_default_row".
    /// </summary>
    private static Sprite? Special(string kind) => Common("special_default_" + kind);

    private static Sprite? Common(string name) => SpriteService.Instance.GetSpriteCommonBlock(name);

    private static Sprite? StageBlock(string name) => SpriteService.Instance.GetSpriteStageSceneBlock(name);
}
