/*
 * Holds the lesson table, keyed by stage number, and the cell lists that two steps of one lesson
 * share. Tell, Goals, Swap and Fire make single steps, which TurnByTurn or a plain Lesson strings
 * together, while ItemLesson makes its own two. A string turns into a Spotlight by implicit
 * conversion, so building the table reads no board: cells are looked up when a Spotlight's Find
 * runs against a LessonBoard. TurnByTurn entries pick their step by turn and the others by
 * sequence, so steps stand in the order of play.
 */
using static Orvalin.Game.Tutorial.IngameTutorialService.PointingDirection;
using static Orvalin.Game.Tutorial.Spotlight;
using Mark = Orvalin.Game.Player.Config.IngameTutorial;

namespace Orvalin.Game.Tutorial;

/// <summary>
/// Every lesson. Cells are "row,column" on the stage's first map, so a lesson and its level file change together. The
/// messages are in content/text/tutorial.csv, numbered by step.
/// </summary>
public static partial class Lessons
{
    /// <summary>
    /// A constant because both steps of stage 240 light the same five tiles. A string has no Times,
    /// so the table wraps it in Cells to enlarge the holes.
    /// </summary>
    private const string SpiderBombs = "4,4 4,6 5,5 6,4 6,6";
    private const string Ovens = "3,4-5 6,2-3 6,6-7";
    /// <summary>
    /// Expands to 4,2 and 5,2, then 4,7 and 5,7, then 6,5 and 7,5. Words are split at single
    /// spaces: a doubled space would give an empty word, on which int.Parse throws.
    /// </summary>
    private const string Crystals = "4-5,2 4-5,7 6-7,5";

    /// <summary>
    /// In stage 1, the first turn lights 4,6 and 5,6 plus 5,4 and 5,5, but leaves just the pair
    /// touchable; the second puts a round hole, 1.2 times the icon, on goal 2. The direction is not
    /// worked out from the pair: stage 2 has Down for 2,2 to 3,2, stage 6 has Up for 1,5 to 2,5.
    /// With this indexer syntax, a stage entered twice silently keeps the later lesson.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Lesson> ByStage = new Dictionary<int, Lesson>
    {
        [1] = TurnByTurn(Swap(1.5f, Down, "4,6 5,6", "5,4-5"), Goals(2)),
        [2] = TurnByTurn(
            Swap(-2.5f, Down, "2,2 3,2", "3,1 3,0 3,3"),
            Swap(-2.5f, Up, "3,2 2,2"),
            Swap(-1.5f, Left, "3,8 3,7", "4-5,7 2,7"),
            Fire(-1.5f, "5,7"),
            Goals(1, 2)
        ),
        [3] = TurnByTurn(
            Swap(-2.5f, Left, "9,4 9,3", "7-8,3 9,1-2"),
            Swap(-2.5f, Down, "9,3 9,2"),
            Swap(-1.5f, Down, "7,8 8,8", "8,7 8,9 9-10,8"),
            Fire(-1.5f, "10,8"),
            Goals(1, 2)
        ),
        [4] = TurnByTurn(
            Swap(-2.5f, Left, "3,8 3,7", "2,6-7 3,6"),
            Swap(-2.5f, Left, "3,7 3,6"),
            Swap(1.5f, Right, "6,3 6,4", "5,4 6,5 7,4-5"),
            Fire(1.5f, "7,4")
        ),
        [5] = TurnByTurn(Swap(-2.5f, Down, "2,5 3,5", "3,3-4 3,6-7"), Swap(-2.5f, Down, "3,5 4,5")),
        [6] = new(Tell(-1.9f, "3-5,2-8"), Swap(-2.6f, Up, "1,5 2,5", "2,4 2,6")),
        [7] = new(Swap(-2.5f, Down, "3,5 4,5")),
        [10] = ItemLesson(Mark.UseHammer, ItemType.Hammer, -2f, Up, "4,5"),
        [11] = new(
            Tell(-1.8f, "1,3 1,7 0,5"),
            Tell(1.5f, Part("tile_edge_bottom(Clone)", "7,2 7,8 8,3-7").Times(1f, 2.8f))
        ),
        [17] = new(Tell(1.5f, "4-8,3-7"), Swap(-2.5f, Up, "2,5 3,5", "3,4 3,6")),
        [23] = ItemLesson(Mark.UseCrossHammer, ItemType.CrossHammer, -0.5f, Right, "3,5"),
        [25] = new(
            Tell(2f, "4,0-10 5,0-3 5,7-10 6,0 6,3 6,7 6,10 7,0 7,3-7 7,10 8,1-9"),
            Swap(2f, Up, "5,5 6,5", "5,4 5,6 6,4 6,6")
        ),
        [28] = ItemLesson(Mark.MagicHand, ItemType.MagicHand, 1.5f, Right, "5,5 6,5"),
        [36] = new(Tell(-2f, "3-5,4-6"), Swap(-2f, Up, "3,6 3,5", "1-2,5 4,5")),
        [50] = new(Tell(-1.75f, "4-5,2-3 6-7,7-8"), Swap(-2.5f, Up, "3,4 4,4", "4,3 4,5")),
        [62] = new(Tell(-1.3f, "3,3-7 4,3 4,7 5,3 5,7 6,3-7"), Swap(-2.4f, Left, "2,6 2,5", "1,5 3,5")),
        [70] = new(Tell(-1.8f, "4,4-6 5,4 5,6 6,4-6"), Fire(-1.8f, "5,5").WithHand(Up)),
        [85] = new(Tell(-1.8f, "3-4,1-2 4-5,5-6 3-4,9-10"), Tell(-1.5f, "3,4-7 4,4 4,7 5,4 5,7 6,4-7")),
        [101] = new(Tell(-1.5f, "4-5,2-3 5-6,7-8"), Swap(-2.5f, Up, "4,4 4,3")),
        [110] = new(Tell(1.5f, "4,1-4 5-7,1 8,1-4 4,6-9 5-7,9 8,6-9")),
        [130] = new(Tell(1.5f, "5-7,1-9")),
        [166] = new(Tell(1.75f, "4-5,5-6"), Swap(-2f, Up, "2,6 3,6", "3,5 3,7")),
        [200] = new(
            Tell(-2f, "0,3 0,7 1,3 1,7 2,2-3 2,7-8 3,2 3,8 4,2 4,8 5,2 5,8"),
            Swap(-2f, Up, "4,3 5,3", "5,2 5,4")
        ),
        [240] = new(Tell(1.5f, Cells(SpiderBombs).Times(1.1f)), Tell(1.5f, Cells(SpiderBombs).Times(1.1f))),
        [290] = new(Tell(-2f, Part("cannon(Clone)", "2,3 2,5 2,7"))),
        [340] = new(Tell(-2f, "4-5,0-4"), Swap(-2f, Up, "2,2 3,2", "3,1 3,3")),
        [390] = new(Tell(-2f, "0-3,5"), Fire(-2f, "4,5").WithHand(Up)),
        [450] = new(Tell(-2f, "4,5"), Swap(-2.5f, Up, "2,5 3,5", "2,4 2,6 3,4 3,6")),
        [560] = new(Tell(2f, "6-7,1-2 6-7,5-6 6-7,9-10"), Tell(-2f, "1,1-2 1,5-6 1,9-10")),
        [660] = new(Tell(1.5f, "3,5", Sticks("3,5")), Fire(1.5f, "3,5", Sticks("3,5"))),
        [760] = new(Tell(1.5f, "3-5,4-5"), Tell(1.5f, "3-5,4-5")),
        [900] = new(Tell(1.5f, Ovens), Tell(1.5f, Ovens)),
        [1040] = new(Tell(1.5f, "3,4-6"), Tell(1.5f, "6-7,3-7")),
        [1180] = new(
            Tell(1.5f, "5-8,2-8") with
            {
                FreesBoard = true,
            },
            Tell(1.6f, "3,5 4,4-6") with
            {
                Touchable = "3,5 4,5",
            }
        ),
        [1310] = new(Tell(1.5f, Crystals) with { FreesBoard = true }, Tell(1.5f, Crystals)),
    };
}
