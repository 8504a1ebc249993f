using static Orvalin.Game.Tutorial.IngameTutorialService;

namespace Orvalin.Game.Tests;

/// <summary>Every lesson against the level that it was written for.</summary>
public sealed class LessonLevelTests
{
    /// <summary>Set LESSON_SEEDS to try more after changing one of the first five levels.</summary>
    private static readonly int Seeds = int.Parse(Environment.GetEnvironmentVariable("LESSON_SEEDS") ?? "3");

    private static readonly int[] ScreenWidths = [1920, 1440, 2160];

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
            foreach (var _ in Lessons.ByStage[stage].Steps)
            {
                var step = game.RunUntilLessonStep();
                AssertTilesAreInPlainView(game, step);
                if (step.closeCallbackType == CloseType.Swap)
                    Assert.True(IsAMove(game, step.TouchableTiles), $"Seed {seed} cannot do \"{step.message}\"");
                game.FollowLessonStep();
            }

            Assert.False(game.IsLessonRunning);
            Assert.False(game.HasLogged("Missing tutorial"), $"Seed {seed} misses something that the lesson names");
            game.RunUntilNextMove();
            new BoardPlayer(game).MakeMove();
        }
    }

    private static bool IsAMove(TestGame game, List<TileScript> tiles) =>
        tiles[0].TopPiece is SpecialCerealScript
        || game.Stage.swappableInfo!.Exists(move => tiles.TrueForAll(move.pair.Contains));

    private static void AssertTilesAreInPlainView(TestGame game, TutorialSeqInfo step)
    {
        var holes = game.Tutorial.fader.Children.Select(hole => hole.Rect.ScreenBounds).ToList();
        var box = game.Find("DizeBox").Rect.ScreenBounds;
        Assert.NotEmpty(holes);
        Assert.True(box.Min.Y >= 0 && box.Max.Y <= Screen.Height, $"\"{step.message}\" leaves the screen");

        foreach (var lit in step.highlightObjectList.Where(target => target.Name == "Flow"))
        {
            var middle = game.ScreenPointOf(lit.Parent!.Require<TileScript>());
            Assert.Contains(holes, hole => Vector2.Distance(hole.Center, middle) < 1f);
            Assert.False(box.Contains(middle), $"\"{step.message}\" hides what it is about");
        }
    }
}
