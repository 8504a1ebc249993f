namespace Orvalin.Game.Player;

/// <summary>A change of what the player holds of a currency, or of what the HUD shows of it.</summary>
public readonly record struct PurseChange(Currency Currency, int Held, int Shown);
