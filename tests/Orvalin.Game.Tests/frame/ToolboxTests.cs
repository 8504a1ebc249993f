/*
 * Fixes the exact results of small helpers used across the game: the save cipher, JSON reading,
 * time and size texts, name sorting, scene search and file handling. Most tests call one static
 * helper and compare its answer with a literal. Those that depend on language, scene or data
 * folder make a TestGame first, since it supplies the current world.
 */
using System.Text.Json.Nodes;
using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Shop;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Tests;

public sealed class ToolboxTests
{
    [Fact]
    public void The_cipher_never_changes_because_saves_depend_on_it()
    {
        Assert.Equal("Fn7+BzVDaGGbx2ZyETtHQJtNQFHkDpUr", Encryption.Encrypt("pass", "Orvalin 오르발린"));
        Assert.Equal("Orvalin 오르발린", Encryption.Decrypt("pass", "Fn7+BzVDaGGbx2ZyETtHQJtNQFHkDpUr"));
        // Damaged text and a wrong password both give an empty string without an exception, so a
        // caller cannot tell the two apart.
        Assert.All(["not base64!", "AAAA", ""], damaged => Assert.Equal("", Encryption.Decrypt("pass", damaged)));
        Assert.Equal("", Encryption.Decrypt("other", "Fn7+BzVDaGGbx2ZyETtHQJtNQFHkDpUr"));
    }

    [Fact]
    public void Json_values_are_neutral_when_absent_and_refused_when_of_another_kind()
    {
        var json = JsonNode.Parse("""{"big":70000,"text":"7","none":null}""")!;

        // The number is cut to 16 bits, not refused: 70000 - 65536 = 4464.
        Assert.Equal(4464, JsonDataUtil.GetShort(json, "big"));
        // GetLong answers the text "7" with 0, while GetInt throws on the same value below, so the
        // two are not interchangeable.
        Assert.Equal(
            (0L, 0, ""),
            (
                JsonDataUtil.GetLong(json, "text"),
                JsonDataUtil.GetInt(json, "none"),
                JsonDataUtil.GetString(json, "absent")
            )
        );
        Assert.ThrowsAny<Exception>(() => JsonDataUtil.GetInt(json, "text"));
        Assert.False(JsonDataUtil.JsonDataContainsKey(new JsonArray(), "big"));
    }

    /// <summary>
    /// The unit is the smallest clock to show, and larger parts appear when needed: 3723 s with
    /// Minute still gives 01:02:03. Time below zero gives an empty text. From the day rows on, the
    /// rest is cut off: 97200 s is 27 hours and shows as 1 day.
    /// </summary>
    [Theory]
    [InlineData(0, CommonUtil.TimeUnit.Hour, "00:00:00")]
    [InlineData(59, CommonUtil.TimeUnit.Minute, "00:59")]
    [InlineData(3723, CommonUtil.TimeUnit.Minute, "01:02:03")]
    [InlineData(3605, CommonUtil.TimeUnit.Second, "01:00:05")]
    [InlineData(-5, CommonUtil.TimeUnit.Second, "")]
    [InlineData(97200, CommonUtil.TimeUnit.Hour, "1 day")]
    [InlineData(172800, CommonUtil.TimeUnit.Hour, "2 days")]
    public void Timers_show_a_clock_or_whole_days(int seconds, CommonUtil.TimeUnit unit, string shown)
    {
        using var game = new TestGame();
        Assert.Equal(
            shown,
            CommonUtil.ConvertTimeSpanToRemainingTimeString(TimeSpan.FromSeconds(seconds), new("old"), unit)
        );
    }

    /// <summary>
    /// Parts that are zero are left out, as the minutes are in the slot text. The same 5400 s is
    /// written without a blank for a buff and with one for a sticker, so the two texts come from
    /// different formats.
    /// </summary>
    [Theory]
    [InlineData("EN", "1d 2h 5s", "1h30m", "1h 30m", "30m")]
    [InlineData("KO", "1일 2시간 5초", "1시간30분", "1시간 30분", "30분")]
    public void Durations_are_written_in_the_words_of_the_players_language(
        string language,
        string slot,
        string buff,
        string sticker,
        string halfHour
    )
    {
        using var game = new TestGame();
        game.ChooseLanguage(language);
        Assert.Equal(slot, CommonUtil.ConvertTimeSpanToDHMSString(new TimeSpan(1, 2, 0, 5)));
        Assert.Equal(buff, RewardService.GetRewardString(RewardType.Buff, 0, 5400));
        Assert.Equal(sticker, StickerReward.CountText(new Story { reward = "InfinityHeart", rewardAmount = 5400 }));
        Assert.Equal(halfHour, CoinPurchasePopupScript.GetSlotItemText(RewardType.Heart, 1800));
    }

    /// <summary>
    /// Steps are 1000, not 1024, and a value moves to the next unit only above the limit: exactly
    /// 1000 stays in bytes and exactly 1,000,000 stays in KB.
    /// </summary>
    [Theory]
    [InlineData(1000, "1000 Byte")]
    [InlineData(1001, "1.00 KB")]
    [InlineData(1_000_000, "1,000.00 KB")]
    [InlineData(1_500_000, "1.50 MB")]
    public void Sizes_are_decimal(long bytes, string shown) => Assert.Equal(shown, Util.GetSizeString(bytes));

    [Fact]
    public void Names_sort_by_their_numbers() =>
        Assert.Equal(
            ["file1", "file 2", "file10", "file"],
            new[] { "file10", "file", "file 2", "file1" }.Order(new NaturalSortComparer())
        );

    [Fact]
    public void The_nearest_descendant_is_found_first_even_when_hidden()
    {
        using var game = new TestGame();
        var root = new SceneObject("x");
        // The deeper x is added first, so a search that went down each branch in turn would find
        // it before the direct child.
        root.AddChild("branch").AddChild("x");
        var near = root.AddChild("x");
        near.SetActive(false);

        Assert.Same(near, root.FirstDescendant("x"));
    }

    [Fact]
    public void Service_files_report_failure_instead_of_throwing()
    {
        using var game = new TestGame();
        var file = Path.Combine(game.DataFolder, "secret");

        Assert.Equal("", ServiceUtil.LoadDecryptTextFile(file));
        Assert.True(ServiceUtil.SaveEncryptTextFile(file, "coins"));
        Assert.DoesNotContain("coins", File.ReadAllText(file));
        Assert.Equal("coins", ServiceUtil.LoadDecryptTextFile(file));
        // The path runs through an existing file, so its folder cannot be made and saving returns
        // false.
        Assert.False(ServiceUtil.SaveTextFile(Path.Combine(file, "below-a-file"), "x"));
        // The second call finds no file and still returns true: the result says that the file is
        // gone, not that it was there.
        Assert.True(ServiceUtil.DeleteFile(file) && ServiceUtil.DeleteFile(file));
    }

    [Fact]
    public void A_tree_is_copied_through_its_filters()
    {
        using var game = new TestGame();
        var (origin, target) = (game.DataFolder + "/from", game.DataFolder + "/to");
        Util.SaveString("new", origin + "/a/kept.txt");
        Util.SaveString("new", origin + "/a/kept.txt.skip");
        Util.SaveString("old", target + "/a/kept.txt");

        // The existing file keeps its old text until a copy with overwrite. Single at the end also
        // shows that neither pass copied the .skip file.
        Util.Copy(origin, target, overwrite: false, [".skip"]);
        Assert.Equal("old", Util.LoadString(target + "/a/kept.txt"));
        Util.Copy(origin, target, overwrite: true, [".skip"]);
        Assert.Equal("new", Util.LoadString(Assert.Single(Util.GetAllFiles(target))));
    }
}
