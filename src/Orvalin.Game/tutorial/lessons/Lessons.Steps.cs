using Orvalin.Game.Player;
using static Orvalin.Game.Tutorial.IngameTutorialService;
using static Orvalin.Game.Tutorial.Spotlight;

namespace Orvalin.Game.Tutorial;

// The kinds of step that the table is written in.
public static partial class Lessons
{
    private const float AroundIcon = 1.5f;
    private const float AroundGoal = 1.2f;
    private const float AroundHammeredTile = 1.25f;

    private static Lesson TurnByTurn(params LessonStep[] steps) => new(steps) { TurnByTurn = true };

    private static Spotlight Cells(string cells) => cells;

    /// <summary>Says something, and waits for a tap anywhere.</summary>
    private static LessonStep Tell(float gap, params Spotlight[] about) => new(CloseType.Close, gap, about);

    /// <summary>
    /// Points at the goals. A lone goal gets a round hole that stays within the goals panel; two get one hole
    /// together, since two round ones would run into each other.
    /// </summary>
    private static LessonStep Goals(params int[] slots) =>
        Tell(0f, [.. slots.Select(slot => GoalIcon(slot).Times(AroundGoal))]) with
        {
            Round = slots.Length == 1,
            OneHole = slots.Length > 1,
            Pointer = PointingWay.Arrow,
            Direction = PointingDirection.Down,
        };

    /// <summary>Asks for one swap. The hand drags from the first cell of the pair to the second.</summary>
    private static LessonStep Swap(float gap, PointingDirection direction, string pair, params Spotlight[] others) =>
        new(CloseType.Swap, gap, [pair, .. others])
        {
            Touchable = pair,
            Pointer = PointingWay.SwapFinger,
            Direction = direction,
        };

    /// <summary>Asks for a double tap on a special.</summary>
    private static LessonStep Fire(float gap, string cell, params Spotlight[] others) =>
        new(CloseType.Swap, gap, [cell, .. others]) { Touchable = cell };

    private static LessonStep WithHand(this LessonStep step, PointingDirection direction) =>
        step with
        {
            Pointer = PointingWay.TouchFinger,
            Direction = direction,
        };

    /// <summary>Has the player pick up an item, and then use it on the given cells.</summary>
    private static Lesson ItemLesson(
        Config.IngameTutorial mark,
        ItemType item,
        float gap,
        PointingDirection direction,
        string cells
    )
    {
        var (ending, scale) =
            item == ItemType.MagicHand ? (CloseType.Swap, 1f) : (CloseType.ItemUse, AroundHammeredTile);
        var pick = new LessonStep(CloseType.ItemTouch, 0f, ButtonOf(item)) { Round = true, Item = item };
        var use = new LessonStep(ending, gap, ButtonOf(item).Times(AroundIcon), Cells(cells).Times(scale))
        {
            Round = true,
            Touchable = cells,
        };
        return new(pick.WithHand(PointingDirection.Up), use.WithHand(direction)) { Once = mark };
    }
}
