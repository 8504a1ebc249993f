/*
 * Runs Effect ahead of a match, direct attack or colour bomb removal by wrapping the inherited
 * routine.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>A cereal with an extra effect before each removal. It is never converted.</summary>
public class EffectCerealScript : CerealScript
{
    public virtual void Effect() { }

    public override IEnumerator MatchedActually(HitArgs hitArgs) => AfterEffect(base.MatchedActually(hitArgs));

    public override IEnumerator DirectAttackedActually(HitArgs hitArgs) =>
        AfterEffect(base.DirectAttackedActually(hitArgs));

    public override IEnumerator ColorBombAttackedActually(HitArgs hitArgs) =>
        AfterEffect(base.ColorBombAttackedActually(hitArgs));

    /// <summary>
    /// Answers a conversion as a plain colour bomb hit, ignoring any CerealToConvert.
    /// </summary>
    public override IEnumerator ConvertThenActivatedActually(HitArgs hitArgs) => ColorBombAttackedActually(hitArgs);

    /// <summary>
    /// The removal passed in is an iterator that has not started yet, so Effect runs before its
    /// first step.
    /// </summary>
    private IEnumerator AfterEffect(IEnumerator removal)
    {
        Effect();
        yield return removal;
    }
}
