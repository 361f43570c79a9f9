namespace Tunebrix.Game;

/// <summary>How far the location service has got with a fix.</summary>
public enum LocationStatus
{
    Stopped,
    Initializing,
    Running,
    Failed,
}

/// <summary>A place on Earth, in degrees.</summary>
public readonly record struct Coordinates(float Latitude, float Longitude);

/// <summary>Tells where the device is.</summary>
public interface ILocationService
{
    bool IsEnabledByUser { get; }

    LocationStatus Status { get; }

    Coordinates LastFix { get; }

    void Start(float accuracyInMetres);

    void Stop();
}
