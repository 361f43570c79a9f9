namespace Tunebrix.LocalBackend;

/// <summary>
/// One area of the backend, with its own tables and endpoints. Every subclass in this assembly is found at start, so a new
/// subject changes no other file.
/// </summary>
public abstract class Subject
{
    /// <summary>Statements run at every start, so each must say <c>IF NOT EXISTS</c>.</summary>
    public virtual string Schema => "";

    public virtual void Map(Routes routes)
    {
    }

    /// <summary>Does what has fallen due since the last request. Runs before each endpoint that needs a token: keep it cheap.</summary>
    public virtual void CatchUp(Call call) { }

    /// <summary>Like <see cref="CatchUp"/>, but after every subject has booked its winnings: for prizes that go by those.</summary>
    public virtual void AwardPrizes(Call call) { }

    /// <summary>Runs once for the calling player, when their label has been made.</summary>
    public virtual void Welcome(Call call)
    {
    }

    /// <summary>Adds what this subject knows to the record of a player, who need not be the caller.</summary>
    public virtual void Describe(Call call, User user)
    {
    }

    /// <summary>Adds what has happened to the caller since a moment to a poll's reply, and never to a later one.</summary>
    public virtual void Announce(Call call, DateTime since, AllNotificationsData news)
    {
    }
}
