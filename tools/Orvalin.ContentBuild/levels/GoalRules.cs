/*
 * Checks the level's goals against what its maps can supply, then divides them among the screens.
 * Settle handles each goal in turn, with CheckFit testing what the goal presupposes and Count
 * settling its number. ShareOut comes last because it adds up the counts, which must all be set by
 * then. The supply itself comes from GoalSupply.
 */
namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>Fills in the goal counts that the author left out, and refuses goals that cannot be reached.</summary>
internal static class GoalRules
{
    private const int GoalSlots = 2;

    public static void Settle(LevelDraft level)
    {
        level.Start.Require(level.Goals.Count > 0, "the level needs a \"goal\"");
        foreach (var (index, goal) in level.Goals.Index())
        {
            goal.Line.Require(index < GoalSlots, $"a level has at most {GoalSlots} goals");
            goal.Line.Require(GoalSupply.IsKnown(goal.Name), $"\"{goal.Name}\" is not a goal that can be played for");
            // Comparing with the first goal is enough, as no more than two are allowed.
            goal.Line.Require(index == 0 || goal.Name != level.Goals[0].Name, "this goal is listed twice");
            CheckFit(level, goal);
            Count(level, goal);
        }

        // The check also runs the other way: what stands on the board may itself call for a goal.
        foreach (var cell in level.Cells)
        {
            foreach (var needed in GoalSupply.NeededBy(cell))
                cell.Require(level.HasGoal(needed), $"what is here only exists in a level with the goal {needed}");
        }
        ShareOut(level);
    }

    private static void CheckFit(LevelDraft level, LevelDraft.Goal goal)
    {
        // The index is the colour's number, so BluePiece, at 3, needs a map with at least 4
        // colours. Other goals give -1, which passes on a map with any number of colours.
        var color = Array.IndexOf(GoalSupply.ColorGoals, goal.Name);
        goal.Line.Require(level.Maps.Exists(map => color < map.Colors), $"no map has enough colours for {goal.Name}");
        if (goal.Name == "Bush12")
            goal.Line.Require(
                !level.HasGoal("Bush") && !level.HasGoal("Bush2"),
                "Bush12 cannot be paired with Bush or Bush2"
            );
        if (goal.Name == "Almond")
            goal.Line.Require(level.Cells.Any(cell => cell.IsExit), "almonds need an \"exit\"");
    }

    private static void Count(LevelDraft level, LevelDraft.Goal goal)
    {
        var onBoard = GoalSupply.OnBoard(level, goal.Name).Count();
        if (GoalSupply.IsEndless(level, goal.Name))
        {
            // A missing count is null, which is not greater than 0, so it is refused here too.
            goal.Line.Require(goal.Count > 0, $"there is no end to {goal.Name}, so the goal needs a count");
            return;
        }
        goal.Line.Require(
            onBoard > 0,
            $"nothing on the board counts for {goal.Name} (jam and pearls must be marked \"goal\" or \"random\")"
        );
        // With 12 walnuts on the board, a missing count becomes 12, and a count of 15 is refused
        // below.
        goal.Count ??= onBoard;
        goal.Line.Require(
            goal.Count > 0 && goal.Count <= onBoard,
            $"the board yields from 1 to {onBoard} of {goal.Name}"
        );
        goal.Line.Require(goal.Name != "Panda" || goal.Count == onBoard, $"all {onBoard} pandas must be asked for");
    }

    /// <summary>The game is won on the sum of the screens' goals, so that must be the sum of the level's.</summary>
    private static void ShareOut(LevelDraft level)
    {
        var total = level.Goals.Sum(goal => goal.Count!.Value);
        var screens = level.Screens.ToList();
        var units = level.Goals.SelectMany(goal => GoalSupply.OnBoard(level, goal.Name)).ToList();
        foreach (var screen in screens)
        {
            // Units are removed as they are counted, so where screens overlap the earlier one gets
            // them. This happens even if the author gave the screen a count.
            var here = units.RemoveAll(screen.Holds);
            // A lone screen takes the whole total, because goals made in play have no units on the
            // board. With two screens holding 5 and 7 walnuts, the defaults are 5 and 7, which fit
            // a level goal of 12 but not one of 10.
            screen.Goals ??= screens.Count == 1 ? total : here;
            screen.Line.Require(
                screen.Goals > 0,
                "every screen needs a goal; give its count after its rows and columns"
            );
        }
        var shared = screens.Sum(screen => screen.Goals!.Value);
        screens[^1].Line.Require(shared == total, $"the screens ask for {shared} goals and the level for {total}");
    }
}
