/*
 * Builds a fixed dialog about the verified badge, with one button that closes it through Hide.
 */
namespace Tunebrix.Game;

/// <summary>Explains the badge beside a verified label's name.</summary>
public sealed class VerifiedPopup : Modal
{
    protected override Node Build() =>
        Kit.Dialog(
            Kit.Emblem(Glyph.BadgeCheck),
            Kit.Title("Verified Label"),
            Kit.Note("This badge means that Tunebrix has confirmed who runs the label.").Centered(),
            Kit.PrimaryButton("GOT IT").OnPress(Hide));
}
