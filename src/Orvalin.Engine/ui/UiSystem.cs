namespace Orvalin.Engine;

/// <summary>Hands the pointer to a world's controls and lays them out.</summary>
public sealed class UiSystem
{
    // TODO(ui): pointer events, layout and immediate-mode controls. SceneSorter lists the graphics in drawing order,
    // and World.Lifecycle.DrawGui raises the immediate-mode hook.
    internal void ProcessInput() { }

    internal void Layout() { }

    internal void DrawGui(Painter painter) { }
}
