using N = Orvalin.Game.Cutscene.NodeData;

namespace Orvalin.Game.Cutscene;

/// <summary>One line of the cast's chatter: who says what, how large, and how long until the next line.</summary>
/// <param name="suffix">The group's number and the line's, as the scene's keys end: "0_1".</param>
internal sealed class ChatterLine(NodeData node, string suffix)
{
    public string Name { get; } = node.GetString(N.NAME_KEY + suffix);
    public string TextKey { get; } = node.GetString(N.COMMENT_KEY + suffix);
    public int FontSize { get; } = node.GetInt(N.FONTSIZE_KEY + suffix, 0);
    public Wait Pause { get; } = Wait.Seconds(node.GetFloat(N.INTERVAL_KEY + suffix, 0f));
}
