using Orvalin.Game.Ui;

namespace Orvalin.Game.Tutorial;

// The skip button keeps out of the way of what a step shows.
public sealed partial class UITutorialScript
{
    /// <summary>Room kept around the arrow, which bounces, and around the finger, which moves.</summary>
    private const float SkipClearance = 24f;

    /// <summary>The skip button's place in the scene, taken before it first slides in.</summary>
    private (Vector2 Anchor, Vector2 Position)? skipHome;

    private void RememberSkipHome() =>
        skipHome ??= (skipButton.Owner.Rect.AnchorMin, skipButton.Owner.Rect.AnchoredPosition);

    /// <summary>
    /// The places that the skip button may stand in, its own first: the others mirror its place from the
    /// scene into the other corners of the screen, and the last is the middle of the bottom edge.
    /// </summary>
    private IEnumerable<(Vector2 Anchor, Vector2 Position)> SkipPlaces()
    {
        var rect = skipButton.Owner.Rect;
        var (anchor, position) = skipHome ?? (rect.AnchorMin, rect.AnchoredPosition);
        yield return (anchor, position);
        yield return (anchor with { X = 1f - anchor.X }, position with { X = -position.X });
        yield return (new(1f - anchor.X, 1f - anchor.Y), -position);
        yield return (anchor with { Y = 1f - anchor.Y }, position with { Y = -position.Y });
        yield return (new(0.5f, 0f), new(0f, rect.Size.Y));
    }

    /// <summary>
    /// Puts the skip button in the first of its places where it covers none of the step's targets, its message
    /// and its pointers, nor a button of the HUD; failing that, the first that covers none of the step's own;
    /// where every place covers one, it stays in its own.
    /// </summary>
    private void PlaceSkipButton(UITotorialSeqInfo step)
    {
        if (!skipButton.Owner.IsActive)
            return;
        var shown = SkipMustNotCover(step).ToList();
        // A popup that the step opens puts the HUD away, and stands in the middle, clear of the skip button's home.
        List<Rect> hud =
            step.seqType == UITutorialSeq.SeqType.OpenUI
                ? []
                : [.. PopupService.Instance.uiHud?.ShownButtonBounds() ?? []];
        var rect = skipButton.Owner.Rect;
        var places = SkipPlaces().ToList();
        foreach (
            var keepClear in (List<Rect>[])
                [
                    [.. shown, .. hud],
                    shown,
                ]
        )
        {
            foreach (var (anchor, position) in places)
            {
                rect.Place(anchor, position, rect.Size);
                var bounds = rect.ScreenBounds;
                if (!keepClear.Exists(bounds.Overlaps))
                    return;
            }
        }
        rect.Place(places[0].Anchor, places[0].Position, rect.Size);
    }

    /// <summary>What the player must see while the step plays, in screen pixels.</summary>
    private IEnumerable<Rect> SkipMustNotCover(UITotorialSeqInfo step)
    {
        foreach (var target in step.highlightObjList.Append(step.arrowPosGO).Append(step.fingerPosGO))
        {
            if (target is { UiRect: { } area } && target.IsAlive() && target.IsShown)
                yield return area.ScreenBounds;
        }
        // The box itself may still be growing in; its frame holds the place that it will fill.
        if (!string.IsNullOrEmpty(step.message))
            yield return popupRect.ScreenBounds;
        if (arrow.rect.Owner.IsActive)
            yield return arrow.rect.ScreenBounds.Grown(SkipClearance);
        if (step.useFinger && finger is { IsActive: true, UiRect: { } hand })
            yield return hand.ScreenBounds.Grown(SkipClearance);
    }
}
