using Orvalin.Game.Ui;

namespace Orvalin.Game.Shop;

// What a product holds, shown while its picture is pressed, and the bubble that explains a growing offer.
public partial class ShopEventItemElement
{
    private bool _isImageDown;
    private RewardType shownView;

    public bool IsImageDown => _isImageDown;

    private void OnPointerDown()
    {
        if (data is not null && ShowRewardView(rewardType))
            _isImageDown = true;
    }

    /// <summary>Fills the shop's panel for a wheel, a box or a package and shows it at the picture.</summary>
    public bool ShowRewardView(RewardType reward)
    {
        if (data is null || shop?.ContentsPanelOf(reward) is not { } panel)
            return false;
        panel.UpdateData(data);
        panel.Show(true);
        shownView = reward;
        UiSounds.Click();
        UpdateRewardViewPosition();
        return true;
    }

    public void HideRewardView()
    {
        if (!_isImageDown || shop is null)
            return;
        _isImageDown = false;
        shop.ContentsPanelOf(shownView)?.Show(false);
    }

    /// <summary>The panel follows the picture, also while a drag that began on it scrolls the list.</summary>
    public void UpdateRewardViewPosition() => shop?.ContentsPanelOf(shownView)?.SetPosition(image.Owner.Position.XY());

    private void OnClickNoticeButton()
    {
        UiSounds.Click();
        shop?.MessageBoxView?.Show(LanguageService.Instance.Get("ui.message.variableProduct"), noticeButton.Owner);
    }
}
