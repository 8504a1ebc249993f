using Orvalin.Game.Frame;

namespace Orvalin.Game.Quest;

/// <summary>The characters of the story book and their gifts.</summary>
public sealed partial class StoryLeftPageData() : TypedTable<int, StoryLeftPageData.Data>(row => row.Id)
{
    /// <summary>The Id of the first character of that name, -1 when none has it.</summary>
    public int IdOf(string characterName) => First(row => row.CharacterName == characterName)?.Id ?? -1;

    public sealed partial class Data
    {
        public int Id;
        public int OpenQuestIndex;
        public string Image;
        public string Smallimage;
        public float ImagePositionX;
        public float ImagePositionY;
        public float ImageWidth;
        public float ImageHeight;
        public string ListName;
        public string CharacterName;
        public int OpenGiftIndex;

        public RewardType RewardType1;
        public int RewardSubType1;
        public int RewardCount1;

        public RewardType RewardType2;
        public int RewardSubType2;
        public int RewardCount2;

        public RewardType RewardType3;
        public int RewardSubType3;
        public int RewardCount3;

        public RewardType[] RewardTypeList => [RewardType1, RewardType2, RewardType3];
        public int[] RewardSubTypeList => [RewardSubType1, RewardSubType2, RewardSubType3];
        public int[] RewardCountList => [RewardCount1, RewardCount2, RewardCount3];
    }
}
