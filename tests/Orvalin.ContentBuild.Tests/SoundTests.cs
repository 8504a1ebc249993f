/*
 * Checks the sound build by measuring the samples it produces, the errors for bad recipes, and the
 * levels and loop ends of the built-in sounds. Recipes share a Preamble that defines one plain
 * sine instrument, and LeftChannel turns a clip's file into numbers for measuring.
 */
namespace Orvalin.ContentBuild.Tests;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// Samples per second. Nothing here compares it with the rate in the file, so it must match the
    /// built sounds or the time and pitch sums go wrong.
    /// </summary>
    private const int Rate = 32000;
    private const string Preamble = "folder s\ninstrument beep\n  tone sine sustain=1 release=.01\n";

    private readonly Workshop shop = new();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void Notes_and_chord_degrees_sound_at_their_pitch_and_time()
    {
        // At tempo 120 a beat lasts half a second, so two bars of two beats give 2 seconds. Degree
        // 3 of F is A at 440 Hz, "." is a rest, and 0 gives the E after the slash. Without reverb
        // the rest stays silent.
        shop.Write(
            "sound/a.sound",
            Preamble
                + "music tune tempo=120 beats=2 reverb=0\n  section a : F | Am/E\n    play beep step=1 : A5 3 | . 0"
        );
        var clip = shop.BuildAssets().Load<SoundClip>("s/tune")!;
        var samples = LeftChannel(clip);

        Assert.Equal(2f, clip.Length);
        double[] hertz = [880, 440, 0, 330];
        foreach (var (beat, expected) in hertz.Index())
        {
            // Takes the middle quarter second of the beat, away from the note's start and release.
            var quarterSecond = samples.AsSpan(beat * Rate / 2 + Rate / 8, Rate / 4).ToArray();
            // Counts rises through zero, one per cycle. Four times that is the pitch in steps of 4
            // Hz, hence the tolerance of 5.
            var cycles = quarterSecond.Zip(quarterSecond.Skip(1)).Count(pair => pair is (< 0, >= 0));
            Assert.Equal(expected, cycles * 4, tolerance: 5);
        }
    }

    [Theory]
    [InlineData("sound x\n  play harp : C4", "no instrument")]
    [InlineData("sound x\n  play beep : H4", "not a note")]
    [InlineData("sound x\n  tone sine decai=1", "no option")]
    [InlineData("music x\n  section a : C | Cmin", "not a chord")]
    [InlineData("music x\n  section a : C | F\n    play beep step=1 : 1 3 5 | 1 3 5 8 1", "bar line")]
    [InlineData("music x\n  section a : C | F\n    play beep step=1 : 1 3 5", "do not fill")]
    public void A_mistake_is_reported_with_its_line(string recipe, string message)
    {
        shop.Write("sound/a.sound", Preamble + recipe);

        var error = Assert.Single(shop.Build().Errors);
        // The recipe has no final line break, so the number of lines is also the number of the
        // last line, where every mistake sits.
        Assert.Equal((Preamble + recipe).Split('\n').Length, error.Line);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void No_shipped_sound_distorts_stands_out_or_clicks_at_its_ends()
    {
        var clips = new AssetLibrary([ContentSource.BuiltIn]).LoadAll<SoundClip>("");
        // Assert.All passes on an empty list, so this keeps the test from succeeding without any
        // sound.
        Assert.NotEmpty(clips);
        Assert.All(
            clips,
            clip =>
            {
                var samples = LeftChannel(clip);
                // Mean square of the loudest tenth of a second. In decibels, -12 is a root mean
                // square of about 0.25; a silent clip gives minus infinity and fails.
                var loudest = samples.Chunk(Rate / 10).Max(part => part.Sum(sample => sample * sample) / (Rate / 10));
                Assert.InRange(10 * Math.Log10(loudest), -33, -12);
                Assert.InRange(samples.Max(Math.Abs), 0f, 0.85f);

                // Where the end meets the start, as it does in a loop, the wave moves no faster than it did just before.
                var end = samples[^200..];
                var usualStep = end.Zip(end.Skip(1), (a, b) => Math.Abs(b - a)).Max();
                // The small constant leaves room for clips whose end is almost silent, where
                // usualStep is near zero.
                Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0f, usualStep * 1.5f + 0.002f);
            }
        );
    }

    /// <summary>
    /// Samples are 16-bit and interleaved, so stepping by Channels * 2 bytes picks the first
    /// channel of each frame.
    /// </summary>
    private static float[] LeftChannel(SoundClip clip)
    {
        var file = clip.ReadFile();
        var format = WaveFormat.Read(new MemoryStream(file));
        return
        [
            .. Enumerable
                .Range(0, format.Frames)
                .Select(i => BitConverter.ToInt16(file, WaveFormat.HeaderBytes + i * format.Channels * 2) / 32767f),
        ];
    }
}
