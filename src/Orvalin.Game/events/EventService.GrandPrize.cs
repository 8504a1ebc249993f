using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

// The grand prize's count during a level: the pieces of its step's kind that the level clears.
public sealed partial class EventService
{
    /// <summary>The grand prize as the level's try was set up: one that closes during the try still counts for it.</summary>
    private EventStateIngameGrandPrize? levelGrandPrize;

    private EventStateIngameGrandPrize? UnfinishedGrandPrize =>
        levelGrandPrize?.IsCompleted() == false ? levelGrandPrize : null;

    public void ChooseLevelGrandPrize() =>
        levelGrandPrize = GetInProgressAndOpenEventState(EventAlias.IngameGrandPrize) as EventStateIngameGrandPrize;

    public void CountClearedPiece(ILevelPlay level, TargetType piece, Vector3 boardPoint)
    {
        if (IsGrandPrizeTarget(level, piece))
            AddGrandPrizeTargetCount(level, boardPoint, piece);
    }

    /// <summary>Crunch time clears pieces by itself, and those count for nothing.</summary>
    public bool IsGrandPrizeTarget(ILevelPlay level, TargetType target) =>
        !level.InCrunchTime && UnfinishedGrandPrize is { } prize && target == prize.GetTarget(prize.GetPrevStep());

    /// <summary>Counts one target, unless the step is full, and lets a "+1" rise from where it stood.</summary>
    public void AddGrandPrizeTargetCount(ILevelPlay level, Vector3 boardPoint, TargetType target)
    {
        if (
            UnfinishedGrandPrize is not { } prize
            || prize._specificData.countCurrent >= prize.GetAccumAmount(prize.GetPrevStep())
        )
            return;
        prize.AddCount(1);
        level.RiseOver(boardPoint, prize.GetTargetSprite(prize.GetPrevStep()), "+1");
    }
}
