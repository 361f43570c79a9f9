namespace Tunebrix.Game;

/// <summary>A debugging aid: attach it to see in the log what the device knows about time zones.</summary>
public sealed class LogAllTimeZones : Component
{
    protected override void Start()
    {
        Log.Info("Loggin all time zones");
        foreach (var zone in TimeZoneInfo.GetSystemTimeZones())
            Log.Info(zone.Id);
        Log.Info("Done Logging time zones");

        var (local, now) = (Stage.Current.Clock.LocalTimeZone, TimeUtility.Now);
        Log.Info($"Daylight saving time: {local.IsDaylightSavingTime(now)}");
        Log.Info($"UTC offset: {local.GetUtcOffset(now)}");
        Log.Info($"UTC time: {now}");
    }
}
