using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// Some bombs blast twice: they stay on their tile, boiling, until the pieces around them have fallen back in.
public partial class SpecialCerealScript
{
    public const float EXPLOSION_READY_CHECKING_TERM = 0.2f;

    /// <summary>The pause between being told to blast again and doing so.</summary>
    public const float WAIT_DURATION = Constants.STANDARD_TIME * 0.75f;

    private static readonly Wait ReadinessTerm = Wait.Seconds(EXPLOSION_READY_CHECKING_TERM);

    /// <summary>It has blasted once and waits to blast again; no other hit reaches it meanwhile.</summary>
    public bool exploding;

    /// <summary>The last check found its surroundings settled.</summary>
    public bool explosionReady;

    public int totalHitCycle = 1;

    /// <summary>The number of the next blast.</summary>
    public int currentHitCycle = 1;

    /// <summary>The side of the square that has to settle before the next blast.</summary>
    public int range = BlastArea.SingleRange;

    public bool IsExploding() => exploding;

    /// <summary>Two area bombs blast twice if either of them is a multi-range bomb.</summary>
    public int DetermineTotalHitCycle(Piece? swappedPiece) =>
        totalHitCycle =
            IsAreaPair(swappedPiece) && (piece is MultipleRangeBombCereal || swappedPiece is MultipleRangeBombCereal)
                ? 2
                : 1;

    public int DetermineRange(Piece? swappedPiece) => range = IsAreaPair(swappedPiece) ? BlastArea.DoubleRange : range;

    public bool ExplosionReady() =>
        exploding
        && totalHitCycle >= currentHitCycle
        && pieceGroup.IsStable()
        && stageSceneScript.TilesInRangeFullyLocated(OwnTile, range);

    public IEnumerator CheckExplosionReady()
    {
        pieceGroup.matchCheckNeeded = false;
        while (totalHitCycle >= currentHitCycle)
        {
            yield return ReadinessTerm;
            explosionReady = ExplosionReady();

            // The group refuses this while the bomb is exploding; the stage fires all ready bombs together.
            if (explosionReady)
                pieceGroup.Hit(HitType.DirectAttack, new HitArgs());
        }
    }

    public IEnumerator DoOnExplosion(HitType hitType, HitArgs hitArgs)
    {
        HitTileLayers(hitType, hitArgs);
        yield break;
    }

    /// <summary>Shows that another blast is coming. The look goes back to the pool with the rest of the bomb.</summary>
    public virtual IEnumerator Boiling()
    {
        yield return null;
    }

    private bool IsAreaPair(Piece? partner) =>
        piece is RangeBombCereal or MultipleRangeBombCereal && partner is RangeBombCereal or MultipleRangeBombCereal;

    private void Blast(HitArgs hitArgs, bool firstExplosion)
    {
        if (swappedPiece is null)
            ActivateAlone(hitArgs);
        else
            ActivateCombo(swappedPiece, firstExplosion, hitArgs.BringsCarpet);
    }

    private IEnumerator StayForNextBlast(HitType hitType, HitArgs hitArgs) =>
        StayForNextBlast(hitType, hitArgs, CommonUtil.WFS_05);

    private IEnumerator StayForNextBlast(HitType hitType, HitArgs hitArgs, Wait? pause)
    {
        yield return DoOnExplosion(hitType, hitArgs);
        currentHitCycle++;
        StartRoutine(Boiling());
        HitComplete(true, false);
        if (pause is not null)
            yield return pause;
        StartRoutine(CheckExplosionReady());
    }

    private IEnumerator BlastAgain(HitArgs hitArgs)
    {
        explosionReady = false;
        var isLast = currentHitCycle >= totalHitCycle;
        yield return Wait.Seconds(WAIT_DURATION);

        Blast(hitArgs, firstExplosion: false);
        if (!isLast)
            yield return DoOnExplosion(HitType.DirectAttack, hitArgs);
        currentHitCycle++;
        if (isLast)
            yield return Remove(HitType.DirectAttack, hitArgs);
        HitComplete(true, destroy: isLast);
        exploding = !isLast;
    }
}
