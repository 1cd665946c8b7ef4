using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Emberband.Desktop;

/// <summary>Plays the mixer on the default device, from the device's own thread. Without one the game is silent.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    const int Channels = 2;
    const int BitsPerSample = 32;

    readonly AudioStream stream;

    public AudioDevice()
    {
        SilenceAlsa();
        Raylib.InitAudioDevice();
        Mixer.HasDevice = Raylib.IsAudioDeviceReady();
        if (!Mixer.HasDevice)
            return;

        stream = Raylib.LoadAudioStream(Mixer.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public void Dispose()
    {
        if (!Mixer.HasDevice)
            return;

        Mixer.HasDevice = false;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>On a machine without a sound card, ALSA complains of every device that it tries.</summary>
    static void SilenceAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* samples, uint frames) => Mixer.Fill(new Span<float>(samples, (int)frames * Channels));
}
