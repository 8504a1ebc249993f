using Orvalin.Game.Player;

namespace Orvalin.Game.StageUi;

/// <summary>The coins or gems that are on their way to a counter of the HUD.</summary>
internal sealed class FlyingAmount(Currency currency)
{
    private static Purse Purse => PlayerService.Instance.Purse;
    private int inFlight;

    /// <summary>Sends off an amount; without one, whatever the counter lacks that is not on its way already.</summary>
    public int Send(int? amount = null)
    {
        var sent = amount ?? Purse.Held(currency) - Purse.Shown(currency) - inFlight;
        inFlight += sent;
        return sent;
    }

    public void Land(int share)
    {
        inFlight -= share;
        // A purchase or the street's set-up may have brought the counter up to date meanwhile.
        var (now, goal) = (Purse.Shown(currency), Purse.Held(currency));
        Purse.Show(currency, Math.Clamp(now + share, Math.Min(now, goal), Math.Max(now, goal)));
    }

    public void LandAll() => Land(inFlight);
}
