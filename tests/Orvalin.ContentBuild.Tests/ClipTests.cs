/*
 * Builds a small video clip from a manifest, an SVG drawing and captions, then checks the decoded
 * pictures and the errors for bad input. Write lays the three sources into a Workshop folder,
 * Recipes supplies sounds that a manifest may name, and a build with only VideoStep turns them
 * into assets or errors. xUnit makes a new instance for every test case, so no case sees another's
 * folder.
 */
namespace Orvalin.ContentBuild.Tests;

public sealed class ClipTests : IDisposable
{
    private const string Manifest = """{ "FrameRate": 4, "FrameCount": 5 }""";
    private const string Captions = """{ "CaptionDataList": [ { "Frame": 0, "LanguageDataKey": "a" } ] }""";

    // A red square that slides from the left edge to the right over the clip's first second, on blue.
    private const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg"><svg id="clip" width="32" height="16">
          <rect width="32" height="16" fill="#0000ff"/>
          <g><rect width="8" height="16" fill="#ff0000" data-at="0 1" data-move="0 0 24 0" data-ease="linear"/></g>
        </svg></svg>
        """;

    /// <summary>
    /// The recipes differ in folder and kind: a stage scene effect, a street scene effect and
    /// street scene music. Only the second is accepted as a clip's Sound, so the other two must
    /// stay for the rejection cases to mean anything.
    /// </summary>
    private const string Recipes = """
        folder dynamic/stagescene/sound
        sound snd_stg_clip_opening
          tone sine hz=440 length=.2
        folder dynamic/streetscene/sound
        sound snd_str_clip_opening
          tone sine hz=440 length=.2
        music snd_str_bgm_opening
          tone sine hz=440 length=.2
        """;

    private readonly Workshop shop = new();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void A_clip_is_drawn_frame_by_frame_with_its_parts_where_their_span_puts_them()
    {
        Write("""{ "FrameRate": 4, "FrameCount": 5, "Sound": "snd_str_clip_opening" }""", Drawing, Captions);
        shop.Write("sound/clips.sound", Recipes);
        Assert.Empty(shop.Build(new VideoStep()).Errors);
        var assets = new AssetLibrary([ContentSource.FromFolder(shop.Output)]);
        var clip = assets.Load<VideoClip>("dynamic/video/opening")!;
        Assert.Equal(
            (32, 16, 4f, 5, "snd_str_clip_opening"),
            (clip.Width, clip.Height, clip.FrameRate, clip.FrameCount, clip.Sound)
        );
        Assert.NotNull(assets.Load<TextAsset>("dynamic/common/data/videocaptiondata/opening"));

        var decoder = new ClipDecoder(clip);
        var pixels = new byte[decoder.PictureBytes];
        // Samples pixel row 8 at every fourth column and reads the first of four bytes per pixel,
        // which is high on the red square and low on the blue ground.
        string Row()
        {
            var row = "";
            for (var x = 0; x < 32; x += 4)
                row += pixels[(8 * 32 + x) * 4] > 128 ? 'r' : 'b';
            return row;
        }
        List<string> rows = [];
        for (var i = 0; i < clip.FrameCount; i++)
        {
            // The buffer is reused for every frame, so its row must be read before the next
            // Decode.
            decoder.Decode(i, pixels, pixels);
            rows.Add(Row());
        }
        // At 4 frames a second the square's left edge is at 0, 6, 12, 18 and 24. In frame 1 it
        // covers columns 6 to 13, so the samples at 8 and 12 are red: "bbrrbbbb".
        Assert.Equal(["rrbbbbbb", "bbrrbbbb", "bbbrrbbb", "bbbbbrrb", "bbbbbbrr"], rows);
    }

    [Theory]
    [InlineData("""{ "FrameCount": 5 }""", Drawing, Captions, "needs a FrameRate")]
    [InlineData(Manifest, "<svg xmlns=\"http://www.w3.org/2000/svg\"/>", Captions, "holds one sprite")]
    [InlineData(
        Manifest,
        Drawing,
        """{ "CaptionDataList": [ { "Frame": 9 }, { "Frame": 3 } ] }""",
        "order of their frames"
    )]
    [InlineData(Manifest, Drawing, """{ "Captions": [] }""", "CaptionDataList")]
    // A score must be one of the street's effects: not another scene's sound, nor the street's own music.
    [InlineData(
        """{ "FrameRate": 4, "FrameCount": 5, "Sound": "snd_str_clip_nowhere" }""",
        Drawing,
        Captions,
        "no recipe"
    )]
    [InlineData(
        """{ "FrameRate": 4, "FrameCount": 5, "Sound": "snd_stg_clip_opening" }""",
        Drawing,
        Captions,
        "no recipe"
    )]
    [InlineData(
        """{ "FrameRate": 4, "FrameCount": 5, "Sound": "snd_str_bgm_opening" }""",
        Drawing,
        Captions,
        "no recipe"
    )]
    public void A_clip_s_mistakes_are_named(string manifest, string drawing, string captions, string mistake)
    {
        Write(manifest, drawing, captions);
        shop.Write("sound/clips.sound", Recipes);
        // Looks for the mistake among the errors, so a case may raise others besides.
        Assert.Contains(shop.Build(new VideoStep()).Errors, error => error.ToString().Contains(mistake));
    }

    private void Write(string manifest, string drawing, string captions)
    {
        shop.Write("video/opening/manifest.json", manifest);
        shop.Write("video/opening/clip.svg", drawing);
        shop.Write("video/opening/captions.json", captions);
    }
}
