using Orvalin.Game.Ui;

namespace Orvalin.Bench;

/// <summary>
/// Plays level after level in one window, back to the street each time, carries out a quest after every third, and
/// watches the memory of the whole process, the local server's included.
/// </summary>
internal static class LongSitting
{
    private const int Levels = 30;
    private const int LevelsToSettle = 10;
    private const int LevelsPerQuest = 3;

    /// <summary>The first quest leads into a level of its own; the ones after it are carried out from the diary.</summary>
    private const int FirstQuest = 2;

    /// <summary>More than any quest asks for.</summary>
    private const int Stars = 30;

    /// <summary>Longer than the longest quest scene.</summary>
    private const float QuestSeconds = 180f;

    /// <summary>Often enough to load every picture and glyph that shows, and far quicker than drawing each frame.</summary>
    private const int FramesPerDrawing = 20;

    private const double Megabyte = 1 << 20;

    public static Figures Measure()
    {
        using var sitting = new Sitting();
        var game = sitting.Game;
        var trace = MemoryTrace.IsOn ? new MemoryTrace(game, sitting.Loop) : null;
        game.BeforeFrame += () =>
        {
            var drawn = game.World.Frame % FramesPerDrawing == 0;
            if (drawn)
                sitting.Loop.Draw();
            trace?.Look(drawn ? "drawn" : "stepped");
        };

        List<double> liveHeap = [];
        List<double> onCard = [];
        game.WaitOnQuest(FirstQuest, Stars);
        var quests = 0;
        for (var stage = 1; stage <= Levels; stage++)
        {
            sitting.Enter(stage);
            if (new BoardPlayer(game).PlayToEnd().Outcome == GameOutcome.Won)
                game.TapPrizeAway();
            sitting.Leave();
            if (stage % LevelsPerQuest == 0)
            {
                game.SetPlayer(me => me.StarCount = Math.Max(me.StarCount, Stars));
                CarryOutQuest(game);
                quests++;
            }
            game.ForgetHistory();
            liveHeap.Add(GC.GetTotalMemory(forceFullCollection: true) / Megabyte);
            onCard.Add(sitting.Loop.TextureBytes / Megabyte);
        }
        if (game.Me.QuestStatusList[0].id != $"{FirstQuest + quests}")
            throw new InvalidOperationException($"{quests} quests were carried out, but the diary does not show it.");

        Console.Error.WriteLine(
            $"memory: {Levels} levels and {quests} quests, live heap {Join(liveHeap)} MB, textures on the card {Join(onCard)} MB"
        );
        return new()
        {
            ["peakMemoryMb"] = Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte,
            ["heapGrowthPercent"] = 100 * (liveHeap[Levels - 1] / liveHeap[LevelsToSettle - 1] - 1),
        };
    }

    private static string Join(List<double> sizes) => string.Join(' ', sizes.Select(size => $"{size:0.0}"));

    /// <summary>
    /// Pays the waiting quest from the diary and goes on through its scene, its rewards and what opens after it, until
    /// the next quest waits.
    /// </summary>
    private static void CarryOutQuest(TestGame game)
    {
        var paid = game.Me.QuestStatusList[0].id;
        var diary = game.OpenDiary();
        game.Click(diary.Entry.completeButton!.Owner);
        game.RunUntil($"quest {paid}'s scene has started", () => game.Quests.playingQuest || !diary.IsOpen);
        try
        {
            RunQuest(game, paid);
        }
        catch (TimeoutException stall)
        {
            var popups = PopupService.Instance;
            throw new TimeoutException(
                $"{stall.Message} Quest {game.Me.QuestStatusList[0].id} waits, a scene plays: {game.Quests.playingQuest}, "
                    + $"rewards wait: {game.Quests.HasPendingRewards}, popup: {popups.currentPopupInfo?.popup.Name}, "
                    + $"operating: {popups.IsOperating()}, shown: {popups.DoesPopupExist()}",
                stall
            );
        }
    }

    private static void RunQuest(TestGame game, string paid) =>
        game.RunUntil(
            $"quest {paid} is carried out",
            () =>
            {
                game.TapThroughScene();
                var popups = PopupService.Instance;
                if (
                    !game.PressOnOverlay()
                    && !popups.IsOperating()
                    && game.Quests is { playingQuest: false, HasPendingRewards: false }
                    && popups.currentPopupInfo?.popupScript is { IsOpen: true } open
                )
                    open.Close();
                return game.Me.QuestStatusList[0].id != paid
                    && game.Quests is { playingQuest: false, HasPendingRewards: false }
                    && !popups.DoesPopupExist()
                    && !popups.IsOperating();
            },
            QuestSeconds
        );
}
