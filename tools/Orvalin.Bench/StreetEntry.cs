namespace Orvalin.Bench;

/// <summary>
/// From the end of a won level, where the switch to the street starts, to the street's first frame with the house
/// built, less the loading screen's fade-out that the switch waits for first.
/// </summary>
internal static class StreetEntry
{
    private const int Wins = 3;
    private const double FadeOutMs = 4000;

    public static Figures Measure()
    {
        using var sitting = new Sitting(atFullPace: true);
        var entries = Trips.RoundTrips(sitting, Wins).Select(trip => trip.Out.EntryMs - FadeOutMs).ToList();
        Console.Error.WriteLine($"entry: {string.Join(' ', entries.Select(ms => $"{ms:0}"))} ms");
        return new() { ["streetEntryMs"] = entries.Percentile(50) };
    }
}
