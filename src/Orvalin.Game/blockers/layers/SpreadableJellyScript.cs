namespace Orvalin.Game.Blockers;

/// <summary>Ice that freezes one more tile after every turn in which none of it was hit.</summary>
public sealed class SpreadableJellyScript : JellyScript
{
    static readonly Wait Freezing = Wait.Seconds(1f);
    static readonly WorldLocal<bool> AnyHit = new();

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
        ShowFreezing(true);
        spreadSpine.Play("freeze");
        BoardObjects.PlaySound("snd_stg_fx_ice_spread");
        yield return Freezing;
        ShowFreezing(false);
        Picture.Owner.SetActive(true);
    }

    public override void Restore()
    {
        base.Restore();
        ShowFreezing(false);
    }

    protected override string SpriteOf(int layers) => "ice_orange_2";

    protected override GameObjectPoolKey FragmentOf(int layer) => GameObjectPoolKey.SpreadableJellyFragment;

    protected override void Crack(int damage)
    {
        anySpreadableJellyHit = true;
        base.Crack(damage);
    }

    void ShowFreezing(bool shown)
    {
        spreadSpine.Owner.SetActive(shown);
        spreadFX.SetActive(shown);
    }
}
