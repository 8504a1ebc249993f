using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using static Orvalin.Game.Board.TileScript;

namespace Orvalin.Game.Stage;

/// <summary>The ordinary coloured piece: how it looks and how it answers each kind of hit.</summary>
public partial class CerealScript : PieceScript
{
    /// <summary>How long matched cereals take to slide into the tile where their special appears.</summary>
    public const float SPECIAL_CEREAL_CREATION_MOVING_TIME = Constants.STANDARD_TIME * 0.275f;
    public const float SPECIAL_CEREAL_CREATION_TIME = 0f;

    /// <summary>The gap between two of the specials that a colour bomb made going off.</summary>
    public const float COLOR_BOMB_ATTACK_ACTIVATION_TERM = Constants.STANDARD_TIME * 0.2f;

    public bool IsOrdinaryCereal() => this is not SpecialCerealScript;

    public override void SetupAppearance(PieceGroupScript? pieceGroup)
    {
        ResetPicturePlacement();
        ShowInOwnColor(Picture, "basic_default_");
    }

    public override void RestoreEach()
    {
        ResetPicturePlacement();
        Picture.Color = Rgba.White;
    }

    public override IEnumerator MatchedActually(HitArgs hitArgs) => RemoveAndComplete(HitType.Match, hitArgs);

    public override IEnumerator DirectAttackedActually(HitArgs hitArgs)
    {
        yield return Remove(HitType.DirectAttack, hitArgs);
        HitComplete(true, destroy: !pieceGroup.pieces.Contains(this));
    }

    public override IEnumerator ColorBombAttackedActually(HitArgs hitArgs)
    {
        yield return WaitForColorBombAttackToComplete(hitArgs);
        yield return RemoveAndComplete(HitType.ColorBombAttack, hitArgs);
    }

    /// <summary>The special that takes this cereal's place completes the hit.</summary>
    public override IEnumerator ConvertThenActivatedActually(HitArgs hitArgs)
    {
        yield return Convert(hitArgs);
        yield return WaitForColorBombAttackToComplete(hitArgs);
        yield return Activate(hitArgs);
        DestroyPhysically();
    }

    public override IEnumerator CrunchTimeAttackedActually(HitArgs hitArgs)
    {
        yield return Crunch(hitArgs);
        HitComplete(true, true);
    }

    public override IEnumerator SprayedActually(HitArgs hitArgs)
    {
        if (hitArgs[HitArg.CerealToConvert] is null)
            Recolor(hitArgs);
        else
            yield return Convert(hitArgs);
        HitComplete(true, destroy: !pieceGroup.pieces.Contains(this));
    }

    public void TriggerAdjacentMatch() => stageSceneScript.TriggerAdjacentMatch(OwnTile);

    public void TriggerAdjacentAttack() => stageSceneScript.TriggerAdjacentAttack(OwnTile);

    public void TriggerColorBombAdjacentAttack() => stageSceneScript.TriggerColorBombAdjacentAttack(OwnTile);

    protected IEnumerator RemoveAndComplete(HitType hitType, HitArgs hitArgs)
    {
        yield return Remove(hitType, hitArgs);
        HitComplete(true, true);
    }

    protected void Recolor(HitArgs hitArgs)
    {
        piece.color = hitArgs.Get<Piece.Color>(HitArg.SprayColor);
        SetupAppearance(pieceGroup);
    }

    /// <summary>Lends an effect and puts it over a point of the board.</summary>
    protected SceneObject PlaceOverBoard(
        GameObjectPoolKey key,
        Vector3 mapPoint,
        float depth = StageScene.EXPLOSION_EFFECT_Z
    ) => BoardObjects.Place(key, stageSceneScript.EffectPoint(mapPoint, depth));

    protected void Hide() => Picture.Sprite = null;

    /// <summary>Passes the hit on to the ice, web and balloon that share the tile.</summary>
    protected void HitTileLayers(HitType hitType, HitArgs hitArgs)
    {
        if (OwnTile.jelly is not null)
            ProcessJelly(hitType, hitArgs, AttackThroughPiece);
        if (OwnTile.spider is not null)
            ProcessSpider(hitType, hitArgs, AttackThroughPiece);
        if (OwnTile.balloon is not null)
            ProcessBalloon(hitType, hitArgs, AttackThroughPiece);
    }

    private void ShowInOwnColor(SpriteRenderer renderer, string spritePrefix)
    {
        if (piece.color.SpriteWord() is { } color)
            renderer.Sprite = SpriteService.Instance.GetSpriteCommonBlock(spritePrefix + color);
    }

    private void ResetPicturePlacement() =>
        (Picture.Owner.LocalPosition, Picture.Owner.LocalScale) = (Vector3.Zero, Vector3.One);
}
