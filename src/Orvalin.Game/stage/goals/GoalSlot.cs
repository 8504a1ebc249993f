/*
 * Shows one goal of the left panel as an icon with its count, and plays its entrance, completion
 * and exit. It holds only references to scene objects, so the stage can build a slot anew whenever
 * it needs one.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

/// <summary>One of the two places in the left panel that show a goal.</summary>
internal readonly record struct GoalSlot(
    SceneObject Root,
    Image Icon,
    Image DoneMark,
    SceneObject CompleteEffect,
    SceneObject LeaveEffect,
    Label Count
)
{
    private const float CountX = 30f;

    public static readonly (float Icon, float Count) Upper = (75f, -27.5f);
    public static readonly (float Icon, float Count) Lower = (-75f, -182.5f);
    public static readonly (float Icon, float Count) Middle = (0f, -100f);

    public void Show(GoalType type, int count, (float Icon, float Count) heights, string entrance)
    {
        SetShown(true);
        Root.Rect.AnchoredPosition = new(0f, heights.Icon);
        Count.Owner.Rect.AnchoredPosition = new(CountX, heights.Count);
        Icon.Sprite = CommonUtil.GoalIconTexture(type);
        Animate(entrance);
        Count.Text = $"{count}";
        // A slot can be filled again, as when slot 2 turns to coins after a win, so marks of its
        // former goal are cleared.
        DoneMark.Owner.SetActive(false);
        CompleteEffect.SetActive(false);
        LeaveEffect.SetActive(false);
    }

    public void SetShown(bool shown)
    {
        Root.SetActive(shown);
        // The count is switched separately because a completed goal hides it while the icon stays.
        Count.Owner.SetActive(shown);
    }

    public void Leave()
    {
        Animate("GoalDisappear");
        DoneMark.Owner.SetActive(false);
        LeaveEffect.SetActive(true);
    }

    public void Animate(string trigger) => Icon.Owner.Require<Animator>().SetTrigger(trigger);
}
