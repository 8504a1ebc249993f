using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Social;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;
using static Orvalin.Game.Quest.AnimationSequence;

namespace Orvalin.Game.StageUi;

/// <summary>The counters and buttons around the edge of the screen. The street and the stage each have their own.</summary>
public sealed partial class UIHud : UIBase
{
    public enum HudButtonType
    {
        None,
        HeartButton,
        CoinButton,
        GemButton,
        StarButton,
        TrophyButton,
        MoveButton,
        ConfigButton,
        FamilyFloorButton,
        QuestButton,
        ClubButton,
        PlayButton,
        TrophyPlayButton,
        DynamicButton,
        QuestProgressBar,
        MoodButton,
        Size,
    }

    public const float ON_DURATION = 0.5f;
    public const float OFF_DURATION = 0.5f;
    public const int FLOOR_BUTTON_OPEN_LEVEL = 17;
    private const int OrderBelowPopups = 2;

    public bool initialized;

    private readonly Dictionary<HudButtonType, HudButton> buttons = [];
    private AssignOrSuccess phase = AssignOrSuccess.NA;

    // Counts every switch of the HUD's touch, so that a timed hold can tell whether it is still the last word.
    private int touchSwitches;
    private bool touchWanted = true;

    private static bool InStreet => SceneService.Instance.InStreet;
    private static PopupService Popups => PopupService.Instance;
    private static PlayerService Player => PlayerService.Instance;
    private static EventService LiveEvents => EventService.Instance;

    private IEnumerable<DynamicHudButton> DynamicButtons => dynamicButtonLeftList.Concat(dynamicButtonRightList);

    /// <summary>Makes the buttons that are still missing, and puts all of them on show in the street and away elsewhere.</summary>
    public void Init()
    {
        phase = AssignOrSuccess.NA;
        foreach (var raised in _layerChangedButtonList.ToList())
            RestoreButtonParentToHud(raised);
        OnOffPlayButtonMoveToUILayer2(false);
        Require<Canvas>().SortingOrder = Popups.UILayer2.Require<Canvas>().SortingOrder - OrderBelowPopups;

        CreateCounters();
        ListenToPurse();
        CreatePlayButton();
        CreateTrophyPlayButton();
        if (InStreet)
        {
            CreateLobby();
            CreateDynamicButtonsLeft();
            CreateDynamicButtonsRight();
            PrepareQuestControls();
        }
        else
            SetPlayButton(streetScene: false);

        foreach (var button in buttons.Values)
            button.ButtonOnOffImmediate(InStreet);
        coinPinRed.SetActive(HasShopNotice());
        UpdateFonts();
        initialized = true;
    }

    /// <summary>Brings the counters up to date and shows the street's buttons that belong to a phase of a quest.</summary>
    public void Setup(AssignOrSuccess assignOrSuccess, bool withAnim)
    {
        if (!initialized)
            return;
        phase = assignOrSuccess;
        Player.ResetViewCounters();
        RefreshCounters();
        SetPlayButton(streetScene: true);
        SetClubButtonImage();

        foreach (var (type, button) in buttons)
        {
            button.Object.SetActive(IsOffered(type));
            button.Setup(assignOrSuccess, withAnim);
        }
        foreach (var slot in DynamicButtons)
            slot.Setup(assignOrSuccess, withAnim);
        questProgressBarScript.SetUp(false);
    }

    /// <summary>
    /// Sets the phase that the next popup's closing brings the buttons back for, without moving any now: a scene that
    /// ends between greetings leaves them away for the next.
    /// </summary>
    public void SetPhase(AssignOrSuccess assignOrSuccess) => phase = assignOrSuccess;

    public HudButton? GetHudButton(HudButtonType buttonType) => buttons.GetValueOrDefault(buttonType);

    /// <summary>
    /// Whether the button belongs to the quest's phase that the HUD is set up for. A popup that closes during a
    /// quest's scene brings back only these, or the street's buttons would stand over the scene.
    /// </summary>
    public bool BelongsToPhase(HudButtonType buttonType) =>
        GetHudButton(buttonType)?.BelongsTo(phase) ?? phase == AssignOrSuccess.NA;

    public Button? GetButton(HudButtonType buttonType) => GetHudButton(buttonType)?.ButtonTarget;

    public void EnableTouch() => SetTouch(true);

    public void DisableTouch() => SetTouch(false);

    /// <summary>
    /// Holds the HUD off for a while. The hold lets go only if nobody has switched the HUD since: a purchase begun
    /// meanwhile keeps it off until the purchase ends, and a later hold runs its own time.
    /// </summary>
    public void DisableTouchForSeconds(float seconds)
    {
        DisableTouch();
        var hold = touchSwitches;
        Tween.Call(
            Owner,
            seconds,
            () =>
            {
                if (touchSwitches == hold)
                    EnableTouch();
            }
        );
    }

    private void SetTouch(bool on)
    {
        touchSwitches++;
        touchWanted = on;
        ApplyTouch();
    }

    /// <summary>The touch last switched, unless a scene holds the screen.</summary>
    public void ApplyTouch() => Require<CanvasGroup>().Interactable = touchWanted && !Popups.IsScreenHeld;

    /// <summary>Destroys the buttons; the next <see cref="Init"/> makes them anew.</summary>
    public void Clear()
    {
        foreach (var button in buttons.Values)
            button.Object.DestroyNow();
        buttons.Clear();
        _layerChangedButtonList.Clear();
        coinButtonShiftOnOff = playButtonMoveToUILayer2OnOff = initialized = false;
    }

    /// <summary>Whether the street has the button at all: a feature's button comes with its level and its popup.</summary>
    private static bool IsOffered(HudButtonType type)
    {
        var level = Player.PlayerUserInfo.Level;
        return type switch
        {
            HudButtonType.TrophyButton or HudButtonType.MoveButton => false,
            HudButtonType.QuestButton => Popups.PopupStreetQuest is not null,
            HudButtonType.FamilyFloorButton => level >= FLOOR_BUTTON_OPEN_LEVEL
                && Popups.PopupStreetFamilyFloor is not null,
            HudButtonType.MoodButton => level >= MoodService.MOOD_BUTTON_OPEN_LEVEL
                && Popups.PopupStreetMoodDeco is not null,
            HudButtonType.ClubButton => level >= ClubService.CLUB_OPEN_LEVEL && Popups.popupStreetClub is not null,
            _ => true,
        };
    }
}
