namespace Tunebrix.Game;

/// <summary>A piece of MPEG audio, <paramref name="Length"/> seconds long. It stays compressed, and is decoded as it plays.</summary>
public sealed record AudioClip(byte[] Data, float Length);

/// <summary>The speakers, which play one clip at a time.</summary>
public interface IAudioOutput
{
    /// <summary>Seconds heard since <see cref="Play"/>, over all repeats.</summary>
    float Elapsed { get; }

    /// <summary>Reads a downloaded clip, on any thread. Null when the bytes are not MPEG audio.</summary>
    AudioClip? Read(byte[] data);

    /// <summary>Plays the first <paramref name="seconds"/> of a clip over and over, without a gap.</summary>
    void Play(AudioClip clip, float seconds);

    void Pause();

    void Resume();

    /// <summary>Falls silent and lets go of the clip.</summary>
    void Stop();
}
