namespace Orvalin.Game.Board;

// A group at rest asks every frame whether it can fall or slide, and on a full board the answer is nearly always no.
// Once a look to the sides has found nothing and every cell it could move into is taken or closed, the group rests: it keeps its
// place among the ticks, so that it claims a free cell in the same turn as before, and whatever could change the
// answer wakes it. That is a change to its own state, one of those cells or their groups changing, the board starting
// or ending its wait for a move, and a new screen or flow. A rest skips only ticks that would have found nothing, so
// the look to the sides alternates on as if it had never stopped.
public sealed partial class PieceGroupScript
{
    /// <summary>The lists of those to wake that the resting group is on.</summary>
    private readonly List<List<PieceGroupScript>> restingOn = [];

    /// <summary>The groups at rest that would move if this group left its cell or lost its pieces.</summary>
    public readonly List<PieceGroupScript> restingGroups = [];

    public bool IsResting { get; private set; }

    /// <summary>Wakes every group on the list and empties it.</summary>
    public static void WakeAll(List<PieceGroupScript> groups)
    {
        while (groups.Count > 0)
        {
            var group = groups[^1];
            groups.RemoveAt(groups.Count - 1);
            group.WakeUp();
        }
    }

    public void WakeUp()
    {
        if (!IsResting)
            return;
        IsResting = false;
        if ((Wake() & 1) == 1)
            sideCheckNeeded = !sideCheckNeeded;
        LeaveLists();
    }

    private void RestWhileBoxedIn()
    {
        var stage = stageSceneScript;
        if (stage.worksAfresh || tile is null)
            return;
        var targets = stage.flowTargets;
        targets.Clear();
        // The group's own state is enough while it cannot move for itself; otherwise each cell must be taken or
        // closed, which only a new screen or new flows change.
        if (!processingHit && !targeted && IsFlowable())
        {
            stage.CollectFlowTargets(tile, targets);
            foreach (var target in targets)
            {
                if (target.IsEmpty() && !target.tile.IsBlocked())
                    return;
            }
        }

        IsResting = true;
        Rest();
        Join(stage.restingGroups);
        foreach (var target in targets)
        {
            Join(target.restingGroups);
            if (target.pieceGroup is { } occupant)
                Join(occupant.restingGroups);
        }
    }

    private void Join(List<PieceGroupScript> groups)
    {
        groups.Add(this);
        restingOn.Add(groups);
    }

    private void LeaveLists()
    {
        foreach (var groups in restingOn)
            groups.Remove(this);
        restingOn.Clear();
    }

    /// <summary>Ends a rest for good, as the group goes back to its pool.</summary>
    private void EndRest()
    {
        WakeUp();
        WakeAll(restingGroups);
    }

    private void PiecesChanged()
    {
        WakeUp();
        WakeAll(restingGroups);
    }

    private void Mark<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        WakeUp();
    }
}
