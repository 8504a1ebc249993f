namespace Orvalin.Engine;

/// <summary>Fades or locks everything on and below its object, sprites and particles included.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether the controls below react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below catch the pointer at all.</summary>
    public bool BlocksPointer { get; set; } = true;
}
