/*
 * Adds growth to ordinary ice: a static flag records that spreading ice was hit, and
 * StageScene.SpreadJelly freezes a new tile only while it is false. Set up with initTime false,
 * the ice keeps its picture hidden until Spread has played the freezing effect for a second.
 * Attacked raises the flag and leaves the damage to the base class.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>Ice that freezes one more tile after every turn in which none of it was hit.</summary>
public sealed class SpreadableJellyScript : JellyScript
{
    private static readonly Wait Freezing = Wait.Seconds(1f);
    private static readonly WorldLocal<bool> AnyHit = new();

    public Skeleton spreadSpine;
    public SceneObject spreadFX;

    public static bool anySpreadableJellyHit
    {
        get => AnyHit.Value;
        set => AnyHit.Value = value;
    }

    protected override GameObjectPoolKey IdleEffectKey => GameObjectPoolKey.SpreadableJellyIdle;

    public override void Setup(Jelly jelly, bool initTime)
    {
        base.Setup(jelly, initTime);
        Picture.Owner.SetActive(initTime);
    }

    /// <summary>Grows over its tile.</summary>
    public IEnumerator Spread()
    {
        yield return ShowSpreadEffect();
        Picture.Owner.SetActive(true);
    }

    public IEnumerator ShowSpreadEffect()
    {
        ShowFreezing(true);
        spreadSpine.Play("freeze");
        BoardObjects.PlaySound("snd_stg_fx_ice_spread");
        yield return Freezing;
        ShowFreezing(false);
    }

    public override void Restore()
    {
        base.Restore();
        // A freeze cut short never reaches its own call that hides the effect, so a reused object
        // would come back with it showing.
        ShowFreezing(false);
    }

    protected override string SpriteOf(int layers) => "ice_orange_2";

    protected override GameObjectPoolKey FragmentOf(int layer) => GameObjectPoolKey.SpreadableJellyFragment;

    protected override IEnumerator Attacked(LayerHit hit)
    {
        // This method is no iterator, so the flag is set as soon as it is called, not when the
        // routine first runs.
        anySpreadableJellyHit = true;
        return base.Attacked(hit);
    }

    private void ShowFreezing(bool shown)
    {
        spreadSpine.Owner.SetActive(shown);
        spreadFX.SetActive(shown);
    }
}
