namespace Orvalin.Bench;

/// <summary>
/// How long a player waits on the two roads between the street and a level beyond the waits that the game makes on
/// purpose: loading, building, calls to the server and frames that wait for nothing.
/// </summary>
internal static class SceneSwitches
{
    private const int Wins = 3;

    /// <summary>
    /// On the way in: the ready popup's pause before it lets go, the loading screen's fade-out, the level's effects
    /// shown once behind it, its fade-in, the notice of the goals, and the pause after the boosters are placed, which
    /// comes even when none was chosen. The camera's tour comes on top.
    /// </summary>
    private const double EntryWaitsMs = 100 + 4000 + 3000 + 1250 + 1900 + 500;

    /// <summary>
    /// On the way out: the prize's flight and the cheer after it, the prize's closing, the loading screen's fade-out,
    /// and its fade-in over the street. A fading advert offer and the points of events that fly onto the HUD come on
    /// top.
    /// </summary>
    private const double ReturnWaitsMs = 400 + 2000 + 400 + 4000 + 1250;

    private const double OfferFadeMs = 350;

    /// <summary>Its pause, the spark's, and the move of the points onto their button.</summary>
    private const double PointsMs = 500 + 100 + 750;

    public static Figures Measure()
    {
        using var sitting = new Sitting(atFullPace: true);
        var trips = Trips.RoundTrips(sitting, Wins);
        if (trips.Exists(trip => trip.In.Timed))
            throw new InvalidOperationException("A timed level shows its bonus time before play: choose another.");

        var entering = trips.Select(trip => trip.In.Ms).ToList();
        var returning = trips.Select(trip => trip.Out.Ms).ToList();
        var entryExtra = trips.Select(trip => trip.In.Ms - EntryWaitsMs - trip.In.TourMs).ToList();
        var returnExtra = trips
            .Select(trip =>
                trip.Out.Ms - ReturnWaitsMs - (trip.Out.Offered ? OfferFadeMs : 0) - trip.Out.Points * PointsMs
            )
            .ToList();
        Console.Error.WriteLine(
            $"switch: in {Join(entering)} ms (extra {Join(entryExtra)}), out {Join(returning)} ms (extra {Join(returnExtra)}, "
                + $"{trips.Sum(trip => trip.Out.Points)} counts of points)"
        );
        return new()
        {
            ["switchExtraMs"] = entryExtra.Percentile(50) + returnExtra.Percentile(50),
            ["playToBoardMs"] = entering.Percentile(50),
            ["playToBoardExtraMs"] = entryExtra.Percentile(50),
            ["winToStreetMs"] = returning.Percentile(50),
            ["winToStreetExtraMs"] = returnExtra.Percentile(50),
        };
    }

    private static string Join(IEnumerable<double> figures) => string.Join(' ', figures.Select(ms => $"{ms:0}"));
}
