/*
 * Shows a shell as a borrowed skeleton, given back when the last layer goes or the piece is
 * restored. A hit plays an opening clip for the layers taken, then queues the idle clip for those
 * left. In the later stages piece.goal decides between the pearl and empty clips.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>A shell that opens a little with every hit, and shows halfway whether it holds a pearl.</summary>
public sealed class PearlScript : BlockerScript
{
    public const float ShellScale = 0.45f;
    private static readonly Vector3 localPos = new(0.009f, -0.083f, 0f);

    private SceneObject? spineObject;

    private Skeleton? spineAnim => spineObject?.Require<Skeleton>();

    public override void SetupAppearance(PieceGroupScript? pieceGroup)
    {
        Picture.Sprite = null;
        spineObject ??= BoardObjects.Borrow(GameObjectPoolKey.Pearl, Owner);
        (spineObject.LocalPosition, spineObject.LocalScale) = (localPos, new Vector3(ShellScale));
        spineAnim!.Play(IdleClip(Record.layerCurrent), loop: true);
    }

    /// <summary>
    /// Queued rather than played, so that the idle clip follows the opening clip instead of cutting
    /// it off.
    /// </summary>
    public override void SetLayerCurrent(int layerCurrent, PieceGroupScript? pieceGroup) =>
        spineAnim?.Queue(IdleClip(layerCurrent), loop: true);

    public override IEnumerator ShowRemoveEffect(HitArgs hitArgs)
    {
        // Layers above the maximum are skipped; otherwise layer 5 would fall to the last arm of
        // OpeningClip and play the final opening.
        foreach (var layer in LayersTakenBy(hitArgs).Where(layer => layer <= Pearl.LAYER_MAX))
            spineAnim?.Play(OpeningClip(layer));
        if (LayersAfter(hitArgs) is > 0 and var left)
        {
            SetLayerCurrent(left, null);
            yield break;
        }
        ShowFragment(GameObjectPoolKey.PearlFragment);
        ReturnSpine();
    }

    public override void RestoreEach() => ReturnSpine();

    public void ReturnSpine() => BoardObjects.GiveBack(ref spineObject);

    private string IdleClip(int layers) =>
        layers switch
        {
            >= 4 => "1_idle",
            3 => "2_idle",
            2 => piece.goal ? "3_pearl_idle" : "3_no_idle",
            _ => piece.goal ? "4_pearl_idle" : "4_no_idle",
        };

    /// <summary>
    /// Chosen by the layer lost, not those left: going from 3 to 2 plays "2&gt;3" or "2&gt;3_no",
    /// then the idle clip for 2.
    /// </summary>
    private string OpeningClip(int layerLost) =>
        layerLost switch
        {
            4 => "1>2",
            3 => piece.goal ? "2>3" : "2>3_no",
            2 => piece.goal ? "3>4" : "3>4_no",
            _ => piece.goal ? "pearl_out" : "no_out",
        };
}
