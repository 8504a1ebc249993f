using Orvalin.Game.Frame;
using Orvalin.Game.Quest;

namespace Orvalin.Game.Street;

/// <summary>
/// Casts a ray from the street's camera through the mouse each frame, and hands the start, hold and end of a click
/// on a world object to that object's touch script.
/// </summary>
public sealed class GlobalRaycastScript : Behaviour
{
    public enum MaskState
    {
        None,
        Highlight,
    }

    /// <summary>Squared pixels a touch may stray from where it began.</summary>
    public const float sensitivity = 400f;

    /// <summary>How far the mouse may stray while it is held.</summary>
    private const float MouseHoldSlack = 1f;

    private static readonly WorldLocal<State> Shared = new(() => new());

    public Vector2 prevPosition;
    public TouchBaseScript? touchedObject;
    private Camera? _mainCam;

    /// <summary>A world object is being held.</summary>
    public static bool isTouched
    {
        get => Shared.Value.Touched;
        private set => Shared.Value.Touched = value;
    }

    public static MaskState _maskState => Shared.Value.MaskState;

    public static int _mask => Shared.Value.Mask;

    /// <summary>While a tutorial highlights something, rays see only what it highlights.</summary>
    public static void SetInputMask(MaskState state)
    {
        var shared = Shared.Value;
        if (shared.MaskState == state)
            return;
        shared.Mask = state == MaskState.Highlight ? Layers.Mask("Highlight") : Layers.Everything;
        shared.MaskState = state;
    }

    public void ClearTouch()
    {
        touchedObject?.ClearTouch();
        touchedObject = null;
        isTouched = false;
    }

    protected override void Tick()
    {
        if (QuestService.Instance.playingQuest)
            return;
        HandleMouse();
    }

    private void HandleMouse()
    {
        // Whether the pointer is over the UI is a search of the whole scene, which only a press, a hold or a release
        // needs the answer of.
        var holding = touchedObject is not null && (Pointer.IsDown || Pointer.WentUp);
        if (!Pointer.WentDown && !holding)
            return;
        if (UiSystem.IsPointerOver && _maskState != MaskState.Highlight)
            return;
        var mouse = Pointer.Position;
        if (Pointer.WentDown)
        {
            prevPosition = mouse;
            if (Cast(_mask) is { } hit)
            {
                if (touchedObject is not null && touchedObject != hit)
                    ClearTouch();
                touchedObject = hit;
                hit.TouchStarted();
                isTouched = true;
            }
        }
        else if (Pointer.IsDown && touchedObject is not null)
        {
            if (Vector2.Distance(mouse, prevPosition) > MouseHoldSlack)
                ClearTouch();
            else if (CastAny(out var hit))
            {
                if (hit == touchedObject)
                    touchedObject.TouchIng();
                else if (hit is not null)
                    ClearTouch();
            }
        }
        else if (Pointer.WentUp && touchedObject is not null)
        {
            if (!CastAny(out var hit))
                ClearTouch();
            else if (hit == touchedObject)
                touchedObject.TouchEnded();
            else if (hit is not null)
                ClearTouch();
        }
    }

    /// <summary>The touchable object that the ray meets first, or null.</summary>
    private TouchBaseScript? Cast(int mask) =>
        Camera() is { } camera
        && Physics.Raycast(camera.RayThrough(Pointer.Position), mask) is { } hit
        && hit.Target.Get<TouchBaseScript>() is { TouchEnabled: true, Enabled: true } script
            ? script
            : null;

    /// <summary>
    /// Casts on every layer but the traffic's, which drives by without catching the pointer. False when nothing at all is hit; a hit on something that cannot be touched is true with
    /// a null script.
    /// </summary>
    private bool CastAny(out TouchBaseScript? script)
    {
        script = null;
        if (
            Camera() is not { } camera
            || Physics.Raycast(camera.RayThrough(Pointer.Position), ~Layers.Mask(BusCarControl.TrafficLayer))
                is not { } hit
        )
            return false;
        script = hit.Target.Get<TouchBaseScript>() is { TouchEnabled: true, Enabled: true } found ? found : null;
        return true;
    }

    private Camera? Camera() =>
        _mainCam ??= SceneService.Instance.streetScene?.mainCamera ?? SceneObject.FindShown("Camera")?.Get<Camera>();

    private sealed class State
    {
        public bool Touched;
        public MaskState MaskState;
        public int Mask = Layers.Everything;
    }
}
