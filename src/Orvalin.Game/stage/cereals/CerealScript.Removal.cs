/*
 * Takes a coloured piece off the board in stages: tile layers, neighbours and score first, then
 * the picture's exit, then logical destruction. DoRemove has two main exits. A match that names a
 * TileToCreate slides the picture into that tile, where the cereal already standing there gives
 * way to the new special; otherwise the piece hides or bursts and the routine waits out
 * RemoveDuration. A direct attack does its layer hits, neighbour attack and score through
 * PassOnBlast in the middle stage.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

public partial class CerealScript
{
    private const float SlideStartScale = 1.3f;
    private const float SlideEndScale = 0.8f;
    private const float CreationSoundDelay = 0.1f;
    private const float PunchScale = 1.3f;
    private const float PunchSeconds = 0.05f;

    /// <summary>
    /// Returning early for a direct attack keeps layers and score from being counted twice, because
    /// DoRemove calls PassOnBlast for that hit.
    /// </summary>
    public override void BeforeRemove(HitType hitType, HitArgs hitArgs)
    {
        // A blasted cereal does all this only once its effect has started.
        if (hitType == HitType.DirectAttack)
            return;
        HitTileLayers(hitType, hitArgs);
        // Other hit types still reach the layers and the score, but set off nothing in the
        // neighbouring tiles.
        if (hitType == HitType.ColorBombAttack)
            TriggerColorBombAdjacentAttack();
        else if (hitType == HitType.Match)
            TriggerAdjacentMatch();
        Score(hitType, hitArgs);
    }

    public override IEnumerator DoRemove(HitType hitType, HitArgs hitArgs)
    {
        CheckGrandPrizeTarget();
        // Checked ahead of the merge branch, so that a cereal sliding into a special is tested
        // against the goal too.
        var fliesToGoal = CheckGoal(hitArgs);
        if (hitType == HitType.Match && hitArgs.TryGet(HitArg.TileToCreate, out TileScript? creationTile))
        {
            // The merge waits out RemoveDuration by itself, so falling through would wait a second
            // time.
            yield return MergeIntoSpecial(creationTile, hitArgs);
            yield break;
        }
        if (hitType is not (HitType.Match or HitType.DirectAttack or HitType.ColorBombAttack))
            yield break;

        // A piece that flies to the goal or was hit by a colour bomb just disappears, without glow
        // or fragments.
        if (fliesToGoal || hitType == HitType.ColorBombAttack)
            Hide();
        else
            StartRoutine(ShowRemoveEffect(hitArgs));
        if (hitType == HitType.DirectAttack)
            PassOnBlast(hitArgs);
        yield return Wait.Seconds(hitArgs.RemoveDuration);
    }

    public override void AfterRemove(HitType hitType, HitArgs hitArgs) => DestroyLogically();

    public override IEnumerator ShowRemoveEffect(HitArgs hitArgs)
    {
        ShowInOwnColor(Picture, "basic_glow2_");
        Animator.SetTrigger("remove");
        if (FragmentPool(piece.color) is { } pool)
            PlaceOverBoard(pool, pieceGroup.Owner.LocalPosition, StageScene.FRAGMENT_EFFECT_Z);
        yield break;
    }

    /// <summary>Slides a piece's picture into the tile where its match makes a special.</summary>
    public IEnumerator SpecialCreateMove(SceneObject pieceObject, Vector3 targetPosition)
    {
        // A tween still moving the piece would drag its child picture off the slide's path.
        Tween.Cancel(pieceObject);
        var start = Clock.Time;
        yield return null;

        // Takes off the time spent on the skipped frame, so the slide ends when MergeIntoSpecial
        // stops waiting. If that frame took 0.02 seconds, the tweens run 0.02 seconds shorter.
        var remaining = SPECIAL_CEREAL_CREATION_MOVING_TIME - (Clock.Time - start);
        var picture = pieceObject.Child("Color");
        picture.LocalScale = new Vector3(SlideStartScale);
        Tween.Move(picture, targetPosition.WithZ(0f), remaining).Ease(Easing.InQuad);
        Tween.Scale(picture, SlideEndScale, remaining);
        Tween.Call(CreationSoundDelay, () => BoardObjects.PlaySound("snd_stg_fx_create_special"));
    }

    /// <summary>
    /// Swells the picture to 1.3 and back to 1 in two steps of 0.05 seconds. The routine ends at
    /// once while the tweens play on.
    /// </summary>
    public IEnumerator PunchAfterSpecialCerealCreated()
    {
        var picture = Picture.Owner;
        Tween.Scale(picture, PunchScale, PunchSeconds).OnComplete(() => Tween.Scale(picture, 1f, PunchSeconds));
        yield break;
    }

    /// <summary>What a blasted piece does to its neighbours and to the layers of its tile.</summary>
    protected void PassOnBlast(HitArgs hitArgs)
    {
        TriggerAdjacentAttack();
        HitTileLayers(HitType.DirectAttack, hitArgs);
        Score(HitType.DirectAttack, hitArgs);
    }

    protected void ShowCreationEffect() =>
        BoardObjects.Place(
            GameObjectPoolKey.SpecialCerealCreationFX,
            stageSceneScript.WorldPointInMapCameraToWorldPointInUpperCamera(pieceGroup.Owner.LocalPosition)
        );

    /// <summary>Puts a new piece in this one's place. This one's object stays until the hit is over.</summary>
    protected PieceScript GiveWayTo(Piece record)
    {
        // The new piece joins the group before this one is destroyed, so the group is not left
        // without both.
        var successor = stageSceneScript.GetPieceThenAddToPieceGroup(record, pieceGroup);
        DestroyLogically();
        return PieceKinds.BehaviourFor(record, successor);
    }

    /// <summary>
    /// Any other colour yields null, and ShowRemoveEffect then shows the glow without fragments.
    /// </summary>
    private static GameObjectPoolKey? FragmentPool(Piece.Color color) =>
        color switch
        {
            Piece.Color.Red => GameObjectPoolKey.CerealFragmentRed,
            Piece.Color.Yellow => GameObjectPoolKey.CerealFragmentYellow,
            Piece.Color.Green => GameObjectPoolKey.CerealFragmentGreen,
            Piece.Color.Blue => GameObjectPoolKey.CerealFragmentBlue,
            Piece.Color.Pink => GameObjectPoolKey.CerealFragmentPink,
            Piece.Color.Orange => GameObjectPoolKey.CerealFragmentOrange,
            _ => null,
        };

    private IEnumerator MergeIntoSpecial(TileScript creationTile, HitArgs hitArgs)
    {
        // The cereals of one match can all run this, but just the one standing on creationTile
        // makes the special, so it appears once.
        var becomesSpecial = OwnTile == creationTile;
        if (becomesSpecial)
            ShowCreationEffect();
        StartRoutine(SpecialCreateMove(Owner, creationTile.Owner.Position));
        yield return Wait.Seconds(SPECIAL_CEREAL_CREATION_MOVING_TIME);

        if (becomesSpecial)
        {
            yield return Wait.Seconds(SPECIAL_CEREAL_CREATION_TIME);
            Picture.Owner.LocalScale = Vector3.One;
            Picture.Color = Rgba.White;
            GiveWayTo(hitArgs.Get<Piece>(HitArg.CerealToCreate));
            // Asks the group for its top piece, so the punch is skipped when something other than
            // a cereal lies there.
            if (pieceGroup.GetUpperMostPiece() is CerealScript special)
                special.StartRoutine(special.PunchAfterSpecialCerealCreated());
        }
        Hide();
        // Waits for what is left of RemoveDuration after the slide. SPECIAL_CEREAL_CREATION_TIME
        // is 0, so the creating cereal and the others finish together.
        yield return Wait.Seconds(
            hitArgs.RemoveDuration - SPECIAL_CEREAL_CREATION_MOVING_TIME - SPECIAL_CEREAL_CREATION_TIME
        );
    }
}
