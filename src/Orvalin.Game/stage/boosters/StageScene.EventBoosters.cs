using Orvalin.Game.Board;
using Orvalin.Game.Cutscene;
using Orvalin.Game.Events;

namespace Orvalin.Game.Stage;

// The boosters that win-streak events throw onto the board.
public sealed partial class StageScene
{
    private const int GiverSortingOrder = 120;
    private const float GiverStaySeconds = 2.4f;
    private const int DispenserChoices = 6;

    private static List<EventState> RunningLevelEvents =>
        LiveEvents.GetInProgressAndOpenEventStateByType(EventService.EventType.Ingame);

    public IEnumerator SetEventBoosters()
    {
        foreach (var state in RunningLevelEvents)
        {
            if (state is not IWinStreak { Streak: >= 1 } streak || BoosterGiver.Of(state.id) is not { } giver)
                continue;

            var scale = new Vector3(giver.Scale, giver.Scale, 0f);
            eventBoosterCha = UICharacterService.Instance.GetCha(
                giver.Character,
                UILayer4,
                eventBoosterChaHidePos,
                scale,
                GiverSortingOrder
            );
            if (eventBoosterCha is null)
                Log.Warning($"[StageScene]event {state.id} has no character; its boosters arrive alone");
            else
            {
                eventBoosterCha.LocalPosition = eventBoosterChaShowPos;
                Act(eventBoosterCha, giver.Animation(streak.Streak));
            }
            yield return Wait.Seconds(giver.WindUp);

            ThrowBoosters(giver, streak);
            yield return Wait.Seconds(GiverStaySeconds);
            DismissGiver();
        }
    }

    public IEnumerator InstallBombBoosterDynamically(
        ItemType boosterType,
        TileScript targetTile,
        Vector3 startPos,
        int sortingOrder
    )
    {
        // A reward with no special piece (a hammer, five moves, a pair of bombs) has nothing to land; throwing it
        // anyway would hit the cell with a conversion to nothing.
        if (SpecialFor(boosterType) is not { } special)
        {
            Log.Warning($"[StageScene]a thrown {boosterType} has no special piece; it is not thrown");
            yield break;
        }
        var hitArgs = new HitArgs { [HitArg.EventBoosterConvert] = true, [HitArg.PieceToConvert] = special };
        FireEventBombBoosterInstallBeam(
            startPos,
            targetTile,
            hitArgs,
            ItemTable.GetItemSprite(boosterType),
            sortingOrder,
            boosterType
        );
        yield break;
    }

    public IEnumerator InstallMoveBoosterDynamically(ItemType boosterType, Vector3 startPos, int sortingOrder)
    {
        FireEventMoveBoosterInstallBeam(
            startPos,
            moveBooster.Position.WithZ(0f),
            ItemTable.GetItemSprite(boosterType),
            sortingOrder,
            boosterType
        );
        yield break;
    }

    public void FireEventBombBoosterInstallBeam(
        Vector3 startPos,
        TileScript targetTile,
        HitArgs hitArgs,
        Sprite? boosterSprite,
        int sortingOrder,
        ItemType boosterType
    ) =>
        StartRoutine(
            LaunchBoosterBeam(startPos, boosterSprite, sortingOrder)
                .Fly(startPos, EffectPoint(targetTile, HudZ), targetTile, hitArgs, boosterType)
        );

    public void FireEventMoveBoosterInstallBeam(
        Vector3 startPos,
        Vector3 targetPos,
        Sprite? boosterSprite,
        int sortingOrder,
        ItemType boosterType
    ) =>
        StartRoutine(
            LaunchBoosterBeam(startPos, boosterSprite, sortingOrder).Fly(startPos, targetPos, null, null, boosterType)
        );

    public void EventBombBoosterInstallBeamArrived(
        SceneObject beamEffectObject,
        TileScript targetTile,
        HitArgs hitArgs
    ) => StartRoutine(DoEventBombBoosterInstallBeamArrived(beamEffectObject, targetTile, hitArgs));

    public void EventMoveBoosterInstallBeamArrived(SceneObject beamEffectObject, ItemType boosterType) =>
        StartRoutine(DoEventMoveBoosterInstallBeamArrived(beamEffectObject, boosterType));

    public IEnumerator DoEventBombBoosterInstallBeamArrived(
        SceneObject beamEffectObject,
        TileScript targetTile,
        HitArgs hitArgs
    )
    {
        targetTile.UnsetSnipeTargeted();
        StartRoutine(targetTile.Hit(HitType.Convert, hitArgs));
        Land(beamEffectObject);
        yield break;
    }

    public IEnumerator DoEventMoveBoosterInstallBeamArrived(SceneObject beamEffectObject, ItemType boosterType)
    {
        StartRoutine(InstallMoveBoosterNormally(boosterType, MovesIn(boosterType)));
        Land(beamEffectObject);
        yield break;
    }

    private void ThrowBoosters(BoosterGiver giver, IWinStreak streak)
    {
        var tiles = SelectTileListToInstallBoosters();
        var boosters = BoostersOf(giver, streak);
        if (boosters.Count < streak.Streak)
            Log.Warning($"[StageScene]event {giver.EventId} has too few rewards for a streak of {streak.Streak}");

        var dispenser = giver == BoosterGiver.Dispenser;
        for (var i = 0; i < Math.Min(streak.Streak, Math.Min(boosters.Count, tiles.Count)); i++)
        {
            if (boosters[i] is not { } booster)
                continue;
            var (start, order) = giver.Hand(streak.Streak, i);
            if (dispenser)
                start += eventBoosterChaShowPos;
            StartRoutine(
                dispenser && MovesIn(booster) > 0
                    ? InstallMoveBoosterDynamically(booster, start, order)
                    : InstallBombBoosterDynamically(booster, tiles[i], start, order)
            );
        }
    }

    /// <summary>What each win of the streak throws; null where the reward is not an item.</summary>
    private List<ItemType?> BoostersOf(BoosterGiver giver, IWinStreak streak)
    {
        if (giver == BoosterGiver.DoubleBomb)
            return [.. Enumerable.Repeat<ItemType?>(ItemType.MultiRangeBomb, streak.Streak)];

        List<ItemType?> boosters =
        [
            .. streak.Rewards.Select(reward => reward.type == RewardType.Item ? reward.item : (ItemType?)null),
        ];
        if (giver == BoosterGiver.Dispenser)
        {
            boosters = [.. boosters.Take(DispenserChoices)];
            ShuffleList(boosters);
        }
        return boosters;
    }

    private EventBoosterInstallBeamScript LaunchBoosterBeam(Vector3 start, Sprite? sprite, int sortingOrder)
    {
        var beam = BoardObjects
            .Borrow(GameObjectPoolKey.EventBoosterInstallBeam)
            .Require<EventBoosterInstallBeamScript>();
        beam.Setup(sprite, sortingOrder);
        beam.Owner.Position = start;
        AddToStableCheckList(beam.Owner);
        return beam;
    }

    private void DismissGiver()
    {
        if (!eventBoosterCha.IsAlive())
            return;
        Act(eventBoosterCha, "empty");
        UICharacterService.Instance.ReturnCha(eventBoosterCha);
        eventBoosterCha = null;
    }
}
