namespace Tunebrix.Game;

/// <summary>Points a returning player to the privacy policy, at each start until they acknowledge it.</summary>
public sealed class PrivacyPolicyPopup : Modal
{
    public void OkayPressed()
    {
        Hide();
        Saved.PrivacyDialogAccepted.Save(true);
    }

    protected override Node Build() =>
        Kit.Dialog(
            Kit.Emblem(Glyph.ShieldCheck),
            Kit.Title("Your Privacy"),
            Kit.Note("Tunebrix keeps your account, your label and your picks so that you can play. Our Privacy Policy says what is kept, "
                + "where, and how to delete it.").Centered(),
            Kit.Column(
                8,
                Kit.SecondaryButton("READ THE POLICY").OnPress(ReadPolicyPressed),
                Kit.PrimaryButton("OKAY").OnPress(OkayPressed)));

    static void ReadPolicyPressed() => WebSite.Open(WebSite.Privacy);
}
