using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

/// <summary>Attacks every piece of one colour, and stays on the board until its last beam has landed.</summary>
public sealed class ColorBombCerealScript() : IdleSpecialScript(GameObjectPoolKey.ColorBombIdle)
{
    /// <summary>How long a beam lives, and the pause after an attack's last beam.</summary>
    public const float COLOR_BOMB_ATTACK_DURATION = 0.6f;

    /// <summary>How long before its end a beam's head arrives.</summary>
    public const float COLOR_BOMB_ATTACK_DURATION_OFFSET = 0.1f;

    /// <summary>The gap between two beams.</summary>
    public const float COLOR_BOMB_ATTACK_TERM = 0.1f;

    public const float COLOR_BOMB_COLOR_BOMB_FUSION_DURATION = Constants.STANDARD_TIME * 2.2f;
    public const float COLOR_BOMB_EXPLOSION_DURATION = Constants.STANDARD_TIME * 4f;

    private const float CoveredScale = 0.9f;

    public SceneObject? goForFX => idleObject?.Child("pivot/Particle_star");
    public SceneObject? goForIdleAnim => idleObject?.Child("pivot/colorBomb_idle");
    public SceneObject? goForAnim => idleObject?.Child("pivot/colorBomb_for_anim");

    public override void SetupAppearance(PieceGroupScript? pieceGroup)
    {
        base.SetupAppearance(pieceGroup);
        ShowCovered(IsCovered(pieceGroup));
    }

    public override void Exposed() => ShowCovered(false);

    public override IEnumerator SwappedActually(HitArgs hitArgs)
    {
        // Of two colour bombs, the one that was dragged fires; this one only keeps it company.
        var isPassive = hitArgs.Has(HitArg.TotalAttacker);
        var partner = hitArgs[HitArg.SwappedCereal] as Piece;
        var spreadLocated = hitArgs.BringsCarpet;
        if (!isPassive)
        {
            if (partner is null)
            {
                HitComplete(false, destroy: false);
                yield break;
            }
            if (partner is SpecialCereal)
                ActivateCombo(partner, firstExplosion: false, spreadLocated);
            else
                ActivateNonCombo(partner, spreadLocated);
        }

        yield return isPassive || partner is ColorBombCereal
            ? Wait.Seconds(COLOR_BOMB_COLOR_BOMB_FUSION_DURATION)
            : WaitForAllTargetsToBeAttacked(hitArgs, firstExplosion: true);
        yield return hitArgs.Get(HitArg.ColorBombItem, false) && partner is SpecialCereal and not ColorBombCereal
            ? FireAs(partner, hitArgs)
            : RemoveAndComplete(HitType.Swap, hitArgs);
    }

    public override IEnumerator DirectAttackedActually(HitArgs hitArgs)
    {
        ActivateAlone(hitArgs);
        yield return WaitForAllTargetsToBeAttacked(hitArgs, firstExplosion: true);
        yield return RemoveAndComplete(HitType.DirectAttack, hitArgs);
    }

    public override IEnumerator WaitForAllTargetsToBeAttacked(HitArgs hitArgs, bool firstExplosion)
    {
        var glow = PlaceOverBoard(GameObjectPoolKey.ColorBombLoop, OwnTile.Owner.LocalPosition);
        while (!attackComplete)
            yield return null;
        BoardObjects.GiveBack(glow);
        yield return null;
        yield return null;
    }

    public override IEnumerator ShowRemoveEffect(HitArgs hitArgs)
    {
        BoardObjects.PlaySound("snd_stg_fx_colorbomb_explosion");
        PlaceOverBoard(GameObjectPoolKey.ColorBombEnd, OwnTile.Owner.LocalPosition);
        yield break;
    }

    /// <summary>Without a partner to take a colour from, it picks one that is on the board.</summary>
    public override void ActivateAlone(HitArgs hitArgs) =>
        ActivateNonCombo(
            new Cereal(stageSceneScript.GetRandomColorExistInBoard(), 0, goal: false),
            CarriesCarpet(hitArgs)
        );

    public override void ActivateCombo(Piece swappedPiece, bool firstExplosion, bool spreadLocated) =>
        ActivateNonCombo(swappedPiece, spreadLocated);

    public void ActivateNonCombo(Piece swappedPiece, bool spreadLocated)
    {
        ReturnIdleObject();
        StartRoutine(stageSceneScript.ActivateColorBombCereal(this, swappedPiece, spreadLocated));
    }

    protected override void ShowHeldPose(bool held)
    {
        goForIdleAnim?.SetActive(!held);
        goForAnim?.SetActive(held);
    }

    protected override void ResetIdleObject(SceneObject idle) => ShowCovered(false);

    private void ShowCovered(bool covered)
    {
        goForFX?.SetActive(!covered);
        goForIdleAnim?.LocalScale = new Vector3(covered ? CoveredScale : 1f);
    }

    /// <summary>Ends as one more special of the partner's kind, which completes the hit.</summary>
    private IEnumerator FireAs(Piece partner, HitArgs hitArgs)
    {
        hitArgs[HitArg.CerealToConvert] = partner;
        yield return Convert(hitArgs);
        yield return Activate(hitArgs);
        DestroyPhysically();
    }
}
