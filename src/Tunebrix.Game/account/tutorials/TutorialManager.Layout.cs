using static Tunebrix.Game.TutorialModal;

namespace Tunebrix.Game;

partial class TutorialManager
{
    public readonly Modal feedTutorial = new TutorialModal(() => Lesson(
        TutorialPictures.Feed(),
        "Your Feed",
        Point(Glyph.ChevronsUpDown, "<b>Scroll</b> through the contests. New ones arrive as old ones end."),
        Point(Glyph.CirclePlay, "<b>Tap a cover</b> to hear a preview, or <b>hold a song</b> to share it."),
        Point(Glyph.TrendingUp, "Streams follow trends. The <b>news ticker</b> tells you who is on the way up.")));

    public readonly Modal contestPageTutorial = new TutorialModal(() => Lesson(
        TutorialPictures.ContestKinds(),
        "Ways to Play",
        Point(Glyph.Timer, "Some contests are <b>decided at once</b>, others when their timer runs out."),
        Point(Glyph.SlidersHorizontal, "The <b>filters</b> narrow the feed to one kind of contest or one genre."),
        Point(Glyph.Ticket, "Most are free to enter. The richest cost <b>Fantasy Passes</b>.")));

    public readonly Modal rankingsTutorial = new TutorialModal(() => Lesson(
        TutorialPictures.Rankings(),
        "Climb the Rankings",
        Point(Glyph.Crown, "The <b>global board</b> ranks every label by all the royalties it has earned."),
        Point(Glyph.Trophy, "Tournaments and Fantasy seasons have <b>boards of their own</b>."),
        Point(Glyph.ChevronsUpDown, "<b>Arrows</b> show who is rising and falling. Tap a label to visit it.")));

    public readonly Modal labelTutorial = new TutorialModal(() => Lesson(
        TutorialPictures.Label(),
        "Your Record Label",
        Point(Glyph.Disc3, "Your page shows your <b>level</b>, your earnings and your past picks."),
        Point(Glyph.Palette, "Make it yours with a <b>name</b>, a <b>portrait</b> and a <b>background</b>."),
        Point(Glyph.UserPlus, "<b>Follow</b> other labels to see their picks, or take them on in a <b>league</b>.")));

    public readonly Modal quickPickTutorial = new TutorialModal(() => Lesson(
        TutorialPictures.QuickPick(),
        "Quick Picks",
        Point(Glyph.Zap, "Two songs, one question: which <b>streamed more this past week</b>?"),
        Point(Glyph.Coins, "You know <b>at once</b>. The right pick wins royalties."),
        Point(Glyph.Timer, "Some are <b>against the clock</b>. When time runs out, the prize is gone.")));

    public readonly Modal totalEarningsTutorial = new TutorialModal(() => Lesson(
        TutorialPictures.Earnings(),
        "Total Earnings",
        Point(Glyph.Coins, "<b>Every royalty you win</b> counts towards your level and global rank."),
        Point(Glyph.ShoppingBag, "What you spend leaves your wallet, but <b>never your total</b>."),
        Point(Glyph.Gift, "Gifts, daily rewards and packs are yours to spend, but are not earnings.")));

    public readonly Modal levelTutorial = new TutorialModal(() => Lesson(
        TutorialPictures.Level(),
        "Level Up",
        Point(Glyph.Star, $"Win royalties to fill the bar. <b>Level 2</b> takes {LevelCurve.GetEarningsFromLevel(2):N0} of them."),
        Point(Glyph.Trophy, "As your label grows it collects <b>trophies</b> for its page."),
        Point(Glyph.Lock, "A level is <b>yours for good</b>, whatever you spend.")));

    public readonly Modal challengeTutorial = new TutorialModal(() => Lesson(
        TutorialPictures.Challenge(),
        "Call the Hit",
        Point(Glyph.Headphones, "<b>Listen</b> to the songs in the challenge."),
        Point(Glyph.Check, "<b>Pick</b> the one you think streams the most. Once sent, a pick is final."),
        Point(Glyph.Coins, "<b>Earn royalties.</b> The higher your song places, the more you win.")));

    public readonly Modal draftTutorial = new TutorialModal(() => Lesson(
        TutorialPictures.Draft(),
        "Sign Your Artists",
        Point(Glyph.MicVocal, "Spend a Fantasy Pass to sign <b>up to five artists</b> for the week, on a budget of 10,000."),
        Point(Glyph.TrendingUp, "Their streams score for you. <b>Collect daily</b> on your label page, as only three days add up."),
        Point(Glyph.ArrowLeftRight, "If the charts turn, another pass buys <b>one swap</b> a week.")));

    public readonly Modal purchaseConfirmationTutorial = new TutorialModal(
        () => Lesson(
            TutorialPictures.Purchase(),
            "Thank You!",
            Point(Glyph.PackageCheck, "Your <b>order has been placed</b>, and its royalties have left your wallet."),
            Point(Glyph.Star, "Your level and your place in the rankings stay as they are."),
            Point(Glyph.Mail, "Questions? Choose <b>Contact Us</b> in the settings on your label page.")),
        "DONE");

    public readonly Modal oneOutOfFiveStreamsTutorial = new TutorialModal(() => Lesson(
        TutorialPictures.MostStreams(),
        "Most Streams Wins",
        Point(Glyph.ListMusic, "Pick <b>one song out of five</b> before the timer runs out."),
        Point(Glyph.ChartColumn, "When it ends, the songs are ranked by <b>a week of streams</b>."),
        Point(Glyph.Medal, "First place pays the most, and <b>second and third</b> pay too.")));

    public readonly Modal crowdFavoriteTutorial = new TutorialModal(() => Lesson(
        TutorialPictures.CrowdFavorite(),
        "Crowd Favorite",
        Point(Glyph.Users, "Pick the song that <b>most other players</b> will pick."),
        Point(Glyph.Heart, "<b>Votes decide</b> this one. Streams only break a tie."),
        Point(Glyph.Medal, "The <b>three most picked</b> songs pay out when the timer ends.")));

    public readonly Modal genresTutorial = new TutorialModal(() => Lesson(
        TutorialPictures.Genres(),
        "Tuned to Your Taste",
        Point(Glyph.Heart, WithGenres(Kit.Body("Contests in <b>[GENRES]</b> rank higher in your feed."))),
        Point(Glyph.SlidersHorizontal, "The other genres are still there. The <b>filters</b> help you find them."),
        Point(Glyph.Pencil, "Change your genres in the <b>settings</b> on your label page.")));

    public readonly Modal weeklyTournamentTutorial =
        new TutorialModal(() => Kit.Column(16, Kit.Title("The Weekly Tournament"), new WeeklyContestTutorial()));

    public readonly Modal weeklyPrizeTutorial = new TutorialModal(() => Lesson(
        TutorialPictures.Prize(),
        "Play for the Prize",
        Point(Glyph.Gift, "The label in <b>first place</b> when the week ends wins that week's prize."),
        Point(Glyph.Coins, "Wherever you finish, you <b>keep every royalty</b> you won."),
        Point(Glyph.Clock, "The board closes on <b>Sunday at midnight UTC</b>.")));

    static Text WithGenres(Text text) => text.Attach(new GenreTutorialPopup(text));
}
