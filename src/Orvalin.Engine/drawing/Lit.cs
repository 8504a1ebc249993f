namespace Orvalin.Engine;

/// <summary>
/// Lets the light of the camera's <see cref="SceneLight"/> reach everything drawn on its object and below it, as far as
/// <see cref="Reach"/> says; the nearest one above a renderer counts.
/// </summary>
public sealed class Lit : Component
{
    /// <summary>From 0, untouched, to 1, lit and fogged in full.</summary>
    public float Reach { get; set; } = 1f;
}
