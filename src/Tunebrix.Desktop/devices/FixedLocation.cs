namespace Tunebrix.Desktop;

/// <summary>A location service that is switched off, unless the settings say where the machine is.</summary>
public sealed class FixedLocation(Coordinates? place) : ILocationService
{
    public bool IsEnabledByUser => place is not null;

    public LocationStatus Status { get; private set; }

    public Coordinates LastFix => place.GetValueOrDefault();

    public void Start(float accuracyInMetres) => Status = IsEnabledByUser ? LocationStatus.Running : LocationStatus.Stopped;

    public void Stop() => Status = LocationStatus.Stopped;
}
