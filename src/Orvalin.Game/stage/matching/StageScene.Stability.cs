/*
 * Decides when the board has settled and then ends the turns under way. Once enough match passes
 * in a row are quiet, CountQuietPass starts CheckStableTiles, which tests the process flags, the
 * list of registered objects and the window's tiles. If anything is unsettled the match passes
 * resume; otherwise SetTurnEnded runs. An object added to the list holds the turn open until it is
 * removed.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// A turn ends when the board has come to rest and nothing is left in the air.
public sealed partial class StageScene
{
    /// <summary>How long the tile a piece leaves stays busy, so that a column sets off one piece after another.</summary>
    private const float VacatedTileSeconds = 0.04f;

    public IEnumerator CheckStableTiles()
    {
        if (!IsStableTiles(checkMilk: true))
        {
            // CountQuietPass cleared this flag, and RunMatchPass counts quiet passes only while it
            // is set, so setting it lets this check come round again.
            matchCheckProcessNeeded = true;
            yield break;
        }

        RemoveSwapInfo();
        if (!crunchTimeStarted)
            StartRoutine(CheckCombo(null));
        SetTurnEnded();
    }

    public bool IsStableTiles(bool checkMilk) =>
        !dropProcessNeeded
        && !matchCheckProcessNeeded
        && gameObjectListForStableCheck.Count == 0
        && FirstUnsettledTile() is null;

    /// <summary>The first tile of the window that keeps the turn from ending.</summary>
    public TileScript? FirstUnsettledTile()
    {
        foreach (var tile in WindowTiles())
        {
            // Spreading is tested here and not in IsStableTile, so it delays the end of the turn
            // but not the quiet passes.
            if (!IsStableTile(tile) || tile.isSpreading || tile.isJellySpreading)
                return tile;
        }
        return null;
    }

    public static bool IsStableTile(TileScript tile)
    {
        // A missing balloon gives null, which is not false, so it holds nothing back.
        if (!tile.IsStable() || tile.pauseFlow || tile.showingFlowHint || tile.balloon?.IsStable() == false)
            return false;
        if (tile.IsEmpty())
            return !IsPieceDroppableUpside(tile);

        var group = tile.pieceGroup!;
        return group.IsStable()
            && !group.targeted
            && !group.IsExploding()
            && (tile.TopPiece as MagicBoxBaseScript)?.magicBoxGroup?.IsStable() != false;
    }

    public void SetTurnEnded()
    {
        // Each flag is set only if its turn has started, and one already set stays set.
        userTurnEnded |= userTurnStarted;
        monsterTurnEnded |= monsterTurnStarted;
        generalTurnEnded |= generalTurnStarted;
        if (generalTurnStarted && !boostersSetComplete)
        {
            StartRoutine(SetBoosters());
            boostersSetComplete = true;
        }
        crunchTimeEnded |= crunchTimeStarted;
        goalAchieveLayerCounter = FirstGoalFlightOrder;
    }

    public void AddToStableCheckList(SceneObject target) => gameObjectListForStableCheck.Add(target);

    public void RemoveFromStableCheckList(SceneObject target) => gameObjectListForStableCheck.Remove(target);

    public void AddToStableCheckDic(GoalType type) =>
        gameObjectDicForLastObjectsStableCheck[type] = GetStableCheckDicAmountPerType(type) + 1;

    public int GetStableCheckDicAmountPerType(GoalType type) =>
        gameObjectDicForLastObjectsStableCheck.GetValueOrDefault(type);

    /// <summary>
    /// A removal at zero is ignored: two adds and three removals leave 0, not -1.
    /// </summary>
    public void RemoveFromStableCheckDic(GoalType type)
    {
        if (GetStableCheckDicAmountPerType(type) > 0)
            gameObjectDicForLastObjectsStableCheck[type]--;
    }

    public void HitUnstable(TileScript tile) =>
        StartRoutine(tile.Hit(HitType.Unstable, new HitArgs { [HitArg.AttackDelay] = VacatedTileSeconds }));
}
