using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Shop;

/// <summary>Tells the player how a purchase went. After a success, OK flies what was bought to the HUD.</summary>
public partial class PurchaseNoticePopupScript : StandardPopupScript
{
    public Button closeButton;
    public Label countText;
    public SceneObject timeBackground;
    public Label timeText;
    public Label txtTitle;
    public Image imgIcon;
    public SceneObject goFx;
    public Label txtMessage;
    public Button btnOK;
    public Label txtBtnOK;

    public bool successful;
    private string _iconPath = "";
    private List<RandomReward> _rewards = [];
    private RewardType _rewardType;
    private int _amount;
    private bool _closePrevious;
    private bool confirmed;
    private bool shownAgain;

    /// <summary>The close of this showing is asked for; the arrival of what was bought asks again, and must not.</summary>
    private bool closing;

    protected override void OnCreated()
    {
        btnOK.Clicked += OnClickConfirm;
        closeButton.Clicked += OnClickConfirm;
        base.OnCreated();
    }

    public void SetData(
        string iconPath,
        List<RandomReward> rewards,
        RewardType rewardType,
        int amount,
        bool closePrevious
    ) =>
        (_iconPath, _rewards, _rewardType, _amount, _closePrevious) = (
            iconPath,
            rewards,
            rewardType,
            amount,
            closePrevious
        );

    public override void Assemble(Hashtable? assembleArgs)
    {
        successful = assembleArgs?["success"] is true;
        Init();
    }

    public void Init()
    {
        confirmed = shownAgain = closing = false;
        txtTitle.SetPhrase(successful ? "ui.title.purchasesuccess" : "ui.title.purchasefailure");
        txtMessage.SetPhrase(successful ? "ui.tip.purchasesuccess" : "ui.tip.purchasefailure");
        txtBtnOK.SetPhrase("ui.button.ok");
        imgIcon.Sprite = SpriteService.Instance.GetSprite(_iconPath);
        var noAmount =
            _rewardType
            is RewardType.None
                or RewardType.Coin
                or RewardType.Gem
                or RewardType.Package
                or RewardType.GoldenTicket;
        var text = CoinPurchasePopupScript.GetSlotItemText(_rewardType, _amount);
        timeBackground.SetActive(!noAmount && _rewardType == RewardType.Buff);
        countText.Owner.SetActive(!noAmount && _rewardType != RewardType.Buff);
        (_rewardType == RewardType.Buff ? timeText : countText).SetText(text);
        UiSounds.Play(successful ? "snd_cmn_ui_purchase_success" : "snd_cmn_ui_button_fail");
    }

    public override void AfterActivateAnimationEveryTime()
    {
        // Shown again from under a later notice, which was this one too: that one's OK has been pressed already.
        shownAgain = confirmed;
        closing = false;
        base.AfterActivateAnimationEveryTime();
        goFx.SetActive(successful);
        btnOK.Interactable = true;
    }

    public override void BeforeCloseAnimationEveryTime() => goFx.SetActive(false);

    /// <summary>
    /// A tap beside the notice counts as OK, so what was bought still flies to the HUD. Closed by a second tap while
    /// it flies, the notice is not closed again when it lands, which would close the popup that came back beneath.
    /// </summary>
    public override void Close()
    {
        if (!confirmed)
        {
            OnClickConfirm();
            return;
        }
        if (closing)
            return;
        closing = true;
        btnOK.Interactable = closeButton.Interactable = true;
        PopupService.Instance.ClosePopup(closePrevious: SceneService.Instance.InStage || _closePrevious);
    }

    /// <summary>OK and the closer: the first press counts.</summary>
    public void OnClickConfirm()
    {
        if (confirmed)
        {
            if (shownAgain)
            {
                shownAgain = false;
                Close();
            }
            return;
        }
        confirmed = true;
        btnOK.Interactable = closeButton.Interactable = false;
        var scenes = SceneService.Instance;
        if (successful && (scenes.InStreet || scenes.InStage) && PopupService.Instance.rewardDirector is { } overlay)
            overlay.ShowGettingRewards(_rewards, 0f, imgIcon.Owner.Position, imgIcon.Owner.Rect.Size, Close);
        else
            Close();
    }
}
