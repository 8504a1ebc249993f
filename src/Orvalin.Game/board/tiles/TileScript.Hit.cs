namespace Orvalin.Game.Board;

// A cell takes one hit at a time. Whoever finishes the hit, be it the tile, the group or a layer, calls HitComplete.
public sealed partial class TileScript
{
    /// <summary>The attack type of a hit that the tile hands to its layers itself, and that they must complete.</summary>
    public const int AttackOnEmptyTile = 0;

    /// <summary>The attack type of a hit that a piece passes down as it is removed.</summary>
    public const int AttackThroughPiece = 1;

    private const float GoalTileDelay = 0.3f;

    public HitType hitType;
    public HitArgs? hitArgs;
    public bool processingHit;
    public SceneObject? flyingHood;

    public IEnumerator Hit(HitType type, HitArgs args)
    {
        if (magicBoxTargeted && !(type == HitType.Convert && args.Has(HitArg.MagicBoxConvert)))
            yield break;

        // Carpet and sticks are reached even when the cell is busy and drops the hit itself.
        StartRoutine(HitSpread(type, args));
        StartRoutine(HitSticks(type, args));
        if (processingHit)
            yield break;

        (processingHit, hitType, hitArgs) = (true, type, args);
        if (args.TryGet(HitArg.FlyingHood, out SceneObject? hood))
            flyingHood = hood;
        if (args.TryGet(HitArg.AttackDelay, out float delay))
            yield return Wait.Seconds(delay);

        switch (type)
        {
            case HitType.DirectAttack when IsEmpty():
                if (AttackLayers(args))
                    break;
                if (args.Get(HitArg.HoldOnEmptyTile, false))
                    yield return Wait.Seconds(args.RemoveDuration);
                HitComplete();
                break;
            case HitType.JellySuperCerealActivate or HitType.FireRepeatingBomb:
                HitComplete();
                break;
            case HitType.Unstable:
                HitComplete();
                if (!IsEmpty())
                    pieceGroup.targeted = false;
                break;
            case HitType.AddPiece when IsEmpty():
                AddPieceGroup();
                pieceGroup!.Hit(type, args);
                break;
            default:
                if (IsEmpty())
                    HitComplete();
                else
                    pieceGroup.Hit(type, args);
                break;
        }
    }

    public void DelayedHit(float delay, HitType type, HitArgs args) =>
        Tween.Call(Owner, delay, () => StartRoutine(Hit(type, args)));

    public void HitComplete()
    {
        (processingHit, hitArgs) = (false, null);
        spider?.targetedAsAWhole = false;
        balloon?.targetedAsAWhole = false;
        needMatchCheck = true;
        magicBoxTargeted = false;
    }

    public void TriggerTileHitComplete(HitArgs args) => StartRoutine(TileHitComplete(args));

    public IEnumerator TileHitComplete(HitArgs args)
    {
        yield return Wait.Seconds(args.RemoveDuration);
        HitComplete();
    }

    /// <summary>Lets a goal piece that stands on a goal cell leave the board.</summary>
    public void CheckGoalTileReactivePiece()
    {
        if (tile.IsGoal() && TopPiece is { piece.goalTileReactive: true } && stageSceneScript.IsActivatedTile(this))
            StartRoutine(Hit(HitType.GoalTileReached, new HitArgs { [HitArg.AttackDelay] = GoalTileDelay }));
    }

    /// <summary>False when the cell has no layer to take the hit.</summary>
    private bool AttackLayers(HitArgs args)
    {
        var any = jelly is not null || spider is not null || balloon is not null;
        ProcessJelly(HitType.DirectAttack, args, AttackOnEmptyTile);
        ProcessSpider(HitType.DirectAttack, args, AttackOnEmptyTile);
        ProcessBalloon(HitType.DirectAttack, args, AttackOnEmptyTile);
        return any;
    }
}
