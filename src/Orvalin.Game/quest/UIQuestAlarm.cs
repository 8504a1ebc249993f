using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>The banner that slides in from the right to announce a new quest, and away again.</summary>
public partial class UIQuestAlarm : UIBase
{
    public const string NewTitleKey = "ui.quest.alarm.new";
    public const string dirPath = "dynamic/streetscene/ui/quest/";
    private const float SlideSeconds = 0.3f;
    private const float Step = 0.1f;

    public Button? okButton;
    public Label? titleText;
    public Image? image;
    public float curTime;
    public float deadTime = 1.8f;

    /// <summary>The banner's x off the screen, and where it stands while shown.</summary>
    public float _startPosX = 200f;
    public float _targetPosX = -160f;

    private Button? _imageButton;
    public Routine? _checkTime;

    /// <summary>A tap on the picture still opens the diary; the first tap spends it.</summary>
    public bool _clickable = true;
    private UiRect? _buttonRectTransform;

    public override void Initialize()
    {
        Owner.Rect.Stretch(0, 0, 0, 0);
        base.Initialize();
        _imageButton = image?.Owner.Get<Button>();
        _imageButton?.Clicked += OnImageClick;
        _buttonRectTransform = okButton?.Owner.Rect;
    }

    /// <summary>Shows a new quest's title and picture for a while; the description and the id are not shown.</summary>
    public void Refresh(string title, string description, string questId, string questImage, float deadTime)
    {
        titleText?.SetText(title);
        this.deadTime = deadTime;
        if (image is not null)
            image.Sprite = AssetBundleMgr.instance.GetObject<Sprite>(dirPath + questImage);
        SoundService.Instance.PlaySound(SoundService.SoundType.StreetFX, "snd_str_ui_quest_alarm");
        // The banner starts in before its timer, so that a stay of nothing sends it straight back; a timer of an
        // earlier quest would close the new one early.
        Slide(_startPosX, _targetPosX);
        StopRoutine(_checkTime);
        _checkTime = StartRoutine(CheckTime());
        _clickable = true;
    }

    /// <summary>Sends the banner away; the alarm itself stays, ready for the next quest.</summary>
    public override void Close() => Slide(_targetPosX, _startPosX);

    /// <summary>Opens the diary at its quest page, unless a popup is open, and sends the banner away.</summary>
    public void OnImageClick()
    {
        var popups = PopupService.Instance;
        if (!_clickable || popups.DoesPopupExist())
            return;
        _clickable = false;
        _checkTime?.Stop();
        _checkTime = null;
        popups.ShowQuestPopup(0);
        Close();
    }

    /// <summary>Counts the banner's stay in tenths of a second, and closes it at the end.</summary>
    public IEnumerator CheckTime()
    {
        curTime = 0f;
        // A tenth added up eighteen times may fall just short of 1.8.
        while (curTime + Step / 100f < deadTime)
        {
            curTime += Step;
            yield return DeveloperRoad.Pause(Wait.Seconds(Step));
        }
        Close();
    }

    private void Slide(float fromX, float toX)
    {
        if (_buttonRectTransform is not { } banner)
            return;
        Tween.Cancel(banner.Owner);
        var y = banner.AnchoredPosition.Y;
        banner.AnchoredPosition = new Vector2(fromX, y);
        Tween.Value(banner.Owner, fromX, toX, SlideSeconds, x => banner.AnchoredPosition = new Vector2(x, y));
    }
}
