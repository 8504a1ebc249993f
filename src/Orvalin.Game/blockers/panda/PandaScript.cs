/*
 * Draws one bamboo cell of a panda's cage and turns hits on it into lost layers. The group's Setup
 * calls SetGroup, which stores the cell's key and draws the sprite for its row. While the panda is
 * unreleased, React sends hits to Splinter, which takes a layer and, at zero, reports the key to
 * CheckPandaRelease. After the release, or without a group, hits go to TakeHit as direct attacks.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Blockers;

/// <summary>One of the four bamboo cells of a panda's cage. Broken, it keeps its tile until the panda is free.</summary>
public sealed class PandaScript : GroupCellScript<PandaGroupScript>
{
    private const int DrawnLayers = 3;
    private const int FrontRow = 11;
    private const float DepthPerRow = 0.1f;

    /// <summary>The cell's place in its square, in reading order.</summary>
    public int key;

    public PandaGroupScript? pandaGroup => group;

    private bool IsInSecondRow => key >= 2;

    public void SetGroup(PandaGroupScript pandaGroup, int key, PieceGroupScript? pieceGroup)
    {
        SetGroup(pandaGroup);
        // The key must be set before drawing, because SetLayerCurrent picks the sprite by
        // IsInSecondRow.
        this.key = key;
        SetLayerCurrent(Record.layerCurrent, pieceGroup);
    }

    public override void SetupAppearance(PieceGroupScript? pieceGroup)
    {
        Picture.SortingOrder = Constants.OL_BAMBOO;
        // Rows above FrontRow get a lower Z: row 9 gives (9 - 11) * 0.1 = -0.2, and a missing tile
        // counts as row 0.
        Picture.Owner.LocalPosition = Vector3.UnitZ * ((pieceGroup?.tile?.activatedRow ?? 0) - FrontRow) * DepthPerRow;
        base.SetupAppearance(pieceGroup);
    }

    public override void SetLayerCurrent(int layerCurrent, PieceGroupScript? pieceGroup) =>
        Picture.Sprite = Math.Min(layerCurrent, DrawnLayers) switch
        {
            < 1 => null,
            1 => Drawing(IsInSecondRow ? "bamboo_b_1_top" : "bamboo_a_1_bottom"),
            2 => Drawing(IsInSecondRow ? "bamboo_b_2" : "bamboo_a_2"),
            _ => Drawing(IsInSecondRow ? "bamboo_b_3" : "bamboo_a_3"),
        };

    public override IEnumerator ShowRemoveEffect(HitArgs hitArgs)
    {
        BoardObjects.PlaySound("snd_stg_fx_bamboo");
        var layer = Record.layerCurrent;
        if (layer < 1)
            yield break;
        var splinters = layer switch
        {
            1 => IsInSecondRow ? GameObjectPoolKey.BambooFragment1Top : GameObjectPoolKey.BambooFragment1,
            2 => GameObjectPoolKey.BambooFragment2,
            _ => GameObjectPoolKey.BambooFragment3,
        };
        for (var damage = hitArgs.Damage; damage > 0; damage--)
            ShowFragment(splinters);
        SetLayerCurrent(layer - 1, pieceGroup);
    }

    protected override IEnumerator React(HitType hitType, HitArgs hitArgs) =>
        group is { pandaRelease: false } cage
            ? Splinter(cage, hitType, hitArgs)
            : TakeHit(HitType.DirectAttack, hitArgs);

    private IEnumerator Splinter(PandaGroupScript cage, HitType hitType, HitArgs hitArgs)
    {
        if (Record.layerCurrent > 0)
        {
            // The effect works from the layer count before the hit, so it has to run ahead of
            // LayerAndScore.
            yield return ShowRemoveEffect(hitArgs);
            LayerAndScore(hitType, hitArgs, actualDamage: 1);
        }
        HitComplete(true, destroy: false);
        // A hit on a cell already bare also gets here and only sets the same flag again.
        if (Record.layerCurrent == 0)
            cage.CheckPandaRelease(key);
    }
}
