using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Blockers;

/// <summary>A hollow full of bats. Every hit sends one flying, and the empty nest is whisked away.</summary>
public sealed class NestGroupScript : SharedCountGroupScript
{
    public const int BatCount = 8;
    public const float EMPTY_NEST_DELAY = 0.3f;
    private const float BatScale = 0.475f;

    /// <summary>The bats still at home; the first leaves first.</summary>
    public readonly List<BatScript> batList = [];

    public override bool TakesHits => layerCurrent > 0;

    private SceneObject Hollow => field ??= Owner.Child("Color");

    public void Setup(List<TileScript> tileList)
    {
        Cover<NestScript>(tileList).ForEach(cell => cell.SetGroup(this));
        layerCurrent = BatCount;
        for (var perch = 1; perch <= BatCount; perch++)
        {
            var bat = BoardObjects.Borrow(GameObjectPoolKey.Bat, Hollow).Require<BatScript>();
            CommonUtil.ChangeLayersRecursively(bat.Owner, DrawLayers.Map);
            bat.Owner.LocalPosition = Hollow.Child($"Bat{perch}").LocalPosition;
            bat.Owner.LocalScale = new Vector3(BatScale, BatScale, 1f);
            bat.Roost();
            batList.Add(bat);
        }
    }

    /// <summary>No hit is lost on a nest: a match along two of its cells frees two bats.</summary>
    public override void Attacked(HitArgs hitArgs)
    {
        if (layerCurrent < 1)
            return;
        layerCurrent--;
        var bat = batList[0].Owner;
        batList.RemoveAt(0);
        stageSceneScript.GoalAchieved(1, GoalType.Bat, moveToGoalIcon: true, bat.Position, bat);
        StartRoutine(SimulateAttacked());
    }

    public void MoveEmptyNest()
    {
        Hollow.SetActive(false);
        BoardObjects.PlaySound("snd_stg_fx_bat_nest");
        EmptyShell.WhiskAway(this, "bat_nest");
    }

    public override void Restore()
    {
        base.Restore();
        batList.Clear();
        Hollow.SetActive(true);

        // Bats that no goal wanted have stayed behind.
        Hollow.GetAllInChildren<BatScript>().ForEach(bat => BoardObjects.GiveBack(bat.Owner));
    }

    protected override IEnumerator SimulateAttacked()
    {
        stageSceneScript.ShowOverBoard(GameObjectPoolKey.BatNestFragment, Owner.Position);
        Require<Animator>().SetTrigger("BatNestAttacked");
        batList.ForEach(bat => bat.Startle());
        BoardObjects.PlaySound("snd_stg_fx_bat_attack");
        if (layerCurrent > 0)
            yield break;
        ClearCells();
        yield return Wait.Seconds(EMPTY_NEST_DELAY);
        MoveEmptyNest();
    }
}
