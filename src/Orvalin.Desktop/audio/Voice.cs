/*
 * Turns one sound file into samples added to the mixer's buffer. VoiceMixer calls Apply and AddTo
 * under its lock, as both use the same fields. Apply only sets a target volume and AddTo moves
 * towards it, so a stop or pause takes hold once the volume reaches zero.
 */
using System.Runtime.InteropServices;

namespace Orvalin.Desktop;

/// <summary>One sound being played. Changes of volume, stopping and pausing included, glide so that they do not click.</summary>
internal sealed class Voice(SoundCommand play, byte[] file)
{
    /// <summary>
    /// From 1 to 0 takes 0.015 * 32000 = 480 frames.
    /// </summary>
    private const float GlidePerFrame = 1f / (0.015f * VoiceMixer.SampleRate);

    private readonly WaveFormat format = WaveFormat.Read(new MemoryStream(file));
    private float volume = play.Volume;
    private float targetVolume = play.Volume;
    private bool stopping;
    private bool paused;
    private long framesMixed;

    public int Id => play.Voice;
    public bool Loops => play.Loop;
    public bool IsDone => stopping && volume == 0f || !Loops && Position >= format.Frames;

    private bool IsHeld => paused && volume == 0f;
    /// <summary>
    /// For a file of 16000 frames a second, mixed frame 3 reads file frame 1.
    /// </summary>
    private long Position => framesMixed * format.SampleRate / VoiceMixer.SampleRate;

    public void Apply(SoundCommand command)
    {
        // A Play with this voice's number ends it, since the mixer adds a new Voice for that;
        // stopping is never undone.
        stopping |= command.Action is SoundAction.Stop or SoundAction.Play;
        paused = command.Action == SoundAction.Pause || (paused && command.Action != SoundAction.Resume);
        targetVolume = stopping || paused ? 0f : command.Volume;
    }

    public void AddTo(Span<Vector2> frames)
    {
        var samples = MemoryMarshal.Cast<byte, short>(file.AsSpan(WaveFormat.HeaderBytes));
        for (var i = 0; i < frames.Length && !IsDone && !IsHeld; i++, framesMixed++)
        {
            volume += Math.Clamp(targetVolume - volume, -GlidePerFrame, GlidePerFrame);
            // The remainder wraps a loop to its start; with one channel, both sides read the same
            // sample.
            var left = (int)(Position % format.Frames) * format.Channels;
            frames[i] += new Vector2(samples[left], samples[left + format.Channels - 1]) * (volume / short.MaxValue);
        }
    }
}
