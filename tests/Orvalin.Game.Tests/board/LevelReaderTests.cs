/*
 * Reads one small hand-written level through LevelReader and checks both what a sound file yields
 * and what a broken one is refused for. The tests share the constant Spare and vary it by text
 * replacement, so its exact wording, spaces included, is part of the test data. Read parses the
 * header first, because its goal types are handed to the reading of the maps. It also replaces the
 * random order of cells with a reversal, which makes the draw of goal pieces repeatable.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class LevelReaderTests
{
    // Written by hand and as sparely as the format allows, unlike what the compiler writes.
    private const string Spare = """
        {"stageInfo": {"goalTypeList": null, "goalCountPerType": {"pearl": 2}, "mapInfo": {
          "mapList": {"only": {"seedColorCount": 4,
            "tileList": [[
              {"u": ["E"], "t": null, "s": [], "p": {"cd": [{"t": "Pump"}, {"t": "Sb"}]}},
              {"u": ["?"], "d": "L", "t": null, "p": null}, {"u": [], "t": null, "p": null},
              {"u": [], "t": null, "p": null}, {"u": [], "t": null, "p": null}]],
            "pieceList": [[
              [{"t": "E"}, {"t": "Ov", "i": 4, "gl": 2}, {"t": "Bush", "c": "N"}], {},
              [{"t": "Pl", "r": 2}], [{"t": "Pl", "r": 5}], [{"t": "Pl", "r": 5}]]],
            "spiderList": [{"p": {}, "s": true}], "balloonList": [], "jellyList": [{"p": {"c": 4}, "l": 2}],
            "jellyBelowInfoList": [], "spreadList": [{"c": 1}], "spreadableJellyList": [],
            "centerTileList": [[{}], [{"c": 1}, {"c": 4}]], "goalCountPerScene": {"1": 3}}},
          "mapPosition": {"0": {"mapId": -1, "adjacentPosition": "center"}},
          "centerTilesListToPreview": []}}}
        """;

    [Fact]
    public void Absent_members_and_unknown_codes_take_their_defaults()
    {
        var (header, map) = Read(Spare);

        Assert.Empty(header.goalTypeList);
        Assert.Equal((0, 2), (header.totalMoves, header.goalCountPerType[GoalType.Pearl]));
        var entrance = map.tileInfoList[0, 0];
        Assert.True(entrance is { pieceFlowDirection: Flow.None, sticks: null });
        Assert.Equal(
            [typeof(Cereal), typeof(SpecialCereal)],
            entrance.pieceEntranceProperty!.candidates!.Select(each => each.pieceType)
        );
        // The cell's only entry in "u" is the unknown "?", which is passed over, leaving an
        // ordinary tile.
        Assert.True(map.tileInfoList[0, 1].IsCommon());
        Assert.True(
            map.pieceInfoList[0, 0]
                is [Oven { layerCurrent: 1, groupLayerCurrent: 2 }, Bush { goal: true, layerCurrent: 1 }]
        );
        // An empty object in place of a list of pieces counts as a cell without pieces.
        Assert.Empty(map.pieceInfoList[0, 1]);
        Assert.True(
            map.spiderInfoList[0, 0]!.isStrong
                && map.jellyInfoList[0, 4]!.layerCurrent == 2
                && map.spreadInfoList[0, 1] is not null
        );
        // Each inner list yields one position. The second holds columns 1 and 4 and gives column
        // 2, their mean 2.5 without its fraction.
        Assert.Equal([new Position(0, 0), new Position(0, 2)], map.centerTileList);
        // The file names scene 1 alone, so scene 0 is filled in with a count of 0.
        Assert.Equal([0, 3], map.goalCountPerScene.Values);
    }

    /// <summary>
    /// Columns 2 to 4 hold the counts 2, 5 and 5. The first allows two goal pieces, and the
    /// reversed order takes them from the end, hence "-XX"; a count of 5 would have marked all
    /// three. With "book" as the goal these pieces are no goal, so none is marked.
    /// </summary>
    [Theory]
    [InlineData("pearl", "-XX")]
    [InlineData("book", "---")]
    public void The_first_random_count_says_how_many_pieces_of_a_goal_are_drawn(string goal, string drawn)
    {
        var map = Read(Spare.Replace("pearl", goal)).Map;

        Assert.Equal(
            drawn,
            string.Concat(Enumerable.Range(2, 3).Select(column => map.pieceInfoList[0, column][0].goal ? 'X' : '-'))
        );
    }

    /// <summary>
    /// Each case swaps a piece of Spare for a faulty one. The first text must occur in Spare letter
    /// for letter: otherwise nothing is replaced, the sound level is read and the expected
    /// exception never comes.
    /// </summary>
    [Theory]
    [InlineData("\"stageInfo\": {", "", "not JSON")]
    [InlineData("\"pearl\": 2", "\"pearls\": 2", "\"pearls\" is no GoalType")]
    [InlineData("\"pearl\": 2", "\"pearl\": 2, \"Pearl\": 1", "twice")]
    [InlineData("\"gl\": 2", "\"gl\": 2.5", "pieceList[0][0][1]/gl: not a whole number")]
    [InlineData("\"c\": \"N\"", "\"c\": \"P\"", "not among the map's 4 colours")]
    [InlineData("\"seedColorCount\": 4", "\"seedColorCount\": 7", "only 6 colours")]
    [InlineData("\"s\": true", "\"s\": 1", "spiderList[0]/s")]
    [InlineData("\"d\": \"L\", \"t\": null", "\"d\": \"L\"", "\"t\" is missing")]
    [InlineData("\"d\": \"L\", \"t\": null", "\"t\": {\"r\": 1}", "outside the map")]
    [InlineData("}], {},", "}],", "needs 5 cells")]
    [InlineData("{\"c\": 4}, \"l\"", "{\"c\": 5}, \"l\"", "outside the map")]
    [InlineData("\"mapId\": -1,", "", "must be -1")]
    public void A_broken_file_is_refused_with_the_place_and_the_reason(string sound, string broken, string message) =>
        Assert.Contains(message, Assert.Throws<LevelFormatException>(() => Read(Spare.Replace(sound, broken))).Message);

    private static (StageInfo Header, Map Map) Read(string json)
    {
        var reader = new LevelReader(json, "test");
        var header = reader.ReadHeader(0, 1);
        return (header, reader.ReadMaps(header.goalCountPerType.Keys, cells => cells.Reverse()).GetFirstMap()!);
    }
}
