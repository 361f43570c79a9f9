namespace Tunebrix.Game;

partial class UIManager
{
    [Mount(Popups.OK)] public readonly OkPopupUI okPopupUi = new();

    /// <summary>Its first entry is the queued popup on show.</summary>
    readonly Queue<PopupEventData> popupEventQueue = new();

    Action? OnShowPopup;

    /// <param name="p">The popup's slot.</param>
    /// <param name="exclusive">Whether the other popups on the stack make way.</param>
    /// <param name="message">The text of the <see cref="Popups.OK"/> popup; no other reads it.</param>
    /// <param name="q">Whether it waits for the popups queued before it.</param>
    public static void ShowPopup(Popups p, bool exclusive, string message = "", bool q = false)
    {
        if (!q || instance.Enqueue(new PopupEventData(p, message, exclusive)))
            instance.Open(p, exclusive, message);
    }

    /// <summary>Slides a popup in from <paramref name="transitionPoint"/>, afresh when it is exclusive and already on show.</summary>
    public static void ShowPopup(Popups p, Vector2 transitionPoint, bool exclusive, string message = "", bool q = false)
    {
        if (q && !instance.Enqueue(new PopupEventData(p, message, exclusive)))
            return;
        if (exclusive)
            instance.HideStackedPopups(except: null);
        instance.Present(p, popup => popup.Show(transitionPoint));
    }

    /// <summary>
    /// Queues a popup and sets it up only when its turn comes,
    /// so that it does not overwrite an earlier showing of itself.
    /// </summary>
    public static void QueuePopup(Popups p, bool exclusive, Action setup)
    {
        if (instance.Enqueue(new PopupEventData(p, "", exclusive, setup)))
            instance.Open(p, exclusive, "");
    }

    /// <inheritdoc cref="OkPopupUI.Setup"/>
    public static void ShowOneButtonPopup(string message, bool exclusive, string t = "", string st = "", string bt = "", Action? a = null)
    {
        instance.okPopupUi.Setup(message, t, st, bt, a);
        ShowPopup(Popups.OK, exclusive, message);
    }

    public static void HideAllPopups()
    {
        foreach (var popup in instance.popupScreens.OfType<UIBase>().Where(popup => popup.Active))
        {
            if (popup == instance[Popups.HOME])
                popup.Hide(TopTransitionPoint);
            else
                popup.Hide();
        }
    }

    /// <summary>The listener runs after every showing of a popup.</summary>
    public static void SubscribeShowPopup(Action listener) => instance.OnShowPopup += listener;

    public static void UnsubscribeShowPopup(Action listener) => instance.OnShowPopup -= listener;

    void Open(Popups p, bool exclusive, string message)
    {
        if (exclusive)
            HideStackedPopups(except: this[p]);
        Present(p, p switch
        {
            Popups.OK => popup => popup.Show(message),
            Popups.HOME => popup => popup.Show(RightTransitionPoint),
            _ => popup => popup.Show(),
        });
    }

    void Present(Popups p, Action<UIBase> show)
    {
        if (this[p] is { } popup)
        {
            // A popup that it opens as it shows, such as a tutorial, lies over it, so the back button must reach that first.
            var below = activeScreens.Where(shown => shown != popup).ToHashSet();
            show(popup);
            activeScreens.Remove(popup);
            var opened = activeScreens.FindIndex(shown => !below.Contains(shown) && !screens.Contains(shown));
            activeScreens.Insert(opened < 0 ? activeScreens.Count : opened, popup);
        }
        OnShowPopup?.Invoke();
    }

    void HideStackedPopups(UIBase? except)
    {
        // The login screen's forms are on the stack for the back button's sake. Without them it would be blank, with no way out.
        foreach (var popup in activeScreens.Skip(1).Reverse().Where(popup => popup != except && !popup.IsWithin(loginUI)).ToArray())
            popup.Hide();
    }

    /// <summary>Whether it is the entry's turn at once. An empty slot could never end a hide, so it is not queued.</summary>
    bool Enqueue(PopupEventData entry)
    {
        if (this[entry.popupType] is null)
            return true;
        popupEventQueue.Enqueue(entry);
        if (popupEventQueue.Count > 1)
            return false;
        BeginTurn(entry);
        return true;
    }

    void BeginTurn(PopupEventData entry)
    {
        this[entry.popupType]?.hideCallback += ShowNextQueuedPopup;
        entry.setup?.Invoke();
    }

    void ShowNextQueuedPopup()
    {
        popupEventQueue.Dequeue();
        if (!popupEventQueue.TryPeek(out var next))
            return;
        BeginTurn(next);
        Open(next.popupType, next.exclusive, next.message);
    }

    /// <summary>One entry of the popup queue.</summary>
    sealed record PopupEventData(Popups popupType, string message, bool exclusive, Action? setup = null);
}
