/*
 * Feeds the playtest tool from its command line arguments and checks what comes out. One test
 * writes a level file with a bad header, plays it through PlaytestRun and reads the refusal and
 * the summary from the captured output. The other only parses options and asks which level each
 * run of a week starts from.
 */
using Orvalin.Playtest;

namespace Orvalin.Game.Tests;

public sealed class PlaytestTests
{
    /// <summary>
    /// Begins with a property and has no opening brace, because a header is put in front of it.
    /// That header must therefore be empty or end in a comma.
    /// </summary>
    private const string Board = """
        "goalTypeList": null, "mapInfo": {"mapList": {"only": {"seedColorCount": 4,
          "tileList": [[{"u": [], "t": null, "p": null}, {"u": [], "t": null, "p": null}]],
          "pieceList": [[[{"t": "Pl", "r": 2}], [{"t": "Pl", "r": 5}]]],
          "spiderList": [], "balloonList": [], "jellyList": [], "jellyBelowInfoList": [], "spreadList": [],
          "spreadableJellyList": [], "centerTileList": [], "goalCountPerScene": {}}},
          "mapPosition": {"0": {"mapId": -1, "adjacentPosition": "center"}}, "centerTilesListToPreview": []}
        """;

    [Theory]
    [InlineData("", "\"goalCountPerType\" is missing")]
    [InlineData("\"goalCountPerType\": {\"pearl\": 2}, \"totalMoves\": \"twenty\",", "totalMoves")]
    [InlineData("\"goalCountPerType\": {\"dragon\": 2},", "dragon")]
    public void A_level_with_a_broken_header_is_refused_with_its_reason_and_fails_the_run_that_still_sums_up(
        string header,
        string reason
    )
    {
        var file = Path.Join(Directory.CreateTempSubdirectory("orvalin-level-").FullName, "broken.json");
        File.WriteAllText(file, "{\"stageInfo\": {" + header + Board + "}}");
        var output = new StringWriter();

        var run = new PlaytestRun(PlaytestOptions.Parse(["--level", file]), output, TextWriter.Null);

        Assert.False(run.Play());
        // The refusal has to be the first line and the summary the last, so a bad level is counted
        // and does not cut the run short.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith($"{file}: refused: ", lines[0]);
        Assert.True(lines[0].Contains(reason), string.Join("\n", lines));
        Assert.Contains("\"refused\":1", lines[^1]);
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    /// <summary>
    /// Odd runs share the road evenly and the last one reaches 1207: three of them stand 402 apart,
    /// at 403, 805 and 1207. A given start level overrides this for every run. A run with no start
    /// of its own is read as 0.
    /// </summary>
    [Theory]
    [InlineData("--week 4", new[] { 0, 604, 0, 1207 })]
    [InlineData("--week 6", new[] { 0, 403, 0, 805, 0, 1207 })]
    [InlineData("--week 3 --from-level 700", new[] { 700, 700, 700 })]
    public void A_week_without_a_start_spreads_every_other_seed_along_the_road(string args, int[] starts) =>
        Assert.Equal(
            starts,
            Enumerable.Range(0, starts.Length).Select(run => PlaytestOptions.Parse(args.Split(' ')).WeekStart(run) ?? 0)
        );
}
