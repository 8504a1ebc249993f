using N = Orvalin.Game.Cutscene.NodeData;

namespace Orvalin.Game.Cutscene;

/// <summary>One thing that an idling character may say at a stop: its phrase and the size of its letters.</summary>
public sealed class CommentInfo(NodeData node, int index, string subKey)
{
    public readonly string comment = node.GetString(Key(subKey, N.COMMENT_KEY, index));
    public readonly float offsetX = node.GetFloat(Key(subKey, N.OFFSET_X_KEY, index), 0f);
    public readonly float offsetY = node.GetFloat(Key(subKey, N.OFFSET_Y_KEY, index), 0f);
    public readonly int sizeX = node.GetInt(Key(subKey, N.SIZE_X_KEY, index), 0);
    public readonly int sizeY = node.GetInt(Key(subKey, N.SIZE_Y_KEY, index), 0);
    public readonly int fontSize = node.GetInt(Key(subKey, N.FONTSIZE_KEY, index), 0);

    private static string Key(string subKey, string key, int index) => N.GetKey(subKey + "_" + key, index);
}
