/*
 * Sets up a cannon from the tile's entrance candidates and plays its shot. SetCannon borrows the
 * object and fills it, and ShowCannonDrop then starts a routine that does nothing without a
 * cannon. The isCannonDrop flag spans the wait in that routine and holds back further shots.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Board;

// The cannon over an entrance shows what will come out of it.
public sealed partial class TileScript
{
    private const int CannonSlots = 3;
    private const float CannonShotSeconds = 0.78f;
    private static readonly Vector3 CannonPosition = new(0f, 1.3f, 0f);
    private static readonly string[] CannonHalves = ["cannon-back_prefab", "cannon-front_prefab"];

    public SceneObject? cannon;

    /// <summary>The cannon is firing; pieces that follow at once make no second shot.</summary>
    public bool isCannonDrop;

    public void SetCannon()
    {
        if (tile.pieceEntranceProperty is not { showCannon: true } entrance)
            return;
        cannon ??= BoardObjects.Borrow(GameObjectPoolKey.Cannon, Owner);
        cannon.LocalPosition = CannonPosition;

        // Missing candidates count as none. A row bomb followed by a SpecialCereal makes four
        // pictures, of which row, row and range are kept.
        var pictures = (entrance.candidates ?? []).SelectMany(CannonPictures.Of).Take(CannonSlots).ToList();
        for (var slot = 1; slot <= CannonSlots; slot++)
        {
            // Children "1" to "3" are whole layouts, one for each number of pictures. Two pictures
            // show only "2" and fill its block1 and block2; none hides all three.
            cannon.Child($"{slot}").SetActive(slot == pictures.Count);
            if (slot <= pictures.Count)
                cannon.Child($"{pictures.Count}/block{slot}").Require<SpriteRenderer>().Sprite = pictures[slot - 1];
        }
        foreach (var half in CannonSkeletons())
            half.Play("idle");
    }

    public void ShowCannonDrop() => StartRoutine(DoShowCannonDrop());

    private IEnumerator DoShowCannonDrop()
    {
        if (cannon is null || isCannonDrop)
            yield break;
        // Set before the wait, so a call during those 0.78 seconds ends at the check above.
        isCannonDrop = true;
        foreach (var half in CannonSkeletons().Where(half => half.Current()?.IsComplete ?? true))
        {
            half.Play("cannon");
            half.Queue("idle");
        }
        BoardObjects.PlaySound("snd_stg_fx_cannon");
        yield return Wait.Seconds(CannonShotSeconds);
        isCannonDrop = false;
    }

    /// <summary>
    /// Needs a cannon, so callers check or borrow it first.
    /// </summary>
    private IEnumerable<Skeleton> CannonSkeletons() =>
        CannonHalves.Select(name => cannon!.FirstDescendant(name)!.Require<Skeleton>());
}
