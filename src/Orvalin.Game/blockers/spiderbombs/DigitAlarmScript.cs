/*
 * Shows a turn count of one or two figures on a badge and animates its changes. SetDigit starts
 * the bounce at once and leaves Show to swap the figures after ChangeDelay, while StartAlarm sets
 * another trigger on the same animator.
 */
using Orvalin.Game.Resources;

namespace Orvalin.Game.Blockers;

/// <summary>The badge on a spider bomb that counts its remaining turns.</summary>
public sealed class DigitAlarmScript : Behaviour
{
    /// <summary>The badge has room for two figures.</summary>
    public const int HighestCount = 99;

    /// <summary>The number changes at the top of the badge's bounce.</summary>
    private const float ChangeDelay = 0.25f;

    private static readonly Vector3 tensDigitLocalPos = new(-0.115f, 0f, 0f);
    private static readonly Vector3 unitsDigitLocalPos = new(0.085f, 0f, 0f);
    private static readonly Vector3 unitsDigitOnlyLocalPos = Vector3.Zero;

    public SpriteRenderer srBG;
    public SpriteRenderer srUnits;
    public SpriteRenderer srTens;
    public Animator anim;

    public void SetDigit(int sortingOrder, int digit)
    {
        anim.SetTrigger("digit_alarm_bounce");
        Tween.Call(Owner, ChangeDelay, () => Show(sortingOrder, digit));
    }

    public void StartAlarm() => anim.SetTrigger("digit_alarm_vibe");

    private static Sprite? Figure(int digit) => SpriteService.Instance.GetSpriteStageSceneBlock($"digit_{digit}");

    private void Show(int sortingOrder, int number)
    {
        srBG.SortingOrder = sortingOrder;
        srUnits.SortingOrder = srTens.SortingOrder = sortingOrder + 1;
        // Below 1 the last figures stay, though the sorting order has changed by then.
        if (number < 1)
            return;
        // 12 splits into 1 and 2; 7 gives tens 0, so the tens sprite is cleared and the 7 centred;
        // 120 is shown as 99.
        var (tens, units) = Math.DivRem(Math.Min(number, HighestCount), 10);
        srTens.Sprite = tens > 0 ? Figure(tens) : null;
        srTens.Owner.LocalPosition = tensDigitLocalPos;
        srUnits.Sprite = Figure(units);
        srUnits.Owner.LocalPosition = tens > 0 ? unitsDigitLocalPos : unitsDigitOnlyLocalPos;
    }
}
