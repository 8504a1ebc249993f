using System.Text;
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

    /// <summary>The side of the bubble on which its tail is, which also picks the speaker's offset.</summary>
    public enum BubbleDirection
    {
        Right,
        Left,
    }

    private const string TailName = "ui_bubble_tail";

    public SceneObject? speaker;
    public string Speaker { get; private set; } = "";
    public string Text { get; private set; } = "";
    public bool IsShown { get; private set; }

    private SceneObject Bubble => Owner.Child(BUBBLE_KEY);

    /// <summary>The wrap limit, in characters, when neither the caller nor the offsets file gives one.</summary>
    public const int TalkBubbleDefaultWidth = 300;

    public void Say(SceneObject who, string name, string text, int fontSize, int maximumWidth = 0)
    {
        (speaker, Speaker, Text) = (who, name, text);
        var label = Owner.Child(TEXT_KEY).Require<Label>();
        label.Text = Wrap(text, maximumWidth > 0 ? maximumWidth : TalkBubbleDefaultWidth);
        if (fontSize > 0)
            label.FontSize = fontSize;
        Bubble.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Breaks a line after the word with which its count of characters, spaces included, reaches the limit. Words are
    /// never split, so a line may run past the limit; the text's own line breaks stay.
    /// </summary>
    public static string Wrap(string text, int maximumWidth)
    {
        var output = new StringBuilder(text.Length + 8);
        var lines = text.Split('\n');
        for (var l = 0; l < lines.Length; l++)
        {
            var words = lines[l].Split(' ');
            var count = 0;
            for (var w = 0; w < words.Length; w++)
            {
                output.Append(words[w]);
                count += words[w].Length;
                if (w == words.Length - 1)
                    continue;
                var breaks = maximumWidth <= count;
                output.Append(breaks ? '\n' : ' ');
                count = breaks ? 0 : count + 1;
            }
            if (l < lines.Length - 1)
                output.Append('\n');
        }
        return output.ToString();
    }

    /// <summary>Grows in as the bubbles' timing says, fully there at half the time.</summary>
    public void Pop()
    {
        IsShown = true;
        var timing = CharacterService.Instance._bubbleAnimData;
        Animate(timing.ShowAnimDuration, timing.ShowAnimCurve, grow: true)
            .OnComplete(() => Bubble.LocalScale = Vector3.One);
        UiSounds.Play("snd_cmn_ui_popup_common_open");
    }

    public void Fade()
    {
        IsShown = false;
        var timing = CharacterService.Instance._bubbleAnimData;
        Animate(timing.HideAnimDuration, timing.HideAnimCurve, grow: false);
        Tween.Call(Owner, timing.HideAnimDuration + 0.1f, Gone);
    }

    private Tween Animate(float seconds, Curve curve, bool grow)
    {
        var group = Bubble.Get<CanvasGroup>() ?? Bubble.Add<CanvasGroup>();
        Tween.Cancel(Bubble);
        float Shape(float value) => curve.At(grow ? value : 1f - value);
        Tween.Value(Bubble, 0f, 1f, seconds * 0.5f, value => group.Alpha = Math.Clamp(Shape(value), 0f, 1f));
        return Tween.Value(Bubble, 0f, 1f, seconds, value => Bubble.LocalScale = new Vector3(Shape(value)));
    }

    /// <summary>A character that faces left, its width positive, is spoken for by the tail on the left.</summary>
    public static BubbleDirection CalcDirection(Vector3 scale) =>
        scale.X > 0f ? BubbleDirection.Left : BubbleDirection.Right;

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
            var offset = CharacterService.Instance.GetOffsetPosition(Speaker, CalcDirection(speaker.LocalScale));
            var head = speaker.ToWorld(offset);
            var anchor = rectTransform.FromScreen(camera.WorldToScreen(head).XY());
            Bubble.LocalPosition = (anchor - KeptOnScreen(anchor)).WithZ(0f);
            // The body may have moved in from the edge; its tail still points at the speaker.
            if (Bubble.Find(TailName) is { } tail)
                tail.LocalPosition = tail.LocalPosition with { X = anchor.X - Bubble.LocalPosition.X };
        }
    }

    /// <summary>
    /// How far the body must move back from the screen's sides and top to be read: past the right side it moves in by
    /// 40 more, and never by more than half its width less 50, so the tail stays under it. The bottom is left alone.
    /// </summary>
    private Vector2 KeptOnScreen(Vector2 at)
    {
        var half = rectTransform.Size / 2f;
        var (w, h) = (Bubble.Rect.Size.X / 2f, Bubble.Rect.Size.Y);
        var e =
            w + at.X > half.X ? Math.Min(w + at.X - half.X + 40f, w - 50f)
            : at.X - w < -half.X ? Math.Max(at.X - w + half.X, -(w - 50f))
            : 0f;
        var f = h + at.Y > half.Y ? Math.Min(h + at.Y - half.Y, h) : 0f;
        return new Vector2(e, f);
    }
}
