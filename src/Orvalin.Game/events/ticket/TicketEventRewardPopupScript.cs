/*
 * Plays the reveal of the gold ticket's rewards as one long routine. Assemble hides every text,
 * icon and the closer, and once the opening animation is over ShowRewards brings them on in turn.
 * The closer is activated as its final step, so until then no click can reach Close. Close also
 * takes away the popup stacked beneath this one.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>
/// What the gold ticket brings, shown one thing after another: each grows in the middle with its line of text and
/// then flies to its place. Only when the last has landed can it be tapped away.
/// </summary>
public sealed class TicketEventRewardPopupScript : BasePopupScript
{
    public Label congratulationText;
    public Label continueText;
    public Label descriptionText;
    public Button closer;
    /// <summary>
    /// Icons, texts and places are matched by index, and the icon count drives the loop. An icon
    /// without a text gets a null phrase, and one without a place stays where it grew.
    /// </summary>
    public List<SceneObject> _rewardIcons = [];
    public List<string> _rewardTexts = [];
    public List<SceneObject> _movePos = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        // Subscribed here and not in Assemble, where a second run would add a second handler and
        // close twice on one click.
        closer.Clicked += () =>
        {
            UiSounds.Click();
            Close();
        };
    }

    public override void SetDefalutAnimationType()
    {
        activateAnimationType = PopupService.ActivateAnimationType.JustActive;
        closeAnimationType = PopupService.CloseAnimationType.SinkingDown;
    }

    public override void Activate(Hashtable? assembleArgs = null) =>
        PopupService.Instance.ActivatePopup(Owner, assembleArgs, fadeBehind: true, setCloser: false);

    public override void Assemble(Hashtable? assembleArgs)
    {
        congratulationText.SetPhrase("ui.goldticketreweard.title");
        congratulationText.Owner.SetActive(false);
        continueText.SetPhrase("ui.taptocontinue");
        continueText.Owner.SetActive(false);
        descriptionText.Owner.SetActive(false);
        foreach (var icon in _rewardIcons)
            icon.SetActive(false);
        closer.Owner.SetActive(false);
    }

    public override void AfterActivateAnimationEveryTime()
    {
        base.AfterActivateAnimationEveryTime();
        StartRoutine(ShowRewards());
    }

    /// <summary>Takes the purchase notice beneath along, and the gold ticket's offer beneath that.</summary>
    public override void Close()
    {
        var popups = PopupService.Instance;
        // The notice is popped and hidden by hand, without a closing animation, so that
        // closePrevious below meets the popup under it. An empty stack skips this step.
        if (popups.popupInfoStack.TryPop(out var notice))
        {
            notice.popupScript.IsOpen = false;
            notice.popup.SetActive(false);
        }
        popups.ClosePopup(closePrevious: true);
    }

    public IEnumerator ShowRewards()
    {
        yield return Appear(congratulationText);
        yield return Wait.Seconds(0.5f);
        // The third place serves as the middle. With fewer than three places the popup's own
        // position does.
        var start = _movePos.Count > 2 ? _movePos[2].Position : Owner.Position;
        for (var i = 0; i < _rewardIcons.Count; i++)
        {
            var icon = _rewardIcons[i];
            icon.Position = start;
            icon.LocalScale = new(0f);
            icon.SetActive(true);
            UiSounds.Play("snd_cmn_ui_item_get");
            // Not waited for, so the icon grows while its text fades in. One reward takes about
            // 2.55 seconds: 0.35 for the text, 1.5 to read, 0.35 to fly and 0.35 of rest.
            StartRoutine(AnimUtils.ScaleAnim(icon, new(0f), new(1.5f), EaseOutBack, 0.35f));
            descriptionText.Owner.SetActive(false);
            descriptionText.SetPhrase(i < _rewardTexts.Count ? _rewardTexts[i] : null);
            yield return Appear(descriptionText);
            yield return Wait.Seconds(1.5f);
            Tween.Value(descriptionText.Owner, 1f, 0f, 0.35f, alpha => SetAlpha(descriptionText, alpha));
            // The icon at index 2 already stands on its place, so it only shrinks.
            if (i < _movePos.Count && _movePos[i].Position != icon.Position)
            {
                StartRoutine(SeasonArc.Fly(icon, EaseInCubic, icon.Position, _movePos[i].Position, 0.35f));
            }
            yield return AnimUtils.ScaleAnim(icon, new(1.5f), new(1f), EaseInBack, 0.35f);
            yield return Wait.Seconds(0.35f);
        }
        yield return Appear(continueText);
        closer.Owner.SetActive(true);
    }

    /// <summary>Fades a line in while it rises 100 pixels into its place.</summary>
    private IEnumerator Appear(Label label)
    {
        // Read afresh on each call, so the label must be at rest; the move ends here, which lets
        // descriptionText be reused without drifting.
        var home = label.Owner.Rect.AnchoredPosition;
        SetAlpha(label, 0f);
        label.Owner.SetActive(true);
        Tween.Value(label.Owner, 0f, 1f, 0.35f, alpha => SetAlpha(label, alpha));
        yield return AnimUtils.MoveAnchoredPosition(
            label.Owner.Rect,
            new(home.X, home.Y - 100, 0),
            new(home, 0),
            EaseInOutBack,
            0.35f
        );
    }

    private static void SetAlpha(Label label, float alpha) =>
        label.Color = label.Color.WithAlpha(Math.Clamp(alpha, 0f, 1f));

    /// <summary>
    /// Runs from 0 to 1 but peaks near 1.1 at t = 0.58, which gives the icon its bounce.
    /// </summary>
    private static float EaseOutBack(float t) => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2);

    /// <summary>
    /// The mirror of EaseOutBack: it dips to about -0.1 near t = 0.42 before rising to 1.
    /// </summary>
    private static float EaseInBack(float t) => 2.70158f * t * t * t - 1.70158f * t * t;

    private static float EaseInCubic(float t) => t * t * t;

    /// <summary>
    /// Overshoots at both ends; the halves meet at t = 0.5, where each gives 0.5.
    /// </summary>
    private static float EaseInOutBack(float t)
    {
        const float c = 1.70158f * 1.525f;
        return t < 0.5f
            ? MathF.Pow(2 * t, 2) * ((c + 1) * 2 * t - c) / 2
            : (MathF.Pow(2 * t - 2, 2) * ((c + 1) * (t * 2 - 2) + c) + 2) / 2;
    }
}
