namespace Orvalin.Game.Quest;

/// <summary>The HUD's bar of the current group of quests.</summary>
// TODO(quest): the bar shows nothing yet.
public sealed partial class QuestProgressBarScript : Behaviour
{
    public void SetUp(bool setUpNextQuestGroup) { }

    public void OffSetupDone() { }
}
