namespace Orvalin.Engine;

/// <summary>Looks along its object's z axis and draws what it sees into a part of the screen.</summary>
public sealed class Camera : Behaviour
{
    internal static readonly WorldLocal<List<Camera>> Shown = new(() => []);

    /// <summary>The first shown camera marked <see cref="IsMain"/>.</summary>
    public static Camera? Main => Shown.Value.Find(static camera => camera.IsMain);

    public bool IsMain { get; set; }
    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height that an orthographic camera sees, in units.</summary>
    public float OrthographicSize { get; set; } = 5.4f;

    /// <summary>The vertical angle that a perspective camera sees, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The nearest distance that a perspective camera sees. An orthographic one sees behind itself too.</summary>
    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000f;

    /// <summary>Cameras with a higher order draw later.</summary>
    public int Order { get; set; }

    public int LayerMask { get; set; } = Layers.Everything;

    /// <summary>Where it draws, as fractions of the screen or the target.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>Fills the viewport first; without it, earlier cameras show through.</summary>
    public Rgba? Background { get; set; }

    public RenderTexture? Target { get; set; }

    /// <summary>
    /// Draws this object and what lies below it, as if nothing stood above it, and nothing else. While the camera is
    /// shown, no other camera draws them and the pointer passes through them: a picture of a live widget.
    /// </summary>
    public SceneObject? Subject { get; set; }

    /// <summary>The light map and fog laid over what is marked <see cref="Lit"/> in its picture.</summary>
    public SceneLight? Light { get; set; }

    public Rect PixelRect =>
        new Rect(Vector2.Zero, Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height)).Part(Viewport);

    public float Aspect => PixelRect.Width / PixelRect.Height;

    internal Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Owner.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Owner.Rotation))
        * (
            Orthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(
                    2f * OrthographicSize * Aspect,
                    2f * OrthographicSize,
                    -Far,
                    Far
                )
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                    float.DegreesToRadians(FieldOfView),
                    Aspect,
                    Near,
                    Far
                )
        );

    /// <summary>The height, in units, of what the camera sees at a distance.</summary>
    public float HeightAt(float distance) =>
        2f * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f));

    /// <summary>A world point in screen pixels; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point - Owner.Position, Quaternion.Inverse(Owner.Rotation));
        var pixels = PixelRect;
        return new Vector3(pixels.Center + seen.XY() * (pixels.Height / HeightAt(seen.Z)), seen.Z);
    }

    /// <summary>The world point under a screen pixel, z units in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        var pixels = PixelRect;
        var seen = new Vector3((point.XY() - pixels.Center) * (HeightAt(point.Z) / pixels.Height), point.Z);
        return Owner.Position + Vector3.Transform(seen, Owner.Rotation);
    }

    public Vector3 ScreenToWorld(Vector2 point) => ScreenToWorld(point.WithZ(0f));

    public Vector3 WorldToViewport(Vector3 point)
    {
        var onScreen = WorldToScreen(point);
        return new Vector3((onScreen.XY() - PixelRect.Min) / PixelRect.Size, onScreen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) => ScreenToWorld(PixelRect.At(point.XY()).WithZ(point.Z));

    public Ray RayThrough(Vector2 screenPoint)
    {
        var origin = ScreenToWorld(screenPoint);
        return new Ray(
            origin,
            Orthographic ? Owner.Forward : (ScreenToWorld(screenPoint.WithZ(1f)) - origin).Direction()
        );
    }

    /// <summary>False when a box lies wholly beyond one edge of the view, or before its near end or past its far one.</summary>
    internal bool MaySee(in Bounds box, in Matrix4x4 toWorld)
    {
        var toClip = toWorld * ViewProjection;
        var outside = ~0;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = Vector4.Transform(box.Corner(corner), toClip);
            outside &=
                (point.X < -point.W ? 1 : 0)
                | (point.X > point.W ? 2 : 0)
                | (point.Y < -point.W ? 4 : 0)
                | (point.Y > point.W ? 8 : 0)
                | (point.Z < 0f ? 16 : 0)
                | (point.Z > point.W ? 32 : 0);
        }
        return outside == 0;
    }

    protected override void OnShown() => Shown.Value.Add(this);

    protected override void OnHidden() => Shown.Value.Remove(this);
}
