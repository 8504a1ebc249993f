/*
 * Decides whether a hit affects a piece and starts the matching reaction. Hit passes a hit type on
 * to one method, which checks the piece's flags, lets a locker take the blow first where that
 * applies, and hands the resulting routine, or null, to React. React starts the routine or reports
 * the hit to the group as having had no effect. The virtual methods ending in Actually hold the
 * reactions themselves, and the kinds of piece override those they need.
 */
using Orvalin.Game.Stage;

namespace Orvalin.Game.Board;

// Which hits a piece reacts to. Every reaction must end in HitComplete, or the turn never ends.
public abstract partial class PieceScript
{
    public void Hit(HitType hitType, HitArgs hitArgs)
    {
        switch (hitType)
        {
            case HitType.Swap:
                Swapped(hitArgs);
                break;
            case HitType.Match:
                Matched(hitArgs);
                break;
            // Shots of a repeating bomb follow the same rules as a direct attack.
            case HitType.DirectAttack or HitType.FireRepeatingBomb:
                DirectAttacked(hitArgs);
                break;
            case HitType.ColorBombAttack:
                ColorBombAttacked(hitArgs);
                break;
            case HitType.ConvertThenActivate:
                ConvertThenActivated(hitArgs);
                break;
            case HitType.AdjacentMatch:
                AdjacentMatched(hitArgs);
                break;
            case HitType.AdjacentAttack:
                AdjacentAttacked(hitArgs);
                break;
            case HitType.ColorBombAdjacentAttack:
                ColorBombAdjacentAttacked(hitArgs);
                break;
            case HitType.Spray:
                Sprayed(hitArgs);
                break;
            case HitType.CrunchTimeAttack:
                CrunchTimeAttacked(hitArgs);
                break;
            case HitType.GoalTileReached:
                GoalTileReached(hitArgs);
                break;
            case HitType.Convert:
                Convert(hitArgs);
                break;
            case HitType.AddPiece:
                Add(hitArgs);
                break;
            // Lock does not go through React: it works at once and reports the hit itself when the
            // arguments carry SpiderBombLockLayer.
            case HitType.Lock:
                Lock(hitArgs);
                break;
        }
    }

    /// <summary>
    /// No locker is consulted here; the movable flag alone decides.
    /// </summary>
    public void Swapped(HitArgs hitArgs) => React(piece.movable ? SwappedActually(hitArgs) : null);

    /// <summary>
    /// With a colour to match, a locked piece loses a layer and its own reaction is not started; an
    /// unlocked one goes on to MatchedActually.
    /// </summary>
    public void Matched(HitArgs hitArgs) =>
        React(HasMatchableColor ? LockerTakes(hitArgs) ?? MatchedActually(hitArgs) : null);

    /// <summary>Breaks a locker even on a piece that blasts leave alone.</summary>
    public void DirectAttacked(HitArgs hitArgs) =>
        React(LockerTakes(hitArgs) ?? (piece.directAttackReactive ? DirectAttackedActually(hitArgs) : null));

    /// <summary>
    /// Unlike in DirectAttacked, the flag is checked before the locker, so a piece that does not
    /// react to blasts keeps its locker too.
    /// </summary>
    public void ColorBombAttacked(HitArgs hitArgs) =>
        React(piece.directAttackReactive ? LockerTakes(hitArgs) ?? ColorBombAttackedActually(hitArgs) : null);

    /// <summary>
    /// The piece must both react to blasts and have a colour to match; a locker then takes the hit,
    /// and nothing is converted.
    /// </summary>
    public void ConvertThenActivated(HitArgs hitArgs) =>
        React(
            piece.directAttackReactive && HasMatchableColor
                ? LockerTakes(hitArgs) ?? ConvertThenActivatedActually(hitArgs)
                : null
        );

    /// <summary>A match next door is too weak to break a locker.</summary>
    public void AdjacentMatched(HitArgs hitArgs) =>
        React(piece.adjacentMatchReactive && !piece.IsLocked ? AdjacentMatchedActually(hitArgs) : null);

    /// <summary>
    /// A blast next door, unlike a match, does break a locker, provided that the piece reacts to
    /// such blasts.
    /// </summary>
    public void AdjacentAttacked(HitArgs hitArgs) =>
        React(piece.adjacentAttackReactive ? LockerTakes(hitArgs) ?? AdjacentAttackedActually(hitArgs) : null);

    public void ColorBombAdjacentAttacked(HitArgs hitArgs) =>
        React(
            piece.colorBombAdjacentAttackReactive
                ? LockerTakes(hitArgs) ?? ColorBombAdjacentAttackedActually(hitArgs)
                : null
        );

    /// <summary>
    /// Pieces without a fixed colour, None or Any, ignore the spray, and so do their lockers.
    /// </summary>
    public void Sprayed(HitArgs hitArgs) =>
        React(
            piece.color is Piece.Color.None or Piece.Color.Any ? null : LockerTakes(hitArgs) ?? SprayedActually(hitArgs)
        );

    /// <summary>
    /// The class of the behaviour decides, not a flag, and a locker does not absorb this hit.
    /// </summary>
    public void CrunchTimeAttacked(HitArgs hitArgs) =>
        React(this is CerealScript ? CrunchTimeAttackedActually(hitArgs) : null);

    public void GoalTileReached(HitArgs hitArgs) =>
        React(piece.goalTileReactive ? GoalTileReachedActually(hitArgs) : null);

    /// <summary>
    /// Conversion has no precondition: neither a flag nor a locker stops it.
    /// </summary>
    public void Convert(HitArgs hitArgs) => React(ConvertActually(hitArgs));

    public void Add(HitArgs hitArgs) => React(AddActually(hitArgs));

    /// <summary>
    /// The defaults below return a routine, not null, so React starts them and they end without
    /// calling HitComplete. A kind whose flags let a hit through must therefore override the
    /// matching method and complete the hit there.
    /// </summary>
    public virtual IEnumerator SwappedActually(HitArgs hitArgs) => Nothing();

    public virtual IEnumerator MatchedActually(HitArgs hitArgs) => Nothing();

    public virtual IEnumerator DirectAttackedActually(HitArgs hitArgs) => Nothing();

    public virtual IEnumerator ColorBombAttackedActually(HitArgs hitArgs) => Nothing();

    public virtual IEnumerator AdjacentMatchedActually(HitArgs hitArgs) => Nothing();

    public virtual IEnumerator AdjacentAttackedActually(HitArgs hitArgs) => Nothing();

    public virtual IEnumerator ColorBombAdjacentAttackedActually(HitArgs hitArgs) => Nothing();

    public virtual IEnumerator ConvertThenActivatedActually(HitArgs hitArgs) => Nothing();

    public virtual IEnumerator SprayedActually(HitArgs hitArgs) => Nothing();

    public virtual IEnumerator CrunchTimeAttackedActually(HitArgs hitArgs) => Nothing();

    public virtual IEnumerator GoalTileReachedActually(HitArgs hitArgs) => Nothing();

    /// <summary>
    /// Asks the whole group, so the matchable piece need not be this one. No such piece, or one of
    /// colour None, gives false; Any passes.
    /// </summary>
    private bool HasMatchableColor => pieceGroup.GetMatchablePiece() is { piece.color: not Piece.Color.None };

    /// <summary>The reaction of the locker, which takes a hit in place of its piece; null without one.</summary>
    private IEnumerator? LockerTakes(HitArgs hitArgs) => piece.IsLocked ? Unlock(hitArgs) : null;

    /// <summary>Starts a reaction or, given none, reports the hit as spent for nothing.</summary>
    private void React(IEnumerator? reaction)
    {
        // Null stands for "no reaction", and the group must still hear of the hit, since it waits
        // for a completion either way.
        if (reaction is null)
            pieceGroup.HitComplete(false);
        else
            StartRoutine(reaction);
    }
}
