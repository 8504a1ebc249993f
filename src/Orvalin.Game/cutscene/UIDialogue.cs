using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Cutscene;

/// <summary>
/// The window in which a scene's conversations are held. Two speakers, copies of the street's characters, stand to the
/// left and the right; whoever talks stands full size and colour, the other a little smaller and greyed. Lines are
/// typed into the text box, a tap finishes the line being typed and the next goes on; entries may also hold up a
/// picture or swap a speaker. After the last entry the speakers slide away and the window destroys itself, which is how
/// the scene learns that the conversation is over.
/// </summary>
public sealed partial class UIDialogue : UIBase
{
    /// <summary>Local x, in the anchor's units, at which a speaker stands out of sight.</summary>
    public const float OffStage = 1.2f;
    public const float SlideSeconds = 0.5f;
    public const float ChangeSeconds = 0.4f;
    public const float ScaleSeconds = 0.15f;
    public const float FirstFadeSeconds = 0.5f;
    public const float ShadeAlpha = 0.235f;
    public const float ShadeSeconds = 0.3f;

    /// <summary>The room that the text keeps free at the box's edges, both sides together.</summary>
    public const float TextMargin = 100f;
    private const string OpenSound = "snd_cmn_ui_popup_common_open";
    private const string NextSound = "snd_cmn_ui_button_common";
    private const string CloseSound = "snd_cmn_ui_popup_common_close";

    public SceneObject characterLeft;
    public SceneObject characterRight;
    public Image image;
    public Image bgImage;
    public Label leftNameText;
    public Label rightNameText;
    public Label dialogueText;
    public Button skipButton;
    public Button nextButton;
    public UiRect textBoxRect;
    public SceneObject blackLine;

    public Skeleton? leftSpine;
    public Skeleton? rightSpine;
    public Skeleton? leftOwner;
    public Skeleton? rightOwner;

    public float imageFadeTime = 1f;
    public int flag;
    public List<DialogueData> dataList = [];
    public bool isClose;
    public Vector3 smallSize = new(0.95f);
    public Vector3 bigSize = Vector3.One;
    public Vector3 leftSize = Vector3.One;
    public Vector3 rightSize = Vector3.One;
    public Rgba spineActiveColor = Rgba.White;
    public Rgba spineDeActiveColor = new(0.85f, 0.85f, 0.85f);

    public AnimPlayer? player;
    private CanvasGroup? _textboxCanvasGroup;
    private readonly System.Text.StringBuilder sb = new();
    public readonly Dictionary<SceneObject, (int Index, SceneObject? Parent)> parentDic = [];
    public float time;
    public bool isSeq;
    public string destText = "";
    private Routine? typing;
    public bool isFirst = true;

    /// <summary>The text as shown so far.</summary>
    public string Shown => dialogueText.Text;

    /// <summary>The entry on screen, or null once the last is done.</summary>
    public DialogueData? Current => flag >= 0 && flag < dataList.Count ? dataList[flag] : null;

    protected override void OnCreated()
    {
        Owner.LocalScale = Vector3.One;
        _textboxCanvasGroup = textBoxRect.Owner.GetOrAdd<CanvasGroup>();
        _textboxCanvasGroup.Alpha = 0f;
        base.OnCreated();
    }

    public override void Initialize()
    {
        Owner.Rect.Stretch();
        skipButton.Clicked += Skip;
        nextButton.Clicked += NextButtonClick;
        CameraWorkService.Instance.PopupMode(true, false);
        BorrowHudControls();
        var size = dialogueText.Rect.Size;
        dialogueText.Rect.SizeDelta = new(textBoxRect.Size.X - TextMargin, size.Y);
    }

    /// <summary>Speakers at their own pace, with nobody in the street mirroring them.</summary>
    public void Init(
        string leftName,
        string rightName,
        string leftAnim,
        string rightAnim,
        Vector3 leftOffset,
        Vector3 rightOffset,
        Vector3 leftSize,
        Vector3 rightSize,
        List<DialogueData> data
    ) =>
        Init(
            leftName,
            rightName,
            leftAnim,
            rightAnim,
            leftOffset,
            rightOffset,
            leftSize,
            rightSize,
            1f,
            1f,
            null,
            null,
            data
        );

    /// <summary>Sets the speakers and the entries; the caller then names the plates, shows the window and refreshes.</summary>
    public void Init(
        string leftName,
        string rightName,
        string leftAnim,
        string rightAnim,
        Vector3 leftOffset,
        Vector3 rightOffset,
        Vector3 leftSize,
        Vector3 rightSize,
        float leftAnimScale,
        float rightAnimScale,
        Skeleton? leftOwner,
        Skeleton? rightOwner,
        List<DialogueData> data
    )
    {
        dataList = data;
        (flag, time, isClose, isFirst, isSeq, changing) = (0, 0f, false, true, false, null);
        foreach (var (isLeft, name, offset) in new[] { (true, leftName, leftOffset), (false, rightName, rightOffset) })
            if (IsSpeaker(name))
                CreateSpine(isLeft, name, new(OffStage, offset.Y, offset.Z));
        (this.leftSize, this.rightSize, this.leftOwner, this.rightOwner) = (leftSize, rightSize, leftOwner, rightOwner);
        leftSpine?.Owner.LocalScale = leftSize;
        rightSpine?.Owner.LocalScale = rightSize;
        Enter(leftSpine, leftOwner, leftAnim, leftAnimScale, leftOffset.X);
        Enter(rightSpine, rightOwner, rightAnim, rightAnimScale, rightOffset.X);
        SetPlate(true, leftName);
        SetPlate(false, rightName);
    }

    private static bool IsSpeaker(string name) => name.Length > 0 && name != "None";

    /// <summary>A speaker with a first animation loops it and walks in; one without stays out of sight.</summary>
    private static void Enter(Skeleton? speaker, Skeleton? owner, string clip, float timeScale, float x)
    {
        if (speaker is null || clip.Length == 0)
            return;
        Animate(speaker, owner, true, clip, timeScale);
        speaker.Owner.LocalPosition = speaker.Owner.LocalPosition with { X = OffStage };
        Tween.MoveLocalX(speaker.Owner, x, SlideSeconds);
    }

    /// <summary>Plays a clip on the speaker and on whoever mirrors it in the street; false when the speaker lacks it.</summary>
    private static bool Animate(Skeleton speaker, Skeleton? owner, bool loop, string clip, float timeScale)
    {
        foreach (var skeleton in owner is null ? [speaker] : new[] { speaker, owner })
        {
            skeleton.Loop = loop;
            if (!skeleton.Has(clip))
            {
                if (skeleton == speaker)
                    return false;
                continue;
            }
            skeleton.AnimationName = clip;
            skeleton.Speed = timeScale;
        }
        return true;
    }

    public void CreateSpine(bool isLeft, string spineName, Vector3 offset) =>
        CreateSpine(isLeft, spineName, offset, Vector3.One);

    /// <summary>A fresh copy of the character stands at that side's anchor, in place of whoever stood there.</summary>
    public void CreateSpine(bool isLeft, string spineName, Vector3 offset, Vector3 scale)
    {
        if (Speaker(isLeft) is { } old)
            old.Owner.Destroy();
        SetSpeaker(isLeft, null);
        if (CharacterService.Instance.GetCharacterGO(spineName, false) is not { } copy)
            return;
        // Known by the key that the entries name it by: the template's own name is the lower-case file name ("ben"),
        // which the entries' "Ben" would not match when the talking side is found.
        copy.Name = spineName;
        copy.SetParent(isLeft ? characterLeft : characterRight, keepWorld: false);
        (copy.LocalScale, copy.LocalRotation, copy.LocalPosition) = (scale, Quaternion.Identity, offset);
        // Every part of the figure, so that the street's cameras and light leave it alone.
        Util.SetLayerWithChildren(copy, Layers.Ui);
        if (copy.GetInChildren<Skeleton>() is not { } skeleton)
            return;
        if (bgImage.Owner.Get<Canvas>() is { SortingOrder: { } order })
            skeleton.SortingOrder = order + 1;
        SetSpeaker(isLeft, skeleton);
    }

    private Skeleton? Speaker(bool isLeft) => isLeft ? leftSpine : rightSpine;

    private Skeleton? SpeakerOwner(bool isLeft) => isLeft ? leftOwner : rightOwner;

    private void SetSpeaker(bool isLeft, Skeleton? speaker)
    {
        if (isLeft)
            leftSpine = speaker;
        else
            rightSpine = speaker;
    }

    private void SetPlate(bool isLeft, string name)
    {
        var plate = isLeft ? leftNameText : rightNameText;
        plate.Font = LanguageService.Instance.currentFont;
        plate.Text = name;
    }

    /// <summary>Puts a name on a side's plate, such as the one the scene gives in place of the character's key.</summary>
    public void SetPlateName(bool isLeft, string name) => SetPlate(isLeft, name);

    /// <summary>The window's scale for the screen's width, against the 1920 pixels it was laid out for.</summary>
    public Vector3 GetSize() => new(Screen.Width / 1920f, Screen.Width / 1920f, 1f);

    public static void SetSpineColor(Skeleton? spine, Rgba c) => spine?.Color = c;

    public override void Show()
    {
        base.Show();
        if (Owner.GetInParents<CanvasGroup>() is { Alpha: 0f } group)
            group.Alpha = 1f;
        bgImage.Color = Rgba.Black.WithAlpha(0f);
        Tween.Alpha(bgImage, ShadeAlpha, ShadeSeconds);
        UiSounds.Play(OpenSound);
    }

    /// <summary>Starts the current entry.</summary>
    public void Refresh() => StartRoutine(Entry());

    /// <summary>
    /// The next button: finishes the line being typed, or goes on to the next entry. After the last, the picture fades,
    /// the speakers slide away and the window closes, once however often it is tapped.
    /// </summary>
    public void NextButtonClick()
    {
        if (isSeq)
        {
            CompleteLine();
            return;
        }
        // However soon the tap comes, a change of speaker is done before the next entry starts.
        FinishChange();
        time = 0f;
        flag++;
        StopAllRoutines();
        if (flag < dataList.Count)
            UiSounds.Play(NextSound);
        Refresh();
        if (flag < dataList.Count)
            return;
        var pictured = image.Owner.IsActive;
        if (pictured)
            Tween.Alpha(image, 0f, imageFadeTime);
        if (isClose)
            return;
        isClose = true;
        // The window opened with a popup's sound, and the tap that sends it away is heard as a popup closing.
        UiSounds.Play(CloseSound);
        foreach (var speaker in (Skeleton?[])[leftSpine, rightSpine])
            if (speaker is not null)
                Tween.MoveLocalX(speaker.Owner, OffStage, SlideSeconds);
        Tween.Call(Owner, pictured ? imageFadeTime : SlideSeconds, Close);
    }

    /// <summary>The skip button: shows the whole line at once, or goes on when it is shown.</summary>
    public void Skip()
    {
        if (isSeq)
            CompleteLine();
        else
            NextButtonClick();
    }

    private void CompleteLine()
    {
        StopRoutine(typing);
        isSeq = false;
        dialogueText.Text = destText;
    }

    /// <summary>A touch on the window brings back the HUD's speed control, which a scene's frame may have put away.</summary>
    public void ScreenTouched() => PopupService.Instance.uiHud.ScreenTouchedInUIDialogue();

    protected override void Tick()
    {
        if (Current is { interval: > 0f } entry)
        {
            if (time < entry.interval)
                time += Clock.Delta;
            // The first call finishes a line still being typed, the one in the next frame goes on.
            if (time >= entry.interval)
                NextButtonClick();
        }
        if (player is { animSkip: true })
            Close();
    }

    public override void Close()
    {
        if (!Owner.IsAlive())
            return;
        // Before the window goes: the HUD's controls that it holds would go with it.
        ReturnHudControls();
        if (Owner.GetInParents<CanvasGroup>() is { } group)
            group.Alpha = 0f;
        Owner.Destroy();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        StopAllRoutines();
        changing = null;
        CameraWorkService.Existing?.PopupMode(false, true);
        ReturnHudControls();
    }
}
