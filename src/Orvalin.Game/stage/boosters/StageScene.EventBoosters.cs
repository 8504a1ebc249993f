/*
 * Throws event rewards from a start point to the board or to the move counter. ThrowBoosters pairs
 * each planned throw with a free tile and starts one of the two dynamic installers, which launch a
 * pooled beam. The arrival methods then finish the job: a bomb converts its tile, while moves join
 * the normal counting path of InstallMoveBoosterNormally. Everything runs as routines of the
 * stage, so throws overlap rather than queue.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// The boosters that the events throw onto the board as a level starts.
public sealed partial class StageScene
{
    public IEnumerator SetEventBoosters()
    {
        foreach (var throwing in Unfinished(Areas.ThrowBoosters(this)))
            yield return throwing;
    }

    SceneObject ILevelPlay.FigureLayer => UILayer4;

    void ILevelPlay.ThrowBoosters(Func<IReadOnlyList<BoosterThrow>> plan, bool movesToCounter)
    {
        var tiles = SelectTileListToInstallBoosters();
        var throws = plan();
        // The shorter list sets the limit: five throws and three tiles launch at most the first
        // three. A throw without a booster is skipped, and its tile is left unused rather than
        // passed on.
        for (var i = 0; i < Math.Min(throws.Count, tiles.Count); i++)
        {
            if (throws[i] is not { Booster: { } booster } thrown)
                continue;
            StartRoutine(
                movesToCounter && MovesIn(booster) > 0
                    ? InstallMoveBoosterDynamically(booster, thrown.Start, thrown.SortingOrder)
                    : InstallBombBoosterDynamically(booster, tiles[i], thrown.Start, thrown.SortingOrder)
            );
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
        // The piece is made now and travels in the arguments, so the hit on landing needs no
        // second lookup.
        var hitArgs = new HitArgs { [HitArg.EventBoosterConvert] = true, [HitArg.PieceToConvert] = special };
        FireEventBombBoosterInstallBeam(
            startPos,
            targetTile,
            hitArgs,
            ItemTable.GetItemSprite(boosterType),
            sortingOrder,
            boosterType
        );
        // Ends as soon as the beam is launched; waiting on this routine does not wait for the
        // landing.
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

    /// <summary>
    /// The null tile and arguments mark a flight to the counter, where there is no tile to convert.
    /// </summary>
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
        // The tile is released as a target before the hit that converts it starts.
        targetTile.UnsetSnipeTargeted();
        StartRoutine(targetTile.Hit(HitType.Convert, hitArgs));
        Land(beamEffectObject);
        yield break;
    }

    public IEnumerator DoEventMoveBoosterInstallBeamArrived(SceneObject beamEffectObject, ItemType boosterType)
    {
        // Only now are moves counted: the icon shows for a second, then the total rises by one at
        // a time.
        StartRoutine(InstallMoveBoosterNormally(boosterType, MovesIn(boosterType)));
        Land(beamEffectObject);
        yield break;
    }

    /// <summary>
    /// Beams come from a pool, so sprite, order and position are set for each flight before it
    /// starts.
    /// </summary>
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
}
