/*
 * Keeps a number between two bounds and shows it by moving the anchors of the fill and the handle.
 * Presses and drags both go through MoveTo into the Value setter, which redraws first and then
 * tells the listeners.
 */
namespace Orvalin.Engine;

/// <summary>A value along a bar, from left to right. One that is not interactable is a gauge.</summary>
public class Slider : Control, IPointerListener, IDragListener
{
    private readonly Listeners<Action<float>> changed = new();

    public event Action<float>? Changed
    {
        add => changed.Add(value);
        remove => changed.Remove(value);
    }

    /// <summary>Stretches over the value's share of its parent.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>Rides on the end of the fill.</summary>
    public UiRect? Handle { get; set; }

    public float Min
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    } = 1f;

    public float Value
    {
        // Clamped on reading, while the field keeps the raw number: with Max at 1, a value set to
        // 5 reads 1, and reads 5 once Max is 10. Moving a bound redraws but does not raise
        // Changed.
        get => Math.Max(Min, Math.Min(field, Max));
        set
        {
            var before = Value;
            field = value;
            ShowValue();
            if (Value != before)
                changed.All?.Invoke(Value);
        }
    }

    /// <summary>The value from 0 to 1.</summary>
    public float Share => Max > Min && !float.IsNaN(Value) ? (Value - Min) / (Max - Min) : 0f;

    public override void ClearListeners() => changed.ClearAdded();

    protected override void OnCreated() => ShowValue();

    void IPointerListener.OnPointerDown(PointerEvent pointer) => MoveTo(pointer);

    void IDragListener.OnDrag(PointerEvent pointer) => MoveTo(pointer);

    private void MoveTo(PointerEvent pointer)
    {
        // The track is the parent of the handle, or else of the fill. A press 50 into a track 200
        // wide gives 2.5 between 0 and 10; past the ends, the getter clamps.
        var track = (Handle ?? Fill)?.Owner.Parent?.Rect ?? Rect;
        if (Interactable)
            Value = float.Lerp(Min, Max, (track.FromScreen(pointer.Position).X - track.Area.X) / track.Area.Width);
    }

    private void ShowValue()
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = Share };
        Handle?.AnchorMin = Handle.AnchorMin with { X = Share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Share };
    }
}
