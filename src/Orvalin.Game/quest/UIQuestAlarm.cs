namespace Orvalin.Game.Quest;

/// <summary>The banner that announces a new quest.</summary>
// TODO(quest): the banner shows nothing yet.
public partial class UIQuestAlarm : UIBase;
