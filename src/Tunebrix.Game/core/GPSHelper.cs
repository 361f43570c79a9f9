/*
 * Starts the location service, waits in a routine for its first fix and sends that to the backend
 * as text.
 */
using System.Globalization;

namespace Tunebrix.Game;

/// <summary>Takes one location fix and sends it to the backend.</summary>
public sealed class GPSHelper(ILocationService location) : Component
{
    const float AccuracyInMetres = 500;
    const int SecondsToWait = 20;

    public static GPSHelper instance => Scene.Current.Get<GPSHelper>();

    public void GetGPSLocation() => StartRoutine(Locate());

    /// <summary>
    /// The invariant culture keeps the decimal point: 52.5 would become "52,5" on a device set to
    /// German.
    /// </summary>
    static string Degrees(float value) => value.ToString(CultureInfo.InvariantCulture);

    IEnumerable<Wait> Locate()
    {
        location.Start(AccuracyInMetres);
        if (!location.IsEnabledByUser)
            yield break;

        var countdown = SecondsToWait;
        // Looks once a second for at most 20 seconds and stops waiting as soon as the service
        // leaves its initial state, whether with a fix or a failure.
        for (; location.Status == LocationStatus.Initializing && countdown > 0; countdown--)
            yield return Wait.Seconds(1);

        if (countdown == 0)
            Log.Info("Timed out");
        else if (location.Status == LocationStatus.Failed)
            Log.Info("Unable to determine device location");
        else
            Send(location.LastFix);
    }

    void Send(Coordinates fix)
    {
        APIManager.UpdateUserPushId(null, new UserUpdate { lat = Degrees(fix.Latitude), lng = Degrees(fix.Longitude) });
        location.Stop();
    }
}
