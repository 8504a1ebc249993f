using Orvalin.Game.Frame;

namespace Orvalin.Game.DevTools;

/// <summary>A developer panel that starts hidden and is folded in and out by its button, whose arrow turns with it.</summary>
public sealed class OnlyDevUsePopupScript : Behaviour
{
    private static readonly Vector3 Unfolded = Vector3.One;
    private static readonly Vector3 Folded = -Vector3.One;

    /// <summary>The part that folds.</summary>
    public SceneObject? controller;

    /// <summary>The button that folds it, with an "Arrow" below it.</summary>
    public SceneObject? visionBtn;

    protected override void OnStarted() => Owner.SetActive(false);

    public void visionControll()
    {
        if (controller is null)
            return;
        var arrow = visionBtn?.FirstDescendant("Arrow");
        var folding = controller.IsShown;
        controller.SetActive(!folding);
        arrow?.LocalScale = folding ? Folded : Unfolded;
    }
}
