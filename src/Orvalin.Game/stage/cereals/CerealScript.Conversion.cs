using Orvalin.Game.Blockers;
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

public partial class CerealScript
{
    public const string GlowPath = "pivot/block_withGlow";

    /// <summary>Waits for the attacker's last beam, and then for the pieces that are to go before this one.</summary>
    public static IEnumerator WaitForTurnInColorAttack(HitArgs hitArgs)
    {
        var attacker = hitArgs.Get<IBeamAttacker>(HitArg.ColorBombCereal);
        while (!attacker.attackComplete)
            yield return null;
        if (hitArgs.TryGet(HitArg.ColorBombHitNumber, out int place))
            yield return Wait.Seconds(COLOR_BOMB_ATTACK_ACTIVATION_TERM * place);
    }

    /// <summary>Glows in place until the attacker has sent its last beam, so that the whole colour goes at once.</summary>
    public IEnumerator WaitForColorBombAttackToComplete(HitArgs hitArgs)
    {
        if (!piece.IsLocked && pieceGroup.GetUpperMostPiece() is not PumpkinScript)
            Hide();
        var converting = hitArgs.Has(HitArg.CerealToConvert);
        var loop = PlaceOverBoard(GameObjectPoolKey.ColorBombTargetedLoop, pieceGroup.Owner.LocalPosition);
        var glow = loop.Child(GlowPath).Require<SpriteRenderer>();
        glow.Sprite = null;
        if (!converting)
            ShowInOwnColor(glow, "basic_glow_");

        yield return WaitForTurnInColorAttack(hitArgs);

        var position = loop.Position;
        glow.Sprite = null;
        BoardObjects.GiveBack(loop);
        if (converting)
            yield break;
        var burst = BoardObjects.Place(GameObjectPoolKey.ColorBombTargetedEnd, position);
        ShowInOwnColor(burst.Child(GlowPath).Require<SpriteRenderer>(), "basic_glow_");
    }

    /// <summary>Turns into the hit's special, and leaves that special in the arguments.</summary>
    public new IEnumerator Convert(HitArgs hitArgs)
    {
        Hide();
        hitArgs[HitArg.CerealConverted] = GiveWayTo(hitArgs.Get<Piece>(HitArg.CerealToConvert));
        yield break;
    }

    /// <summary>Sets off the special that this cereal turned into.</summary>
    public IEnumerator Activate(HitArgs hitArgs) =>
        hitArgs.Get<PieceScript>(HitArg.CerealConverted).DirectAttackedActually(hitArgs);

    /// <summary>Becomes the special that a leftover move pays for.</summary>
    public IEnumerator Crunch(HitArgs hitArgs)
    {
        BoardObjects.PlaySound("snd_stg_fx_crunch_convert");
        BoardObjects.Place(GameObjectPoolKey.Crunch, OwnTile.Owner.Position.WithZ(StageScene.EXPLOSION_EFFECT_Z));
        yield return Wait.Seconds(REMOVE_DURATION);

        Hide();
        GiveWayTo(hitArgs.Get<Piece>(HitArg.CerealToCrunch));
        Score(HitType.CrunchTimeAttack, hitArgs);
    }
}
