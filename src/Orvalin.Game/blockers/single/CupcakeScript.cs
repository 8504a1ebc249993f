using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Blockers;

/// <summary>A cake box, drawn as a lid, two sides and a corner.</summary>
public sealed class CupcakeScript : BlockerScript
{
    private static readonly string[] PartNames = ["center", "left", "bottom", "corner"];

    /// <summary>Where the parts lie on a box of one layer, of two, and of more.</summary>
    private static readonly Vector3[][] PartPositions =
    [
        [new(0.11f, 0.09f, -0.7f), new(-0.72f, 0.245f, -0.8f), new(0.257f, -0.735f, -0.9f), new(-0.53f, -0.565f, -1f)],
        [new(0.11f, 0.11f, -0.7f), new(-0.72f, 0.248f, -0.8f), new(0.257f, -0.75f, -0.9f), new(-0.53f, -0.568f, -1f)],
        [new(0.11f, 0.11f, -0.7f), new(-0.765f, 0.248f, -0.8f), new(0.235f, -0.75f, -0.9f), new(-0.55f, -0.575f, -1f)],
    ];

    public override void SetupAppearance(PieceGroupScript? pieceGroup)
    {
        foreach (var part in Parts)
            part.SortingOrder = Constants.OL_BOX;
        base.SetupAppearance(pieceGroup);
    }

    public override void SetLayerCurrent(int layerCurrent, PieceGroupScript? pieceGroup)
    {
        var drawn = Math.Min(layerCurrent, Cupcake.LAYER_MAX);
        var positions = PartPositions[Math.Clamp(drawn, 1, PartPositions.Length) - 1];
        for (var i = 0; i < PartNames.Length; i++)
        {
            var part = Parts[i + 1];
            part.Sprite = drawn < 1 ? null : Drawing($"box{drawn}_{PartNames[i]}");
            part.Owner.LocalPosition = positions[i];
        }
    }

    public override IEnumerator ShowRemoveEffect(HitArgs hitArgs)
    {
        // A box that is wanted flies to its goal whole, so its last layer does not break.
        var wanted = stageSceneScript.IsGoalAndRemaining(GoalType.Book);
        if (!wanted)
            Animator.SetTrigger("DropDown");
        BoardObjects.PlaySound("snd_stg_fx_box");
        ShowFragments(hitArgs, GameObjectPoolKey.PancakeFragment1, Cupcake.LAYER_MAX, fromLayer: wanted ? 2 : 1);
        SetLayerCurrent(LayersAfter(hitArgs), null);
        yield break;
    }
}
