using Orvalin.Game.Frame;

namespace Orvalin.Game.Tests;

/// <summary>
/// A few characters and relation entries for the story book, in the columns of the shipped tables: Dize with a gift
/// and a chain of entries in slot a, one in slot b, and in slot c an entry that a gap in its chain keeps hidden.
/// </summary>
public static class StoryFixture
{
    public const int DizeGiftCoins = 100;
    public const int FirstStickerCoins = 20;

    private const string Characters = """
        Id,OpenQuestIndex,Image,Smallimage,ImagePositionX,ImagePositionY,ImageWidth,ImageHeight,ListName,CharacterName,OpenGiftIndex,RewardType1,RewardSubType1,RewardCount1,RewardType2,RewardSubType2,RewardCount2,RewardType3,RewardSubType3,RewardCount3
        0,-1,profile_dize,profile_dize,0,0,1,1,Family,dize,1,Coin,0,100,None,0,0,None,0,0
        1,-1,profile_ben,profile_ben,0,0,1,1,Family,ben,40,Gem,0,5,None,0,0,None,0,0
        2,12,profile_peach,profile_peach,0,0,1.2,1.2,Orvalin Mansion A,ben,13,Coin,0,50,None,0,0,None,0,0
        """;

    private const string Stories = """
        Index,Name,Page,Slot,OpenQuestIndex,CloseQuestIndex,SlotIndex,Emotion,Description,Reward,RewardAmount
        1,profile_peach,1,a,1,5,1,happy,ui.book.story.gift,Coin,20
        2,profile_gev,1,a,6,9,2,love,ui.book.story.gift,HammerItem,1
        3,profile_sam,1,b,1,45,1,calm,ui.book.story.gift,InfinityHeart,5400
        4,profile_irene,1,c,1,45,3,sad,ui.book.story.gift,Coin,10
        """;

    /// <summary>The fixture's tables over the shipped ones; without <paramref name="relations"/> no character has an entry.</summary>
    public static TestOptions Options(TestOptions? options = null, bool relations = true)
    {
        var assets = new FakeAssets();
        Table(assets, "StoryLeftPageData", Characters);
        Table(assets, "StoryInfoData", relations ? Stories : Stories[..Stories.IndexOf('\n')]);
        options ??= new TestOptions();
        return options with { ExtraAssets = [.. options.ExtraAssets, assets] };
    }

    private static void Table(FakeAssets assets, string name, string text)
    {
        var csv = new CSVData(text.Replace("\r", ""), name);
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes))
            csv.Save(writer);
        assets[TableService.Folder + name] = new TextAsset(name, bytes.ToArray());
    }
}
