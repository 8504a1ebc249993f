/*
 * Turns the hit callbacks of a piece into one sequence. TakeHit runs RemoveLayer, which starts the
 * effect, takes layers off the record, settles goal and score when none are left and waits out the
 * removal; then it reports completion. Color bomb and conversion hits go through TakeBeam first,
 * which adds a wait that subclasses can fill. Record.layerCurrent is the shared state that scoring
 * and both removal checks read, so the order of the steps matters.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Blockers;

/// <summary>What every blocker does with a hit: show it, lose layers, and leave the board with the last one.</summary>
public abstract partial class BlockerScript : PieceScript
{
    /// <summary>The piece's record.</summary>
    public Blocker Record => (Blocker)piece;

    public override IEnumerator DirectAttackedActually(HitArgs hitArgs) => TakeHit(HitType.DirectAttack, hitArgs);

    public override IEnumerator AdjacentMatchedActually(HitArgs hitArgs) => TakeHit(HitType.AdjacentMatch, hitArgs);

    public override IEnumerator AdjacentAttackedActually(HitArgs hitArgs) => TakeHit(HitType.AdjacentAttack, hitArgs);

    public override IEnumerator ColorBombAdjacentAttackedActually(HitArgs hitArgs) =>
        TakeHit(HitType.ColorBombAdjacentAttack, hitArgs);

    public override IEnumerator ColorBombAttackedActually(HitArgs hitArgs) => TakeBeam(hitArgs);

    public override IEnumerator ConvertThenActivatedActually(HitArgs hitArgs) => TakeBeam(hitArgs);

    public virtual IEnumerator WaitForColorBombAttackToComplete(HitArgs hitArgs) => Nothing();

    public IEnumerator RemoveLayer(HitType hitType, HitArgs hitArgs)
    {
        yield return DoRemoveLayer(hitType, hitArgs);
        AfterRemoveLayer();
    }

    public virtual IEnumerator DoRemoveLayer(HitType hitType, HitArgs hitArgs)
    {
        // The effect starts first: it sees the layers as they were before the hit.
        StartRoutine(ShowRemoveEffect(hitArgs));
        LayerAndScore(hitType, hitArgs, hitArgs.Damage);
        yield return Wait.Seconds(hitArgs.RemoveDuration);
    }

    public virtual void LayerAndScore(HitType hitType, HitArgs hitArgs, int actualDamage)
    {
        // Stops at zero: 2 layers hit for 3 damage leave 0, so the checks for an empty blocker
        // hold after overkill.
        Record.layerCurrent = Math.Max(0, Record.layerCurrent - actualDamage);
        if (Record.layerCurrent > 0)
            return;
        if (piece.goal)
        {
            // A bomb that went off was not defused.
            if (piece is SpiderBomb or SpiderBomb2 && hitArgs.Has(HitArg.SpiderBombExplode))
                return;
            // Has to be set here, because DoRemoveLayer reads the duration for its wait only after
            // this method returns.
            if (piece is WoodBracelet)
                hitArgs[HitArg.RemoveDuration] = WoodBraceletScript.WOOD_BRACELET_REMOVE_DURATION;
            CountGoal(hitArgs);
        }
        Score(hitType, hitArgs);
    }

    public override void Score(HitType hitType, HitArgs hitArgs)
    {
        // A goal blocker broken by an adjacent match earns GOAL_SCORE times 1; other hit types
        // multiply by DIRECT_ATTACK_BONUS.
        var worth = piece.goal ? Constants.GOAL_SCORE : Constants.BASIC_PIECE_SCORE;
        var bonus = hitType == HitType.AdjacentMatch ? 1 : Constants.DIRECT_ATTACK_BONUS;
        stageSceneScript.AddScore(OwnTile, worth * bonus, piece);
    }

    /// <summary>The whole of a hit, from its effect to its completion.</summary>
    protected IEnumerator TakeHit(HitType hitType, HitArgs hitArgs)
    {
        yield return RemoveLayer(hitType, hitArgs);
        HitComplete(true, destroy: Record.layerCurrent < 1);
    }

    private IEnumerator TakeBeam(HitArgs hitArgs)
    {
        yield return WaitForColorBombAttackToComplete(hitArgs);
        yield return TakeHit(HitType.ColorBombAttack, hitArgs);
    }

    private void AfterRemoveLayer()
    {
        // Reached only after the removal wait, so the blocker is not destroyed logically while
        // that wait runs.
        if (Record.layerCurrent < 1)
            DestroyLogically();
    }
}
