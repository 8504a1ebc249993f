using System.Text;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Cutscene;

/// <summary>One scene: its steps in play order and a cursor that hands them out one by one.</summary>
public sealed class AnimData : SaveData
{
    public List<NodeData> nodeList = [];
    public int seq;

    public int Count => nodeList.Count;

    public int Sequence
    {
        get => seq;
        set => seq = value;
    }

    public NodeData? PopNode() => seq < Count ? nodeList[seq++] : null;

    public void Refresh() => seq = 0;

    public void AddNode(NodeData node) => nodeList.Add(node);

    public void AddNodeAt(int idx, NodeData node) => AddNodeAt(idx, [node]);

    /// <summary>Inserts after the step at idx; an index past the end changes nothing.</summary>
    public void AddNodeAt(int idx, List<NodeData> nodes)
    {
        if (idx >= Count)
            return;
        nodeList = [.. nodeList.Take(idx + 1), .. nodes, .. nodeList.Skip(idx + 1)];
    }

    public void RemoveNodeAt(int idx) => nodeList.RemoveAt(idx);

    public override void Save(BinaryWriter writer)
    {
        writer.Write(Count);
        foreach (var node in nodeList)
            node.Save(writer);
    }

    /// <summary>
    /// A file cut short keeps the steps read whole and logs the rest as lost, so that a broken scene plays what it
    /// has and ends, rather than taking down whatever was loading it.
    /// </summary>
    public override void Load(BinaryReader reader)
    {
        nodeList = [];
        seq = 0;
        try
        {
            var count = reader.ReadInt32();
            for (var i = 0; i < count; i++)
            {
                var node = new NodeData();
                node.Load(reader);
                nodeList.Add(node);
            }
        }
        catch (EndOfStreamException)
        {
            Log.Error($"A scene ends early after {Count} steps");
        }
    }

    /// <summary>Whether the scene sets its own mood before it first waits.</summary>
    public bool IsMood()
    {
        foreach (var node in nodeList)
        {
            if (node.seq == NodeData.ESequence.DELAY)
                return false;
            if (node.seq == NodeData.ESequence.MOOD)
                return true;
        }
        return false;
    }

    public static AnimData? Clone(AnimData? data) =>
        data is null
            ? null
            : new AnimData
            {
                seq = data.seq,
                nodeList =
                [
                    .. data.nodeList.Select(node => new NodeData { seq = node.seq, seqDataDic = new(node.seqDataDic) }),
                ],
            };

    /// <summary>Reads a scene from the built-in resources; a missing one is empty.</summary>
    public static AnimData LoadFileEdt(string path)
    {
        var data = new AnimData();
        if (Assets.Load<TextAsset>(path.ToLowerInvariant()) is { } asset)
        {
            using var reader = new BinaryReader(new MemoryStream(asset.Bytes));
            data.Load(reader);
        }
        return data;
    }

    public override string ToString()
    {
        var text = new StringBuilder($"\t<AnimData: Count={Count}>\n");
        foreach (var node in nodeList)
            text.Append(node).Append('\n');
        return text.ToString();
    }
}
