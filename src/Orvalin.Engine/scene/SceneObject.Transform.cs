namespace Orvalin.Engine;

// x points right, y up and z away from the viewer. Angles are degrees, anticlockwise about z.
public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private Vector3 localAngles;
    private Matrix4x4 worldMatrix;
    private bool moved = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            Place(value);
            UiRect?.FollowOwner();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value != localScale)
                NoteMoved();
            localScale = value;
            MarkMoved();
        }
    }

    /// <summary>The turns about x, y and z, applied in the order z, x, y.</summary>
    public Vector3 LocalAngles
    {
        get => localAngles;
        set
        {
            if (value != localAngles)
                NoteMoved();
            localAngles = value;
            MarkMoved();
        }
    }

    /// <summary>The turn about the view axis, which is all that a flat object needs.</summary>
    public float LocalAngle
    {
        get => localAngles.Z;
        set => LocalAngles = localAngles with { Z = value };
    }

    public Quaternion LocalRotation
    {
        get => Rotations.FromAngles(localAngles);
        set => LocalAngles = Rotations.ToAngles(value);
    }

    public Vector3 Position
    {
        get => Parent?.ToWorld(localPosition) ?? localPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales down the tree; exact unless a turned object is scaled unevenly.</summary>
    public Vector3 WorldScale
    {
        get => localScale * (Parent?.WorldScale ?? Vector3.One);
        set
        {
            var above = Parent?.WorldScale ?? Vector3.One;
            if (above.X * above.Y * above.Z != 0f)
                LocalScale = value / above;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (moved)
                UpdateWorldMatrix();
            return ref worldMatrix;
        }
    }

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>A world point in this object's space; the origin while the object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 world) => Vector3.Transform(world, FromWorld);

    /// <summary>Takes world points to this object's space; to its origin while it is scaled to nothing.</summary>
    internal Matrix4x4 FromWorld
    {
        get
        {
            var flat = WorldMatrix;

            // Flat objects are often scaled to zero depth, which must not cost them their x and y.
            if (flat.M31 == 0f && flat.M32 == 0f && flat.M33 == 0f)
                flat.M33 = 1f;
            return Matrix4x4.Invert(flat, out var inverse) ? inverse : new Matrix4x4();
        }
    }

    internal void Place(Vector3 position)
    {
        if (position != localPosition)
            NoteMoved();
        localPosition = position;
        MarkMoved();
    }

    private void MarkMoved()
    {
        if (moved)
            return;
        moved = true;
        foreach (var child in children)
            child.MarkMoved();
    }

    private void UpdateWorldMatrix()
    {
        worldMatrix = Matrix4x4.CreateScale(localScale);
        if (localAngles != Vector3.Zero)
            worldMatrix *= Matrix4x4.CreateFromQuaternion(LocalRotation);
        worldMatrix.Translation = localPosition;
        if (Parent is not null)
            worldMatrix *= Parent.WorldMatrix;
        moved = false;
    }
}
