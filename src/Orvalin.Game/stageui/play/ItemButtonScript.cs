/*
 * Runs one item button in the stage: a click picks the item up, puts it back or offers more for
 * sale. On first puts down an item held by one of otherButtons, then switches the panels, the item
 * simulator and a pooled touch effect; Off undoes the same set. Tick follows the turn and the
 * player's stock, while Locked and Opened set the button's overall look through ShowOpen.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>The button of an item that is used on the board: it picks the item up, puts it back, or sells more.</summary>
public sealed class ItemButtonScript : Behaviour
{
    public ItemType itemType;
    public List<SceneObject> otherButtons = [];
    public SceneObject inactivePanel,
        activePanel,
        lockedPanel;
    public SceneObject icon,
        iconLocked;
    public Button btn;
    public SceneObject amountIcon;
    public Label txtAmount;
    public Image imgAmountInfinite;
    public SceneObject fxAdded;
    public Animator animAdded;
    public StageScene stageSceneScript;

    /// <summary>The item is picked up.</summary>
    public bool on;
    public int currentAmount;

    /// <summary>
    /// Borrowed from the pool while the item is held, and handed back by Off.
    /// </summary>
    private SceneObject? fxTouched;

    private int Stock => PlayerService.Instance.GetItemQuantity(itemType);
    /// <summary>
    /// A free item can be picked up even with a stock of zero.
    /// </summary>
    private bool IsFree => ItemService.Instance.IsItemInUseInTutorial(itemType);

    public void Clicked()
    {
        var stage = stageSceneScript;
        if (!stage.initialized)
            return;
        if (stage.configScript.on)
            stage.configScript.StageConfigClicked();
        // Runs for every click that gets this far, whatever the click then leads to.
        stage.closeTutorialCallbackForItemTouch?.Invoke();

        // Putting back is tested before the stock, so a held item can be returned even if none is
        // left.
        if (on)
            Off(false);
        else if (Stock > 0 || IsFree)
            On();
        else if (!stage.movingToItemIcon && !PopupService.Instance.DoesPopupExist())
            stage.ShowItemPurchasePopup(itemType);
    }

    public void On()
    {
        // When another item is held, the background is dark already, so it is neither lightened by
        // that button's Off nor darkened again here.
        if (
            otherButtons.Select(other => other.Require<ItemButtonScript>()).FirstOrDefault(other => other.on) is
            { } held
        )
            held.Off(isOtherOn: true);
        else
            stageSceneScript.FadeOutBG();

        ShowHeld(true);
        stageSceneScript.itemSimulatorScript.ActivateItem(itemType);
        fxTouched = GameObjectPoolingService.Instance.GetGameObject(GameObjectPoolKey.ItemTouched);
        fxTouched?.SetParent(Owner);
        fxTouched?.LocalScale = Vector3.One;
        fxTouched?.LocalPosition = Vector3.Zero;
    }

    /// <param name="isOtherOn">Another item is being picked up, so the background stays dark.</param>
    public void Off(bool isOtherOn)
    {
        // Off is also called when nothing is held, as from OnHidden. Stopping here keeps the
        // background, the pool and the simulator untouched.
        if (!on)
            return;
        if (!isOtherOn && stageSceneScript.IsShownAndEnabled)
            stageSceneScript.FadeInBG();

        // Existing can be null, and then the effect is only forgotten.
        GameObjectPoolingService.Existing?.ReturnGameObject(GameObjectPoolKey.ItemTouched, fxTouched);
        fxTouched = null;
        ShowHeld(false);
        stageSceneScript.itemSimulatorScript.InactivateItem(itemType);
    }

    public void Locked() => ShowOpen(false);

    // A lesson also holds the buttons, but only one that is not open yet says no.
    protected override void OnCreated() =>
        btn.Refused += () =>
        {
            if (lockedPanel.IsActive)
                LockedNudge.Shake(Owner);
        };

    public void Opened() => ShowOpen(true);

    public void ShowAddedFX()
    {
        animAdded.SetTrigger("Added");
        // Switching off first makes the effect start afresh when the last one is still active.
        fxAdded.SetActive(false);
        fxAdded.SetActive(true);
        UiSounds.Play("snd_cmn_ui_item_get");
    }

    protected override void Tick()
    {
        // Items are picked between turns only.
        btn.Enabled = stageSceneScript.isWaiting;
        // The stock is compared on each tick, so a change made elsewhere shows up without a call,
        // and the text is rewritten only when the number differs.
        if (currentAmount != Stock)
            ShowStock();
    }

    protected override void OnHidden()
    {
        // No other item takes over here, so the background may come back if the scene is still
        // shown.
        Off(false);
        fxAdded.SetActive(false);
    }

    private void ShowHeld(bool held)
    {
        on = held;
        activePanel.SetActive(held);
        inactivePanel.SetActive(!held);
    }

    private void ShowOpen(bool open)
    {
        Owner.SetActive(true);
        // The lock uses Interactable, while Tick uses Enabled for the turn, so neither overwrites
        // the other.
        btn.Interactable = open;
        activePanel.SetActive(false);
        fxAdded.SetActive(false);
        foreach (var part in (ReadOnlySpan<SceneObject>)[inactivePanel, icon, amountIcon])
            part.SetActive(open);
        lockedPanel.SetActive(!open);
        iconLocked.SetActive(!open);
        // The infinity sign and the number exclude each other. The choice is made only here, so a
        // change in IsFree shows at the next Opened or Locked.
        imgAmountInfinite.Owner.SetActive(IsFree);
        txtAmount.Owner.SetActive(!IsFree);
        ShowStock();
    }

    private void ShowStock()
    {
        currentAmount = Stock;
        // A stock of 3 shows "3" and a stock of 0 shows "+", where a click on an item that is not
        // free leads to the purchase popup.
        txtAmount.SetText(currentAmount < 1 ? "+" : $"{currentAmount}");
    }
}
