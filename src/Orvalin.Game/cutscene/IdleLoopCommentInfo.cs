using N = Orvalin.Game.Cutscene.NodeData;

namespace Orvalin.Game.Cutscene;

/// <summary>A remark of an idling character that is not tied to walking.</summary>
public sealed class IdleLoopCommentInfo(NodeData node, int i)
{
    public readonly int index = i;
    public readonly int rate = node.GetInt(N.GetKey(N.RATE_KEY, N.COMMENT_KEY, i), 0);
    public readonly string startAnimName = node.GetString(N.GetKey(N.ANIM_NAME_SUB_KEY, N.COMMENT_KEY, i));
    public readonly string idleAnimName = node.GetString(N.GetKey(N.ANIM_NAME_SUB_KEY, "comment_idle", i));
    public readonly string endAnimName = node.GetString(N.GetKey(N.ANIM_NAME_SUB_KEY, "comment_end", i));
    public readonly string comment = node.GetString(N.GetKey(N.COMMENT_KEY, N.COMMENT_KEY, i));
    public readonly float idleInterval = node.GetFloat(N.GetKey(N.INTERVAL_KEY, "comment_idle", i), 0f);
    public readonly float minInterval = node.GetFloat(N.GetKey(N.COMMENT_KEY, "comment_min", i), 0f);
    public readonly float maxInterval = node.GetFloat(N.GetKey(N.COMMENT_KEY, "comment_max", i), 0f);
    public readonly int requirePos = node.GetInt(N.GetKey(N.POS_KEY, "require", i), 0);
    public readonly int fontSize = node.GetInt(N.FONTSIZE_KEY + "_" + i, 0);

    /// <summary>The acting that goes with the remark: its start, its held middle and its end, each if it has one.</summary>
    public (string Clip, bool Looping, float Hold)[] Acting =>
        field ??= [(startAnimName, false, -1f), (idleAnimName, true, idleInterval), (endAnimName, false, -1f)];
}
