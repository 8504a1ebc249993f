namespace Orvalin.Game.Ui;

/// <summary>Moves its object along a flat Bezier path, one fixed step a frame.</summary>
public class CubicBezierScript : Behaviour
{
    private const int Steps = 50;

    public List<Vector3> cp = [];
    public SceneObject? target;
    public Vector3 targetPosition;
    public float duration;

    public void SetCP(List<Vector3> points) => cp = points;

    /// <summary>Appends the points; only the first four of the list shape the path.</summary>
    public void SetCP(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) => cp.AddRange([p0, p1, p2, p3]);

    public List<Vector3> GetCp() => cp;

    public SceneObject? GetTarget() => target;

    public void SetTarget(SceneObject value) => (target, targetPosition) = (value, value.Position);

    public void SetTargetPosition(Vector3 point) => targetPosition = point;

    public void SetDuration(float seconds) => duration = seconds;

    public Vector3 GetCubicBezierPoint(float t) => VectorMath.Bezier(cp[0], cp[1], cp[2], cp[3], t).WithZ(cp[0].Z);

    /// <summary>It stops one step short of the path's end.</summary>
    public IEnumerator Fire()
    {
        for (var step = 0; step < Steps; step++)
        {
            Owner.Position = GetCubicBezierPoint((float)step / Steps);
            yield return null;
        }
    }
}
