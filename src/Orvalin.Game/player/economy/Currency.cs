namespace Orvalin.Game.Player;

/// <summary>What the player holds and the HUD counts.</summary>
public enum Currency
{
    Coin,
    Star,
    Gem,
    Trophy,
}

/// <summary>A change of what the player holds of a currency, or of what the HUD shows of it.</summary>
public readonly record struct PurseChange(Currency Currency, int Held, int Shown);
