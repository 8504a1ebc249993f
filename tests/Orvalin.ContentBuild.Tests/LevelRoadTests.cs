/*
 * Checks the rules that levels must keep along the road of stages: no near repeat of outline and
 * goals, no mechanic before its lesson, and enough variety in ten stages running. Most tests write
 * short boards as strings, which Level expands into level notation and LevelTraits reads.
 * LevelRoad.Faults then takes the traits keyed by stage number and returns pairs of stage and
 * fault. The last test takes the same rules through a real content build with files.
 */
using Orvalin.ContentBuild.LevelNotation;

namespace Orvalin.ContentBuild.Tests;

public sealed class LevelRoadTests : IDisposable
{
    private const string Plain = "# . . . #/. . . . ./. . . . .";
    private const string Other = ". . . . ./. . . . ./# . . . #";

    private readonly Workshop shop = new();

    public void Dispose() => shop.Dispose();

    /// <summary>
    /// Packs a level into short arguments: "/" separates grid rows, and ";" separates lines of
    /// goals or legend. An empty legend leaves a blank line, which the notation must accept.
    /// </summary>
    private static string Level(string rows, string goals = "goal RedPiece 20", string legend = "") =>
        $"// a board\nmoves 20\n{goals.Replace(";", "\n")}\n{legend.Replace(";", "\n")}\ngrid\n"
        + string.Join("", rows.Split('/').Select(row => $"  {row}\n"));

    /// <summary>
    /// The first two cases fix the limit: 29 stages apart is a fault, 30 is not. Amounts do not
    /// count, as 30 and 20 RedPiece still match, but an added goal kind makes the goals differ.
    /// </summary>
    public static TheoryData<int, string, string, string?> Neighbours =>
        new()
        {
            // The second level is placed this many stages after the first, with this outline and these goals.
            { 29, Plain, "goal RedPiece 30", "has the outline and the goals (RedPiece) of stage 101" },
            { 30, Plain, "goal RedPiece 20", null },
            { 1, Other, "goal RedPiece 20", null },
            { 1, Plain, "goal BluePiece 20", null },
            { 5, Plain, "goal BluePiece 20;goal RedPiece 9", null },
        };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void A_level_may_not_repeat_the_outline_and_goals_of_a_near_neighbour(
        int distance,
        string rows,
        string goals,
        string? fault
    )
    {
        var road = new Dictionary<int, LevelTraits>
        {
            [101] = LevelTraits.Read(Level(Plain)),
            [101 + distance] = LevelTraits.Read(Level(rows, goals)),
        };

        // Compares the whole list, so a fault on stage 101 or a second one on the later stage
        // fails the test too. The fault belongs to the later of the two.
        Assert.Equal(fault is null ? [] : [(101 + distance, fault)], LevelRoad.Faults(road));
    }

    /// <summary>
    /// Web at 100 and 101 shows that the lesson stage itself may use the mechanic. The spiderbomb
    /// is never on the board, so what an entrance drops must count as use.
    /// </summary>
    [Theory]
    [InlineData(100, "w = web 2", "w w . . ./w w . . ./. . . . .", "uses web before its lesson at stage 101")]
    [InlineData(101, "w = web 2", "w w . . ./w w . . ./. . . . .", null)]
    [InlineData(109, "", ". < . . ./. . . . ./. . . . .", "uses stream before its lesson at stage 110")]
    [InlineData(129, "r = bracelet 2", ". . r . ./. . . . ./. . . . .", "uses bracelet before its lesson at stage 130")]
    [InlineData(
        239,
        "e = entrance, drop spiderbomb2 9",
        "e . . . ./. . . . ./. . . . .",
        "uses spiderbomb before its lesson at stage 240"
    )]
    [InlineData(61, "l = lock", ". l . . ./. . . . ./. . . . .", "uses lock before its lesson at stage 62")]
    public void A_level_may_not_use_a_mechanic_before_its_lesson(int stage, string legend, string rows, string? fault)
    {
        var road = new Dictionary<int, LevelTraits> { [stage] = LevelTraits.Read(Level(rows, legend: legend)) };

        Assert.Equal(fault is null ? [] : [(stage, fault)], LevelRoad.Faults(road));
    }

    private const string Third = ". . . . ./# . . . #/. . . . .";

    /// <summary>
    /// Character i stands for stage 201 + i, and "." leaves that stage out. The last case has only
    /// nine stages, so its single kind of goal is no fault.
    /// </summary>
    public static TheoryData<string, string, string?> Stretches =>
        new()
        {
            // The outline and goal of stages 201 to 210, one letter each: P, O, T for the outlines, R, B for the goals.
            { "POTPOTPOTP", "RBRBRBRBRB", null },
            { "POPOPOPOPO", "RBRBRBRBRB", "ends a stretch of 10 from stage 201 that mixes only 2 outlines" },
            { "POTPOTPOTP", "RRRRRRRRRR", "ends a stretch of 10 from stage 201 whose goals all start with RedPiece" },
            { "POTPOTPOT.", "RRRRRRRRR.", null },
        };

    [Theory]
    [MemberData(nameof(Stretches))]
    public void Every_stretch_of_ten_mixes_three_outlines_and_two_kinds_of_goal(
        string outlines,
        string goals,
        string? fault
    )
    {
        var rows = new Dictionary<char, string>
        {
            ['P'] = Plain,
            ['O'] = Other,
            ['T'] = Third,
        };
        var road = new Dictionary<int, LevelTraits>();
        for (var index = 0; index < outlines.Length; index++)
            if (outlines[index] != '.')
                road[201 + index] = LevelTraits.Read(
                    Level(rows[outlines[index]], goals[index] == 'R' ? "goal RedPiece 20" : "goal BluePiece 20")
                );

        // The fault falls on 210, the tenth stage. Other faults are filtered out because the
        // patterns repeat neighbours: P with R stands at both 201 and 207.
        Assert.Equal(
            fault is null ? [] : [(210, fault)],
            LevelRoad.Faults(road).Where(found => found.Fault.Contains("stretch"))
        );
    }

    /// <summary>
    /// The stage number comes from the file name. Stages 40 and 52 are 12 apart and share outline
    /// and goal kind, while 41 has another outline and stays out of the error.
    /// </summary>
    [Fact]
    public void The_content_build_refuses_a_road_with_a_repeated_neighbour_and_names_both()
    {
        shop.Write("levels/040.level", Level(Plain));
        shop.Write("levels/041.level", Level(Other));
        shop.Write("levels/052.level", Level(Plain, "goal RedPiece 40"));

        var error = Assert.Single(shop.Build(new LevelRoadStep()).Errors);

        Assert.Equal(shop.PathOf("levels/052.level"), error.File);
        Assert.Contains("stage 52 has the outline and the goals (RedPiece) of stage 40", error.Message);
    }
}
