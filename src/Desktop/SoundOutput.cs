using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Dolvane.Desktop.Window;
using Dolvane.Engine.Audio;
using Raylib_cs;

namespace Dolvane.Desktop;

/// <summary>Feeds the mixer to the sound device, from the device's own thread so that a slow frame leaves no gap.</summary>
sealed unsafe class SoundOutput : IDisposable
{
    const int Channels = 2, FloatBits = 32;

    // The device's callback carries no state of its own.
    static Mixer? playing;

    readonly AudioStream stream;

    SoundOutput(Mixer mixer)
    {
        mixer.HasDevice = true;
        playing = mixer;
        stream = Raylib.LoadAudioStream(AudioClip.SampleRate, FloatBits, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Holds every sound where it is, as the game's own clock does while the window is minimised.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            if (value && !field)
                Raylib.PauseAudioStream(stream);
            else if (!value && field)
                Raylib.ResumeAudioStream(stream);
            field = value;
        }
    }

    /// <summary>Null on a machine without a sound device, where the game runs silent.</summary>
    public static SoundOutput? Open(Mixer mixer)
    {
        var reasons = new List<string>();
        void Hear(string warning) => reasons.Add(warning);
        GameWindow.LibraryWarned += Hear;
        AlsaMessages.Quieten();
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            GameWindow.LibraryWarned -= Hear;
        }
        if (Raylib.IsAudioDeviceReady())
            return new SoundOutput(mixer);

        var why = reasons.Where(line => line.StartsWith("AUDIO", StringComparison.Ordinal)).ToList() is { Count: > 0 } said
            ? string.Join("; ", said) : "the sound library found no device that it could open";
        Log.Warning($"Running without sound: {why}");
        return null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        playing = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames) => playing?.Mix(new Span<float>(buffer, (int)frames * Channels));
}
