using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Blockers;

/// <summary>A panda behind four cells of bamboo, who rolls off when all four are broken.</summary>
public sealed class PandaGroupScript : BlockerGroupScript
{
    /// <summary>The panda cheers on the spot for this long, and its cells stay taken.</summary>
    private const float CheerSeconds = 1.767f;

    public Skeleton pandaSpine;
    public SceneObject fx;
    public List<PandaScript> pandaList = [];
    public bool[] pandaBrokenList = [];
    public bool pandaRelease;

    /// <summary>Carpet may be laid on the panda's tiles.</summary>
    public bool isSpredable;

    public void Setup(List<TileScript> tileList)
    {
        pandaList = Cover<PandaScript>(tileList);
        pandaBrokenList = new bool[pandaList.Count];
        foreach (var (key, cell) in pandaList.Index())
            cell.SetGroup(this, key, cell.pieceGroup);
        pandaSpine.Play("idle", loop: true);
    }

    public void CheckPandaRelease(int key)
    {
        pandaBrokenList[key] = true;
        if (pandaRelease || pandaBrokenList.Contains(false))
            return;
        pandaRelease = true;
        stageSceneScript.GoalAchieved(1, GoalType.Panda, moveToGoalIcon: true, Owner.Position, Owner);
        ClearCells(CheerSeconds);
        Tween.Call(Owner, CheerSeconds, () => isSpredable = true);
    }

    public override void Restore()
    {
        base.Restore();
        (pandaList, pandaBrokenList, pandaRelease, isSpredable) = ([], [], false, false);
        CommonUtil.ChangeLayersRecursively(Owner, DrawLayers.Map);
        pandaSpine.SortingOrder = Constants.OL_PANDA;
        fx.SetActive(false);
    }
}
