/*
 * Feeds SoundCommands to a VoiceMixer and examines the frames it returns, with no sound device
 * involved. Send applies a command at once, and each Mix call continues where the last one ended,
 * so the order and length of the calls are the test's timeline. Peak reduces a stretch to its
 * loudest sample in the X channel.
 */
namespace Orvalin.Desktop.Tests;

public sealed class VoiceMixerTests
{
    private static readonly SoundClip Click = Load("common/sound/snd_cmn_ui_button_common");
    private static readonly SoundClip Music = Load("common/sound/snd_cmn_bgm_intro");

    /// <summary>
    /// xUnit creates a new instance for each test, so voice numbers can be reused between them.
    /// </summary>
    private readonly VoiceMixer mixer = new();

    [Fact]
    public void A_sound_ends_with_its_clip_and_a_loop_repeats_until_it_is_stopped()
    {
        Send(SoundAction.Play, 1, Click);
        var once = Mix(Click.Length);
        Assert.InRange(Peak(once), 0.1f, 1f);
        Assert.Equal(0f, Peak(Mix(Click.Length)));

        Send(SoundAction.Play, 2, Click, loop: true);
        // Exact equality over two lengths shows that the loop restarts without a gap or an extra
        // frame.
        Assert.Equal([.. once, .. once], Mix(Click.Length * 2));
        Send(SoundAction.SetVolume, 2, Click, volume: 0.5f);
        Mix(Click.Length);
        Assert.Equal(Peak(once) / 2, Peak(Mix(Click.Length)), precision: 4);

        Send(SoundAction.Stop, 2, Click);
        // A stopped voice is still heard for a moment and must be silent only after that.
        Assert.NotEqual(0f, Peak(Mix(0.02f)));
        Assert.Equal(0f, Peak(Mix(1f)));
    }

    [Fact]
    public void A_paused_sound_is_silent_and_then_plays_its_rest()
    {
        Send(SoundAction.Play, 1, Click);
        Send(SoundAction.Pause, 1, Click);
        Mix(0.02f);
        // Setting the volume of a paused voice must not wake it.
        Send(SoundAction.SetVolume, 1, Click);
        Assert.Equal(0f, Peak(Mix(Click.Length * 2)));

        Send(SoundAction.Resume, 1, Click);
        Assert.NotEqual(0f, Peak(Mix(Click.Length)));
    }

    [Fact]
    public void A_flood_of_effects_neither_distorts_nor_cuts_the_music_off()
    {
        Send(SoundAction.Play, 0, Music, loop: true);
        // With the music this makes twice MostVoices voices, so the limit is certainly exceeded.
        for (var voice = 1; voice < VoiceMixer.MostVoices * 2; voice++)
            Send(SoundAction.Play, voice, Click);

        // The crowd may come close to full scale but not pass it; a second later, the quieter
        // range shows the music still playing.
        Assert.InRange(Peak(Mix(1f)), 0.9f, 1f);
        Assert.InRange(Peak(Mix(1f)), 0.05f, 0.5f);
    }

    private static SoundClip Load(string path) =>
        (SoundClip)ContentSource.BuiltIn.Load("dynamic/" + path, typeof(SoundClip))!;

    private static float Peak(Vector2[] frames) => frames.Max(frame => Math.Abs(frame.X));

    private void Send(SoundAction action, int voice, SoundClip clip, float volume = 1f, bool loop = false) =>
        mixer.Apply(new SoundCommand(action, voice, clip, volume, loop));

    private Vector2[] Mix(float seconds)
    {
        var frames = new Vector2[(int)MathF.Round(seconds * VoiceMixer.SampleRate)];
        mixer.Mix(frames);
        return frames;
    }
}
