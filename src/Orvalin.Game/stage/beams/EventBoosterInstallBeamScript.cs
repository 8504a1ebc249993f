/*
 * Shows a booster swelling, then shrinking, while it flies along a bent path. Setup must come
 * first, as it supplies the sprite and the starting scale. Fly returns once its tweens are
 * running; the landing is reported by Arrive, which hands the object to the stage.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

/// <summary>Carries a booster that an event grants onto the board or the move counter.</summary>
public sealed class EventBoosterInstallBeamScript : Behaviour
{
    public const float FLYING_DURATION = 1f;

    private const float SwollenScale = 1.25f;
    private const float LandingScale = 0.75f;

    public SpriteRenderer srBooster;
    public Animator anim;

    public void Setup(Sprite? boosterSprite, int sortingOrder)
    {
        (srBooster.Sprite, srBooster.SortingOrder) = (boosterSprite, sortingOrder);
        Owner.LocalScale = Vector3.Zero;
    }

    public IEnumerator Fly(
        Vector3 startPos,
        Vector3 targetPos,
        TileScript? targetTile,
        HitArgs? hitArgs,
        ItemType boosterType
    )
    {
        anim.SetTrigger("Play");
        yield return CommonUtil.WFS_05;

        // The two parts take 0.99 of the flight, so the scaling is done just before arrival.
        Tween
            .Scale(Owner, SwollenScale, FLYING_DURATION * 0.33f)
            .OnComplete(() => Tween.Scale(Owner, LandingScale, FLYING_DURATION * 0.66f));

        // From (0, 0) to (4, 2), half is (-2, -1) and bend is 0, so the control points are (-1, 0)
        // and (3, 0).
        var half = (startPos - targetPos) / 2f;
        var bend = targetPos.Y + half.X;
        var path = new EvenPath(t =>
            VectorMath.Bezier(
                startPos,
                new Vector3(startPos.X + half.Y, bend, startPos.Z),
                new Vector3(targetPos.X + half.Y, bend, targetPos.Z),
                targetPos,
                t
            )
        );
        // InBack first runs below 0, so the booster draws back before it flies.
        Tween
            .Value(Owner, 0f, 1f, FLYING_DURATION, share => Owner.Position = path.At(share))
            .Ease(Easing.InBack)
            .OnComplete(Arrive);

        // Any type but the three move boosters needs a target tile and hit args that are not null.
        void Arrive()
        {
            var stage = SceneService.Instance.stageScene;
            if (boosterType is ItemType.Move1 or ItemType.Move2 or ItemType.Move3)
                stage.EventMoveBoosterInstallBeamArrived(Owner, boosterType);
            else
                stage.EventBombBoosterInstallBeamArrived(Owner, targetTile!, hitArgs!);
        }
    }
}
