using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>The plain bush.</summary>
public sealed class BushScript() : HedgeScript(GameObjectPoolKey.BushEdge, "bush1_")
{
    private static readonly WorldLocal<bool> AnyHit = new();

    /// <summary>A bush was hit since the last blockers' turn, so none grows in the next.</summary>
    public static bool anyBushHit
    {
        get => AnyHit.Value;
        set => AnyHit.Value = value;
    }

    public override IEnumerator ShowRemoveEffect(HitArgs hitArgs)
    {
        BoardObjects.PlaySound(HitSound);
        ShowFragment(GameObjectPoolKey.BushFragment1);
        SetLayerCurrent(LayersAfter(hitArgs), pieceGroup);
        yield break;
    }

    protected override void NoteHit() => anyBushHit = true;
}
