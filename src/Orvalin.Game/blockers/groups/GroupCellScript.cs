/*
 * Routes three kinds of hit on one cell of a larger blocker through React, which decides who takes
 * them. While the cell belongs to a shared-count group that takes hits, the group gets the hit;
 * otherwise the cell takes it as a plain blocker.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>One cell of a blocker that spans several. Without a group it is a plain blocker.</summary>
public abstract class GroupCellScript<TGroup> : BlockerScript
    where TGroup : BlockerGroupScript
{
    protected TGroup? group;

    public virtual void SetGroup(TGroup group) => this.group = group;

    public void UnsetGroup() => group = null;

    public override void RestoreEach()
    {
        // A cell that kept its group would go on passing hits to it when used again.
        base.RestoreEach();
        UnsetGroup();
    }

    public override IEnumerator DirectAttackedActually(HitArgs hitArgs) => React(HitType.DirectAttack, hitArgs);

    public override IEnumerator AdjacentMatchedActually(HitArgs hitArgs) => React(HitType.AdjacentMatch, hitArgs);

    public override IEnumerator ColorBombAdjacentAttackedActually(HitArgs hitArgs) =>
        React(HitType.ColorBombAdjacentAttack, hitArgs);

    protected virtual IEnumerator React(HitType hitType, HitArgs hitArgs) =>
        group is SharedCountGroupScript { TakesHits: true } shared
            ? PassOn(shared, hitArgs)
            : TakeHit(hitType, hitArgs);

    private IEnumerator PassOn(SharedCountGroupScript shared, HitArgs hitArgs)
    {
        // The cell's own hit ends here with the cell still standing, since the damage is counted
        // by the group.
        HitComplete(true, destroy: false);
        shared.Attacked(hitArgs);
        yield break;
    }
}
