/*
 * Stacks the banner, trophy and winner's row above the message and the email form. The button is
 * wired here, the field's events in Awake.
 */
namespace Tunebrix.Game;

partial class WeeklyWinnerPopup
{
    readonly DownloadImage bannerImage = Kit.TournamentBanner(Theme.SheetTop);
    readonly LeaderboardElement winnerElement = Kit.TournamentLeader().PassThrough();
    /// <summary>
    /// Tags are read because Setup sets names in bold, so names put into the text must be escaped.
    /// </summary>
    readonly Text descriptionText = Kit.Body().Centered().WithTags().Wrapped(10);
    readonly TextField emailField = Kit.Field("Email", FieldKind.Email);
    readonly PillButton sendButton = Kit.PrimaryButton(SendCaption);

    protected override Node Build() =>
        Kit.Dialog(
            Kit.Column(4, bannerImage, Kit.Stack(Art.Shine(150), Art.Trophy(96)), winnerElement).Pad(12),
            Kit.Column(16, descriptionText, emailField, sendButton.OnPress(SendPressed)).Pad(20, 0),
            Kit.CloseButton(Color.White).OnPress(Hide))
            .Pad(bottom: 20).Margin(16, 0);
}
