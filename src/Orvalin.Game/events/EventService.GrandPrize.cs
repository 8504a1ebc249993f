using Orvalin.Game.Frame;
using Target = Orvalin.Game.Events.EventStateIngameGrandPrize.TargetType;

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

    public void CountClearedPiece(ILevelPlay level, ClearedPiece piece, Vector3 boardPoint)
    {
        var target = TargetOf(piece);
        if (IsGrandPrizeTarget(level, target))
            AddGrandPrizeTargetCount(level, boardPoint, target);
    }

    /// <summary>Crunch time clears pieces by itself, and those count for nothing.</summary>
    public bool IsGrandPrizeTarget(ILevelPlay level, Target target) =>
        !level.InCrunchTime && UnfinishedGrandPrize is { } prize && target == prize.GetTarget(prize.GetPrevStep());

    /// <summary>Counts one target, unless the step is full, and lets a "+1" rise from where it stood.</summary>
    public void AddGrandPrizeTargetCount(ILevelPlay level, Vector3 boardPoint, Target target)
    {
        if (
            UnfinishedGrandPrize is not { } prize
            || prize._specificData.countCurrent >= prize.GetAccumAmount(prize.GetPrevStep())
        )
            return;
        prize.AddCount(1);
        level.RiseOver(boardPoint, prize.GetTargetSprite(prize.GetPrevStep()), "+1");
    }

    private static Target TargetOf(ClearedPiece piece) =>
        piece switch
        {
            ClearedPiece.Red => Target.Red,
            ClearedPiece.Yellow => Target.Yellow,
            ClearedPiece.Green => Target.Green,
            ClearedPiece.Blue => Target.Blue,
            ClearedPiece.Pink => Target.Pink,
            ClearedPiece.LineBomb => Target.LineBomb,
            ClearedPiece.RangeBomb => Target.RangeBomb,
            ClearedPiece.Owl => Target.Owl,
            ClearedPiece.ColorBomb => Target.ColorBomb,
            _ => Target.None,
        };
}
