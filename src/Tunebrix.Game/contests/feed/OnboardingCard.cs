namespace Tunebrix.Game;

/// <summary>A card that explains the feed on the first visit.</summary>
/// <param name="entry">The number that stands for the card among the feed's entries, which is also that of its template.</param>
public abstract class OnboardingCard(int entry) : FeedCard
{
    public override bool Accepts(object obj) => obj.Equals(entry);

    protected sealed override Node Build() => base.Build().Height(ContestCard.STANDARD_HEIGHT);
}
