using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>A tooltip that explains an event inside its popup; hidden until its button is pressed.</summary>
public abstract class EventToolTipScript : BaseToolTipScript
{
    public Label txtTip;

    public override void Initialize()
    {
        Owner.SetActive(false);
        Owner.LocalScale = Vector3.Zero;
    }

    public void Open()
    {
        Owner.SetActive(true);
        Show(null);
    }
}

/// <summary>Explains the jackpot inside its popup.</summary>
public sealed class JackpotToolTipScript : EventToolTipScript
{
    public override void BeforeShow(Hashtable ht) => txtTip.SetPhrase("ui.tip.event.ingame.jackpot");
}

/// <summary>Explains the treasure map inside its popup.</summary>
public sealed class MagicBoxToolTipScript : EventToolTipScript
{
    public override void BeforeShow(Hashtable ht) => txtTip.SetPhrase("ui.tip.event.ingame.magicbox");
}

/// <summary>Explains the magic keys inside their popup.</summary>
public sealed class MagicKeyToolTipScript : EventToolTipScript
{
    public override void BeforeShow(Hashtable ht) => txtTip.SetPhrase("ui.tip.event.ingame.magickey");
}

/// <summary>One step's reward in the grand prize popup: its picture, its amount ribbon and a tick once taken.</summary>
public sealed class GrandPrizeRewardElement : UIListElement
{
    public Image imgIcon;
    public Image imgAmount;
    public SceneObject goChecked;
    public RandomReward? _reward;

    public void SetData(RandomReward reward, bool taken)
    {
        _reward = reward;
        imgIcon.Sprite = SpriteService.Instance.GetSlotItemSprite(reward);
        if (RibbonOf(reward) is { } ribbon)
            imgAmount.Sprite = SpriteService.Instance.GetSpriteStreetEventDic2(ribbon);
        goChecked.SetActive(taken);
    }

    /// <summary>The ribbon that names a reward's amount; other amounts keep the ribbon they have.</summary>
    public static string? RibbonOf(RandomReward reward) =>
        (reward.type, reward.amount) switch
        {
            (RewardType.Coin, 500 or 1000 or 1500 or 3000) => $"ui_ribbon_violet_{reward.amount}",
            (RewardType.Buff, 1800) => "ui_ribbon_red_30m",
            (RewardType.Buff, 900) => "ui_ribbon_red_15m",
            _ => null,
        };
}
