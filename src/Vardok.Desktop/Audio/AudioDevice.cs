using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vardok.Desktop;

/// <summary>The machine's loudspeakers, fed from a software mixer on the device's own thread.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int SampleRate = 44100;
    private const uint BitsPerSample = 32;
    private const uint Channels = 1;

    // The device's callback carries no state of its own.
    private static readonly SoftwareMixer Mixer = new(SampleRate);

    private readonly AudioStream stream = Raylib.LoadAudioStream(SampleRate, BitsPerSample, Channels);

    private AudioDevice()
    {
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public IAudioOutput Output => Mixer;

    /// <summary>None when the machine has no sound.</summary>
    public static AudioDevice? TryOpen()
    {
        HushSoundLibrary();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new AudioDevice() : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>On a Linux machine with no sound card, the system's library would print a page of complaints.</summary>
    private static void HushSoundLibrary()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library))
            return;
        var setErrorHandler = (delegate* unmanaged<delegate* unmanaged<void>, int>)
            NativeLibrary.GetExport(library, "snd_lib_error_set_handler");
        setErrorHandler(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly]
    private static void IgnoreComplaint() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* samples, uint count) => Mixer.Fill(new Span<float>(samples, (int)count));
}
