/*
 * Checks how scene scripts become binary step lists and how mistakes in them are reported. Tests
 * write a script under scenes/ in a Workshop and run SceneStep alone; the private Build insists on
 * an error-free run and returns the bytes of one output file. Those bytes hold a step count, then
 * for each step its kind, its number of pairs, and the keys and values as strings in the order
 * written.
 */
using System.Text;

namespace Orvalin.ContentBuild.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly Workshop shop = new();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void A_scene_compiles_to_its_steps_with_their_values_in_order()
    {
        // The script covers the syntax: comments on their own line and after a step, a blank line,
        // a quoted value with a space, and an indented line that continues the step above. Only
        // three steps may come out.
        shop.Write(
            "scenes/scene_x.txt",
            "# the family arrives\nSPINE_CREATE name=Dize animName=act000_stand  # she waits\n\n"
                + "CONVERSATION name=Dize comment=\"a b\"\n    interval=1.5 fontSize=30\nDELAY interval=0\n"
        );
        var reader = new BinaryReader(new MemoryStream(Build("dynamic/streetscene/animdata/scene_x.bytes")));

        Assert.Equal(3, reader.ReadInt32());
        (int, string[])[] expected =
        [
            (16, ["name", "Dize", "animName", "act000_stand"]),
            (9, ["name", "Dize", "comment", "a b", "interval", "1.5", "fontSize", "30"]),
            (13, ["interval", "0"]),
        ];
        foreach (var (kind, pairs) in expected)
        {
            Assert.Equal(kind, reader.ReadInt32());
            // The file stores the number of pairs, while the array lists keys and values
            // separately: eight strings make four pairs.
            Assert.Equal(pairs.Length / 2, reader.ReadInt32());
            Assert.Equal(pairs, Enumerable.Range(0, pairs.Length).Select(_ => reader.ReadString()));
        }
        // Ending exactly at the end of the stream proves that nothing follows the last step.
        Assert.Equal(reader.BaseStream.Length, reader.BaseStream.Position);
    }

    [Fact]
    public void Templates_go_to_their_own_folder_and_textor_foreign_texts_keep_their_bytes()
    {
        // Each of these characters takes three bytes in UTF-8, so the text is 180 bytes long. That
        // is over 127, so BinaryReader expects a length prefix of two bytes, not one.
        var text = new string('가', 60);
        shop.Write("scenes/template/Idle_A.txt", $"CONVERSATION name=Ben comment={text}\n");
        var bytes = Build("dynamic/streetscene/template/idle_a.bytes");
        var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
        // Skips three 32-bit numbers: the step count, the step's kind and its pair count.
        reader.ReadBytes(12);
        Assert.Equal(["name", "Ben", "comment"], [reader.ReadString(), reader.ReadString(), reader.ReadString()]);
        Assert.Equal(text, reader.ReadString());
    }

    /// <summary>
    /// An index can change what a key accepts: sizeX takes three numbers, but sizeX0 takes one. The
    /// indented case continues the DELAY above it, which is why its interval is a duplicate.
    /// </summary>
    [Theory]
    [InlineData("WALK name=Dize", "no kind of step called \"WALK\"")]
    [InlineData("DELAY intervall=2", "no key called \"intervall\"")]
    [InlineData("DELAY interval=soon", "interval must be a number")]
    [InlineData("SPINE_FLIP name=Dize bool=yes", "bool must be True or False")]
    [InlineData("POS_SET name=Dize pos=1_2", "pos must be three numbers")]
    [InlineData("OPEN_FLOOR batiment=1 floor=1.5", "floor must be a whole number")]
    [InlineData("MOVE_TO name=Dize option=40", "option is an ease number plus one")]
    [InlineData("DELAY interval=1 interval=2", "interval is given twice")]
    [InlineData("CONVERSATION comment=\"open", "quote is not closed")]
    [InlineData("DELAY 2", "\"2\" is not key=value")]
    [InlineData("    interval=2", "interval is given twice")]
    [InlineData("OPEN_DIALOGUE count=1 sizeX=1.2 comment0=a", "sizeX must be three numbers")]
    [InlineData("OPEN_DIALOGUE count=1 timeScale_left=fast comment0=a", "timeScale_left must be a number")]
    [InlineData("OPEN_DIALOGUE count=1 comment0=a comment1=b", "comment1 belongs to entry 1, but count is 1")]
    [InlineData("OPEN_DIALOGUE count=1 dialogueType0=3 comment0=a", "dialogueType0 must be 0")]
    [InlineData("OPEN_DIALOGUE count=1 dialogueType0=0 sizeX0=big comment0=a", "sizeX0 must be a number")]
    [InlineData("OPEN_DIALOGUE count=1 dialogueType0=2 name0=Ben sizeX0=1", "gives no sizeY0")]
    [InlineData("OPEN_DIALOGUE count=1 dialogueType0=2 sizeX0=1 sizeY0=1", "names nobody")]
    [InlineData("OPEN_DIALOGUE count=1 dialogueType0=1 path0=a/b", "neither comment0 nor interval0")]
    public void A_mistake_is_reported_with_its_file_and_line(string step, string message)
    {
        shop.Write("scenes/bad.txt", "# first\nDELAY interval=1\n" + step + "\n");

        var error = Assert.Single(shop.Build(new SceneStep()).Errors);
        Assert.Equal((3, "bad.txt"), (error.Line, error.File));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_conversation_s_mistake_names_the_line_of_its_entry()
    {
        shop.Write(
            "scenes/talk.txt",
            "OPEN_DIALOGUE nameSub1=Dize count=2\n    comment0=a\n    comment1=b interval1=soon\n"
        );

        var error = Assert.Single(shop.Build(new SceneStep()).Errors);
        Assert.Equal((3, "talk.txt"), (error.Line, error.File));
        Assert.Contains("interval1 must be a number", error.Message);
    }

    /// <summary>
    /// The counterpart of the mistakes above: these keys must not be refused as unknown. The last
    /// case gives sizeX and sizeX0 in one step, and they do not count as duplicates.
    /// </summary>
    [Theory]
    [InlineData("IDLE_LOOP name=Ben rate_move=3 pos_pos_0=1_0_0 comment_0_pos_comment_rate_1=2")]
    [InlineData("OPEN_DIALOGUE count=1 dialogueType0=0 comment0=key name_left=plate timeScale_left=1")]
    [InlineData(
        "OPEN_DIALOGUE count=2 sizeX=1_1_1 offset2=0.1_0_0 dialogueType0=2 name0=Ben sizeX0=1 sizeY0=1.2 nameSub1_0=plate"
            + " dialogueType1=1 path1=a/b interval1=2"
    )]
    public void Keys_with_indexes_or_words_after_a_known_key_are_accepted(string step)
    {
        shop.Write("scenes/ok.txt", step);
        Assert.Empty(shop.Build(new SceneStep()).Errors);
    }

    private byte[] Build(string path)
    {
        Assert.Empty(shop.Build(new SceneStep()).Errors);
        return File.ReadAllBytes(Path.Combine(shop.Output, path));
    }
}
