using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Street;

/// <summary>
/// Offers the variants of one furniture or roof slot. A choice stands in the street at once; OK keeps it and saves,
/// cancel brings back what stood there. In a cut-scene there is no cancel and nothing is saved here.
/// </summary>
public sealed partial class UISelectObjectPopupScript : StandardPopupScript
{
    [Flags]
    public enum EffectTimePoint
    {
        None = 0,
        Select = 1,
        Complete = 2,
    }

    public const string ICON_IMAGE_LIST_KEY = "PopupFrameSmall/DecoIcons/Deco{0}Icon/Icon";
    public const string SELECTED_IMAGE_LIST_KEY = "PopupFrameSmall/DecoIcons/Deco{0}Icon/IconBGSelected";
    public const string SELECT_BUTTON_KEY = "PopupFrameSmall/DecoIcons/Deco{0}Icon";
    public const string PlaceSound = "snd_str_fx_object_place";

    public Rgba selectBurnColor = Rgba.White;
    public Rgba completeBurnColor = Rgba.White;
    public int iconCount = 3;

    public List<Image> iconImageList = [];
    public List<SceneObject> selectedImageList = [];
    public List<Button> selectButton = [];
    public Button? okButton;
    public Button? cancelButton;
    public Label? descriptionText;

    public Action<int>? complete;
    public Action<int>? selectAction;
    public Action? cancel;

    public bool IsOpened;
    public int selectedIdx;

    /// <summary>A held piece's way to the picker, while the camera makes for it.</summary>
    public Routine? Coming;

    /// <summary>
    /// Whether the picker is open or on its way for a held piece: a hold that ends meanwhile offers nothing, since one
    /// piece at a time is offered, and a second offer would stack the picker over itself, whose answer then uncovered
    /// the same picker again, with nothing left to close it.
    /// </summary>
    public bool IsBusy => IsOpened || Coming is { IsDone: false };

    public StreetScene? _streetScene;
    public BurnEffect _selectBurn;
    public BurnEffect _completeBurn;
    public EffectTimePoint _burnTimePoint;
    public PunchEffect _selectPunch;
    public PunchEffect _completePunch;
    public EffectTimePoint _punchTimePoint;
    private bool _isInited;

    /// <summary>Set while OK or cancel is closing the picker, so that a close by other means can count as cancel.</summary>
    private bool answered;
    private bool scripted;

    public record struct BurnEffect(Rgba BurnColor, float BurnDuration);

    public record struct PunchEffect(float PunchScale, float PunchDuration);

    protected override bool ClosesOnOutsideTap => true;

    public override void SetDefalutAnimationType()
    {
        activateAnimationType = PopupService.ActivateAnimationType.FadeIn;
        closeAnimationType = PopupService.CloseAnimationType.FadeOut;
    }

    public override void Activate(Hashtable? assembleArgs = null)
    {
        if (IsOpened)
        {
            Log4Cs.LogWarning("The picker is open already; it is not opened over itself.");
            return;
        }
        IsOpened = true;
        answered = false;
        Initialize();
        PopupService.Instance.ActivatePopup(Owner, assembleArgs, fadeBehind: false, setCloser: true);
    }

    /// <summary>
    /// Closes the picker. In free play, a close by the closer or the back key counts as cancel, so the slot never keeps
    /// an unsaved choice and the characters come back.
    /// </summary>
    public override void Close()
    {
        // A scene's picker has no way out but its choice: the closer and the back key leave it open.
        if (!IsOpened || (scripted && !answered))
            return;
        if (!answered && !scripted)
            cancel?.Invoke();
        IsOpened = false;
        PopupService.Instance.ClosePopup(notHandleHudBottons: QuestService.Instance.playingQuest);
    }

    public override void Initialize()
    {
        if (_isInited)
            return;
        _isInited = true;
        (iconImageList, selectedImageList, selectButton) = ([], [], []);
        for (var i = 1; i <= iconCount; i++)
        {
            iconImageList.Add(Owner.Child(string.Format(ICON_IMAGE_LIST_KEY, i)).Require<Image>());
            selectedImageList.Add(Owner.Child(string.Format(SELECTED_IMAGE_LIST_KEY, i)));
            var button = Owner.Child(string.Format(SELECT_BUTTON_KEY, i)).Require<Button>();
            var index = i - 1;
            button.Clicked += () => SelectButtonClick(index);
            selectButton.Add(button);
        }
        if (okButton is not null)
            okButton.Clicked += OkButtonClick;
        if (cancelButton is not null)
            cancelButton.Clicked += CancelButtonClick;
        _streetScene = SceneService.Instance.streetScene;
        (_selectBurn, _completeBurn) = (default, default);
        (_selectPunch, _completePunch) = (default, default);
    }

    public void SetIcon(string[] strList)
    {
        for (var i = 0; i < iconCount && i < strList.Length; i++)
            iconImageList[i].Sprite = AssetBundleMgr.instance.FindObject<Sprite>(strList[i]) ?? Art.Sprite(strList[i]);
    }

    public void SelectButtonClick(int index)
    {
        selectedIdx = index;
        for (var i = 0; i < selectedImageList.Count; i++)
            selectedImageList[i].SetActive(i == index);
        selectAction?.Invoke(index);
    }

    public void OkButtonClick()
    {
        answered = true;
        complete?.Invoke(selectedIdx);
        Close();
    }

    public void CancelButtonClick()
    {
        answered = true;
        cancel?.Invoke();
        Close();
    }

    public void Refresh(string description) => descriptionText?.SetPhrase(description);
}
