/*
 * Draws up to three rings and, on a hit, shakes and throws fragments for the layers taken before
 * redrawing what is left.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>A stack of wooden rings, one for each layer.</summary>
public sealed class WoodBraceletScript : BlockerScript
{
    public const float WOOD_BRACELET_REMOVE_DURATION = REMOVE_DURATION;
    private const int DrawnLayers = 3;

    public override void SetLayerCurrent(int layerCurrent, PieceGroupScript? pieceGroup) =>
        Picture.Sprite = layerCurrent < 1 ? null : Drawing($"bracelet{Math.Min(layerCurrent, DrawnLayers)}");

    public override IEnumerator ShowRemoveEffect(HitArgs hitArgs)
    {
        BoardObjects.PlaySound("snd_stg_fx_bracelet");
        foreach (var layer in LayersTakenBy(hitArgs))
        {
            Animator.SetTrigger("shake_b");
            // The keys run in layer order: layer 2 gives WoodBracelet1 + 1, and layers from 3 up
            // share the third key.
            if (layer <= WoodBracelet.LAYER_MAX)
                ShowFragment(GameObjectPoolKey.WoodBracelet1 + Math.Min(layer, DrawnLayers) - 1);
        }
        SetLayerCurrent(LayersAfter(hitArgs), null);
        yield break;
    }
}
