/*
 * Turns the play-tester's text into records in stage order, which CurvePlot relies on for its
 * trend line. Lines that do not match the pattern are skipped silently, and Kind stays Normal
 * until the caller sets it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvalin.LevelProposals;

/// <summary>One level's line in the play-tester's summary: "stage 12: won 35 of 50 (70%), 3.9 moves left".</summary>
public sealed partial record Measured(int Stage, int Won, int Runs, double Spare)
{
    /// <summary>Set from the level's source once it is read.</summary>
    public LevelCurve.Kind Kind { get; set; }

    /// <summary>
    /// The cast keeps the fraction: 35 of 50 gives 0.7, where whole-number division would give 0.
    /// </summary>
    public double Share => Won / (double)Runs;

    public static List<Measured> Read(IEnumerable<string> lines) =>
        [
            .. lines
                .Select(line => Summary().Match(line))
                .Where(match => match.Success)
                .Select(match => new Measured(
                    int.Parse(match.Groups[1].Value),
                    int.Parse(match.Groups[2].Value),
                    int.Parse(match.Groups[3].Value),
                    match.Groups[4].Success ? double.Parse(match.Groups[4].Value, CultureInfo.InvariantCulture) : 0
                ))
                .OrderBy(level => level.Stage),
        ];

    /// <summary>
    /// The percentage is matched but not captured, since Share works it out again. The tail about
    /// moves is optional, and without it Spare is 0.
    /// </summary>
    [GeneratedRegex(@"^stage (\d+): won (\d+) of (\d+) \(\d+%\)(?:, ([\d.]+) moves left)?")]
    private static partial Regex Summary();
}
