using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

// The characters and rooms still to come in the group stand on the bar where they open; when one opens in the diary
// its icon flies off the bar to the page that shows it.
public sealed partial class QuestProgressBarScript
{
    public const float ICON_ANIM_DURATION = 0.5f;
    public const float PROGRESS_ZERO_ANIM_DURATION = 0.5f;
    private const float FlightSeconds = 1.2f;
    private const string TrailName = "effect_trail_arrival";

    public List<SceneObject> characterIcons = [];
    public SceneObject? goCharacterIconMoving;
    public List<SceneObject> spaceIcons = [];
    public SceneObject? goSpaceIconMoving;

    /// <summary>How a flying icon moves along its curve, and how it swells and shrinks on the way.</summary>
    public Curve moveCurve = new((0f, 0f), (1f, 1f));
    public Curve scaleCurve = new((0f, 0.8f), (0.35f, 1.35f), (1f, 0.7f));
    public float controlRot1 = 60f;
    public float controlDist1 = 0.45f;
    public float controlRot2 = -30f;
    public float controlDist2 = 0.25f;

    private void SetCharacterIcon(bool setUpNextQuestGroup) =>
        PlaceIcons(
            characterIcons,
            _leftChaRewardInGroup,
            setUpNextQuestGroup,
            id =>
                TableService.Instance.StoryLeftPageDataTable.Rows.FirstOrDefault(row => row.OpenQuestIndex + 1 == id)
                    is { } row
                    ? SpriteService.Instance.GetSpriteProfile(row.Smallimage)
                    : null
        );

    // Every room to come shows the same little house.
    private void SetSpaceIcon(bool setUpNextQuestGroup) =>
        PlaceIcons(spaceIcons, _leftSpaceRewardInGroup, setUpNextQuestGroup, _ => null);

    /// <summary>Stands the i-th icon at the i-th opening; icons beyond the openings are hidden.</summary>
    private void PlaceIcons(List<SceneObject> icons, List<int> ids, bool grow, Func<int, Sprite?> picture)
    {
        foreach (var icon in icons)
        {
            icon.SetActive(false);
            icon.Find(TrailName)?.SetActive(false);
        }
        if (sldProgress is null)
            return;
        var width = sldProgress.Rect.Size.X;
        var left = sldProgress.Owner.LocalPosition.X - width / 2f;
        for (var i = 0; i < ids.Count && i < icons.Count; i++)
        {
            var icon = icons[i];
            icon.LocalPosition = icon.LocalPosition with { X = left + width * FillAt(ids[i]) - 1f };
            if (picture(ids[i]) is { } sprite && icon.Find("Picture")?.Get<Image>() is { } image)
                image.Sprite = sprite;
            icon.SetActive(true);
            Tween.Cancel(icon);
            if (grow)
            {
                icon.LocalScale = Vector3.Zero;
                Tween.Scale(icon, 1f, ICON_ANIM_DURATION).Delay(PROGRESS_ZERO_ANIM_DURATION).Ease(Easing.OutBack);
            }
            else
                icon.LocalScale = Vector3.One;
        }
    }

    /// <summary>Flies the nearest character still on the bar to where it opens.</summary>
    public void UnsetCharacterIcon(Vector3 targetPos)
    {
        if (Unset(characterIcons, goCharacterIconMoving, targetPos) && _leftChaRewardInGroup.Count > 0)
            _leftChaRewardInGroup.RemoveAt(0);
    }

    /// <summary>Flies the nearest room still on the bar to where it opens.</summary>
    public void UnsetSpaceIcon(Vector3 targetPos)
    {
        if (Unset(spaceIcons, goSpaceIconMoving, targetPos) && _leftSpaceRewardInGroup.Count > 0)
            _leftSpaceRewardInGroup.RemoveAt(0);
    }

    public void UnsetRewardIcon() => goRewardIcon?.Owner.SetActive(false);

    private bool Unset(List<SceneObject> icons, SceneObject? moving, Vector3 targetPos)
    {
        if (icons.Find(icon => icon.IsActive) is not { } icon)
            return false;
        icon.SetActive(false);
        if (moving is not null)
        {
            if (
                icon.Find("Picture")?.Get<Image>() is { Sprite: { } sprite }
                && moving.Find("Picture")?.Get<Image>() is { } image
            )
                image.Sprite = sprite;
            StartRoutine(Fly(moving, icon.Position, targetPos));
        }
        return true;
    }

    /// <summary>Along a curve that bows out on the way, above every popup, and back into the bar at its end.</summary>
    private IEnumerator Fly(SceneObject moving, Vector3 start, Vector3 target)
    {
        var parent = moving.Parent;
        if (PopupService.Instance.UILayer3 is { } top)
            moving.SetParent(top, keepWorld: true);
        moving.Position = start;
        SetArrivalEffect(start);
        moving.SetActive(true);
        effect_trail_arrival?.SetActive(true);
        // The icon's own trail of sparkles goes with it.
        moving.Find(TrailName)?.SetActive(true);
        var span = target - start;
        var control1 = start + CommonUtil.GetControlPosition(span, controlRot1, controlDist1);
        var control2 = target + CommonUtil.GetControlPosition(span, controlRot2, controlDist2);
        StartRoutine(AnimUtils.ScaleAnim(moving, scaleCurve, FlightSeconds));
        yield return AnimUtils.BezierMove(moving, moveCurve, start, control1, control2, target, FlightSeconds);
        moving.SetActive(false);
        if (parent is not null)
            moving.SetParent(parent, keepWorld: false);
        moving.LocalPosition = Vector3.Zero;
        moving.Find(TrailName)?.SetActive(false);
        effect_trail_arrival?.SetActive(false);
    }
}
