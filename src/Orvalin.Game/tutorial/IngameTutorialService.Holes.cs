/*
 * Dims the screen while a step is shown and leaves openings over the things the step is about.
 * Show starts the fade, and Highlight, called later, measures the step's objects into boundsList
 * and maxBounds before it cuts any hole. Both fields are in the UI camera's world, whichever
 * camera draws the object, and the pointers and the message box read them afterwards. The holes
 * are children of the fader, and TakeStepDown destroys them when the step ends.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Tutorial;

// The darkness, and the holes in it.
public sealed partial class IngameTutorialService
{
    public const string CircleHolePath = Constants.STAGESCENE_UI_PREFAB_PATH + "TransparentCircleForTutorial";
    public const string RectHolePath = Constants.STAGESCENE_UI_PREFAB_PATH + "TransparentRectForTutorial";
    public const float FaderAlpha = 192f / 255f;

    private const float HoleStartScale = 10f;

    public SceneObject fader;

    /// <summary>What the step highlights, in the world of the UI camera; null if nothing.</summary>
    public List<Rect>? boundsList;
    public Rect maxBounds;

    public static Rect GetMaxBounds(List<Rect> boundsList) =>
        boundsList.Count == 0
            ? default
            : boundsList.Aggregate(
                (all, one) => Rect.Between(Vector2.Min(all.Min, one.Min), Vector2.Max(all.Max, one.Max))
            );

    /// <summary>
    /// The box starts from the object's own position, so an object without pictures gives a box of
    /// no size there, not one at the origin.
    /// </summary>
    public static Rect GetMaxBounds(SceneObject go) =>
        GetMaxBounds([
            new Rect(go.Position.XY(), Vector2.Zero),
            .. go.GetAllInChildren<SpriteRenderer>().Select(picture => picture.WorldBounds),
        ]);

    public void SetFader()
    {
        fader.SetActive(true);
        fader.Require<HoledFader>().ForgetHoles();
        Fade(0f, FaderAlpha);
    }

    public void UnsetFader() => Fade(FaderAlpha, 0f).OnComplete(() => fader.SetActive(false));

    private Tween Fade(float from, float to)
    {
        var image = fader.Require<HoledFader>();
        // Only one fade may run on the fader: a fade-out still under way would pull the alpha
        // against a new fade-in.
        Tween.Cancel(fader);
        return Tween.Value(fader, from, to, FADING_DURATION, alpha => image.Color = Rgba.Black.WithAlpha(alpha));
    }

    private void Highlight(TutorialSeqInfo step)
    {
        // Show has just reset both fields, so a step without highlights leaves them null and zero,
        // and PointAndSpeak then shows no pointer.
        if (step.highlightObjectList.Count == 0)
            return;
        // Zip stops at the shorter list, so an object without a scale factor would get no box.
        boundsList =
        [
            .. step.highlightObjectList.Zip(step.highlightObjectScaleFactorList, BoundsOf).SelectMany(all => all),
        ];
        maxBounds = GetMaxBounds(boundsList);
        // The bounds stay set even without a fader, because the pointer and the message box are
        // placed by them; only the cutting is left out.
        if (!step.showFader || maxBounds.Size == Vector2.Zero)
            return;
        foreach (var bounds in step.showHighlightObjectInMaxBounds ? [maxBounds] : boundsList)
            CutHole(bounds, step);
    }

    /// <summary>A box for every shown piece of an object.</summary>
    private IEnumerable<Rect> BoundsOf(SceneObject target, Vector2 scale) =>
        target
            .GetAllInChildren<UiRect>()
            .Select(rect => rect.WorldCorners())
            .Select(corners => Rect.Between(corners[0].XY(), corners[2].XY()))
            .Concat(target.GetAllInChildren<SpriteRenderer>().Select(SeenFromUi))
            .Where(box => box is { Width: > 0f, Height: > 0f })
            .Select(box => Rect.Around(box.Center, box.Size * scale));

    /// <summary>
    /// A picture on neither the map nor the upper layer has both corners carried to zero, which
    /// makes a box of no size that BoundsOf drops.
    /// </summary>
    private Rect SeenFromUi(SpriteRenderer picture)
    {
        var layer = picture.Owner.Layer;
        Func<Vector3, Vector3> carry =
            layer == Layers.Named(DrawLayers.Map) ? stageSceneScript.WorldPointInMapCameraToWorldPointInUICamera
            : layer == Layers.Named(DrawLayers.Upper) ? stageSceneScript.WorldPointInUpperCameraToWorldPointInUICamera
            : _ => Vector3.Zero;
        var bounds = picture.WorldBounds;
        return Rect.Between(carry(bounds.Min.WithZ(0f)).XY(), carry(bounds.Max.WithZ(0f)).XY());
    }

    private void CutHole(Rect bounds, TutorialSeqInfo step)
    {
        var template = AssetBundleMgr.instance.GetObject<Template>(
            step.highlightCircle ? CircleHolePath : RectHolePath
        );
        if (template?.Instantiate(fader) is not { } hole)
            return;

        var camera = stageSceneScript.uiEffectCamera;
        hole.Name = "max bounds";
        hole.Rect.Stretch();
        hole.Rect.AnchorMin = camera.WorldToViewport(bounds.Min.WithZ(0f)).XY();
        hole.Rect.AnchorMax = camera.WorldToViewport(bounds.Max.WithZ(0f)).XY();
        if (!step.withHighlightAnim)
            return;
        // The hole starts ten times too large and closes in on its target. Show adds the same
        // duration to the wait before the pointer and the message.
        hole.LocalScale = new(HoleStartScale);
        Tween.Scale(hole, 1f, HIGHLIGHING_DURATION);
    }
}
