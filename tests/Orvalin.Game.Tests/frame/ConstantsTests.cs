/*
 * Pins down two lookups in Constants: the goal that a piece on the board counts towards, and the
 * path of an asset from its folder type and name. Both are checked on ordinary input and on the
 * fallbacks, such as no piece or a folder type without a path.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class ConstantsTests
{
    /// <summary>
    /// Sets the colour on the piece it is given and hands the same object back, so that a piece can
    /// be coloured inside the table's initializer.
    /// </summary>
    private static Piece Coloured(Piece piece, Piece.Color color)
    {
        piece.color = color;
        return piece;
    }

    /// <summary>A special placed by a level counts for its colour, not for its kind of blast.</summary>
    public static TheoryData<Piece?, GoalType> PiecesAndTheirGoals =>
        new()
        {
            { Coloured(new RowBombCereal(), Piece.Color.Red), GoalType.RedPiece },
            { Coloured(new MissileCereal(), Piece.Color.Pink), GoalType.PinkPiece },
            { new Cereal(Piece.Color.Yellow, 0, goal: false), GoalType.YellowPiece },
            { new Cereal(Piece.Color.Any, 0, goal: false), GoalType.OrangePiece },
            { new Cereal(Piece.Color.None, 0, goal: false), GoalType.OrangePiece },
            { new Cupcake(1), GoalType.Book },
            { new Licorice(0, 1, goal: false), GoalType.Maple },
            { new Pumpkin(0, 1, goal: false), GoalType.Pumpkin },
            { new SpiderBomb(Piece.Color.Blue, 0, 3, goal: false), GoalType.SpiderBomb },
            { new SpiderBomb2(0, 3, goal: false), GoalType.None },
            { null, GoalType.None },
        };

    /// <summary>
    /// Any and None both fall back to the orange goal, so a plain piece always counts for
    /// something. SpiderBomb has a goal of its own in spite of its colour, while SpiderBomb2 and a
    /// missing piece give None.
    /// </summary>
    [Theory]
    [MemberData(nameof(PiecesAndTheirGoals))]
    public void A_level_piece_counts_for_its_colour_or_its_kind(Piece? piece, GoalType goal) =>
        Assert.Equal(goal, Constants.GetGoalTypeFromPiece(piece));

    [Fact]
    public void Asset_folders_are_joined_with_one_slash()
    {
        // An empty name leaves the folder with its closing slash. Type 17 has no folder, so the
        // name comes back alone, without a slash in front.
        Assert.Equal(
            ["dynamic/common/ui/spine/bar", "dynamic/common/ui/prefab/bar", "dynamic/common/ui/prefab/", "bar"],
            [
                Constants.GetPath(Constants.PathType.COMMON_UI_SPINE_PATH, "bar"),
                Constants.GetPath(Constants.PathType.COMMON_UI_PREFAB_PATH, "bar"),
                Constants.GetPath(Constants.PathType.COMMON_UI_PREFAB_PATH, ""),
                Constants.GetPath((Constants.PathType)17, "bar"),
            ]
        );
    }
}
