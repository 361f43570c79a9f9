/*
 * Takes a label's name from an input field and hands it on, to create a label or to rename the
 * current one. SetupForEdit picks the mode, and ContinuePressed reads editMode to choose the call.
 * A rename then passes through two replies in turn, that of the update and that of a refresh of
 * the user's info, before the home panel opens.
 */
namespace Tunebrix.Game;

/// <summary>Names the label: as the wizard's first step, and later to rename it.</summary>
public sealed partial class LabelNameUI : UIBase
{
    bool editMode;

    public override void ShowBegin()
    {
        base.ShowBegin();
        animatePlaceholder = true;
        SetupBackButton(false);
    }

    public void SetupForEdit(bool edit)
    {
        editMode = edit;
        SetupBackButton(false);
        labelNameInput.Value = APIManager.currentLabel?.labelName ?? "";
        labelNameInput.Placeholder = defaultPlaceholder;
        AccountCreationUI.instance.stepText.Value = "";
        continueButton.Caption = edit ? "UPDATE" : "CONTINUE";
        heading.Value = edit ? "Rename your label" : "Name your label";

        // In the wizard the screen is one of its pages, and stands on its background.
        background.Active = edit;
        if (edit)
            StopGenerationAnimation();
    }

    public void SetupBackButton(bool enabled) => backButton.Active = enabled;

    public override void BackPressed()
    {
        // In the wizard this does nothing, so Escape, which Update sends here, does nothing there
        // either.
        if (editMode)
            UIManager.ShowHomePanelForUser(null);
    }

    public void UsernamePressed() => StopGenerationAnimation();

    public void GeneratePressed()
    {
        if (animatePlaceholder)
            StopGenerationAnimation();
        // While a name is being generated a further press is dropped, so no second TypeIntoField
        // starts beside the first.
        if (generating)
            return;
        AnalyticsHelper.createEvent(TAGS.GENERATED_USERNAME);
        typing = StartRoutine(TypeIntoField());
        record.RotateTo(record.Rotation - 360, SpinTime).Eased(Ease.OutCubic);
    }

    public void ContinuePressed()
    {
        if (generating)
        {
            // The field may hold only part of a name that is still being typed, so the whole of
            // generatedName goes in before the checks below.
            StopGenerationAnimation();
            labelNameInput.Value = generatedName;
        }
        if (labelNameInput.Value == generatedName)
            AnalyticsHelper.createEvent(TAGS.USED_GENERATED_USERNAME);

        // Splitting at spaces and dropping the empty pieces trims the ends and narrows each gap to
        // one space: "  Blue   Note " becomes "Blue Note". Other white space, such as a tab, is
        // kept.
        var name = string.Join(' ', labelNameInput.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        if (!RequireName(name))
            return;
        UIManager.ShowLoading(true);
        if (editMode)
            AccountManager.UpdateLabelName(name, NameEditCallback);
        else
            AccountManager.CreateLabel(name, AccountManager.UserColor.ToHex());
    }

    /// <summary>Whether there is a name that shows; if not, the player is told, as for an empty one.</summary>
    public static bool RequireName(string name)
    {
        var visible = LabelNames.IsVisible(name);
        if (!visible)
            UIManager.OpenNativeOneButtonPopup("Invalid Label Name", "Please enter a valid label name.");
        return visible;
    }

    protected override void Update()
    {
        if (Stage.Input.WasPressed(Key.Escape))
            BackPressed();
    }

    static void NameEditCallback(Reply reply)
    {
        if (reply.IsSuccess)
        {
            // The loading screen stays up until the refresh has answered too; only a failed update
            // takes it down here.
            AccountManager.RefreshUserInfo(UserInfoRefreshedCallback);
            return;
        }
        UIManager.ShowLoading(false);
        reply.ReportFailure();
    }

    /// <summary>
    /// Opens the home panel whatever the refresh replied, because the rename itself has succeeded
    /// by then.
    /// </summary>
    static void UserInfoRefreshedCallback(Reply reply)
    {
        UIManager.ShowLoading(false);
        UIManager.ShowHomePanelForUser(null);
    }
}
