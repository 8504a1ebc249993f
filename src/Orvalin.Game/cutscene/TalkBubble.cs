using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Cutscene;

/// <summary>
/// What a character says, in a bubble that stays over its head on screen while the camera pans and zooms, and that
/// is hidden while the camera is too far back to read it.
/// </summary>
public sealed class TalkBubble : UIBase
{
    public const string BUBBLE_KEY = "Bubble";
    public const string TEXT_KEY = "Bubble/Text";

    /// <summary>Beyond this distance along the street the camera is too far back for bubbles.</summary>
    public const float FarthestCameraZ = -35f;

    /// <summary>How far above a character's feet its bubble's tail points.</summary>
    public const float HeadHeight = 3.4f;

    public SceneObject? speaker;
    public string Speaker { get; private set; } = "";
    public string Text { get; private set; } = "";
    public bool IsShown { get; private set; }

    private SceneObject Bubble => Owner.Child(BUBBLE_KEY);

    public void Say(SceneObject who, string name, string text, int fontSize)
    {
        (speaker, Speaker, Text) = (who, name, text);
        var label = Owner.Child(TEXT_KEY).Require<Label>();
        label.Text = text;
        if (fontSize > 0)
            label.FontSize = fontSize;
        Bubble.LocalScale = Vector3.Zero;
    }

    public void Pop()
    {
        IsShown = true;
        Tween.Scale(Bubble, 1f, 0.25f).Ease(Easing.OutBack);
        UiSounds.Play("snd_cmn_ui_popup_common_open");
    }

    public void Fade()
    {
        IsShown = false;
        Tween.Scale(Bubble, 0f, 0.2f).Ease(Easing.InBack).OnComplete(Gone);
    }

    public void Gone()
    {
        IsShown = false;
        if (Owner.IsAlive())
            Owner.Destroy();
    }

    protected override void LateTick()
    {
        var camera = SceneService.Instance.streetScene?.mainCamera;
        if (camera is null || !speaker.IsAlive() || !speaker.IsShown)
        {
            Gone();
            return;
        }
        var near = camera.Owner.Position.Z >= FarthestCameraZ;
        Bubble.SetActive(near);
        if (near)
        {
            var head = speaker.Position + new Vector3(0f, HeadHeight, 0f);
            Bubble.LocalPosition = rectTransform.FromScreen(camera.WorldToScreen(head).XY()).WithZ(0f);
        }
    }
}
