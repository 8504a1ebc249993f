namespace Orvalin.Desktop;

/// <summary>Sums the playing sounds. The game's thread gives the orders, and the device's thread takes the samples.</summary>
public sealed class VoiceMixer
{
    public const int SampleRate = 32000;
    public const int MostVoices = 64;

    private const float Ceiling = 0.95f;

    /// <summary>After a peak the volume comes back over about a quarter of a second.</summary>
    private const float RecoveryPerFrame = 4f / SampleRate;

    private readonly Dictionary<SoundClip, byte[]> files = [];
    private readonly List<Voice> voices = [];
    private float limiter = 1f;

    public void Apply(SoundCommand command)
    {
        var started = command.Action == SoundAction.Play ? new Voice(command, FileOf(command.Clip)) : null;
        lock (voices)
        {
            foreach (var voice in voices)
            {
                if (voice.Id == command.Voice)
                    voice.Apply(command);
            }
            if (started is null)
                return;

            // The oldest effect makes room; music and other loops are never cut off.
            if (voices.Count >= MostVoices && voices.FindIndex(voice => !voice.Loops) is >= 0 and var oldest)
                voices.RemoveAt(oldest);
            voices.Add(started);
        }
    }

    /// <summary>Fills a buffer of left and right samples.</summary>
    public void Mix(Span<Vector2> frames)
    {
        frames.Clear();
        lock (voices)
        {
            foreach (var voice in voices)
                voice.AddTo(frames);
            voices.RemoveAll(voice => voice.IsDone);
        }

        // A big combo is turned down rather than left to distort.
        foreach (ref var frame in frames)
        {
            var peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            limiter = Math.Min(limiter + (1f - limiter) * RecoveryPerFrame, Ceiling / Math.Max(peak, Ceiling));
            frame *= limiter;
        }
    }

    private byte[] FileOf(SoundClip clip)
    {
        const float LongestKeptSeconds = 10f;
        if (clip.Length > LongestKeptSeconds)
            return clip.ReadFile();
        return files.TryGetValue(clip, out var file) ? file : files[clip] = clip.ReadFile();
    }
}
