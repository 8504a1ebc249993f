/*
 * Reads a stop's settings from the node once, during construction, under keys that carry the
 * stop's number.
 */
using N = Orvalin.Game.Cutscene.NodeData;

namespace Orvalin.Game.Cutscene;

/// <summary>One stop of an idling character.</summary>
public sealed class IdleLoopPosInfo(NodeData node, int i)
{
    public readonly int index = i;
    public readonly Vector3 pos = node.GetVector3(N.GetKey(N.POS_KEY, "pos", i));
    public readonly int rate = node.GetInt(N.GetKey(N.RATE_KEY, "pos", i), 0);
    public readonly string startAnimName = node.GetString(N.GetKey(N.ANIM_NAME_SUB_KEY, "start_pos", i));
    public readonly string idleAnimName = node.GetString(N.GetKey(N.ANIM_NAME_SUB_KEY, "pos", i));
    public readonly string endAnimName = node.GetString(N.GetKey(N.ANIM_NAME_SUB_KEY, "end_pos", i));
    public readonly float minInterval = node.GetFloat(N.GetKey(N.COMMENT_KEY, "pos_min", i), 0f);
    public readonly float maxInterval = node.GetFloat(N.GetKey(N.COMMENT_KEY, "pos_max", i), 0f);
    /// <summary>
    /// The stop's number goes into the sub-key and j counts within it, so stop 2 looks for its
    /// remarks under "pos_comment_2". A count of 0 leaves the list empty; a negative one makes
    /// Range throw.
    /// </summary>
    public readonly List<CommentInfo> commentList =
    [
        .. Enumerable
            .Range(0, node.GetInt(N.GetKey(N.COUNT_KEY, "pos_comment", i), 0))
            .Select(j => new CommentInfo(node, j, "pos_comment_" + i)),
    ];
    /// <summary>
    /// Sized by the same count as commentList, so entry j here belongs to remark j there;
    /// reordering one list alone would break the pairing.
    /// </summary>
    public readonly List<int> commentRateList =
    [
        .. Enumerable
            .Range(0, node.GetInt(N.GetKey(N.COUNT_KEY, "pos_comment", i), 0))
            .Select(j => node.GetInt(N.GetKey(N.COMMENT_KEY, i, "pos_comment_rate", j), 0)),
    ];
    public readonly bool isInterval = node.GetBool(N.GetKey(N.BOOL_KEY, "is_interval", i), true);
    /// <summary>
    /// The key says "is_left", unlike the field, so renaming the field must leave the key alone.
    /// </summary>
    public readonly bool isTurn = node.GetBool(N.GetKey(N.BOOL_KEY, "is_left", i), false);
    public readonly float speed = node.GetFloat(N.GetKey(N.FLOAT_KEY, "speed", i), 1f);
}
