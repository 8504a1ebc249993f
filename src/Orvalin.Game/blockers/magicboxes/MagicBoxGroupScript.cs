/*
 * Plays a hit on a big magic box and, when no layers are left, has its contents sent out.
 * SimulateAttacked hands that work to StageScene, which sets convertComplete once the contents are
 * on their way; only then are the cells cleared from their tiles and the box given back. The cells
 * stay undrawn while they belong to the group, whose own spine shows the layers.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Blockers;

/// <summary>A big magic box. Opened, it scatters its four cells as small boxes, or a flock of owls.</summary>
public sealed class MagicBoxGroupScript : SharedCountGroupScript
{
    private const int DrawnLayers = MagicBoxBaseScript.DrawnLayers;
    private const float OwlCellRemoveSeconds = 0.5f;
    private static readonly Wait Shudder = Wait.Seconds(0.4f);

    public Skeleton spinePrefab;
    public List<MagicBoxBaseScript> boxList = [];

    /// <summary>The contents are on their way.</summary>
    public bool convertComplete;

    public void Setup(List<TileScript> tileList)
    {
        boxList = Cover<MagicBoxBaseScript>(tileList);
        boxList.ForEach(cell => cell.SetGroup(this));
        layerCurrent = Math.Max(1, boxList[0].Record.groupLayerCurrent);
        SetLayerCurrent(layerCurrent);
    }

    public void SetLayerCurrent(int layerCurrent) =>
        spinePrefab.Play($"magicbox_idle{LookOf(layerCurrent)}", loop: true);

    public bool IsAllMagicBox3() => boxList.TrueForAll(cell => cell is MagicBox3Script);

    public bool IsStable() => !beingAttacked;

    public override void Restore()
    {
        base.Restore();
        (boxList, convertComplete) = ([], false);
    }

    protected override IEnumerator SimulateAttacked()
    {
        // layerCurrent is already lowered here, so the layer just lost is one higher. With 2 left,
        // lost is 3: the burst is look 6 (8 + 1 - 3), and the box then idles in look 7.
        var lost = Math.Min(layerCurrent + 1, DrawnLayers);
        spinePrefab.Play($"magicbox_boom{LookOf(lost)}");
        stageSceneScript.ShowOverBoard(GameObjectPoolKey.MagicBoxFragment1 + lost - 1, Owner.Position);
        BoardObjects.PlaySound(layerCurrent > 0 ? "snd_stg_fx_magicbox" : "snd_stg_fx_magicbox_open");
        yield return Shudder;
        if (layerCurrent > 0)
        {
            SetLayerCurrent(layerCurrent);
            yield break;
        }

        if (IsAllMagicBox3())
            stageSceneScript.FlyMagicBoxOwls(this, tileList[0]);
        else
            yield return stageSceneScript.ConvertPiecesToMagicBox(this, boxList);
        // The owls are not waited for above, so this loop holds the box until their flag is set.
        while (!convertComplete)
            yield return CommonUtil.WFS_01;
        yield return ClearSmallMagicBoxes();
        BoardObjects.GiveBack(Owner);
    }

    /// <summary>The rig numbers its looks from the sturdiest down.</summary>
    private static int LookOf(int layers) => DrawnLayers + 1 - Math.Min(layers, DrawnLayers);

    private IEnumerator ClearSmallMagicBoxes()
    {
        foreach (var (tile, cell) in tileList.Zip(boxList))
        {
            while (!tile.IsStable())
                yield return CommonUtil.WFS_01;
            cell.UnsetGroup();
            cell.Record.layerCurrent = 0;
            // The flag makes ShowRemoveEffect stop before it counts a goal or opens the box, whose
            // contents have already been handed out.
            var hitArgs = new HitArgs { [HitArg.ClearSmallMagicbox] = true };
            if (cell is MagicBox3Script)
                hitArgs[HitArg.RemoveDuration] = OwlCellRemoveSeconds;
            stageSceneScript.HitAgency(HitType.DirectAttack, hitArgs, tile);
        }
    }
}
