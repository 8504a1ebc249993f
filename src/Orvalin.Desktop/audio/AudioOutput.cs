using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>Feeds the mixer to the audio device. Without a device, the game is simply silent.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    // The device's callback carries no argument to find an instance by, and a process has only one device.
    private static readonly VoiceMixer Mixer = new();

    private readonly AudioStream? stream;

    public AudioOutput()
    {
        QuietenDriver();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("There is no audio device; the game plays without sound.");
            return;
        }
        stream = Raylib.LoadAudioStream(VoiceMixer.SampleRate, sizeof(float) * 8, channels: 2);
        Raylib.SetAudioStreamCallback(stream.Value, &Fill);
        Raylib.PlayAudioStream(stream.Value);
    }

    public void Submit(IReadOnlyList<SoundCommand> commands)
    {
        for (var i = 0; stream is not null && i < commands.Count; i++)
            Log.Guard(static command => Mixer.Apply(command), commands[i]);
    }

    public void Dispose()
    {
        if (stream is null)
            return;
        Raylib.UnloadAudioStream(stream.Value);
        Raylib.CloseAudioDevice();
    }

    /// <summary>Without a sound card, the Linux driver would print a page of errors on the console.</summary>
    private static void QuietenDriver()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var driver)
            && NativeLibrary.TryGetExport(driver, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => Mixer.Mix(new Span<Vector2>(buffer, (int)frames));
}
