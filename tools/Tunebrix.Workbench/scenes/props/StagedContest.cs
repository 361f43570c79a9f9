using Tunebrix.LocalBackend;

namespace Tunebrix.Workbench;

/// <summary>One of the local backend's contests, put alone into the feed, with its songs' titles in ranking order.</summary>
public sealed record StagedContest(Driver Game, int Id, string[] Ranking)
{
    public const string Fetch = "GET ?friendStart=";
    public const string Entry = "PUT /v1/contests/enter/";
    public const string Results = "GET /contest/resolve/";

    public ContestCard Card => Game.Visible<ContestCard>()[0];

    /// <summary>Takes the first open contest of a format; <paramref name="entered"/> is the place of a song already picked.</summary>
    public static StagedContest Of(Driver game, string format, int? entered = null)
    {
        game.Api.EnsurePlayer();
        var feed = game.Api.Get<ContentFeedData>("/v2/contests/feed");
        var staged = game.Backend.Arrange(game.Api.Player.id, call =>
        {
            var contest = Schedule.Offered(call).First(offer => offer.FormatKey == format);
            var ranking = new Standings(call, contest).Ranking;
            if (entered is { } place)
                Entries.Add(call, contest, [ranking[place - 1]]);
            return new StagedContest(game, contest.Id, [.. ranking.Select(song => song.Title)]);
        });
        foreach (var set in feed.feed.Values)
            set.items.RemoveAll(item => item.id != staged.Id);
        game.Network.Replace("GET /v2/contests/feed", feed);
        return staged;
    }

    /// <summary>Changes the contest on its way to the card.</summary>
    public StagedContest Edit(Action<ContestDetailsData> change)
    {
        Game.Network.Edit<ContestByIDData>(Fetch, fetched => change(fetched.contest ?? throw new DriverException("No contest came.")));
        return this;
    }

    public StagedContest Start()
    {
        Game.StartSignedIn();
        Game.Until(() => Game.Visible<ContestCard>() is [{ Selected: true, Alpha: 1 }, ..]);
        return this;
    }

    /// <summary>The row or tile of the song that will take a place.</summary>
    public ContestCardSongButton Song(int place) =>
        Card.Descendants<ContestCardSongButton>().First(song => song.ActiveInScene && song.Data?.humanName == Ranking[place - 1]);

    public void Pick(int place) => Game.Tap("PICK", Song(place));
}
