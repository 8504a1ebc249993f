namespace Orvalin.Engine;

/// <summary>An order to the host's audio device. Playing on a voice replaces what that voice was playing.</summary>
public readonly record struct SoundCommand(SoundAction Action, int Voice, SoundClip Clip, float Volume, bool Loop);
