namespace Orvalin.Game.Board;

// The parts of a step that falls, swaps and sandwich moves share. Positions are in the map's space.
public sealed partial class PieceGroupScript
{
    /// <summary>A slow frame counts as this long, so that no step carries a group past a whole cell.</summary>
    private const float LongestFrame = 1f / 30f;
    private const float HalfFlowedDistance = 0.5f;

    public static Vector3 GetNextPos(float deltaTime, float speed, Vector3 from, Vector3 to, Vector3 current)
    {
        var seconds = Math.Min(deltaTime, LongestFrame);
        return current + (to - from).Direction() * (speed * seconds + acceleration * seconds * seconds / 2);
    }

    /// <summary>Whether <paramref name="next"/> is at or beyond the end of the step.</summary>
    public static bool IsArrived(Vector3 from, Vector3 next, Vector3 final)
    {
        var (whole, left) = (final - from, final - next);
        return next.IsAt(final) || (whole.X < 0) != (left.X < 0) || (whole.Y < 0) != (left.Y < 0);
    }

    /// <summary>How far a point lies before a cell's centre, along the cell's flow.</summary>
    public static float DistanceFromTile(Vector3 pos, TileScript tile) =>
        Vector3.Dot(tile.Centre - pos, Downstream(tile));

    /// <summary>How far a point still is from the edge by which pieces leave a cell or, reversed, enter it.</summary>
    public float DistanceFromTileBottom(Vector3 pos, TileScript tile, bool reverse) =>
        Vector3.Dot(Along(tile, Pitch / 2, reverse) - pos, reverse ? -Downstream(tile) : Downstream(tile));

    /// <summary>The point on a cell's entry edge, moved inwards by an overshoot, which is negative.</summary>
    public Vector3 GetFlowStartHalfPosition(TileScript fromTile, float diff, bool reverse) =>
        Along(fromTile, Pitch / 2 + diff, !reverse);

    public Vector3 GetFlowEndPosition(TileScript fromTile, bool reverse) => Along(fromTile, Pitch, reverse);

    public Vector3 GetFlowStartPosition(TileScript fromTile, float diff) =>
        Along(fromTile, Pitch + diff, reverse: true);

    public float IsHalfFlowed() =>
        prevTile is null ? 0f : Math.Max(0f, -DistanceFromTile(Owner.LocalPosition, prevTile) - HalfFlowedDistance);

    private float Pitch => stageSceneScript.tileDistance;

    private static Vector3 Downstream(TileScript cell) => cell.tile.pieceFlowDirection.ToVector();

    private static Vector3 Along(TileScript cell, float distance, bool reverse) =>
        cell.tile.pieceFlowDirection == Flow.None
            ? Vector3.Zero
            : cell.Centre + Downstream(cell) * (reverse ? -distance : distance);

    private void BeginStep(TileScript target)
    {
        WakeUp();
        (prevTile, prevPosition, finalPosition) = (tile, Owner.LocalPosition, target.Centre);
        tilesToFlow.Clear();
        tilesToFlow.Add(target);
    }

    private void BeginScriptedStep(TileScript target)
    {
        if (!IsFlowing2())
            timeFromStart = Clock.Time;
        BeginStep(target);
    }

    /// <summary>A step through a link first heads out of its own cell, wherever the other end may be.</summary>
    private void AimThroughLink(bool upstream = false)
    {
        (moveToLowerTile, moveToUpperTile) = (!upstream, upstream);
        finalPosition = GetFlowEndPosition(prevTile!, upstream);
    }

    /// <summary>Speeds up and returns where this frame would carry the group.</summary>
    private Vector3 Accelerate()
    {
        elapsedTime = Clock.Time - timeFromStart;
        currentSpeed = Math.Min(maxSpeed, initialSpeed + acceleration * elapsedTime);
        return GetNextPos(Clock.Delta, currentSpeed, prevPosition, finalPosition, Owner.LocalPosition);
    }

    private bool TryCrossLink(Vector3 next, TileScript target)
    {
        if (!moveToLowerTile && !moveToUpperTile)
            return false;
        var remaining = DistanceFromTileBottom(next, prevTile!, moveToUpperTile);
        if (remaining > 0f)
            return false;
        Owner.LocalPosition = prevPosition = GetFlowStartHalfPosition(target, remaining, moveToUpperTile);
        finalPosition = target.Centre;
        moveToLowerTile = moveToUpperTile = false;
        return true;
    }

    private void ReachCentreOf(TileScript target)
    {
        var swapDirection = swapped && prevTile is not null ? FlowDirections.Between(prevTile, target) : Flow.None;
        directionFromPrevPosition = swapDirection == Flow.None ? target.tile.pieceFlowDirection : swapDirection;
        target.PutPieceGroupComplete();
        target.PieceGroupCandidateArrived(this);
    }

    /// <summary>Keeps the distance by which the group overshot a cell, bent round the corner where the flow turns.</summary>
    private void CarryOn(TileScript passed, Vector3 overshoot)
    {
        var ahead = tilesToFlow[0];
        if (ahead.tile.pieceFlowDirection != passed.tile.pieceFlowDirection)
            overshoot =
                passed.Centre
                + (finalPosition - passed.Centre).Direction() * Vector3.Distance(passed.Centre, overshoot);
        Owner.LocalPosition = prevPosition = overshoot;
    }

    private void ComeToRest()
    {
        Owner.LocalPosition = finalPosition;
        tilesToFlow.Clear();
        (prevTile, prevPosition) = (null, Vector3.Zero);
        sideFlowing = swapped = false;
        initialSpeed = currentSpeed = defaultSpeed;
    }
}
