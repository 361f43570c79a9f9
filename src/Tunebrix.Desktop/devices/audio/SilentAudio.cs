namespace Tunebrix.Desktop;

/// <summary>Keeps time as if it played, for a machine without a sound device and for runs without a window.</summary>
public sealed class SilentAudio(TimeProvider clock) : IAudioOutput
{
    TimeSpan heard;
    long? playingSince;

    /// <summary>The clip that is playing or paused.</summary>
    public AudioClip? Clip { get; private set; }

    public float Elapsed => (float)Heard.TotalSeconds;

    TimeSpan Heard => playingSince is { } start ? heard + clock.GetElapsedTime(start) : heard;

    public AudioClip? Read(byte[] data) => Mp3.Read(data);

    public void Play(AudioClip clip, float seconds)
    {
        Stop();
        Clip = clip;
        Resume();
    }

    public void Pause() => (heard, playingSince) = (Heard, null);

    public void Resume()
    {
        if (Clip is not null)
            playingSince ??= clock.GetTimestamp();
    }

    public void Stop() => (Clip, heard, playingSince) = (null, TimeSpan.Zero, null);
}
