using Orvalin.Game.Ui;

namespace Orvalin.Game.Cutscene;

// The HUD's speed control and scene skip, held by the window while it is up so that they stay above it.
public sealed partial class UIDialogue
{
    private void BorrowHudControls()
    {
        var hud = PopupService.Instance.uiHud;
        if (!hud.IsAlive() || hud.goQuestPlaySpeed is not { } speed || !speed.IsAlive())
            return;
        SceneObject[] controls = [speed, hud.animSkipButton.Owner];
        // Both places are taken before either moves, as the first to go shifts the second.
        foreach (var control in controls)
            parentDic[control] = (control.SiblingIndex, control.Parent);
        foreach (var (after, control) in controls.Index())
        {
            control.SetParent(blackLine.Parent);
            control.SiblingIndex = blackLine.SiblingIndex + 1 + after;
        }
    }

    private bool IsBorrowed(SceneObject part) => parentDic.Keys.Any(part.IsWithin);

    /// <summary>Hands the HUD its controls back, each where it stood, the scene skip able to be pressed again.</summary>
    private void ReturnHudControls()
    {
        if (parentDic.Count == 0)
            return;
        var skip = PopupService.Instance.uiHud.animSkipButton;
        foreach (var (control, (_, parent)) in parentDic)
        {
            if (!control.IsAlive() || parent is null || !parent.IsAlive())
                continue;
            control.SetParent(parent);
            if (skip.IsAlive() && control == skip.Owner)
            {
                skip.Enabled = true;
                skip.Owner.Get<Image>()?.Enabled = true;
            }
        }
        foreach (var (control, (index, _)) in parentDic)
            if (control.IsAlive())
                control.SiblingIndex = index;
        parentDic.Clear();
    }
}
