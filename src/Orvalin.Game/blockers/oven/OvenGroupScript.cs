using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>An oven that bakes a pie for every five hits, and breaks after its last.</summary>
public sealed class OvenGroupScript : SharedCountGroupScript
{
    public const float Scale = 0.85f;
    public const float EMPTY_OVEN_DELAY = 0.367f;
    private const float BreakSeconds = 1f;
    private const float ButtonSpacing = 0.6f;
    private const float ButtonHeight = -0.65f;

    public Skeleton saOven;

    /// <summary>One is lit for each pie still to bake, counted from the right.</summary>
    public List<SceneObject> buttons = [];

    /// <summary>Pies still to bake, the one inside included.</summary>
    public int remainingCycle;

    public override bool TakesHits => remainingCycle > 0;

    public void Setup(List<TileScript> tileList)
    {
        var cells = Cover<OvenScript>(tileList, Scale);
        cells.ForEach(cell => cell.SetGroup(this));

        // An oven with nothing to bake would never leave the board.
        (layerCurrent, remainingCycle) = (Oven.LAYER_MAX, Math.Max(1, cells[0].Record.groupLayerCurrent));
        SetButton();
        saOven.Play("layer1_idle", loop: true);
    }

    public void SetButton()
    {
        var lit = Math.Min(remainingCycle, buttons.Count);
        foreach (var (index, button) in buttons.Index())
        {
            button.SetActive(index < lit);
            button.LocalPosition = new Vector3(((lit - 1) / 2f - index) * ButtonSpacing, ButtonHeight, 0f);
        }
    }

    public void ClearOven()
    {
        ClearCells();
        saOven.Play("dis");
        BoardObjects.PlaySound("snd_stg_fx_oven_break");
        Tween.Call(Owner, BreakSeconds, () => BoardObjects.GiveBack(Owner));
    }

    public void MoveEmptyOven() => EmptyShell.WhiskAway(this, "oven");

    public override void Restore()
    {
        base.Restore();
        remainingCycle = 0;
        SetButton();
    }

    protected override IEnumerator SimulateAttacked()
    {
        if (layerCurrent > 0)
        {
            var heat = Oven.LAYER_MAX + 1 - layerCurrent;
            saOven.Play($"layer{heat}");
            saOven.Queue($"layer{heat}_idle", loop: true);
            BoardObjects.PlaySound("snd_stg_fx_oven_heat");
            yield break;
        }

        var last = --remainingCycle == 0;
        SetButton();
        saOven.Play("layer5_out");
        BoardObjects.PlaySound("snd_stg_fx_oven_ready");

        // On the last move, the level must not be lost with the pie still in the door.
        stageSceneScript.AddToStableCheckList(Owner);
        Tween.Call(Owner, EMPTY_OVEN_DELAY, () => Serve(last));
        yield return null;
        if (!last)
            layerCurrent = Oven.LAYER_MAX;
    }

    private void Serve(bool last)
    {
        stageSceneScript.GoalAchieved(1, GoalType.Oven, moveToGoalIcon: true, Owner.Position + Vector3.UnitY);
        stageSceneScript.RemoveFromStableCheckList(Owner);
        if (last)
            ClearOven();
        else
            saOven.Play("layer1_idle", loop: true);
    }
}
