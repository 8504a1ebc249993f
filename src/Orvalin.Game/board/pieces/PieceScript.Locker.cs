/*
 * Draws, adds and breaks the locker on a piece, whose strength is the record's lockerLayerCurrent.
 * Setup calls Lock without arguments to draw an existing locker, while a spider bomb's hit sets
 * the layers first. Unlock runs as the piece's reaction to a hit and takes off one layer, and
 * Restore hides the visuals through HideLockers before the object is reused.
 */
namespace Orvalin.Game.Board;

// A locker holds a piece in place and takes one or two hits for it.
public abstract partial class PieceScript
{
    private const int DoubleLocker = 2;

    public SceneObject locker => field ??= Owner.Child("locker_web_prefab");
    public SceneObject lockerSpider => field ??= Owner.Child("block_locker_spider_prefab");

    /// <summary>The locker that is shown.</summary>
    public SceneObject lockerNew => field ??= Owner.Child("locker");

    private Skeleton LockerRig => lockerNew.Require<Skeleton>();

    /// <summary>Draws the locker; as a spider bomb's hit, it first locks the piece.</summary>
    public void Lock(HitArgs? hitArgs = null)
    {
        var byBomb = hitArgs?.Has(HitArg.SpiderBombLockLayer) ?? false;
        // A missing value reads as 0 and leaves the layers as they are; 1 and 2 are accepted.
        if (hitArgs?.Get(HitArg.SpiderBombLockLayer, 0) is int layers and (1 or DoubleLocker))
        {
            piece.lockerLayerCurrent = layers;
            // Being locked has changed, so what the group has cached about its pieces must be
            // renewed.
            pieceGroup.UpdateCaches();
        }

        lockerNew.SetActive(true);
        if (piece.lockerLayerCurrent == DoubleLocker)
        {
            LockerRig.Play("layer2_app");
            LockerRig.Queue("layer2_idle", loop: true);
        }
        else
        {
            LockerRig.Play("layer1_idle", loop: true);
        }

        // Drawing during setup answers no hit, so it must not report one.
        if (byBomb)
            pieceGroup.HitComplete(true);
    }

    /// <summary>Breaks one layer of the locker and leaves the piece unharmed.</summary>
    public IEnumerator Unlock(HitArgs hitArgs)
    {
        // Chosen before the count drops, so the burst suits the layer being broken.
        var burst =
            piece.lockerLayerCurrent == DoubleLocker ? GameObjectPoolKey.LockerExp2 : GameObjectPoolKey.LockerExp1;
        stageSceneScript.ShowOverBoard(burst, pieceGroup.Owner.Position);

        // From 2 layers, 1 is left and the piece stays locked; from 1, 0 is left, the piece is
        // free, and the caches and the goal follow.
        if (--piece.lockerLayerCurrent > 0)
        {
            BoardObjects.PlaySound("snd_stg_fx_locker_spider_drop");
            LockerRig.Play("layer2_dis");
            LockerRig.Queue("layer1_idle", loop: true);
        }
        else
        {
            BoardObjects.PlaySound("snd_stg_fx_locker_destroy");
            pieceGroup.UpdateCaches();
            if (stageSceneScript.IsGoalAndRemaining(GoalType.Locker))
                pieceGroup.tile.CountGoal(GoalType.Locker);
            LockerRig.Play("layer1_dis");
        }

        yield return Wait.Seconds(UNLOCK_DURATION);
        pieceGroup.HitComplete(true);
    }

    private void HideLockers()
    {
        locker.SetActive(false);
        lockerSpider.SetActive(false);
        LockerRig.Play("empty");
        lockerNew.SetActive(false);
    }
}
