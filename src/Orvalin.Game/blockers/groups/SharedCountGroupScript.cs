using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>A group with one count for all its cells. A hit takes one from it, whatever its damage.</summary>
public abstract class SharedCountGroupScript : BlockerGroupScript
{
    public int layerCurrent;

    /// <summary>A hit is being shown. Others are lost meanwhile, so a match along two cells counts once.</summary>
    public bool beingAttacked;

    /// <summary>Whether the cells still pass their hits on; once not, they are plain blockers.</summary>
    public virtual bool TakesHits => true;

    /// <summary>A hit that one of the cells has passed on.</summary>
    public virtual void Attacked(HitArgs hitArgs)
    {
        if (!beingAttacked)
            StartRoutine(Guarded());
    }

    public override void Restore()
    {
        base.Restore();
        (layerCurrent, beingAttacked) = (0, false);
    }

    /// <summary>What follows a hit, with the count already lowered. Further hits are lost until it ends.</summary>
    protected abstract IEnumerator SimulateAttacked();

    private IEnumerator Guarded()
    {
        if (layerCurrent == 0)
            yield break;
        beingAttacked = true;
        layerCurrent--;
        yield return SimulateAttacked();
        beingAttacked = false;
    }
}
