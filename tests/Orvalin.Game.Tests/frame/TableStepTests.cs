/*
 * Runs the content builder's TableStep on small source files and checks what it writes and what it
 * refuses. Each test writes files under source in its own temporary folder with Write, then runs
 * Build, which returns the mistakes as text. Where the build succeeds, the output is read back
 * through the game's own CSVData or a TestGame, so both sides must agree on the format.
 */
using Orvalin.ContentBuild;
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class TableStepTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees the files of another.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("orvalin-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Texts_are_merged_into_one_numbered_table_that_the_game_can_read()
    {
        // The comment line and the blank line take no number: hello becomes row 1 and coins, from
        // the second file, row 2. A comma before a blank stays in its cell, while the comma in
        // 1,000 needs quotes.
        Write("text/a.csv", "Key,EN,KO\n# greetings\n\nhello,Hello, you,안녕");
        Write("text/b.csv", "Key,EN,KO\ncoins,\"1,000 coins\",\"코인 1,000개\"");

        Assert.Empty(Build());

        var table = new CSVData(File.ReadAllBytes($"{root}/out/dynamic/common/csv/LanguageData.bytes"));
        Assert.Equal(
            ("hello", "Hello, you", "코인 1,000개"),
            (table.GetData(1, "Key"), table.GetData(1, "EN"), table.GetData(2, "KO"))
        );
    }

    [Fact]
    public void The_version_table_decides_the_last_playable_stage()
    {
        Write(
            "tables/VersionData.csv",
            "Row,Version,FinalStage1,FinalQuest1,FinalStage2,FinalQuest2,VersionUpNotice,TicketEventHarvest\n1,1.0.0,7,1,9,1,0,0"
        );
        Assert.Empty(Build());

        using var game = new TestGame(new() { ExtraAssets = [ContentSource.FromFolder($"{root}/out")] });
        // FINAL_STAGE is static, so the service is made first and can set it from this world's
        // table. The 7 comes from FinalStage1, not from the 9 in FinalStage2.
        _ = StageService.Instance;
        Assert.Equal(7, StageService.FINAL_STAGE);
    }

    [Theory]
    [InlineData("text/b.csv", "Key,EN,KO\n\ntaken,Again,또", "b.csv(3)", "already in a.csv")]
    [InlineData("text/b.csv", "Key,EN,KO\nnew,Text,", "b.csv(2)", "has no KO")]
    [InlineData("text/b.csv", "Key,EN,KO\nnew,One,two,셋", "b.csv(2)", "4 cells under 3")]
    [InlineData("tables/T.csv", "Index,Name\n1,a\n1,b", "T.csv(3)", "already a row 1")]
    [InlineData("tables/T.csv", "Key,Name\nx,a", "T.csv(2)", "starts with its number")]
    public void A_mistake_is_refused_with_its_file_and_line(string file, string text, string place, string reason)
    {
        Write("text/a.csv", "Key,EN,KO\ntaken,Yes,네");
        Write(file, text);

        var mistake = Assert.Single(Build());
        Assert.Contains(place, mistake);
        Assert.Contains(reason, mistake);
    }

    private void Write(string file, string text) => Util.SaveString(text, $"{root}/source/{file}");

    private IEnumerable<string> Build() =>
        ContentBuilder
            .Build(new ContentFolders($"{root}/source", $"{root}/out"), [new TableStep()])
            .Errors.Select(mistake => mistake.ToString());
}
