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

    // What the device takes at a time where it does not say: more than any of its buffers.
    const float UsualBufferSeconds = 0.05f;

    // Guards the stream, so that the decoding thread never touches it once it is destroyed.
    readonly object gate = new();
    readonly SDL_AudioStream* stream;

    // The device starts once this much sound is queued, a buffer of its own and as much again for the stream's resampling:
    // started on less, it would play the little it has, then the silence of a buffer, before the sound goes on.
    readonly double startSeconds;

    // Where the sound put so far changes its rate or channels, oldest first. The stream converts each stretch as it was put, and
    // counts what it holds in the bytes that were put.
    readonly Queue<(long From, int Rate, int Channels)> formats = [];
    long bytesPut;
    double heardBefore;
    bool disposed, started, paused;

    SdlVoice(SDL_AudioStream* stream, SDL_AudioSpec format)
    {
        this.stream = stream;
        formats.Enqueue((0, format.freq, format.channels));
        SDL_AudioSpec device;
        int frames;
        startSeconds = 2 * (SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &device, &frames) && frames > 0 && device.freq > 0
            ? (double)frames / device.freq
            : UsualBufferSeconds);
    }

    public float Elapsed
    {
        get
        {
            lock (gate)
            {
                var heard = bytesPut - SDL_GetAudioStreamQueued(stream);
                while (formats.Count > 1 && formats.ElementAt(1).From <= heard)
                {
                    var (from, rate, channels) = formats.Dequeue();
                    heardBefore += (double)(formats.Peek().From - from) / BytesPerSecond(rate, channels);
                }
                var current = formats.Peek();
                return (float)(heardBefore + (double)(heard - current.From) / BytesPerSecond(current.Rate, current.Channels));
            }
        }
    }

    /// <summary>Null when no device can be opened, or none whose mix can be held to full scale.</summary>
    public static SdlVoice? Start(AudioClip clip, float seconds) =>
        // The device is opened for the clip's best sound, into which the stream converts any that is less, as of a jingle ahead of
        // the song.
        MpegFrames.Find(clip.Data) is { Widest: var (rate, channels) } ? Start(Mp3.Loop(clip, seconds), rate, channels) : null;

    /// <summary>Whether enough sound was queued for the device to start; it then plays unless it is paused.</summary>
    public bool Started
    {
        get
        {
            lock (gate)
                return started;
        }
    }

    /// <summary>Plays sounds as they come, on a device opened for <paramref name="rate"/> and <paramref name="channels"/>.</summary>
    public static SdlVoice? Start(IEnumerable<Sound> sounds, int rate, int channels)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = channels, freq = rate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream is null)
            return null;
        if (!SDL_SetAudioPostmixCallback(SDL_GetAudioStreamDevice(stream), &WithinFullScale, 0))
        {
            SDL_DestroyAudioStream(stream);
            return null;
        }
        var voice = new SdlVoice(stream, format);
        new Thread(() => voice.Feed(sounds)) { IsBackground = true, Name = "Audio decoder" }.Start();
        return voice;
    }

    public void Pause()
    {
        lock (gate)
        {
            paused = true;
            SDL_PauseAudioStreamDevice(stream);
        }
    }

    public void Resume()
    {
        lock (gate)
        {
            paused = false;
            if (started)
                SDL_ResumeAudioStreamDevice(stream);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            SDL_DestroyAudioStream(stream);
            Monitor.Pulse(gate);
        }
    }

    static int BytesPerSecond(int rate, int channels) => rate * channels * sizeof(float);

    void Feed(IEnumerable<Sound> sounds)
    {
        foreach (var sound in sounds)
            if (!Put(sound))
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

    bool Put(Sound sound)
    {
        lock (gate)
        {
            while (!disposed && SDL_GetAudioStreamQueued(stream) > SecondsAhead * BytesPerSecond(sound.Rate, sound.Channels))
                Monitor.Wait(gate, RefillInterval);
            if (disposed)
                return false;
            if (formats.Last() is var (_, rate, channels) && (rate, channels) != (sound.Rate, sound.Channels))
            {
                var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = sound.Channels, freq = sound.Rate };
                if (!SDL_SetAudioStreamFormat(stream, &format, null))
                    return false;
                formats.Enqueue((bytesPut, sound.Rate, sound.Channels));
            }
            var bytes = sound.Samples.Length * sizeof(float);
            fixed (float* first = sound.Samples.Span)
                if (!SDL_PutAudioStreamData(stream, (nint)first, bytes))
                    return false;
            bytesPut += bytes;
            if (!started && SDL_GetAudioStreamQueued(stream) >= startSeconds * BytesPerSecond(sound.Rate, sound.Channels))
            {
                started = true;
                if (!paused)
                    SDL_ResumeAudioStreamDevice(stream);
            }
            return true;
        }
    }
}
