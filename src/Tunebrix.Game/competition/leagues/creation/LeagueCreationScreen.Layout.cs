/*
 * Lays out the league form and wires its controls to the handlers in the other part of the class.
 * The same tree serves creating and editing; only the edit screen gets a top bar, as the creation
 * flow draws its own.
 */
namespace Tunebrix.Game;

partial class LeagueCreationScreen
{
    /// <summary>
    /// Public because the creation flow passes it to the wrap-up page, which shows the same
    /// pictures.
    /// </summary>
    public readonly LeagueBanner banner = new(height: 124) { Radius = Theme.CardRadius };

    /// <summary>Holds the picture as it was before any crop, for the cropper to start from.</summary>
    readonly DownloadImage originalPic = new DownloadImage().Hidden();

    readonly PillButton cropButton = Kit.SmallButton("Crop").WithIcon(Glyph.Crop).Hidden();
    readonly ColorSlider colorSlider = new();
    readonly TextField labelNameInput = Kit.Field("Name your league");
    readonly TextField descriptionInput = Kit.TextArea("What is it about?", lines: 3);
    /// <summary>
    /// The selected index is looked up in JoinOptions, so the two orders must match: index 1,
    /// "Invite only", is sent as INVITE_ONLY.
    /// </summary>
    readonly Dropdown joinDropdown = Kit.Dropdown("Who can join", ["Open to everyone", "Invite only", "Anyone with the code"]);
    /// <summary>
    /// Has no caption yet, as ShowBegin sets SAVE or CONTINUE.
    /// </summary>
    readonly PillButton continueButton = Kit.PrimaryButton();

    protected override Node Build()
    {
        colorSlider.OnSliderUpdate += ColorSliderUpdated;
        labelNameInput.Changed += NameUpdated;
        descriptionInput.Changed += DescriptionUpdated;
        banner.backgroundButton.OnPress(BackgroundPicPressed).With(Kit.CameraBadge().Pin(Anchor.TopRight, 12, 12));
        banner.profileButton.OnPress(ProfilePicPressed).With(Kit.CameraBadge().Pin(Anchor.BottomRight, -8, -4));
        return Kit.Page(
            standalone ? Kit.TopBar(Kit.BackButton().OnPress(BackPressed), Kit.CardTitle("EDIT LEAGUE")) : null,
            Kit.Scroll(
                Kit.Column(
                    0,
                    banner.With(cropButton.Pin(Anchor.BottomRight, 16, 0).OnPress(EditPicPressed), originalPic),
                    Section("LEAGUE COLOR", colorSlider).Gap(0).Pad(16, 8)).AsCard(),
                Kit.Card(Section("NAME", labelNameInput), Section("DESCRIPTION", descriptionInput), Section("WHO CAN JOIN", joinDropdown))),
            Kit.Footer(continueButton.OnPress(ContinuePressed)));
    }

    static Box Section(string heading, Node input) => Kit.Column(6, Kit.Tag(heading), input);
}
