using Orvalin.Game.Frame;

namespace Orvalin.Game.Quest;

/// <summary>The characters of the story book and their gifts.</summary>
public sealed partial class StoryLeftPageData() : TypedTable<int, StoryLeftPageData.Data>(row => row.Id)
{
    /// <summary>The Id of the first character of that name, -1 when none has it.</summary>
    public int IdOf(string characterName) => First(row => row.CharacterName == characterName)?.Id ?? -1;

    public sealed partial class Data : ThreeRewardColumns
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
    }
}
