using Orvalin.Game.Board;
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Blockers;

/// <summary>An ice spirit that sleeps under a rectangle of ice and bursts out when the last of it is gone.</summary>
public sealed class JellyBelowScript : Behaviour
{
    /// <summary>The picture is this many tiles long.</summary>
    private const float PictureLength = 2f;
    private const float BurstDelay = 0.25f;
    private const float BurstRemoveSeconds = 1.5f;
    private const float WakeSeconds = 0.75f;
    private const float HandOverSeconds = 0.05f;

    public List<TileScript> belowTileList = [];
    public Vector3 goalPosition;

    /// <summary>The rows and the columns that it spans, in that order.</summary>
    public int width,
        height;

    private SpriteRenderer Picture => field ??= Owner.Child("Color").Require<SpriteRenderer>();

    private StageScene Stage => belowTileList[0].stageSceneScript;

    public void Setup(List<TileScript> tileList)
    {
        if (tileList is not [var first, ..])
            return;
        var last = tileList[^1];
        belowTileList = tileList;
        (width, height) = (last.tile.row - first.tile.row + 1, last.tile.column - first.tile.column + 1);
        Picture.Sprite = SpriteService.Instance.GetSpriteStageSceneBlock("ice_fairy");
        Owner.LocalPosition = TileBlocks.Middle([first, last]);
        Owner.LocalScale = (first.Owner.LocalScale * Math.Max(width, height) / PictureLength).WithZ(1f);
        Owner.LocalAngle = height < width ? 0f : 90f;
        goalPosition = Owner.Position;
    }

    public IEnumerator Found()
    {
        // Over empty tiles, nothing else would keep the turn open until the goal has counted.
        Stage.AddToStableCheckList(Owner);
        ShowAppearFragment();
        HitBelowTiles();
        yield return Wait.Seconds(WakeSeconds);
        Stage.GoalAchieved(1, GoalType.Ghost, moveToGoalIcon: true, goalPosition, null, width, height);
        Stage.RemoveFromStableCheckList(Owner);
        yield return Wait.Seconds(HandOverSeconds);
        BoardObjects.GiveBack(Owner);
    }

    public void Restore()
    {
        StopAllRoutines();
        Picture.Sprite = null;
    }

    private void ShowAppearFragment() =>
        belowTileList.ForEach(tile =>
            Stage.ShowOverBoard(GameObjectPoolKey.IceSpiritAppearFragment, tile.Owner.Position)
        );

    private void HitBelowTiles()
    {
        var hitArgs = new HitArgs { [HitArg.AttackDelay] = BurstDelay, [HitArg.RemoveDuration] = BurstRemoveSeconds };
        belowTileList.ForEach(tile => Stage.HitAgency(HitType.DirectAttack, hitArgs, tile));
    }
}
