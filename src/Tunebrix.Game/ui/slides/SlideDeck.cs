namespace Tunebrix.Game;

/// <summary>Raised when a deck of slides changes its page.</summary>
public delegate void SlideChangeEvent(int previous, int current);

/// <summary>What decks of slides share: the current page, its dots, the timer that turns it, and turning it by touchpad.</summary>
/// <param name="autoScrollDelay">The seconds that a slide stays; 0 for as long as the player likes.</param>
/// <param name="dotColor">The colour of the page dots.</param>
public abstract class SlideDeck(float autoScrollDelay, Color dotColor) : Node, IWheelHandler
{
    protected const float SlideSeconds = 0.5f;

    float autoScrollTimer;
    double lastWheelTurn = double.NegativeInfinity;

    /// <summary>New slides drop the listeners of the old, so listen after giving them.</summary>
    public event SlideChangeEvent? OnSlideChanged;

    public int CurrElementIndex { get; set; }

    public PageDots SlideIndexIndicator { get; } = new(dotColor);

    protected int SlideCount { get; private set; }

    public abstract void NextPage();

    public abstract void PrevPage();

    /// <summary>Makes a slide the current one without moving anything.</summary>
    public void SetPage(int i)
    {
        var previous = CurrElementIndex;
        MarkPage(i);
        OnSlideChanged?.Invoke(previous, i);
    }

    /// <summary>The upright wheel belongs to the page around the deck, where there is one.</summary>
    public bool OnWheel(Vector2 notches)
    {
        var sideways = Math.Abs(notches.X) > Math.Abs(notches.Y);
        if (!sideways && Ancestor<ScrollView>() is not null)
            return false;
        if (Stage.Time - lastWheelTurn < SlideSeconds)
            return true;
        lastWheelTurn = Stage.Time;
        Turn(Math.Sign(sideways ? notches.X : -notches.Y));
        return true;
    }

    protected void Turn(int direction)
    {
        if (direction > 0)
            NextPage();
        else if (direction < 0)
            PrevPage();
    }

    protected void StartOver(int slideCount)
    {
        (SlideCount, OnSlideChanged) = (slideCount, null);
        MarkPage(0);
        RestartTimer();
    }

    protected void MarkPage(int i) => SlideIndexIndicator.Show(SlideCount, CurrElementIndex = i);

    protected void RestartTimer() => (autoScrollTimer, SlideIndexIndicator.Fill) = (autoScrollDelay, autoScrollDelay > 0 ? 0 : 1);

    protected override void Update()
    {
        if (autoScrollTimer <= 0)
            return;
        autoScrollTimer -= DeltaTime;
        SlideIndexIndicator.Fill = 1 - autoScrollTimer / autoScrollDelay;
        if (autoScrollTimer <= 0)
            NextPage();
    }
}
