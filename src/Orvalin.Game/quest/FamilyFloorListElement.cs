/*
 * Fills one reusable row of the floor list and reacts to taps on it. UpdateData binds a floor and
 * decides whether it is open from the current quest index and the number stored under
 * UIFamilyBook.FamilyFloorOpenKey. A tap on an open row runs ZoomInToRoom, which moves the camera
 * and then calls OpenPlace on the street. OpenFloorSequence plays the unlocking and raises the
 * stored number, so UpdateData has to have bound a floor first.
 */
using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>A floor in the floor list: tapping an open one takes the street's camera to its room.</summary>
public sealed class FamilyFloorListElement : UIListElement
{
    private const float ZoomSeconds = 0.5f;
    private const float ZoomDepth = -14f;

    public Image? bgImage;
    public Button? frameImage;
    public Label? floorTitleText;
    public SceneObject? closeImage;
    public Image? unlockIcon;
    public SceneObject? lockIcon;
    public SceneObject? floorNameBgImage;
    public SceneObject? floorNameBgImageClose;

    private bool _isOpen;
    private FamilyFloorData.Data? _familyData;
    private bool _isInited;

    public override void Initialize()
    {
        // UpdateData calls this on every refill; without the guard each refill would add another
        // click handler, and one tap would start several zooms.
        if (_isInited)
            return;
        _isInited = true;
        frameImage?.Clicked += OnClickBgImage;
    }

    public void UpdateData(FamilyFloorData.Data familyData)
    {
        Initialize();
        _familyData = familyData;
        var counted = Prefs.GetInt(UIFamilyBook.FamilyFloorOpenKey, -1);
        // Both conditions must hold: the quest reached and the floor counted. With nothing stored,
        // counted is -1, so a floor whose OpenQuestIndex is 0 stays closed.
        _isOpen =
            QuestService.Instance.GetCurrentQuestIndex() >= familyData.Open_floor
            && counted >= familyData.OpenQuestIndex;
        unlockIcon?.Owner.SetActive(false);
        frameImage?.Interactable = _isOpen;
        closeImage?.SetActive(!_isOpen);
        lockIcon?.SetActive(!_isOpen);
        floorNameBgImageClose?.SetActive(!_isOpen);
        floorNameBgImage?.SetActive(_isOpen);
        floorTitleText?.Text = _isOpen ? LanguageService.Instance.Get(familyData.languagedata) ?? "" : "???";
        if (bgImage is not null && SpriteService.Instance.GetSpriteStreetSceneUI(familyData.Image) is { } picture)
            bgImage.Sprite = picture;
    }

    public void OnClickBgImage()
    {
        if (_isOpen && _familyData is { } floor)
            StartRoutine(ZoomInToRoom(floor));
    }

    /// <summary>Takes the street's camera close to the floor's room.</summary>
    public IEnumerator ZoomInToRoom(FamilyFloorData.Data floor)
    {
        if (CameraHandleScript.ignoreCameraMove || SceneService.Instance.streetScene is not { } street)
            yield break;
        // The first letter gives the house number: "A" is 1 and "C" is 3; an empty value falls
        // back to house 1.
        var building = string.IsNullOrEmpty(floor.Batiment) ? 1 : floor.Batiment[0] - 'A' + 1;
        if (street.FindFloorPivot(building, floor.Place, floor.floor) is not { } pivot)
        {
            Log4Cs.LogWarning($"The floor {floor.Id} has no room in the street to look at.");
            yield break;
        }
        var to = CameraHandleScript.WithinReach(new Vector3(pivot.Position.X, pivot.Position.Y, ZoomDepth));
        yield return CameraWorkService.Instance.ZoomIn(0f, to, ZoomSeconds, -1);
        // The rooms that open are the ones nearest the camera, so they are chosen once it has arrived: from afar, the
        // nearest of three houses' rooms need not be this one.
        street.OpenPlace();
    }

    /// <summary>Opens the row with its show, when it has just opened and the list has not counted it yet.</summary>
    public void CheckAndStartFloorOpen()
    {
        // Runs only on a row still drawn closed. With OpenQuestIndex 4 it needs a current quest
        // index of at least 5 and a stored number of 3 or less.
        if (
            closeImage?.IsActive == true
            && _familyData is { } floor
            && floor.OpenQuestIndex < QuestService.Instance.GetCurrentQuestIndex()
            && Prefs.GetInt(UIFamilyBook.FamilyFloorOpenKey, -1) < floor.OpenQuestIndex
        )
            StartRoutine(OpenFloorSequence());
    }

    public void OpenFloor() => StartRoutine(OpenFloorSequence());

    public IEnumerator OpenFloorSequence()
    {
        lockIcon?.SetActive(false);
        if (unlockIcon is { } icon)
        {
            icon.Owner.SetActive(true);
            // Scale follows alpha: 1.3 at full opacity, 1.15 at half, 1 once faded. The wait below
            // lasts as long as this fade, so the icon is hidden only after it.
            Tween.Value(
                icon.Owner,
                icon.Color,
                Rgba.White.WithAlpha(0f),
                0.5f,
                color =>
                {
                    icon.Color = color;
                    icon.Owner.LocalScale = new Vector3(1f + 0.3f * color.A);
                }
            );
        }
        yield return Wait.Seconds(0.5f);
        unlockIcon?.Owner.SetActive(false);
        yield return Wait.Seconds(0.5f);
        lockIcon?.SetActive(false);
        closeImage?.SetActive(false);
        // The stored number only ever rises here, so replaying an earlier floor cannot close later
        // ones.
        if (_familyData is { } floor && Prefs.GetInt(UIFamilyBook.FamilyFloorOpenKey, -1) < floor.OpenQuestIndex)
            Prefs.SetInt(UIFamilyBook.FamilyFloorOpenKey, floor.OpenQuestIndex);
        yield return Wait.EndOfFrame;
    }
}
