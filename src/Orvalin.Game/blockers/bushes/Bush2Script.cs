using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>The flowering bush. Its flowers take one hit in its place.</summary>
public sealed class Bush2Script() : HedgeScript(GameObjectPoolKey.Bush2Edge, "bush2_")
{
    private static readonly WorldLocal<bool> AnyHit = new();
    private static readonly Wait PetalsFall = Wait.Seconds(1.5f);

    /// <summary>Kept from the first bloom on, for the next.</summary>
    private SceneObject? flower;

    /// <summary>A flowering bush was hit since the last blockers' turn, so none grows or blooms in the next.</summary>
    public static bool anyBush2Hit
    {
        get => AnyHit.Value;
        set => AnyHit.Value = value;
    }

    public bool IsInFlower => Record.layerCurrent >= Bush2.LAYER_MAX;

    public void Upgrade()
    {
        Record.layerCurrent = Bush2.LAYER_MAX;
        SetFlower(true);
    }

    public void SetFlower(bool bloom)
    {
        if (bloom && flower is null && BoardObjects.HasPool(GameObjectPoolKey.Bush2Flower))
            flower = BoardObjects.Attach(GameObjectPoolKey.Bush2Flower, Owner);
        if (!flower.IsAlive())
            return;
        BushFlowers.Reset(flower);
        if (bloom)
            BushFlowers.Bloom(flower);
    }

    /// <summary>Shows what a hit has left of the bush.</summary>
    public void SetLayerCurrentOnPlaying(int layerCurrent)
    {
        if (layerCurrent is 1 or Bush2.LAYER_MAX)
            SetFlower(layerCurrent == Bush2.LAYER_MAX);
        else
            SetEdges(destroyed: true, pieceGroup);
    }

    public override IEnumerator ShowRemoveEffect(HitArgs hitArgs)
    {
        BoardObjects.PlaySound(HitSound);
        var left = LayersAfter(hitArgs);
        if (left == 0)
        {
            if (IsInFlower)
                ShowFragment(GameObjectPoolKey.Bush2Fragment2);
            ShowFragment(GameObjectPoolKey.Bush2Fragment1);
            SetLayerCurrentOnPlaying(left);
        }
        else if (left == 1 && IsInFlower && flower is not null)
        {
            BushFlowers.Shed(flower);
            yield return PetalsFall;
            if (!IsInFlower)
                SetLayerCurrentOnPlaying(left);
        }
    }

    public override void RestoreEach()
    {
        base.RestoreEach();
        SetFlower(false);
        BoardObjects.GiveBack(ref flower);
    }

    protected override void NoteHit() => anyBush2Hit = true;

    protected override void Vanish()
    {
        base.Vanish();
        SetFlower(false);
    }
}
