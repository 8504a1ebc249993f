using System.Text;
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Cutscene;

/// <summary>
/// What a character says, in a bubble that stays over its head on screen while the camera pans and zooms, and that
/// is hidden while the camera is too far back to read it. The frame is as big as the words and their margins, and a
/// tail on the side the speaker faces points at them.
/// </summary>
public sealed class TalkBubble : UIBase
{
    public const string BUBBLE_KEY = "Bubble";
    public const string TEXT_KEY = "Bubble/Text";

    /// <summary>Beyond this distance along the street the camera is too far back for bubbles.</summary>
    public const float FarthestCameraZ = ConstantsData.TalkbubbleAppearPos;

    /// <summary>The size of the words when a script gives none.</summary>
    public const int DefaultFontSize = 60;

    /// <summary>How far below the frame the tip of a tail reaches.</summary>
    public const float TailDrop = 25f;

    /// <summary>The wrap limit, in characters, when neither the caller nor the offsets file gives one.</summary>
    public const int TalkBubbleDefaultWidth = 300;

    /// <summary>The side of the bubble on which its tail is, which also picks the speaker's offset.</summary>
    public enum BubbleDirection
    {
        Right,
        Left,
    }

    /// <summary>How a bubble follows its object: a street object through the main camera, or a screen object.</summary>
    public enum UpdateType
    {
        World,
        Local,
    }

    /// <summary>True while the bubble waits in the pool for someone to speak.</summary>
    public bool IsAvailable = true;

    /// <summary>The object the bubble follows, and the name under which it is kept; both stay until it is taken again.</summary>
    public SceneObject? AttatchedObject;
    public string AttatchedKey = "";
    public UpdateType UpdatePositionType;

    /// <summary>The character whose offsets place the bubble over the object.</summary>
    public string OffsetKey = "";

    /// <summary>How far from a screen object its bubble stays.</summary>
    public Vector3 UIOffset;

    // Room around the words, across and down, until a line sets its own.
    public float _verticalMargin = 40f;
    public float _horizontalMargin = 60f;
    public float _maximumWidth = TalkBubbleDefaultWidth;
    public string _talkText = "";
    public BubbleDirection _tailDirection = BubbleDirection.Left;

    public string Text => _talkText;

    private static readonly WorldLocal<Dictionary<(string Text, int Width), string>> WrappedLines = new(() => []);

    // Rounding in the sum of frame times should not cost a whole extra frame.
    private const float TimeTolerance = 1e-5f;

    // The grow or the shrink under way, which the bubble plays itself, so that a remark makes no garbage; and after a
    // shrink, when the bubble is freed and what runs then.
    private CanvasGroup? fader;
    private Curve? motionCurve;
    private float motionSeconds;
    private float motionElapsed;
    private bool growing;
    private float freeSeconds = -1f;
    private Action<TalkBubble>? afterFree;

    private SceneObject Bubble => Owner.Child(BUBBLE_KEY);
    private Label TextLabel => Owner.Child(TEXT_KEY).Require<Label>();

    public static string TailName(BubbleDirection side) => side == BubbleDirection.Right ? "TailRight" : "TailLeft";

    /// <summary>The tail that is shown, the one that points at the speaker.</summary>
    public SceneObject GetTailObject() => Bubble.Child(TailName(_tailDirection));

    /// <summary>
    /// Sets the words and sizes the frame to them. A limit of 0 wraps at the default count of characters; without a
    /// font the language's own is used. The bubble then waits, shrunk to nothing, to be shown.
    /// </summary>
    public void Init(
        BubbleDirection tailDirection,
        string talkText,
        int fontSize,
        Font? font,
        float maximumWidth,
        float verticalMargin,
        float horizontalMargin,
        float linespace
    )
    {
        (_verticalMargin, _horizontalMargin) = (verticalMargin, horizontalMargin);
        _maximumWidth = maximumWidth == 0f ? TalkBubbleDefaultWidth : maximumWidth;
        _tailDirection = tailDirection;
        SetText(talkText, fontSize, font ?? LanguageService.Instance.currentFont, linespace);
        UpdateBubble();
        Bubble.LocalScale = Vector3.Zero;
    }

    public void SetText(string talkText, int fontSize, Font? font, float lineSpace)
    {
        var label = TextLabel;
        (label.Font, label.FontSize, label.LineSpacing) = (font, fontSize, lineSpace);
        _talkText = talkText;
    }

    public void UpdateBubble()
    {
        UpdateBubbleSize();
        SetTailObject(_tailDirection);
    }

    /// <summary>Only the tail of that side shows.</summary>
    public void SetTailObject(BubbleDirection direction)
    {
        Bubble.Child(TailName(BubbleDirection.Right)).SetActive(direction == BubbleDirection.Right);
        Bubble.Child(TailName(BubbleDirection.Left)).SetActive(direction == BubbleDirection.Left);
    }

    /// <summary>
    /// The frame is the wrapped text's size plus the margins. It is placed and grows from the tip of its tail, which
    /// hangs under it.
    /// </summary>
    private void UpdateBubbleSize()
    {
        var label = TextLabel;
        label.Text = Wrapped(_talkText, (int)_maximumWidth);
        var text = label.Measure(label.Text);
        label.Owner.Rect.Size = text;
        var frame = text + new Vector2(_horizontalMargin, _verticalMargin);
        Bubble.Rect.Size = frame;
        Bubble.Rect.Pivot = new Vector2(0.5f, -TailDrop / Math.Max(1f, frame.Y));
    }

    /// <summary>The street says the same few lines over and over while it waits, so each is broken once.</summary>
    private static string Wrapped(string text, int maximumWidth)
    {
        var known = WrappedLines.Value;
        if (!known.TryGetValue((text, maximumWidth), out var wrapped))
            known[(text, maximumWidth)] = wrapped = Wrap(text, maximumWidth);
        return wrapped;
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

    /// <summary>
    /// Grows in, as the bubbles' timing says unless a time or a curve is given, fully there at half the time. A bubble
    /// over the street is drawn beneath the others, which stand for screen objects.
    /// </summary>
    public void Pop(float seconds, Curve? curve)
    {
        var timing = CharacterService.Instance._bubbleAnimData;
        Bubble.LocalScale = Vector3.Zero;
        if (UpdatePositionType == UpdateType.World)
            Owner.SiblingIndex = 0;
        else
            Owner.SiblingIndex = int.MaxValue;
        Owner.SetActive(true);
        Animate(seconds < 0f ? timing.ShowAnimDuration : seconds, curve ?? timing.ShowAnimCurve, grow: true);
        UiSounds.Play("snd_cmn_ui_popup_common_open");
    }

    /// <summary>Shrinks away over the time it returns; the bubble stays up until its owner hides it.</summary>
    public float Fade(float seconds, Curve? curve)
    {
        var timing = CharacterService.Instance._bubbleAnimData;
        seconds = seconds < 0f ? timing.HideAnimDuration : seconds;
        Bubble.LocalScale = Vector3.One;
        Animate(seconds, curve ?? timing.HideAnimCurve, grow: false);
        return seconds;
    }

    /// <summary>
    /// Frees the bubble once this long has passed since its shrink began, and then runs the action with it, unless the
    /// animations are cancelled first.
    /// </summary>
    public void FreeAfter(float seconds, Action<TalkBubble>? then) => (freeSeconds, afterFree) = (seconds, then);

    /// <summary>Stops a grow or a shrink on its way, and the end of a shrink, so the bubble can say something new.</summary>
    public void CancelAnimations() => (motionCurve, freeSeconds, afterFree) = (null, -1f, null);

    private void Animate(float seconds, Curve curve, bool grow)
    {
        fader ??= Bubble.Get<CanvasGroup>() ?? Bubble.Add<CanvasGroup>();
        (motionCurve, motionSeconds, motionElapsed, growing) = (curve, seconds, 0f, grow);
        (freeSeconds, afterFree) = (-1f, null);
    }

    /// <summary>
    /// Plays the grow or the shrink on by a frame: the scale over the whole time, the fade over its first half. False
    /// once the end of a shrink has freed the bubble.
    /// </summary>
    private bool Move()
    {
        if (motionCurve is null && freeSeconds < 0f)
            return true;
        motionElapsed += Clock.Delta;
        if (motionCurve is { } curve)
        {
            var (fade, scale) = (Share(motionElapsed, motionSeconds * 0.5f), Share(motionElapsed, motionSeconds));
            fader!.Alpha = Math.Clamp(curve.At(growing ? fade : 1f - fade), 0f, 1f);
            Bubble.LocalScale = new Vector3(curve.At(growing ? scale : 1f - scale));
            if (scale >= 1f)
            {
                if (growing)
                    Bubble.LocalScale = Vector3.One;
                motionCurve = null;
            }
        }
        if (freeSeconds < 0f || motionElapsed < freeSeconds - TimeTolerance)
            return true;
        var then = afterFree;
        CancelAnimations();
        CharacterService.Instance.Free(this, then);
        return false;
    }

    private static float Share(float elapsed, float seconds) =>
        elapsed >= seconds - TimeTolerance ? 1f : Math.Max(0f, elapsed) / seconds;

    /// <summary>A character that faces left, its width positive, is spoken for by the tail on the left.</summary>
    public static BubbleDirection CalcDirection(Vector3 scale) =>
        scale.X > 0f ? BubbleDirection.Left : BubbleDirection.Right;

    protected override void LateTick()
    {
        if (!Move())
            return;
        var camera = SceneService.Instance.streetScene?.mainCamera;
        var speaker = AttatchedObject;
        if (speaker.IsAlive() && speaker.IsShown && UpdatePositionType == UpdateType.Local)
        {
            UpdateLocalPosition();
            return;
        }
        if (camera is null || !speaker.IsAlive() || !speaker.IsShown)
        {
            CharacterService.Instance.HideTalkBubbleImmediately(this);
            return;
        }
        var near = camera.Owner.Position.Z >= FarthestCameraZ;
        Bubble.SetActive(near);
        if (near)
        {
            var offset = CharacterService.Instance.GetOffsetPosition(OffsetKey, CalcDirection(speaker.LocalScale));
            var head = speaker.ToWorld(offset);
            var anchor = rectTransform.FromScreen(camera.WorldToScreen(head).XY());
            Bubble.LocalPosition = (anchor - KeptOnScreen(anchor)).WithZ(0f);
            // The body may have moved in from the edge; its tail still points at the speaker.
            var tail = GetTailObject();
            tail.LocalPosition = tail.LocalPosition with { X = anchor.X - Bubble.LocalPosition.X };
        }
    }

    /// <summary>A bubble for a screen object keeps to its offset from it.</summary>
    public void UpdateLocalPosition()
    {
        if (AttatchedObject is not { } target)
            return;
        Bubble.Position = target.Position;
        Bubble.LocalPosition += UIOffset;
    }

    /// <summary>
    /// How far the body must move back from the screen's sides and top to be read: past the right side it moves in by
    /// 40 more, and never by more than half its width less 50, so the tail stays under it. The bottom is left alone.
    /// </summary>
    private Vector2 KeptOnScreen(Vector2 tip)
    {
        var half = rectTransform.Size / 2f;
        var (w, h) = (Bubble.Rect.Size.X / 2f, Bubble.Rect.Size.Y);
        var bottom = tip.Y + TailDrop;
        var e =
            w + tip.X > half.X ? Math.Min(w + tip.X - half.X + 40f, w - 50f)
            : tip.X - w < -half.X ? Math.Max(tip.X - w + half.X, -(w - 50f))
            : 0f;
        var f = h + bottom > half.Y ? Math.Min(h + bottom - half.Y, h) : 0f;
        return new Vector2(e, f);
    }
}
