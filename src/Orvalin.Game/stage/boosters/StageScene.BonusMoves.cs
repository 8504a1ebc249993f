/*
 * Adds extra moves or clock seconds to a level, one unit per animated step. SetMoveBoosters hands
 * each valid start buff to InstallMoveBoosterNormally, which shows the icon and leaves the
 * counting to SetBonusMoves. MoveBuffs serves both this path and MovesIn, while SetBonusTime does
 * the like for the clock.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Moves and seconds added to the level's budget, counted up one by one.
public sealed partial class StageScene
{
    private const float BonusMoveSeconds = 0.4f;
    private const float BonusSecondSeconds = 0.5f;

    private static readonly (BuffType Buff, ItemType Booster, int Moves)[] MoveBuffs =
    [
        (BuffType.StartMove1, ItemType.Move1, 1),
        (BuffType.StartMove2, ItemType.Move2, 2),
        (BuffType.StartMove3, ItemType.Move3, 3),
    ];

    public IEnumerator SetMoveBoosters()
    {
        // Buffs add up, one run after another: with all three valid the level gains 1 + 2 + 3 = 6
        // moves.
        foreach (var (buff, booster, count) in MoveBuffs)
            if (Player.FindBuffEffect(buff)?.IsValid() == true)
                yield return StartRoutine(InstallMoveBoosterNormally(booster, count));
    }

    public IEnumerator InstallMoveBoosterNormally(ItemType boosterType, int moveToAdd)
    {
        // Showing the icon afresh replays its entrance.
        moveBooster.SetActive(false);
        moveBooster.Require<Image>().Sprite = ItemTable.GetItemSprite(boosterType);
        moveBooster.SetActive(true);
        yield return Wait.Seconds(1f);
        yield return StartRoutine(SetBonusMoves(moveToAdd));
    }

    public IEnumerator SetBonusMoves(int bonusMoves)
    {
        for (var i = 0; i < bonusMoves; i++)
        {
            BoardObjects.PlaySound("snd_stg_ui_extramoves");
            totalMoves++;
            ShowRemainingMoves();
            moves.Require<Animator>().SetTrigger("AddMoves");
            yield return Wait.Seconds(BonusMoveSeconds);
        }
    }

    public IEnumerator SetBonusTime(float bonusTime)
    {
        // The cast drops the fraction, so 3.7 gives three steps. The clock flag is tested before
        // each step, so the count ends early if it is cleared.
        for (var i = 0; isClockUsed && i < (int)bonusTime; i++)
        {
            remainingClockDuration += MillisecondsPerSecond;
            clock.Require<Animator>().SetTrigger("Play");
            FillClockGage(remainingClockDuration / totalClockDuration);
            yield return Wait.Seconds(BonusSecondSeconds);
        }
    }

    public void FillClockGage(float rate) => clock.Child("ClockGage").Require<Image>().FillAmount = rate;

    /// <summary>
    /// An item with no row yields the default tuple, hence 0 moves.
    /// </summary>
    private static int MovesIn(ItemType booster) => Array.Find(MoveBuffs, row => row.Booster == booster).Moves;

    private void ShowRemainingMoves() => moves.Require<Label>().Text = $"{RemainingMoves}";
}
