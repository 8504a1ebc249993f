using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>What both spider bombs share: their layers count turns, and any hit defuses them outright.</summary>
public abstract class CountdownBombScript : BlockerScript
{
    protected const string DefuseSound = "fx_ingame_pancake_explosion";

    /// <summary>Where the bomb wears its number.</summary>
    protected static readonly Vector3 digitBGLocalPos = new(0.43f, -0.43f, 0f);

    /// <summary>One turn passes.</summary>
    public void HeatUp()
    {
        if (Record.layerCurrent <= 1)
            GoOff();
        else
            SetLayerCurrent(--Record.layerCurrent, null);
    }

    /// <summary>Goes off by locking other pieces, instead of turning into a locked one.</summary>
    public void Explode() => stageSceneScript.ExplodeSpiderBomb(this);

    public override IEnumerator DoRemoveLayer(HitType hitType, HitArgs hitArgs)
    {
        // A beamed bomb has burst already, at the end of its wait.
        if (hitType != HitType.ColorBombAttack || piece.color == Piece.Color.None)
            StartRoutine(ShowRemoveEffect(hitArgs));
        LayerAndScore(hitType, hitArgs, actualDamage: Record.layerCurrent);
        yield return Wait.Seconds(hitArgs.RemoveDuration);
    }

    protected abstract void GoOff();
}
