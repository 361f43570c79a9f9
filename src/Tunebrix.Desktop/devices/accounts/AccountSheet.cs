/*
 * Collects a made-up name and address and passes them to the answer callback through Close. Show
 * opens the sheet, and the button or a submit in either field leads to ConfirmAccount, while
 * Cancel answers null. Input that fails the check leaves the sheet open with no answer given.
 */
using Tunebrix.Protocol;

namespace Tunebrix.Desktop;

/// <summary>Asks who is signing in, in place of a service's own page. The answer is null when the player cancels.</summary>
sealed class AccountSheet(string service, Action<StandInAccount?> answer) : Layer
{
    readonly TextField accountName = Kit.Field("Full Name", limit: 60).Set(input => input.Value = "Alex Rivera");
    readonly TextField accountEmail = Kit.Field("Email", FieldKind.Email, 100).Set(input => input.Value = "alex.rivera@example.com");

    public void Show()
    {
        Open();
        accountName.Focus();
    }

    public override void Cancel() => Close(() => answer(null));

    protected override Node Build() =>
        Kit.Sheet(
            Kit.Emblem(Glyph.CircleUserRound, 56),
            Kit.Pill(Theme.RoyaltiesWash, Kit.Tag("STAND-IN ACCOUNT").Colored(Theme.RoyaltiesInk)),
            Kit.Title($"Continue with {service}"),
            Kit.Note($"Nothing is sent to {service}. Make up a name and an address, and use that address again to come back.").Centered(),
            accountName.OnSubmit(ConfirmAccount),
            accountEmail.OnSubmit(ConfirmAccount),
            Kit.PrimaryButton("CONTINUE").OnPress(ConfirmAccount),
            Kit.LinkButton("Cancel").OnPress(Cancel, "CancelAccount"));

    void ConfirmAccount()
    {
        // A null from FullName.Parse marks the name invalid, and the address needs no more than an
        // @: "a@b" passes, "ab" does not. Both marks are set anew on each try, so a corrected
        // field loses its own.
        var name = FullName.Parse(accountName.Value);
        (accountName.Invalid, accountEmail.Invalid) = (name is null, !accountEmail.Value.Contains('@'));
        if (name is not null && !accountEmail.Invalid)
            Close(() => answer(new StandInAccount(service.ToLowerInvariant(), accountEmail.Value, name.First, name.Last)));
    }
}
