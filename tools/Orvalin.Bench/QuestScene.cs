using static Orvalin.Game.Quest.AnimationSequence;

namespace Orvalin.Bench;

/// <summary>
/// The busiest of the quests' scenes, played in the street as a quest plays it, every frame timed. That is the first
/// quest's: all three of the family walk up the street at once with the camera far back, so the whole street and its
/// traffic are in the picture, and the scene also plays a clip, cleans a room, places furniture and zooms in and out.
/// The other scenes have the same three characters but stand them in one room, and have at most one effect.
/// </summary>
internal static class QuestScene
{
    private const string Busiest = "scene_0001_a";

    /// <summary>A player reads a line of the dialogue in about this long before tapping on.</summary>
    private const int FramesPerTap = 90;

    private const int LongestSceneFrames = 5 * 60 * 60;

    /// <summary>The frames of the pause between the street's buttons leaving and the scene.</summary>
    private static readonly int PauseFrames = (int)MathF.Round(0.5f / TestGame.FrameSeconds);

    public static Figures Measure()
    {
        using var sitting = new Sitting();
        // A quest starts from a street that has been on the screen for a moment, with its greetings closed, not under
        // them.
        sitting.CloseGreetings();
        sitting.Watch();
        var game = sitting.Game;
        var quests = game.Quests;
        var ended = false;
        game.Street.SetupUI(AssignOrSuccess.Assign, withAnim: false);
        quests.playingQuest = true;

        List<double> frames = [];
        var longest = new FrameParts();
        while (!ended)
        {
            var start = Stopwatch.GetTimestamp();
            // As from the diary: the scene is read and its opening made ready as the street's buttons leave, and it
            // starts half a second later, both within a frame that counts.
            if (frames.Count == 0)
                quests.PrepareQuestAnim(Busiest);
            if (frames.Count == PauseFrames)
                quests.PlayQuestAnim(Busiest, () => ended = true, ignoreCam: true);
            var (uploaded, costs, still) = (
                sitting.Loop.UploadedBytes,
                sitting.Loop.DrawCosts,
                sitting.Loop.BackdropRefreshes
            );
            sitting.Loop.Update(TestGame.FrameSeconds);
            var update = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            sitting.Loop.Draw();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (frames[^1] > longest.Whole)
                longest = new(
                    frames[^1],
                    update,
                    sitting.Loop.UploadedBytes - uploaded,
                    frames.Count,
                    sitting.Loop.DrawCosts - costs,
                    sitting.Loop.BackdropRefreshes - still
                );
            if (frames.Count % FramesPerTap == 0)
                game.TapThroughScene();
            if (frames.Count == LongestSceneFrames)
                throw new InvalidOperationException($"The scene {Busiest} did not end.");
        }

        var p95 = frames.Percentile(95);
        Console.Error.WriteLine(
            $"cutscene {Busiest}: {frames.Count} frames, median {frames.Percentile(50):0.0} ms, p95 {p95:0.0} ms, "
                + $"longest {longest}"
        );
        return new() { ["cutsceneFrameMsP95"] = p95, ["cutsceneFrameMsMax"] = frames.Max() };
    }
}
