using System.Diagnostics.CodeAnalysis;

namespace Orvalin.Engine;

/// <summary>A destroyed object is not null, so <c>?.</c> and <c>is null</c> miss it. These tests do not.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? target) => target is { IsDestroyed: false };

    public static SceneObject? OrNull(this SceneObject? target) => target.IsAlive() ? target : null;

    public static T? OrNull<T>(this T? target)
        where T : Component => target.IsAlive() ? target : null;
}
