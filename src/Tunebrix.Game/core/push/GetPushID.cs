namespace Tunebrix.Game;

/// <summary>Knows the token under which push messages reach this device, and passes on the messages that the player opens.</summary>
public sealed class GetPushID(IPushMessaging messaging) : Component
{
    DeviceToken? OnTokenGot;
    string myToken = "";

    public delegate void DeviceToken(string token, string device);

    /// <summary>Raised with the data of a message that the player opened from a notification.</summary>
    public event Action<IReadOnlyDictionary<string, string>>? MessageOpened;

    public static GetPushID instance => Scene.Current.Get<GetPushID>();

    /// <summary>The kind of device, as the backend and analytics know it.</summary>
    public string myDevice { get; private set; } = "IOS";

    /// <summary>Empty while none is known.</summary>
    public string CurrentToken => myToken;

    /// <summary>Answers at once. While no token is known the answer is empty, and a second one follows when the token arrives.</summary>
    public void GetDeviceToken(DeviceToken callback)
    {
        Log.Info("The device token was asked for.");
        if (myToken.Length == 0)
            OnTokenGot += callback;
        callback(myToken, myDevice);
    }

    public void EnableReceivingNotifications() => myDevice = "ANDROID";

    /// <summary>Starts listening to the messaging service.</summary>
    public void initAndroidRegister()
    {
        var scene = Scene;
        messaging.Subscribe(token => scene.Post(() => OnTokenReceived(token)), message => scene.Post(() => OnMessageReceived(message)));
    }

    public void RequestPermission() => messaging.RequestPermission();

    protected override void Start()
    {
        if (Saved.NotificationsEnabled.Load())
            EnableReceivingNotifications();
        myToken = Saved.PushToken.Load();
        if (messaging.TakeLaunchMessage() is { } message)
            OnMessageReceived(message);
    }

    void OnTokenReceived(string token)
    {
        Log.Info("Token got!");
        myToken = token;
        Saved.PushToken.Save(token);
        var listeners = OnTokenGot;
        OnTokenGot = null;
        listeners?.Invoke(myToken, myDevice);
    }

    void OnMessageReceived(PushMessage message)
    {
        Log.Info("Received a new message");
        if (message.Notification is { } notice)
        {
            Log.Info("title: " + notice.Title);
            Log.Info("body: " + notice.Body);
        }
        if (!string.IsNullOrEmpty(message.From))
            Log.Info("from: " + message.From);
        if (message.Link is not null)
            Log.Info("link: " + message.Link);
        if (message.Data is not { Count: > 0 } data)
            return;
        Log.Info("data:");
        foreach (var (key, value) in data)
            Log.Info($"  {key}: {value}");
        if (message.Opened)
            MessageOpened?.Invoke(data);
    }
}
