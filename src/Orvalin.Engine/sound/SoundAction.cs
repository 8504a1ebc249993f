/*
 * Tells the host what a SoundCommand does to its voice.
 */
namespace Orvalin.Engine;

public enum SoundAction
{
    Play,
    Stop,
    SetVolume,
    Pause,
    Resume,
}
