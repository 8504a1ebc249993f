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
        if (shop is null || data is null)
            return false;
        switch (reward)
        {
            case RewardType.RouletteTicket when shop.RouletteRewardView is { } wheel:
                wheel.UpdateData(data);
                wheel.Show(true);
                break;
            case RewardType.Chest when shop.RandomBoxRewardView is { } box:
                box.UpdateData(data);
                box.Show(true);
                break;
            case RewardType.Package when shop.PackageView is { } package:
                package.UpdateData(data);
                package.Show(true);
                break;
            default:
                return false;
        }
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
        switch (shownView)
        {
            case RewardType.RouletteTicket:
                shop.RouletteRewardView?.Show(false);
                break;
            case RewardType.Chest:
                shop.RandomBoxRewardView?.Show(false);
                break;
            case RewardType.Package:
                shop.PackageView?.Show(false);
                break;
        }
    }

    /// <summary>The panel follows the picture, also while a drag that began on it scrolls the list.</summary>
    public void UpdateRewardViewPosition()
    {
        var at = image.Owner.Position.XY();
        switch (shownView)
        {
            case RewardType.RouletteTicket:
                shop?.RouletteRewardView?.SetPosition(at);
                break;
            case RewardType.Chest:
                shop?.RandomBoxRewardView?.SetPosition(at);
                break;
            case RewardType.Package:
                shop?.PackageView?.SetPosition(at);
                break;
        }
    }

    private void OnClickNoticeButton()
    {
        UiSounds.Click();
        shop?.MessageBoxView?.Show(LanguageService.Instance.Get("ui.message.variableProduct"), noticeButton.Owner);
    }
}
