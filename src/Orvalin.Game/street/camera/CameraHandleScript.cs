using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Street;

/// <summary>
/// Lets the player move the street's camera: a drag pans across the house front, the wheel moves it nearer or
/// farther. The nearer it is, the slower it pans and the wider it may roam.
/// </summary>
public sealed class CameraHandleScript : Behaviour
{
    public const float PanSpeed = 10f;
    public const float MaxPanSpeed = 100f;
    public const float ZoomSpeedTouch = 0.06f;

    /// <summary>Units of depth for one notch of the wheel.</summary>
    public const float ZoomSpeedMouse = 5f;

    /// <summary>Squared pixels a drag must cover before the camera follows it.</summary>
    public const float sensitivity = 400f;

    private const float SmoothSeconds = 0.3f;

    // Far enough to each side to look at the neighbours' houses beside the family's.
    public static readonly Vector2 BoundsX = new(-30f, 28f);
    public static readonly Vector2 BoundsY = new(11.7f, 16f);

    /// <summary>The far and the near end of the camera's depth.</summary>
    public static readonly Vector2 BoundsZ = new(-140f, -6f);

    public const float boundXMinExpand = -23f;
    public const float boundXMaxExpand = 16.5f;
    public const float boundYMinExpand = -10.2f;
    public const float boundYMaxExpand = 5f;

    private static readonly WorldLocal<bool[]> Ignoring = new(() => [false]);

    public bool wasPointerOverUi;
    public Camera? cam;
    public Vector2 lastPanPosition;
    public bool isPanning;

    /// <summary>The velocity of the eased pan.</summary>
    public Vector3 move;
    private SceneObject? _cameraTransform;

    /// <summary>While set, as during a cut-scene, the player cannot move the camera.</summary>
    public static bool ignoreCameraMove
    {
        get => Ignoring.Value[0];
        set => Ignoring.Value[0] = value;
    }

    private Vector3 Position => _cameraTransform!.Position;

    /// <summary>0 at the far end of the depth, 1 at the near end.</summary>
    public float GetZoomFactor() => GetZoomFactorAt(Position.Z);

    public float GetPanSpeed()
    {
        var d = BoundsZ.X - Position.Z;
        return d == 0f
            ? PanSpeed
            : PanSpeed + (1f - MathF.Abs(d) / MathF.Abs(BoundsZ.X - BoundsZ.Y)) * (MaxPanSpeed - PanSpeed);
    }

    /// <summary>Moves the camera by a drag to this screen point, once the drag has gone far enough.</summary>
    public void PanCamera(Vector2 p)
    {
        if (!isPanning && Vector2.DistanceSquared(lastPanPosition, p) < sensitivity)
            return;
        isPanning = true;
        var moved = (lastPanPosition - p) / Screen.Size * GetPanSpeed();
        _cameraTransform!.Position = WithinReach(Position + new Vector3(moved, 0f));
        lastPanPosition = p;
        SceneService.Instance.streetScene?.UpdateFloorOpen(Position, false);
    }

    /// <summary>Moves the camera along its view; a positive offset brings it nearer.</summary>
    public void ZoomCamera(float offset, float speed)
    {
        if (offset == 0f)
            return;
        _cameraTransform!.Position = WithinReach(Position with { Z = Position.Z + offset * speed });
        if (SceneService.Instance.streetScene is { } street)
        {
            street.UpdateFloorOpen(Position, false);
            if (Position.Z < ConstantsData.TalkbubbleAppearPos)
                CharacterService.Instance.HideAllTalkBubbleImmediately();
        }
    }

    /// <summary>A pan that eases after the mouse instead of following it step by step.</summary>
    public void PanCameraEx(Vector2 p)
    {
        var moved = (lastPanPosition - p) / Screen.Size;
        var speed = GetPanSpeed();
        if (Pointer.WentDown)
        {
            lastPanPosition = Pointer.Position;
            move = new Vector3(moved * speed, 0f);
            return;
        }
        if (!Pointer.IsDown)
            return;
        move += move * (0.01f * Clock.Delta);
        if (!isPanning && Vector2.DistanceSquared(lastPanPosition, p) < sensitivity)
            return;
        isPanning = true;
        var target = Position + new Vector3(moved, 0f);
        _cameraTransform!.Position = WithinReach(SmoothDamp(Position, target, ref move, SmoothSeconds, Clock.Delta));
    }

    protected override void OnCreated()
    {
        cam = Owner.Get<Camera>();
        _cameraTransform = Owner;
    }

    protected override void Tick()
    {
        if (!ignoreCameraMove)
            HandleMouse();
    }

    private void HandleMouse()
    {
        if (UiSystem.IsPointerOver)
        {
            wasPointerOverUi = true;
            return;
        }
        var mouse = Pointer.Position;
        if (Pointer.WentDown)
            lastPanPosition = mouse;
        if (Pointer.IsDown)
        {
            if (wasPointerOverUi)
                (lastPanPosition, wasPointerOverUi) = (mouse, false);
            PanCamera(mouse);
        }
        else
            (isPanning, wasPointerOverUi) = (false, false);
        ZoomCamera(Pointer.Wheel, ZoomSpeedMouse);
    }

    /// <summary>Where the camera may stand across and up at this depth: the nearer, the wider.</summary>
    public static (Vector2 Min, Vector2 Max) PanRange(float z)
    {
        var k = GetZoomFactorAt(z);
        return (
            new Vector2(BoundsX.X + k * boundXMinExpand, BoundsY.X + k * boundYMinExpand),
            new Vector2(BoundsX.Y + k * boundXMaxExpand, BoundsY.Y + k * boundYMaxExpand)
        );
    }

    /// <summary>
    /// The nearest place to this one where the player's own hand could have put the camera. A scripted move that aims
    /// at a room's floor line keeps to it too: from as low as the ground floor's, the ground lies edge-on and the
    /// bottom half of the view would show only the sky behind the street.
    /// </summary>
    public static Vector3 WithinReach(Vector3 at)
    {
        var z = Math.Clamp(at.Z, BoundsZ.X, BoundsZ.Y);
        var (min, max) = PanRange(z);
        return new Vector3(Math.Clamp(at.X, min.X, max.X), Math.Clamp(at.Y, min.Y, max.Y), z);
    }

    /// <summary>
    /// How high a camera must stand for the ground at the foot of its view to lie beyond its near end: any lower, and
    /// the lowest rows of the picture see under the ground, to the sky.
    /// </summary>
    public static float GroundClearance(Camera camera) =>
        camera.Near * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2f);

    /// <summary>Moves towards a point as a damped spring would, keeping the velocity between calls.</summary>
    private static Vector3 SmoothDamp(Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime, float delta)
    {
        var omega = 2f / MathF.Max(smoothTime, 1e-4f);
        var x = omega * delta;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = from - to;
        var temp = (velocity + omega * change) * delta;
        velocity = (velocity - omega * temp) * decay;
        return to + (change + temp) * decay;
    }

    private static float GetZoomFactorAt(float z)
    {
        var k = MathF.Abs(BoundsZ.X) - MathF.Abs(z);
        return k > 0f ? MathF.Min(k / (MathF.Abs(BoundsZ.X) - MathF.Abs(BoundsZ.Y)), 1f) : k;
    }
}
