/*
 * Holds the street tutorials' rows, keyed by Index through the selector given to TypedTable, while
 * GetData searches by TutorialKey instead.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tutorial;

/// <summary>When each street tutorial starts, and which step file it plays.</summary>
public sealed partial class StreetTutorialData() : TypedTable<int, StreetTutorialData.Data>(row => row.Index)
{
    /// <summary>
    /// Answers null when no row has the key, so callers must allow for a tutorial without a row.
    /// </summary>
    public Data? GetData(Config.UITutorial tutorialName) => First(row => row.TutorialKey == tutorialName);

    public sealed partial class Data
    {
        public int Index;
        public Config.UITutorial TutorialKey;
        public int StartQuestId;
        public string QuestCondition;
        public int StartStage;
        public string StageCondition;
        public PopupService.UIPrefabName StartPopUpName;
        public Config.UITutorial PrevTutorial;
        public bool ForceTutorial;
        public int PlayCount;
        public bool Skip;
        public string ScriptName;
    }
}
