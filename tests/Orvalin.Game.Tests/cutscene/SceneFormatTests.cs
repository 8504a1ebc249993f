/*
 * Pins down how a scene's steps are stored and read, without starting a game. Scenes are built in
 * memory, written to a byte array and loaded into a fresh AnimData, or bytes are laid out by hand
 * to reach input that saving would not give. The remaining tests work on steps directly: typed
 * reads with defaults, the mood check and insertion by position.
 */
using System.Text;
using Orvalin.Game.Cutscene;
using Kind = Orvalin.Game.Cutscene.NodeData.ESequence;

namespace Orvalin.Game.Tests;

public sealed class SceneFormatTests
{
    [Fact]
    public void A_scene_survives_writing_and_reading_and_a_broken_file_keeps_its_whole_steps()
    {
        var scene = new AnimData();
        // Fifty Hangul syllables take 150 bytes in UTF-8, so the text's length prefix needs two
        // bytes instead of one.
        scene.AddNode(new(Kind.CONVERSATION, "name", "Dize", "comment", new string('집', 50)));
        scene.AddNode(new(Kind.DELAY, "interval", "1.5"));
        var bytes = Write(scene);

        var read = Read(bytes);
        Assert.Equal(scene.ToString(), read.ToString());
        Assert.Equal(0, read.Sequence);

        // Dropping three bytes cuts into the last step, the DELAY. Loading must then keep the
        // whole CONVERSATION before it and not throw.
        var cut = Read(bytes[..^3]);
        Assert.Equal([Kind.CONVERSATION], cut.nodeList.Select(node => node.seq));
    }

    [Theory]
    [InlineData(55, Kind.OPEN_NAME_POPUP)]
    [InlineData(56, Kind.MAX)]
    [InlineData(57, Kind.MAX)]
    [InlineData(-1, Kind.MAX)]
    public void A_kind_that_is_not_defined_is_read_as_one_that_does_nothing(int number, Kind kind)
    {
        var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes))
        {
            // The layout is the step count, then for each step its kind, its number of key and
            // value pairs, and the texts. Both pairs here use the key "name"; the first value wins
            // and one entry remains.
            writer.Write(1);
            writer.Write(number);
            writer.Write(2);
            foreach (var text in new[] { "name", "first", "name", "second" })
                writer.Write(text);
        }
        var step = Assert.Single(Read(bytes.ToArray()).nodeList);
        Assert.Equal((kind, "first", 1), (step.seq, step.GetString("name"), step.seqDataDic.Count));
    }

    [Fact]
    public void Typed_reads_fall_back_to_their_defaults_and_some_leave_them_in_the_step()
    {
        var step = new NodeData(Kind.MOVE_TO, "count", "two", "pos", "1_x_3", "short", "1_2", "bool", " TRUE ");

        // GetInt writes its default into the step, both over the unreadable "two" and for the
        // missing "option".
        Assert.Equal(0, step.GetInt("count", 0));
        Assert.Equal("0", step.GetString("count"));
        Assert.Equal(0, step.GetInt("option", 0));
        Assert.Equal("0", step.GetString("option"));
        Assert.Equal(0f, step.GetFloat("interval", 0f));
        Assert.False(step.seqDataDic.ContainsKey("interval"));
        Assert.Equal(1.2f, step.GetFloat("sizeX", 1.2f));
        Assert.Equal("1.2", step.GetString("sizeX"));
        // Vector parts fall back one by one: "1_x_3" takes only its y, 7, from the default. With
        // too few parts, as in "1_2", the whole default is used.
        Assert.Equal(new Vector3(1f, 7f, 3f), step.GetVector3("pos", new(0f, 7f, 0f)));
        Assert.Equal(new Vector3(4f), step.GetVector3("short", new(4f)));
        Assert.True(step.GetBool("bool", false));
        Assert.True(step.GetBool("boolSub", true));
        Assert.Equal("bool_idlesequenceteam_2_0", NodeData.GetKey("bool", "idlesequenceteam", 2, 0));
        Assert.Equal("1.5_-2_0", NodeData.GetVector3Str(1.5f, -2f, 0f));
    }

    [Theory]
    [InlineData(new[] { Kind.MOOD, Kind.DELAY }, true)]
    [InlineData(new[] { Kind.DELAY, Kind.MOOD }, false)]
    [InlineData(new[] { Kind.MOOD }, true)]
    [InlineData(new Kind[0], false)]
    public void A_scene_sets_its_own_mood_only_before_it_first_waits(Kind[] kinds, bool isMood) =>
        Assert.Equal(isMood, Scene(kinds).IsMood());

    [Fact]
    public void Steps_are_inserted_after_a_position_and_not_past_the_end()
    {
        var scene = Scene(Kind.DELAY, Kind.MOOD);
        scene.AddNodeAt(scene.Count - 1, new NodeData(Kind.FADE_IN));
        // A position equal to Count is ignored, so FADE_OUT is missing from the expected list.
        scene.AddNodeAt(scene.Count, new NodeData(Kind.FADE_OUT));
        scene.AddNodeAt(0, [new NodeData(Kind.ZOOM_IN), new NodeData(Kind.ZOOM_OUT)]);
        Assert.Equal(
            [Kind.DELAY, Kind.ZOOM_IN, Kind.ZOOM_OUT, Kind.MOOD, Kind.FADE_IN],
            scene.nodeList.Select(node => node.seq)
        );
    }

    private static AnimData Scene(params Kind[] kinds)
    {
        var scene = new AnimData();
        foreach (var kind in kinds)
            scene.AddNode(new NodeData(kind));
        return scene;
    }

    private static byte[] Write(AnimData scene)
    {
        var bytes = new MemoryStream();
        // Disposing the writer flushes it and closes the stream; ToArray still works on a closed
        // MemoryStream.
        using (var writer = new BinaryWriter(bytes, Encoding.UTF8))
            scene.Save(writer);
        return bytes.ToArray();
    }

    private static AnimData Read(byte[] bytes)
    {
        var scene = new AnimData();
        scene.Load(new BinaryReader(new MemoryStream(bytes)));
        return scene;
    }
}
