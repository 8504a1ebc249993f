/*
 * Reserves cells for attacks in flight and shows the marks on them. MarkTargeted flags the piece
 * group, or on an empty cell its layers, and then schedules a mark through MarkTargetedEffectOnly.
 * A snipe mark stays until UnsetSnipeTargeted, while ShowBombMark takes its own mark away after
 * the given time. IsTargeted reports the reservation flags, not the marks.
 */
namespace Orvalin.Game.Board;

// A flying attack reserves its target at launch, so that no second flight picks the same cell.
public sealed partial class TileScript
{
    public SceneObject? snipeTargeted,
        bombTargeted;

    /// <summary>A magic box's beam is on its way; until it lands the cell takes no other hit.</summary>
    public bool magicBoxTargeted;

    /// <summary>Several blasts can mark a cell at once; <see cref="bombTargeted"/> is only the latest.</summary>
    private readonly List<SceneObject> bombMarks = [];

    /// <summary>Reserves the cell for a hit and schedules its mark. False when there is nothing left to reserve.</summary>
    public bool MarkTargeted(
        TargetEffectType effectType,
        float fxDelay,
        float duration,
        HitType hitType,
        bool magicboxConvert = false
    )
    {
        // A conversion reserves only when it comes from a magic box, and a colour bomb needs a
        // piece; a direct attack alone can fall back on the layers.
        var reserved = hitType switch
        {
            HitType.Convert => magicboxConvert && ReserveGroup(hitType),
            HitType.ColorBombAttack => ReserveGroup(hitType),
            HitType.DirectAttack => IsEmpty() ? ReserveLayers() : ReserveGroup(hitType),
            _ => false,
        };
        // From here Hit turns away other hits until HitComplete clears the flag.
        if (reserved && hitType == HitType.Convert)
            magicBoxTargeted = true;
        // An area attack marks the cell even when nothing was reserved, and the result is still
        // false.
        if (reserved || effectType == TargetEffectType.Range)
            MarkTargetedEffectOnly(effectType, fxDelay, duration);
        return reserved;
    }

    public void MarkTargetedEffectOnly(TargetEffectType effectType, float fxDelay, float fxDuration)
    {
        // The duration plays no part in this branch. With None, neither branch schedules a mark.
        if (effectType == TargetEffectType.LongDistance)
            Tween.Call(Owner, fxDelay, SetSnipeTargeted);
        else if (effectType == TargetEffectType.Range)
            Tween.Call(Owner, fxDelay, () => StartRoutine(ShowBombMark(fxDuration)));
    }

    public bool IsTargeted() =>
        (!IsEmpty() && pieceGroup.targeted)
        || jelly is { targetedWithoutPiece: true }
        || spider is { targetedWithoutPiece: true }
        || balloon is { targetedWithoutPiece: true };

    /// <summary>
    /// A second call while a mark is up keeps the existing one and borrows nothing.
    /// </summary>
    public void SetSnipeTargeted() => snipeTargeted ??= BoardObjects.Borrow(GameObjectPoolKey.SnipeTargeted, Owner);

    public void UnsetSnipeTargeted() => BoardObjects.GiveBack(ref snipeTargeted);

    public SceneObject? SetBombTargeted(float duration)
    {
        if (tile.IsBlocked())
            return null;
        bombTargeted = BoardObjects.Borrow(GameObjectPoolKey.BombTargeted, Owner);
        // Set before the object is activated, so that particles emitted on activation already get
        // this lifetime.
        bombTargeted.GetInChildren<ParticleEmitter>(includeHidden: true)?.StartLifetime = duration;
        bombTargeted.SetActive(true);
        bombMarks.Add(bombTargeted);
        return bombTargeted;
    }

    public void UnsetBombTargeted(SceneObject? mark)
    {
        // Only a mark still in the list is given back, so a repeated call cannot return it to the
        // pool twice.
        if (mark is not null && bombMarks.Remove(mark))
            BoardObjects.GiveBack(mark);
        // If A and then B mark the cell, bombTargeted is B, and A running out first leaves it
        // alone.
        if (bombTargeted == mark)
            bombTargeted = null;
    }

    /// <summary>Marks the cell for a while, unless it is marked already.</summary>
    public IEnumerator ShowTargeted(float duration)
    {
        if (bombTargeted is null)
            yield return ShowBombMark(duration);
    }

    private IEnumerator ShowBombMark(float duration)
    {
        if (SetBombTargeted(duration) is not { } mark)
            yield break;
        yield return Wait.Seconds(duration);
        UnsetBombTargeted(mark);
    }

    private bool ReserveGroup(HitType type)
    {
        // A group already reserved, immune to this type or no longer on loan from the pool is
        // refused.
        if (IsEmpty() || !pieceGroup.IsHittable(type) || pieceGroup.targeted || !BoardObjects.IsLent(pieceGroup.Owner))
            return false;
        pieceGroup.targeted = true;
        if (type == HitType.DirectAttack)
            ReserveCovers();
        return true;
    }

    /// <summary>
    /// One free layer is enough for success. With idle ice and a web, the first call flags both,
    /// and a second call returns false while those flags stand.
    /// </summary>
    private bool ReserveLayers()
    {
        var reserved = false;
        if (jelly is { processingHit: false, targetedWithoutPiece: false } && BoardObjects.IsLent(jelly.Owner))
        {
            reserved = jelly.targetedWithoutPiece = true;
            ReserveCovers();
        }
        if (spider is { processingHit: false, targetedWithoutPiece: false } && BoardObjects.IsLent(spider.Owner))
            reserved = spider.targetedWithoutPiece = spider.targetedAsAWhole = true;
        if (balloon is { processingHit: false, targetedWithoutPiece: false } && BoardObjects.IsLent(balloon.Owner))
            reserved = balloon.targetedWithoutPiece = balloon.targetedAsAWhole = true;
        return reserved;
    }

    /// <summary>
    /// Flags the web and balloon along with whatever lies under them; HitComplete clears these two
    /// flags.
    /// </summary>
    private void ReserveCovers()
    {
        spider?.targetedAsAWhole = true;
        balloon?.targetedAsAWhole = true;
    }

    private void RestoreMarks()
    {
        UnsetSnipeTargeted();
        // Each pass removes the last mark from the list, which is what ends the loop.
        while (bombMarks is [.., var mark])
            UnsetBombTargeted(mark);
    }
}
