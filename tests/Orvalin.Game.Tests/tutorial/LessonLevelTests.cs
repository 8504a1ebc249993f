/*
 * Plays the lessons on their real levels, with several seeds and screen widths. The first test
 * follows each step as a player would and checks that its tiles are visible and its move is
 * possible. The second compares the fader's holes with the lit objects in screen pixels. Both rely
 * on RunUntilLessonStep to bring a step up before anything is measured, and on FollowLessonStep to
 * get past it.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Stage;
using Orvalin.Game.Tutorial;
using static Orvalin.Game.Tutorial.IngameTutorialService;

namespace Orvalin.Game.Tests;

/// <summary>Every lesson against the level that it was written for.</summary>
public sealed class LessonLevelTests
{
    /// <summary>Set LESSON_SEEDS to try more after changing one of the first five levels.</summary>
    private static readonly int Seeds = int.Parse(Environment.GetEnvironmentVariable("LESSON_SEEDS") ?? "3");

    /// <summary>
    /// Picked by seed % 3, so the default seeds 0, 1 and 2 cover each width once.
    /// </summary>
    private static readonly int[] ScreenWidths = [1920, 1440, 2160];

    /// <summary>
    /// Taken from the lesson table, so a lesson added there is tested without a new case here.
    /// </summary>
    public static TheoryData<int> Stages => [.. Lessons.ByStage.Keys];

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_lesson_can_be_followed_to_its_end_with_the_pointer(int stage)
    {
        for (var seed = 0; seed < Seeds; seed++)
        {
            using var game = TestGame.EnteringStage(
                stage,
                new TestOptions { Seed = seed, Width = ScreenWidths[seed % 3] }
            );
            // The loop only counts the steps. The step to examine is the one that the running game
            // shows.
            foreach (var _ in Lessons.ByStage[stage].Steps)
            {
                var step = game.RunUntilLessonStep();
                AssertTilesAreInPlainView(game, step);
                // While the step waits the board takes only the taught tiles, so a swap that is no
                // valid move would leave the player stuck.
                if (step.closeCallbackType == CloseType.Swap)
                    Assert.True(IsAMove(game, step.TouchableTiles), $"Seed {seed} cannot do \"{step.message}\"");
                game.FollowLessonStep();
            }

            Assert.False(game.IsLessonRunning);
            Assert.False(game.HasLogged("Missing tutorial"), $"Seed {seed} misses something that the lesson names");
            // The board must accept an ordinary move once the lesson has let go of it.
            game.RunUntilNextMove();
            new BoardPlayer(game).MakeMove();
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 4)]
    [InlineData(11, 1)]
    public void A_spotlight_frames_whole_pieces_and_goals_in_one_piece_on_the_screen(int stage, int stepIndex)
    {
        using var game = TestGame.EnteringStage(stage);
        for (var step = 0; step < stepIndex; step++)
            game.FollowLessonStep();
        var shown = game.RunUntilLessonStep();
        game.Run(0.5f);
        var holes = game.Tutorial.fader.Children.Select(hole => hole.Rect.ScreenBounds).ToList();
        var screen = new Rect(Vector2.Zero, Screen.Size);

        // Cutting a hole to the screen changes it if any part lies outside, so equality means that
        // it is wholly visible.
        Assert.All(holes, hole => Assert.Equal(hole, hole.Intersect(screen)));
        foreach (var lit in shown.highlightObjectList)
        {
            var tile = lit.GetInParents<TileScript>();
            // Half a tile in world units, which gives the cell's two opposite corners around the
            // tile's position.
            var half = new Vector3(TileScript.TILE_SIZE_IN_PIXEL / StageScene.PIXEL_PER_UNIT / 2f);
            var cell = tile is null
                ? default
                : Rect.Between(
                    game.Stage.mapCamera.WorldToScreen(tile.Owner.Position - half).XY(),
                    game.Stage.mapCamera.WorldToScreen(tile.Owner.Position + half).XY()
                );
            if (lit.Name == "tile_edge_bottom(Clone)")
            {
                // A rim lit 2.8 times its height is framed across its cell's lower side: its long middle piece as
                // tall as the cell, half of it over the cell and half over the rim below.
                var middle = holes
                    .Where(hole => hole.Center.X > cell.Min.X && hole.Center.X < cell.Max.X)
                    .MinBy(hole => MathF.Abs(hole.Center.X - cell.Center.X));
                // Screen Y grows upwards, so Min.Y is the cell's lower side. The tolerance is two
                // pixels.
                Assert.InRange(middle.Center.Y - cell.Min.Y, -2f, 2f);
                Assert.InRange(middle.Center.X - cell.Center.X, -2f, 2f);
                Assert.InRange(middle.Height, 0.9f * cell.Height, 1.1f * cell.Height);
            }
            else if (tile is not null)
            {
                // One and the same hole must hold both corners. A piece framed by two holes side
                // by side would fail.
                Assert.Contains(holes, hole => hole.Grown(2f).Contains(cell.Min) && hole.Grown(3f).Contains(cell.Max));
            }
            else if (lit.Name == "GoalIconForHighlightInTutorial")
            {
                // The goals' board takes about the middle three quarters of the panel's picture.
                var panel = game.Stage.panelLeft.Find("Panel")!.Rect.ScreenBounds;
                // With a panel 500 pixels wide the inset is 60, and both edges of the hole must
                // fall between 60 and 440 from the panel's left side.
                var inset = panel.Width * 0.12f;
                Assert.Single(holes);
                Assert.InRange(holes[0].Min.X, panel.Min.X + inset, panel.Max.X - inset);
                Assert.InRange(holes[0].Max.X, panel.Min.X + inset, panel.Max.X - inset);
            }
        }
    }

    /// <summary>
    /// A special piece on the first tile is enough by itself, since it needs no partner. Otherwise
    /// one of the board's possible swaps has to contain all the given tiles. The list must not be
    /// empty.
    /// </summary>
    private static bool IsAMove(TestGame game, List<TileScript> tiles) =>
        tiles[0].TopPiece is SpecialCerealScript
        || game.Stage.swappableInfo!.Exists(move => tiles.TrueForAll(move.pair.Contains));

    private static void AssertTilesAreInPlainView(TestGame game, TutorialSeqInfo step)
    {
        var holes = game.Tutorial.fader.Children.Select(hole => hole.Rect.ScreenBounds).ToList();
        var box = game.Find("DizeBox").Rect.ScreenBounds;
        Assert.NotEmpty(holes);
        // Only the top and bottom are checked here, not the sides.
        Assert.True(box.Min.Y >= 0 && box.Max.Y <= Screen.Height, $"\"{step.message}\" leaves the screen");

        // The parent of a lit object named "Flow" is a tile, which gives the point that a hole
        // must be centred on and the message box must leave free.
        foreach (var lit in step.highlightObjectList.Where(target => target.Name == "Flow"))
        {
            var middle = game.ScreenPointOf(lit.Parent!.Require<TileScript>());
            Assert.Contains(holes, hole => Vector2.Distance(hole.Center, middle) < 1f);
            Assert.False(box.Contains(middle), $"\"{step.message}\" hides what it is about");
        }
    }
}
