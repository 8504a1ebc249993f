namespace Orvalin.Game.Shop;

/// <summary>Pops a cell into view each time it is enabled.</summary>
public sealed class ShopEntryScript : Behaviour
{
    private const float Seconds = 0.3f;

    public float delay;

    /// <summary>Switched on as the cell starts to grow.</summary>
    public List<SceneObject> activeObjs = [];

    private Tween? entry;

    /// <summary>Pops the cell in again after a delay, if the cell is on screen.</summary>
    public void Replay(SceneObject cell, float delay)
    {
        if (!cell.IsShown)
            return;
        this.delay = delay;
        Enabled = false;
        Enabled = true;
    }

    protected override void OnShown()
    {
        entry?.Cancel();
        Owner.LocalScale = Vector3.Zero;
        entry = Tween
            .Scale(Owner, 1f, Seconds)
            .Ease(Easing.OutBack)
            .Delay(delay)
            .OnStart(() => activeObjs.ForEach(part => part.SetActive(true)))
            .OnComplete(() => Enabled = false);
    }
}
