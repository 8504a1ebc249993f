/*
 * Answers each kind of hit on a special by firing it through ActivateAlone or ActivateCombo, which
 * the kinds override, and then removing it or keeping it for another blast. The choice rests on
 * totalHitCycle: above 1, exploding is set and StayForNextBlast leaves the piece on its tile.
 * Later blasts come back in as direct attacks. Removal runs through DoRemove, which can also put a
 * new special in this one's place.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

/// <summary>Decides when a special fires and when it leaves the board. What it fires is up to its kind.</summary>
public partial class SpecialCerealScript : CerealScript, IBeamAttacker
{
    /// <summary>The swap partner, while this special is firing a combo.</summary>
    public Piece? swappedPiece;

    /// <summary>
    /// Pieces hit by a colour bomb poll this with no time limit, so it must turn true or they never
    /// leave. RestoreEach clears it, or a reused bomb would look finished before its first beam.
    /// </summary>
    public bool attackComplete { get; set; }

    public override void RestoreEach()
    {
        explosionReady = exploding = attackComplete = false;
        totalHitCycle = currentHitCycle = 1;
        range = BlastArea.SingleRange;
        swappedPiece = null;
        base.RestoreEach();
    }

    public override IEnumerator SwappedActually(HitArgs hitArgs)
    {
        swappedPiece = hitArgs[HitArg.SwappedCereal] as Piece;
        // With a TotalAttacker the special goes once: the cycle count and range are left alone,
        // and it is removed when the wait ends.
        if (hitArgs.Has(HitArg.TotalAttacker))
        {
            if (swappedPiece is not null)
                ActivateCombo(swappedPiece, firstExplosion: false, spreadLocated: false);
            yield return WaitForAllTargetsToBeAttacked(hitArgs, firstExplosion: true);
            yield return RemoveAndComplete(HitType.Swap, hitArgs);
            yield break;
        }

        // Both calls store their result in fields that the later readiness checks read, so they
        // come before the blast. A range bomb swapped with a multi-range bomb gets 2 cycles and
        // stays; with another range bomb it gets 1 and is removed.
        DetermineRange(swappedPiece);
        exploding = DetermineTotalHitCycle(swappedPiece) > 1;
        // Beside a colour bomb this special fires nothing itself and just waits for the beams to
        // finish.
        if (swappedPiece is ColorBombCereal)
            yield return WaitForColorBombAttackToCompleteWhenFused(hitArgs);
        else if (swappedPiece is SpecialCereal)
            ActivateCombo(swappedPiece, firstExplosion: true, hitArgs.BringsCarpet);
        yield return exploding ? StayForNextBlast(HitType.Swap, hitArgs) : RemoveAndComplete(HitType.Swap, hitArgs);
    }

    public override IEnumerator MatchedActually(HitArgs hitArgs)
    {
        exploding = totalHitCycle > 1;
        ActivateAlone(hitArgs);
        yield return exploding ? StayForNextBlast(HitType.Swap, hitArgs) : RemoveAndComplete(HitType.Match, hitArgs);
    }

    public override IEnumerator DirectAttackedActually(HitArgs hitArgs)
    {
        // With totalHitCycle 2, the first hit fires and StayForNextBlast raises currentHitCycle to
        // 2; the next hit reaches BlastAgain, which sees the last cycle and removes the piece.
        if (totalHitCycle == 1)
        {
            ActivateAlone(hitArgs);
            yield return base.DirectAttackedActually(hitArgs);
        }
        else if (currentHitCycle == 1)
        {
            exploding = true;
            Blast(hitArgs, firstExplosion: true);
            yield return StayForNextBlast(HitType.DirectAttack, hitArgs);
        }
        else
            yield return BlastAgain(hitArgs);
    }

    public override IEnumerator ColorBombAttackedActually(HitArgs hitArgs)
    {
        // Set before the wait, so a bomb that will blast twice is already marked while the beams
        // are still flying.
        exploding = totalHitCycle > 1;
        yield return WaitForColorBombAttackToComplete(hitArgs);
        ActivateAlone(hitArgs);
        // Passing null skips the usual pause, so the readiness checks start at once.
        yield return exploding
            ? StayForNextBlast(HitType.ColorBombAttack, hitArgs, pause: null)
            : RemoveAndComplete(HitType.ColorBombAttack, hitArgs);
    }

    /// <summary>
    /// It is already a special, so it fires as it is and is not converted.
    /// </summary>
    public override IEnumerator ConvertThenActivatedActually(HitArgs hitArgs) => ColorBombAttackedActually(hitArgs);

    /// <summary>
    /// Unlike an ordinary cereal, it takes the colour and ignores any CerealToConvert.
    /// </summary>
    public override IEnumerator SprayedActually(HitArgs hitArgs)
    {
        Recolor(hitArgs);
        HitComplete(true, false);
        yield break;
    }

    public override IEnumerator DoRemove(HitType hitType, HitArgs hitArgs)
    {
        CheckGrandPrizeTarget();
        CheckGoal(hitArgs);
        if (hitType is not (HitType.Swap or HitType.Match or HitType.DirectAttack or HitType.ColorBombAttack))
            yield break;

        // A line bomb winds up before its heads leave, and keeps its tile for that long.
        if (
            hitType is HitType.Match or HitType.DirectAttack
            && piece is RowBombCereal or ColumnBombCereal
            && !hitArgs.Has(HitArg.RemoveDuration)
        )
            hitArgs[HitArg.RemoveDuration] = REMOVE_DURATION + SPECIAL_CAST_DELAY;
        // Ends without vanishing, waiting or making a new special.
        if (hitType is HitType.Swap or HitType.Match && hitArgs.Has(HitArg.MultiDamageRemaining))
            yield break;

        // A special that fused with a colour bomb has already vanished.
        if (hitType != HitType.Swap || hitArgs[HitArg.SwappedCereal] is not ColorBombCereal)
            Vanish(hitArgs);
        // A matched special can stand on the tile where the new one appears. The effect shows now,
        // but the new piece arrives after the full RemoveDuration.
        var makesSpecial = hitType == HitType.Match && hitArgs[HitArg.TileToCreate] == OwnTile;
        if (makesSpecial)
            ShowCreationEffect();
        if (hitType == HitType.DirectAttack)
            PassOnBlast(hitArgs);
        yield return Wait.Seconds(hitArgs.RemoveDuration);

        if (makesSpecial)
            GiveWayTo(hitArgs.Get<Piece>(HitArg.CerealToCreate));
    }

    public override void Score(HitType hitType, HitArgs hitArgs)
    {
        // A swap earns a flat basic score; other hits follow the inherited rule.
        if (hitType == HitType.Swap)
            stageSceneScript.AddScore(OwnTile, Constants.BASIC_PIECE_SCORE, piece);
        else
            base.Score(hitType, hitArgs);
    }

    public virtual IEnumerator WaitForColorBombAttackToCompleteWhenFused(HitArgs hitArgs)
    {
        // Vanishes before the wait, so the piece is out of sight while the beams fly. DoRemove
        // skips its own Vanish for this case.
        Vanish(hitArgs);
        var colorBomb = hitArgs.Get<IBeamAttacker>(HitArg.ColorBombCerealScript);
        while (!colorBomb.attackComplete)
            yield return CommonUtil.WFS_01;
    }

    /// <summary>
    /// Has nothing to wait for by default; the colour bomb overrides it to hold on until its beams
    /// are done.
    /// </summary>
    public virtual IEnumerator WaitForAllTargetsToBeAttacked(HitArgs hitArgs, bool firstExplosion)
    {
        yield break;
    }

    public virtual void ActivateAlone(HitArgs hitArgs) { }

    public virtual void ActivateCombo(Piece swappedPiece, bool firstExplosion, bool spreadLocated) { }

    /// <summary>A special lays carpet when the hit brought some or when it stands on some.</summary>
    protected bool CarriesCarpet(HitArgs hitArgs) => hitArgs.BringsCarpet || OwnTile.spread is not null;

    /// <summary>
    /// The effect is started without being awaited, so the sprite goes without waiting for it to
    /// end.
    /// </summary>
    private void Vanish(HitArgs hitArgs)
    {
        StartRoutine(ShowRemoveEffect(hitArgs));
        Hide();
    }
}
