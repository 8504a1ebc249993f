namespace Orvalin.Game.Board;

// Which hits a piece reacts to. Every reaction must end in HitComplete, or the turn never ends.
public abstract partial class PieceScript
{
    public void Hit(HitType hitType, HitArgs hitArgs)
    {
        if (hitType == HitType.Lock)
            Lock(hitArgs);
        else if (hitType is HitType.JellySuperCerealActivate or HitType.Unstable)
            return;
        else if (!IsReachedBy(hitType))
            pieceGroup.HitComplete(false);
        else
            StartRoutine(piece.IsLocked && BreaksLocker(hitType) ? Unlock(hitArgs) : ReactionTo(hitType, hitArgs));
    }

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

    private bool HasMatchableColor => pieceGroup.GetMatchablePiece() is { piece.color: not Piece.Color.None };

    private bool IsReachedBy(HitType hitType) =>
        hitType switch
        {
            HitType.Swap => piece.movable,
            HitType.Match => HasMatchableColor,
            HitType.DirectAttack or HitType.FireRepeatingBomb => piece.directAttackReactive || piece.IsLocked,
            HitType.ColorBombAttack => piece.directAttackReactive,
            HitType.ConvertThenActivate => piece.directAttackReactive && HasMatchableColor,
            HitType.AdjacentMatch => piece.adjacentMatchReactive && !piece.IsLocked,
            HitType.AdjacentAttack => piece.adjacentAttackReactive,
            HitType.ColorBombAdjacentAttack => piece.colorBombAdjacentAttackReactive,
            HitType.Spray => piece.color is not (Piece.Color.None or Piece.Color.Any),
            HitType.CrunchTimeAttack => this is CerealScript,
            HitType.GoalTileReached => piece.goalTileReactive,
            _ => true,
        };

    /// <summary>A locker takes these hits in place of the piece; the others pass through it.</summary>
    private static bool BreaksLocker(HitType hitType) =>
        hitType
            is not (
                HitType.Swap
                or HitType.CrunchTimeAttack
                or HitType.GoalTileReached
                or HitType.Convert
                or HitType.AddPiece
            );

    private IEnumerator ReactionTo(HitType hitType, HitArgs hitArgs) =>
        hitType switch
        {
            HitType.Swap => SwappedActually(hitArgs),
            HitType.Match => MatchedActually(hitArgs),
            HitType.DirectAttack or HitType.FireRepeatingBomb => DirectAttackedActually(hitArgs),
            HitType.ColorBombAttack => ColorBombAttackedActually(hitArgs),
            HitType.ConvertThenActivate => ConvertThenActivatedActually(hitArgs),
            HitType.AdjacentMatch => AdjacentMatchedActually(hitArgs),
            HitType.AdjacentAttack => AdjacentAttackedActually(hitArgs),
            HitType.ColorBombAdjacentAttack => ColorBombAdjacentAttackedActually(hitArgs),
            HitType.Spray => SprayedActually(hitArgs),
            HitType.CrunchTimeAttack => CrunchTimeAttackedActually(hitArgs),
            HitType.GoalTileReached => GoalTileReachedActually(hitArgs),
            HitType.Convert => ConvertActually(hitArgs),
            HitType.AddPiece => AddActually(hitArgs),
            _ => throw new ArgumentOutOfRangeException(nameof(hitType)),
        };
}
