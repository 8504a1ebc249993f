namespace Orvalin.Game.Frame;

/// <summary>How far each version of the game can be played, by server phase.</summary>
public sealed partial class VersionData() : TypedTable<string, VersionData.Data>(row => row.Version)
{
    public sealed partial class Data
    {
        public string Version;
        public int FinalStage1;
        public int FinalQuest1;
        public int FinalStage2;
        public int FinalQuest2;
        public int VersionUpNotice;
        public int TicketEventHarvest;

        public int[] FinalStageList => [FinalStage1, FinalStage2];
        public int[] FinalQuestList => [FinalQuest1, FinalQuest2];
    }
}
