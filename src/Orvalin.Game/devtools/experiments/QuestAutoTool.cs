using Orvalin.Game.Frame;

namespace Orvalin.Game.DevTools;

/// <summary>A service kept for a tool that plays the quests by itself; it does nothing yet.</summary>
public sealed class QuestAutoTool : Singleton<QuestAutoTool>;
