using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

public partial class CerealScript
{
    /// <summary>The gap between the goal icons that leave a tile where several cereals merged.</summary>
    private const float MergedGoalGap = 0.08f;

    /// <summary>Counts this cereal for its goal; true when the goal still needed it.</summary>
    public bool CheckGoal(HitArgs hitArgs)
    {
        if (!piece.goal || OwnGoal() is var goal && !stageSceneScript.IsGoalAndRemaining(goal))
            return false;
        if (!hitArgs.TryGet(HitArg.TileToCreate, out TileScript? creationTile))
            return Count(goal, flies: IsOrdinaryCereal(), delay: 0f);

        // The cereal that turns into the special counts for the whole match.
        var units =
            OwnTile == creationTile
                ? hitArgs.Get(HitArg.MatchedCount, 0) - hitArgs.Get(HitArg.MatchedCountToExclude, 0)
                : 0;
        var counted = false;
        for (var unit = 1; unit <= units; unit++)
            counted |= Count(goal, flies: true, unit * MergedGoalGap);
        return counted;
    }

    /// <summary>Throws a goal's icon from this tile into its slot. The stage flies it, as the cereal may go first.</summary>
    public IEnumerator MoveToGoalIcon(Action? completed, GoalType goalType)
    {
        yield return stageSceneScript.StartRoutine(stageSceneScript.ThrowGoalIcon(OwnTile, goalType, completed));
    }

    /// <summary>Tells the events that count cleared pieces, such as the grand prize, what this one was.</summary>
    public void CheckGrandPrizeTarget()
    {
        var cleared = piece switch
        {
            { color: Piece.Color.Red } => TargetType.Red,
            { color: Piece.Color.Yellow } => TargetType.Yellow,
            { color: Piece.Color.Green } => TargetType.Green,
            { color: Piece.Color.Blue } => TargetType.Blue,
            { color: Piece.Color.Pink } => TargetType.Pink,
            RowBombCereal or ColumnBombCereal => TargetType.LineBomb,
            RangeBombCereal => TargetType.RangeBomb,
            MissileCereal => TargetType.Owl,
            ColorBombCereal => TargetType.ColorBomb,
            _ => TargetType.None,
        };
        if (cleared != TargetType.None)
            stageSceneScript.CountClearedPiece(OwnTile, cleared);
    }

    public override void Score(HitType hitType, HitArgs hitArgs)
    {
        int? points = hitType switch
        {
            HitType.DirectAttack or HitType.ColorBombAttack => Constants.DIRECT_ATTACK_BONUS
                * Constants.BASIC_PIECE_SCORE,
            HitType.CrunchTimeAttack => Constants.CRUNCH_TIME_SCORE,

            // One tile reports for the whole match.
            HitType.Match when (hitArgs[HitArg.TileToCreate] ?? hitArgs[HitArg.ScoreTile]) == OwnTile => hitArgs.Get(
                HitArg.Score,
                0
            ),
            _ => null,
        };
        if (points is { } amount)
            stageSceneScript.AddScore(OwnTile, amount, piece);
    }

    private GoalType OwnGoal() =>
        piece switch
        {
            SpecialCereal when stageSceneScript.stageInfo.goalTypeList.Contains(GoalType.SpecialBombs) =>
                GoalType.SpecialBombs,
            RowBombCereal or ColumnBombCereal => GoalType.LineBomb,
            RangeBombCereal => GoalType.RangeBomb,
            MultipleRangeBombCereal => GoalType.MultiRangeBomb,
            MissileCereal => GoalType.MissileBomb,
            ColorBombCereal => GoalType.ColorBomb,
            _ => piece.color.Goal(),
        };

    private bool Count(GoalType goal, bool flies, float delay) =>
        stageSceneScript.GoalAchieved(
            1,
            goal,
            flies,
            OwnTile.Owner.Position,
            null,
            OwnTile.activatedRow,
            OwnTile.activatedColumn,
            delay
        );
}
