/*
 * Fills a popup from an item's table row and, on closing, shows the gift being collected. Assemble
 * remembers the item kind for Close, which also readies the Play button and tells the stage scene
 * that the popup is gone. The effects start after the opening animation and stop on closing.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tutorial;

/// <summary>Presents the free items that come with a newly opened one. The stage has already credited them.</summary>
public sealed class ItemTutorialPopupScript : StandardPopupScript
{
    public const string ItemTypeKey = "itemType";

    public Label txtTitle;
    public SceneObject icon;
    public Label txtMessage;
    public Label txtAmount;
    public Button btnOK;
    public Label txtBtnOK;
    public SceneObject fx;
    public ItemType itemType;

    public override void Assemble(Hashtable? assembleArgs)
    {
        var items = TableService.Instance.ItemDataTable;
        // Arguments that are null, hold no ItemType or name an item without a row leave the popup
        // as it was.
        if (assembleArgs?[ItemTypeKey] is not ItemType kind || items.GetData(kind) is not { } row)
            return;

        itemType = kind;
        txtTitle.SetPhrase("ui.title.getfreeitem");
        icon.SetActive(true);
        icon.Require<Image>().Sprite = items.GetItemSprite(row);
        txtMessage.SetPhrase(row.DescriptionKey);
        txtAmount.SetText($"x{row.AddAmount}");
        txtBtnOK.SetPhrase("ui.button.ok");
        btnOK.Interactable = true;

        // Puts the effects above the popup layer and the icon above them: with the layer at 10 and
        // three effects, these get 11, 12 and 13, and the icon 14.
        var order = PopupService.Instance.UILayer2.Require<Canvas>().SortingOrder;
        foreach (var effect in fx.Children)
            effect.Require<ParticleEmitter>().SortingOrder = ++order;
        icon.Require<Canvas>().SortingOrder = order + 1;
    }

    public override void AfterActivateAnimationEveryTime()
    {
        base.AfterActivateAnimationEveryTime();
        fx.SetActive(true);
    }

    public override void Close()
    {
        // Turned off first, so that a second press does not run Close again; Assemble turns it
        // back on.
        btnOK.Interactable = false;
        fx.SetActive(false);
        // Starts from the icon's place and size, so it runs before the popup is closed.
        if (StageScene.TaughtItems.Contains(itemType))
        {
            var gift = new RandomReward
            {
                type = RewardType.Item,
                item = itemType,
                amount = StageScene.FreeItemsOnOpening,
            };
            PopupService.Instance.rewardDirector.ShowGettingReward(
                gift,
                0f,
                icon.Position,
                icon.Rect.Size,
                null,
                1,
                true
            );
        }
        // Play already shows the next level, and takes a press from now on until it slides away.
        PopupService.Instance.uiHud.playButton.ButtonTarget.Enabled = true;
        StageService.Instance.leavingWithPlayShown = true;
        PopupService.Instance.ClosePopup(notHandleHudBottons: true);
        SceneService.Instance.stageScene.ItemTutorialPopupClosed();
    }

    public void CloseClicked() => Close();
}
