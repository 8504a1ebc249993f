/*
 * Checks the tables that all worlds in the process share. The first test plays a level and then
 * compares each built-in table, saved again, with the bytes of its file. The second gives two
 * worlds the same incomplete language table and expects both to report the gap.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

// Every world reads the same table files into the same tables, so no world may change one that another reads.
public sealed class SharedTableTests
{
    [Fact]
    public void Worlds_share_each_table_and_a_played_level_leaves_every_table_as_its_file_is()
    {
        CSVData Language()
        {
            // The world is disposed before the table is compared, so getting the same object twice
            // shows that the table outlives its world.
            using var game = new TestGame();
            return TableService.Instance.GetCSV("LanguageData")!;
        }
        Assert.Same(Language(), Language());

        var result = Playthrough.Play(() => TestGame.EnteringStage(3, new TestOptions { Seed = 3 }), seed: 3);
        Assert.NotEqual(GameOutcome.Error, result.Outcome);

        using var after = new TestGame();
        var files = ContentSource
            .BuiltIn.Paths.Where(path => path.StartsWith(TableService.Folder, StringComparison.OrdinalIgnoreCase))
            .ToList();
        Assert.NotEmpty(files);
        foreach (var path in files)
        {
            var table = CSVData.LoadCSV(path)!;
            var saved = new MemoryStream();
            table.Save(new BinaryWriter(saved));
            // Save writes the table as it now stands in memory, so a cell changed during the level
            // shows up as a difference in bytes, and the path names the table.
            Assert.True(Assets.Load<TextAsset>(path)!.Bytes.AsSpan().SequenceEqual(saved.ToArray()), path);
        }
    }

    [Fact]
    public void A_language_that_lacks_a_phrase_is_reported_by_every_world_that_reads_it()
    {
        // Row 2 has three cells under four columns, so "bye" has no KO text while its EN text is
        // there.
        var phrases = new FakeAssets
        {
            [TableService.Folder + "LanguageData"] = FakeAssets.Table(
                "LanguageData",
                "Index,Key,EN,KO\n1,hi,Hello,Annyeong\n2,bye,Bye\n"
            ),
        };
        // The second pass matters: the table has been read by then, and a report made only while
        // parsing would be missing from world 1.
        for (var world = 0; world < 2; world++)
        {
            using var game = new TestGame(new TestOptions { ExtraAssets = [phrases] });
            game.ExpectLog("Can't find key:KO(index:2)");
            var language = LanguageService.Instance;
            Assert.Equal("Bye", language.Get("bye"));

            language.SetLanguage("KO");

            Assert.True(game.HasLogged("Can't find key:KO(index:2)"), $"world {world}");
            Assert.Equal("Annyeong", language.Get("hi"));
        }
    }
}
