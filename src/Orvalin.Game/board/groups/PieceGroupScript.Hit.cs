namespace Orvalin.Game.Board;

// The gate between a cell's hit and its top piece.
public sealed partial class PieceGroupScript
{
    public bool processingHit
    {
        get;
        set => Mark(ref field, value);
    }

    /// <summary>An attack is on its way, so the group does not start to fall.</summary>
    public bool targeted
    {
        get;
        set => Mark(ref field, value);
    }

    /// <summary>The group takes no hits, or no part in matches.</summary>
    public bool hitBlocking,
        matchBlocking;

    /// <summary>Only blasts, beams and goal cells reach a moving group; an exploding one only takes its next blast.</summary>
    public bool IsHittable(HitType hitType)
    {
        if (processingHit || hitBlocking || IsExploding() != (hitType == HitType.FireRepeatingBomb))
            return false;
        return hitType switch
        {
            HitType.GoalTileReached => true,
            HitType.ColorBombAttack => IsMatchable(),
            HitType.DirectAttack => GetUpperMostPiece()?.piece is { directAttackReactive: true } or { IsLocked: true },
            _ => !IsFlowing(),
        };
    }

    public void Hit(HitType hitType, HitArgs hitArgs)
    {
        if (!IsHittable(hitType))
        {
            HitComplete(false);
            return;
        }
        processingHit = true;
        if (GetUpperMostPiece() is { } top)
            top.Hit(hitType, hitArgs);
        else if (hitType == HitType.AddPiece)
            AddNewPiece(hitArgs);
        else
            HitComplete(false);
    }

    /// <summary>Frees the cell for its next hit. A group whose last piece has gone goes back to its pool.</summary>
    public void HitComplete(bool unsetTargeted)
    {
        if (tile is null)
            return;
        if (IsEmpty())
            DestroyLogically();
        if (unsetTargeted)
            targeted = false;
        processingHit = false;
        tile.PieceGroupCandidateArrived(this);
        tile.HitComplete();
        if (IsEmpty())
            DestroyPhysically();
    }

    public void AddNewPiece(HitArgs hitArgs) => StartRoutine(AddActually(hitArgs));

    public IEnumerator AddActually(HitArgs hitArgs)
    {
        BoardObjects.PlaySound(PieceScript.ArrivalSound);
        stageSceneScript.GetPieceThenAddToPieceGroup(hitArgs.Get<Piece>(HitArg.PieceToAdd), this);
        HitComplete(false);
        yield break;
    }

    public void ProcessJelly(HitType hitType, HitArgs hitArgs, int attackType) =>
        tile.ProcessJelly(hitType, hitArgs, attackType);

    public void ProcessSpider(HitType hitType, HitArgs hitArgs, int attackType) =>
        tile.ProcessSpider(hitType, hitArgs, attackType);

    public void ProcessBalloon(HitType hitType, HitArgs hitArgs, int attackType) =>
        tile.ProcessBalloon(hitType, hitArgs, attackType);

    public void ProcessSecondPiece(HitType hitType, HitArgs hitArgs)
    {
        if (pieces is [_, var second, ..])
            second.Hit(hitType, hitArgs);
    }
}
