using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>The banner that slides in from the right to announce a new quest, and away again.</summary>
public partial class UIQuestAlarm : UIBase
{
    public const string NewTitleKey = "ui.quest.alarm.new";
    private const float SlideSeconds = 0.35f;

    /// <summary>How far to the right of its place the banner waits, off the screen.</summary>
    private const float Travel = 560f;

    public Label? txtTitle;
    public Label? txtName;
    public Image? imgQuest;

    private Vector3 restingPosition;
    private bool placed;

    /// <summary>A tap on the banner still opens the diary; the first tap spends it.</summary>
    public bool _clickable = true;

    /// <summary>Shows the banner for a while.</summary>
    /// <param name="titleKey">Text key of the banner's heading.</param>
    /// <param name="nameKey">Text key of the quest's title.</param>
    public void Refresh(string titleKey, string nameKey, string questId, string image, float seconds)
    {
        var language = LanguageService.Instance;
        txtTitle?.Text = language.Get(titleKey) ?? "";
        txtName?.Text = language.Get(nameKey) ?? questId;
        if (imgQuest is not null && SpriteService.Instance.GetSprite(image) is { } sprite)
            imgQuest.Sprite = sprite;
        if (!placed)
        {
            restingPosition = Owner.LocalPosition;
            placed = true;
        }
        Owner.SetActive(true);
        Tween.Cancel(Owner);
        Owner.LocalPosition = restingPosition + new Vector3(Travel, 0, 0);
        SoundService.Instance.PlaySound(SoundService.SoundType.StreetFX, "snd_str_ui_quest_alarm");
        StopAllRoutines();
        _clickable = true;
        StartRoutine(Run(seconds));
    }

    /// <summary>Opens the diary at its quest page, unless a popup is open, and sends the banner away.</summary>
    public void OnImageClick()
    {
        var popups = PopupService.Instance;
        if (!_clickable || popups.DoesPopupExist())
            return;
        _clickable = false;
        StopAllRoutines();
        popups.ShowQuestPopup(0);
        StartRoutine(Leave());
    }

    private IEnumerator Leave()
    {
        yield return Slide(Owner.LocalPosition, restingPosition + new Vector3(Travel, 0, 0));
        Owner.SetActive(false);
    }

    private IEnumerator Run(float seconds)
    {
        yield return Slide(restingPosition + new Vector3(Travel, 0, 0), restingPosition);
        yield return DeveloperRoad.Pause(Wait.Seconds(seconds));
        yield return Slide(restingPosition, restingPosition + new Vector3(Travel, 0, 0));
        Owner.SetActive(false);
    }

    private IEnumerator Slide(Vector3 from, Vector3 to)
    {
        Tween.Value(Owner, 0f, 1f, SlideSeconds, t => Owner.LocalPosition = Vector3.Lerp(from, to, t * (2 - t)));
        yield return DeveloperRoad.Pause(Wait.Seconds(SlideSeconds));
        Owner.LocalPosition = to;
    }
}
