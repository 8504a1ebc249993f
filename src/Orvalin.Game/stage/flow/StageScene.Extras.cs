namespace Orvalin.Game.Stage;

// Banners, a second clock and two cheats that play itself never reaches.
public sealed partial class StageScene
{
    private static readonly StatementType[] PraiseByCombo =
    [
        StatementType.Idle,
        StatementType.Soso,
        StatementType.Great,
        StatementType.Excellent,
        StatementType.Incredible,
    ];

    public IEnumerator ShowWow()
    {
        if (comboCount < minComboCount)
            yield break;
        var praise = PraiseByCombo[Math.Min(comboCount - minComboCount, PraiseByCombo.Length - 1)];
        yield return Wait.Seconds(0.3f);
        AnimateStatement(praise, null);
        yield return Wait.Seconds(2.1f);
    }

    public void ShowMovesLeft(int moves)
    {
        var label = movesLeft.Require<Label>();
        label.Text = $"{moves}";
        label.Alpha = 1f;
        movesLeft.LocalScale = Vector3.Zero;
        Tween.Scale(movesLeft, 1.5f, 0.4f).Ease(Easing.InOutBack);
        Tween.Alpha(label, 0f, 0.4f).Delay(0.7f);
    }

    /// <summary>Runs the clock down a millisecond at a step.</summary>
    public IEnumerator ClockCheck()
    {
        while (isClockUsed)
        {
            if (startClock && (remainingClockDuration = MathF.Max(0f, remainingClockDuration - 1f)) == 0f)
            {
                startClock = false;
                CheckStageCompleted();
            }
            yield return Wait.Seconds(1f / MillisecondsPerSecond);
        }
    }

    /// <summary>Cheat: spends every move.</summary>
    public void BigRedButton()
    {
        currentMoves = totalMoves;
        isWaiting = false;
        StartUserTurn();
    }

    /// <summary>Cheat: meets the goals, and swings a hammer to bring about the check that notices it.</summary>
    public void WinnerButton()
    {
        achievedGoalCount = totalGoalCount;

        // No goal is going to land, and the show would wait for that for ever.
        goalAchieveFXFinished1 = goalAchieveFXFinished2 = true;
        if (WindowTiles().FirstOrDefault(HoldsFreeCereal) is { } tile)
            StartRoutine(UseHammer(tile));
    }
}
