using SDL;
using static SDL.SDL3;

namespace Tunebrix.Desktop;

/// <summary>Plays through the system's default sound device, and silently but on time while there is none.</summary>
public sealed class SdlAudio(TimeProvider clock) : IAudioOutput, IDisposable
{
    readonly SilentAudio silence = new(clock);
    SdlVoice? voice;
    bool initialized;
    bool warned;

    public float Elapsed => voice?.Elapsed ?? silence.Elapsed;

    public AudioClip? Read(byte[] data) => Mp3.Read(data);

    public void Play(AudioClip clip, float seconds)
    {
        Stop();
        // The audio system is started by the first song, which keeps it out of the game's start.
        initialized = initialized || SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        voice = initialized ? SdlVoice.Start(clip, seconds) : null;
        if (voice is not null)
            return;
        if (!warned)
            Log.Warning($"No sound device, songs play silently: {SDL_GetError()}");
        warned = true;
        silence.Play(clip, seconds);
    }

    public void Pause()
    {
        voice?.Pause();
        silence.Pause();
    }

    public void Resume()
    {
        voice?.Resume();
        silence.Resume();
    }

    public void Stop()
    {
        voice?.Dispose();
        voice = null;
        silence.Stop();
    }

    public void Dispose()
    {
        Stop();
        if (initialized)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        initialized = false;
    }
}
