using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Board;

/// <summary>
/// One piece on the board. A pooled piece object carries a behaviour of every kind, of which one is enabled.
/// </summary>
public abstract partial class PieceScript : Behaviour
{
    public const float REMOVE_DURATION = 0.325f;
    public const float UNLOCK_DURATION = 0.3f * Constants.STANDARD_TIME;
    public const float REMOVE_DURATION_EXTENSION_FACTOR = 2.5f;
    public const float SPECIAL_CAST_DELAY = 0.3f;

    /// <summary>Heights that decide to which side a cereal's flight to its goal icon curves.</summary>
    public static readonly Vector3 GOAL_LINE_UP = new(0f, -2f, -1f),
        GOAL_LINE_DOWN = new(0f, -5f, -1f);
    public static readonly Vector3 PIECE_SCALE = Vector3.One;

    public Piece piece;

    /// <summary>Kept after the piece has left the group, so that it can still complete its hit.</summary>
    public PieceGroupScript pieceGroup;
    public StageScene stageSceneScript;

    public bool bouncing,
        vibrating;
    public float vibratingStartSpeed,
        vibratingCurrentSpeed;
    public Vector3 vibratingDirection = Vector3.UnitY;

    /// <summary>The piece's picture.</summary>
    public SpriteRenderer Picture => field ??= Owner.Child("Color").Require<SpriteRenderer>();

    public TileScript OwnTile => pieceGroup.tile;

    public Animator Animator => field ??= Require<Animator>();

    public void Setup(Piece piece, PieceGroupScript pieceGroup)
    {
        stageSceneScript = pieceGroup.stageSceneScript;
        this.piece = piece;
        if (piece.IsLocked)
            Lock();
        SetupAppearance(pieceGroup);
        SetupEtc();
    }

    /// <summary>Undoes everything that a piece's life can change, so that the object can play any piece next.</summary>
    public void Restore()
    {
        StopAllRoutines();
        RestoreEach();
        (piece, pieceGroup) = (null!, null!);
        Owner.LocalScale = PIECE_SCALE;
        Recentre(Owner);
        Recentre(Picture.Owner);
        Picture.Owner.SetActive(true);
        (Picture.Color, Picture.Sprite) = (Rgba.White, null);
        HideLockers();
        vibratingDirection = Vector3.UnitY;

        static void Recentre(SceneObject target)
        {
            Tween.Cancel(target);
            (target.LocalPosition, target.LocalAngles) = (Vector3.Zero, Vector3.Zero);
        }
    }

    public void SetColor(Piece.Color color)
    {
        piece.color = color;
        SetupAppearance(null);
    }

    public void HitComplete(bool effectiveHitProcessed, bool destroy)
    {
        pieceGroup.HitComplete(effectiveHitProcessed);
        HitCompleteWithoutPassingHitCompleteToPG(destroy);
    }

    public void HitCompleteWithoutPassingHitCompleteToPG(bool destroy)
    {
        if (destroy)
            DestroyPhysically();
    }

    /// <summary>Returns the object to its pool.</summary>
    public void DestroyPhysically() => stageSceneScript.ReturnPieceToPool(Owner);

    /// <summary>Takes the piece out of the game; its object may still be finishing an animation.</summary>
    public void DestroyLogically() => pieceGroup.RemovePiece(this);

    public IEnumerator Remove(HitType hitType, HitArgs hitArgs)
    {
        BeforeRemove(hitType, hitArgs);
        yield return DoRemove(hitType, hitArgs);
        AfterRemove(hitType, hitArgs);
    }

    public void ProcessJelly(HitType hitType, HitArgs hitArgs, int attackType) =>
        pieceGroup.ProcessJelly(hitType, hitArgs, attackType);

    public void ProcessSpider(HitType hitType, HitArgs hitArgs, int attackType) =>
        pieceGroup.ProcessSpider(hitType, hitArgs, attackType);

    public void ProcessBalloon(HitType hitType, HitArgs hitArgs, int attackType) =>
        pieceGroup.ProcessBalloon(hitType, hitArgs, attackType);

    public void ProcessSecondPiece(HitType hitType, HitArgs hitArgs) => pieceGroup.ProcessSecondPiece(hitType, hitArgs);

    public virtual void SetupAppearance(PieceGroupScript? pieceGroup) { }

    public virtual void SetupEtc() { }

    public virtual void RestoreEach() { }

    public virtual void BeforeRemove(HitType hitType, HitArgs hitArgs) { }

    public virtual IEnumerator DoRemove(HitType hitType, HitArgs hitArgs) => Nothing();

    public virtual void AfterRemove(HitType hitType, HitArgs hitArgs) { }

    public virtual void Score(HitType hitType, HitArgs hitArgs) { }

    public virtual void Exposed() { }

    public virtual IEnumerator ShowRemoveEffect(HitArgs hitArgs) => Nothing();

    /// <summary>A routine that ends at once.</summary>
    protected static IEnumerator Nothing()
    {
        yield break;
    }
}
