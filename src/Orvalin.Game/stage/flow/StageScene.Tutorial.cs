/*
 * Locks and frees the stage's controls around tutorial steps, and runs the popup that presents a
 * newly opened item after a level. A step begins in TutorialSeqStarted, which locks everything,
 * keeps the callback for the action that closes it and later frees its target; TutorialSeqFinished
 * drops the callbacks and either keeps the lock for a following step or gives the board back. The
 * state they share is touchAvailableTileListInTutorial, which AllowTouch replaces on each call.
 * The item popup is separate: its two routines meet through closeItemTutorialPopup.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.StageUi;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Stage;

// How the tutorial takes hold of the board, and the popup that hands over a newly opened item.
public sealed partial class StageScene
{
    public const int FreeItemsOnOpening = 3;

    public static readonly ItemType[] TaughtItems =
    [
        ItemType.Hammer,
        ItemType.CrossHammer,
        ItemType.LineRangeBomb,
        ItemType.Owl2,
        ItemType.ColorBomb,
        ItemType.MagicHand,
    ];

    private bool TurnHasTutorial =>
        ingameTutorialService.DoesTutorialExistInThisTurn(currentStage, indexPerMap[currentMap], currentTurnInThisMap);

    /// <summary>Auto-play cannot follow a tutorial, and would be locked out by one.</summary>
    private bool TutorialWillRun =>
        !IsAutoPlay
        && Stages.stageMode == Constants.StageMode.Normal
        && !ingameTutorialService.IsSkippedStage()
        && TurnHasTutorial;

    private bool TopLayerTakesTouch
    {
        set => UILayer3.GetOrAdd<CanvasGroup>().BlocksPointer = value;
    }

    public void SetupIngameTutorial()
    {
        // The service has to be set up first, since TutorialWillRun puts its questions to it.
        ingameTutorialService.Initialize(this);
        if (TutorialWillRun)
            DisableTouchForTutorial();
    }

    /// <summary>
    /// Takes the lesson down. A level that goes on without it, as after an account notice, gets its board back: no step
    /// is left to free it, and the later ones would ask for moves that were never set up.
    /// </summary>
    public void ClearIngameTutorial()
    {
        if (touchAvailableTileListInTutorial is not null)
            TutorialSeqFinished(enableTouch: true);
        ingameTutorialService.Clear();
    }

    /// <summary>
    /// Null means that the tutorial limits nothing, an empty list that no tile is free, and a
    /// filled list that just those tiles are.
    /// </summary>
    public List<TileScript>? GetTouchAvailbleTileListInTutorial() => touchAvailableTileListInTutorial;

    public void DisableTouchForTutorial() => AllowTouch(false);

    public void EnableTouchForTutorial() => AllowTouch(true);

    /// <summary>Locks everything, then after the delay frees just the tiles or the item that the step is about.</summary>
    public void TutorialSeqStarted(
        IngameTutorialService.CloseType closeType,
        Action? callback,
        Dictionary<string, object> touchAvailableInfo,
        float touchDelay
    )
    {
        DisableTouchForTutorial();
        switch (closeType)
        {
            case IngameTutorialService.CloseType.Swap:
                closeTutorialCallbackForSwap = callback;
                break;
            case IngameTutorialService.CloseType.ItemTouch:
                closeTutorialCallbackForItemTouch = callback;
                break;
            case IngameTutorialService.CloseType.ItemUse:
                closeTutorialCallbackForItemUse = callback;
                break;
            default:
                // The callback is not kept for other close types. The top layer, which the lock
                // above has just switched off, has to take pointers again.
                TopLayerTakesTouch = true;
                break;
        }

        // Locking makes a new empty list each time, so this reference marks this very step. The
        // later comparison is by reference and fails once another step or a finish has replaced
        // the list, even with another empty one.
        var lockedBoard = touchAvailableTileListInTutorial;
        Tween.Call(
            touchDelay,
            () =>
            {
                // A step skipped during the delay must not narrow the board again.
                if (touchAvailableTileListInTutorial != lockedBoard)
                    return;
                if (touchAvailableInfo.GetValueOrDefault(IngameTutorialService.TileListKey) is List<TileScript> tiles)
                    touchAvailableTileListInTutorial = tiles;
                if (
                    touchAvailableInfo.GetValueOrDefault(IngameTutorialService.ItemTypeKey) is ItemType item
                    && GetItemButtonScript(item) is { } button
                    && IsItemOpen(item)
                )
                    button.btn.Interactable = true;
            }
        );
    }

    /// <summary>
    /// With enableTouch false the lock stays for the next step, and the fresh empty list also
    /// cancels a release still waiting on its delay. With true the tutorial is over: the turn
    /// number jumps to int.MaxValue, so TurnHasTutorial no longer asks about the turn just taught.
    /// </summary>
    public void TutorialSeqFinished(bool enableTouch)
    {
        ForgetTutorialCallbacks();
        AllowTouch(enableTouch);
        if (enableTouch)
        {
            androidEscapeButtonBlock = false;
            currentTurnInThisMap = int.MaxValue;
        }
    }

    public void ShowItemTutorialPopup() => StartRoutine(DoShowItemTutorial());

    public void ItemTutorialPopupClosed() => StartRoutine(DoItemTutorialPopupClosed());

    public IEnumerator DoShowItemTutorial()
    {
        if (IsAutoPlay)
        {
            LeaveForStreet();
            yield break;
        }

        androidEscapeButtonBlock = true;
        itemTutorialPopup = Popups.popupStageItemTutorial;
        var args = new Hashtable();
        // One item at most is handed over, the first in table order. With none, the popup still
        // opens, but with empty arguments.
        if (ItemsOpenedByThisStage().FirstOrDefault() is { } item)
        {
            args[ItemTutorialPopupScript.ItemTypeKey] = item.UniqueKey;
            Player.AddItem(item.UniqueKey, FreeItemsOnOpening);
        }
        Player.UpdateItemsCount();
        itemTutorialPopup.Require<ItemTutorialPopupScript>().Activate(args);

        yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
        // DoItemTutorialPopupClosed raises this flag, so this routine does not end before the
        // popup has been closed.
        while (!closeItemTutorialPopup)
            yield return Wait.EndOfFrame;
    }

    public IEnumerator DoItemTutorialPopupClosed()
    {
        rewardChaRoot.SetActive(false);
        androidEscapeButtonBlock = false;
        closeItemTutorialPopup = true;
        AssetBundleMgr.instance.LoadStageBundleFile();
        yield return Wait.Seconds(RewardDirectorScript.MOVING_DURATION + 0.5f);
        LeaveForStreet();
    }

    /// <summary>
    /// An item counts as opened by the level before its OpenStage: winning stage 9 hands over the
    /// item whose OpenStage is 10. The query is lazy, so the caller's FirstOrDefault reads the
    /// table no further than the first match.
    /// </summary>
    private IEnumerable<ItemData.Data> ItemsOpenedByThisStage() =>
        Enumerable
            .Range(0, ItemTable.GetCount())
            .Select(ItemTable.GetDataAt)
            .OfType<ItemData.Data>()
            .Where(item => item.OpenStage == stageInfo.stageNo + 1);

    private void AllowTouch(bool allowed)
    {
        touchAvailableTileListInTutorial = allowed ? null : [];
        // Freeing the board must not switch on items that the player has not opened yet, hence the
        // second condition.
        foreach (var item in BoardItems)
            GetItemButtonScript(item)!.btn.Interactable = allowed && IsItemOpen(item);
        configScript.configButton.Interactable = allowed;
        TopLayerTakesTouch = allowed;
    }

    /// <summary>
    /// A callback left behind would let a later swap or item use close a step that is already over.
    /// </summary>
    private void ForgetTutorialCallbacks() =>
        closeTutorialCallbackForSwap = closeTutorialCallbackForItemTouch = closeTutorialCallbackForItemUse = null;
}
