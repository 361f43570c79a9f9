namespace Tunebrix.Game;

/// <summary>Shows a document: one that ships with the game, or any text with tags.</summary>
public sealed class DocumentationUI : Modal
{
    const string CopyrightYear = "{tunebrix_copyright_year}";
    const string VERSION = "{tunebrix_version}";
    const string Missing = "This document is not available.";
    const float TallestText = 520;

    readonly Text title = Kit.Title();
    readonly LongTextHandler text = new(() => Kit.Body().FontSize(14).WithTags());
    readonly PillButton button = Kit.PrimaryButton();
    readonly ScrollView scroll;

    public DocumentationUI() => scroll = new ScrollView(text.Pad(0, 8)) { SoftEdges = new Insets(0, 8, 0, 8) }.MaxHeight(TallestText);

    static string VersionText =>
        GameConfig.Current.Version
        + (APIManager.instance.appStatus == APP_STATUS.PRODUCTION ? "" : " (review)")
        + (AnalyticsHelper.IsAnalyticsEnabled() ? "" : " (no analytics)");

    public void Setup(string filename, string titleText, string buttonText) => SetupWithText(Read(filename), titleText, buttonText);

    public void SetupWithText(string t, string titleText, string buttonText)
    {
        (title.Value, title.Active, button.Caption) = (titleText, titleText.Length > 0, buttonText);
        text.AssignText(t.Replace(CopyrightYear, $"2016-{Stage.Clock.GetLocalNow().Year}").Replace(VERSION, VersionText));
    }

    protected override bool EnterCloses => true;

    public override void ShowBegin()
    {
        base.ShowBegin();
        scroll.JumpTo(0);
    }

    protected override Node Build() => Kit.Dialog(title, scroll, button.OnPress(Hide, "CloseDocument")).Gap(12);

    static string Read(string filename)
    {
        if (typeof(DocumentationUI).Assembly.GetManifestResourceStream(filename + ".txt") is not { } resource)
            return Missing;

        using var reader = new StreamReader(resource);
        return reader.ReadToEnd().TrimEnd();
    }
}
