using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tunebrix.Desktop;

/// <summary>One clip on its way to the sound device. A thread of its own decodes a little ahead of what is heard.</summary>
sealed unsafe class SdlVoice : IDisposable
{
    const float SecondsAhead = 1;
    static readonly TimeSpan RefillInterval = TimeSpan.FromMilliseconds(100);

    // Guards the stream, so that the decoding thread never touches it once it is destroyed.
    readonly object gate = new();
    readonly SDL_AudioStream* stream;
    readonly int bytesPerSecond;
    long bytesPut;
    bool disposed;

    SdlVoice(SDL_AudioStream* stream, int bytesPerSecond)
    {
        this.stream = stream;
        this.bytesPerSecond = bytesPerSecond;
    }

    public float Elapsed
    {
        get
        {
            lock (gate)
                return (float)((double)(bytesPut - SDL_GetAudioStreamQueued(stream)) / bytesPerSecond);
        }
    }

    /// <summary>Null when no device can be opened, or none whose mix can be held to full scale.</summary>
    public static SdlVoice? Start(AudioClip clip, float seconds)
    {
        if (MpegFrames.Find(clip.Data) is not { First: var first })
            return null;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = first.Channels, freq = first.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream is null)
            return null;
        if (!SDL_SetAudioPostmixCallback(SDL_GetAudioStreamDevice(stream), &WithinFullScale, 0))
        {
            SDL_DestroyAudioStream(stream);
            return null;
        }
        var voice = new SdlVoice(stream, first.SampleRate * first.Channels * sizeof(float));
        new Thread(() => voice.Feed(clip, seconds)) { IsBackground = true, Name = "Audio decoder" }.Start();
        voice.Resume();
        return voice;
    }

    public void Pause() => SDL_PauseAudioStreamDevice(stream);

    public void Resume() => SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            SDL_DestroyAudioStream(stream);
            Monitor.Pulse(gate);
        }
    }

    void Feed(AudioClip clip, float seconds)
    {
        foreach (var chunk in Mp3.Loop(clip, seconds))
            if (!Put(chunk.Span))
                return;
    }

    // The decoder overshoots full scale where a song was mastered loud, and so does the stream's resampling after it, so the
    // samples are held to full scale in the device's own mix, the last step before the speakers.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void WithinFullScale(nint context, SDL_AudioSpec* format, float* mix, int bytes)
    {
        foreach (ref var sample in new Span<float>(mix, bytes / sizeof(float)))
            sample = float.IsNaN(sample) ? 0 : Math.Clamp(sample, -1, 1);
    }

    bool Put(ReadOnlySpan<float> samples)
    {
        lock (gate)
        {
            while (!disposed && SDL_GetAudioStreamQueued(stream) > SecondsAhead * bytesPerSecond)
                Monitor.Wait(gate, RefillInterval);
            var bytes = samples.Length * sizeof(float);
            fixed (float* first = samples)
                if (disposed || !SDL_PutAudioStreamData(stream, (nint)first, bytes))
                    return false;
            bytesPut += bytes;
            return true;
        }
    }
}
