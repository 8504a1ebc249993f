namespace Orvalin.Game.Player;

/// <summary>What the player holds and the HUD counts.</summary>
public enum Currency
{
    Coin,
    Star,
    Gem,
    Trophy,
}
