/*
 * Pairs a slide show with a looping clip player. Both draw on Pages, so the index of a slide is
 * also that of its clip, and each change of slide passes through SetPage. The clip is set when the
 * tutorial is enabled and released when it is disabled.
 */
namespace Tunebrix.Game;

/// <summary>Explains the weekly tournament in three slides, each with a clip that plays above it.</summary>
public sealed class WeeklyContestTutorial : Node
{
    /// <summary>
    /// Long enough for a clip of 3 seconds to play twice.
    /// </summary>
    const float SlideSeconds = 6;

    static readonly (Clip Clip, string Title, string Text)[] Pages =
    [
        (TournamentClips.Earn, "Earn Royalties", "Every royalty you win in a contest counts towards this week's score."),
        (TournamentClips.Climb, "Climb the Board", "Out-earn the other labels before the week runs out."),
        (TournamentClips.Win, "Win the Prize", "The top label takes home the prize. Then everyone starts again from zero."),
    ];

    readonly ClipPlayer videoPlayer = new() { Looping = true };

    readonly SlideShow slides = new(
        Pages.Select(page => Kit.Column(4, Kit.CardTitle(page.Title).Centered(), Kit.Note(page.Text).Centered()).Pad(8, 0)), SlideSeconds);

    protected override Node Build() =>
        Kit.Column(16, Kit.Stack(videoPlayer).Background(Theme.Night).Rounded(Theme.CardRadius).Aspect(TournamentClips.Shape), slides);

    protected override void Awake() => slides.OnSlideChanged += (_, current) => SetPage(current);

    /// <summary>
    /// Starts the first clip at once, without waiting for the slides to report a change.
    /// </summary>
    protected override void OnEnable() => SetPage(0);

    protected override void OnDisable() => videoPlayer.Clip = null;

    void SetPage(int page)
    {
        videoPlayer.Clip = Pages[page].Clip;
        videoPlayer.Play();
    }
}
