/*
 * Checks that the talk bubble offsets are built into one text asset and that bad records are
 * reported by line. Each test puts records after the shared Settings, writes them to a Workshop
 * and runs TalkBubbleStep alone.
 */
namespace Orvalin.ContentBuild.Tests;

public sealed class TalkBubbleTests : IDisposable
{
    private const string Settings = "# settings first\nBubble,300,40,60,1,44|\n";

    private readonly Workshop shop = new();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void The_offsets_reach_the_game_without_their_comments()
    {
        // Line breaks go along with the comments, so the records are joined by their closing "|"
        // alone.
        shop.Write("bubbles/TalkBubbleOffset.txt", Settings + "# a cat\nCat,-1,2,1,2|");
        Assert.Empty(shop.Build(new TalkBubbleStep()).Errors);
        var built = new AssetLibrary([ContentSource.FromFolder(shop.Output)]);
        Assert.Equal(
            "Bubble,300,40,60,1,44|Cat,-1,2,1,2|",
            built.Load<TextAsset>("Dynamic/Common/Data/TalkBubbleOffset")!.Text
        );
    }

    [Theory]
    [InlineData("Cat,-1,2,1|", "5 fields")]
    [InlineData("Cat,-1,2,1,high|", "not a number")]
    [InlineData("Cat,-1,2,1,2|\nCat,0,0,0,0|", "given twice")]
    public void A_mistake_in_the_offsets_is_reported_with_its_line(string records, string message)
    {
        shop.Write("bubbles/TalkBubbleOffset.txt", Settings + records);

        var error = Assert.Single(shop.Build(new TalkBubbleStep()).Errors);
        Assert.Equal((Settings + records).Split('\n').Length, error.Line);
        Assert.Contains(message, error.Message);
    }
}
