/*
 * Gives reward tests a running game in the street and short ways to its popups, overlay and HUD.
 * Credited adds a reward to the player, and a test then passes the same object to the overlay to
 * have it shown. xUnit builds a new instance for each test case and disposes it afterwards, which
 * ends that game.
 */
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>A player in the street, about to be shown rewards.</summary>
public abstract class RewardTest : IDisposable
{
    /// <summary>
    /// Coins and gems start at zero, so counter texts in the tests equal the sums credited.
    /// </summary>
    protected TestGame Game { get; } =
        TestGame.InStreet(new TestOptions { Player = me => (me.CoinCount, me.GemCount) = (0, 0) });

    protected static PopupService Popups => PopupService.Instance;
    protected static RewardDirectorScript Overlay => Popups.rewardDirector;
    protected static UIHud Hud => Popups.uiHud;
    /// <summary>
    /// A new object on each read, and not credited to the player, so it serves only for what is
    /// displayed.
    /// </summary>
    protected static RandomReward Hammer =>
        new()
        {
            type = RewardType.Item,
            item = ItemType.Hammer,
            amount = 2,
        };

    public void Dispose() => Game.Dispose();

    /// <summary>A reward that is credited but not yet shown by the HUD.</summary>
    protected RandomReward Credited(RewardType type, int amount)
    {
        var reward = new RandomReward { type = type, amount = amount };
        Game.Player.AddReward(reward, false);
        return reward;
    }

    protected void Tap() => Game.Click(Screen.Size * new Vector2(0.5f, 0.85f));

    protected void OpenPopup()
    {
        Popups.OpenCommonMessagePopup("A title", "A message");
        Game.AwaitPopupsAtRest();
    }
}
