/*
 * Shows the congratulation at once and adds the winner's row when the first page of the board
 * arrives. The form runs in a cycle: typing validates the address and sets the send button,
 * sending locks both controls, and the reply either runs completedCallback and hides the popup or
 * unlocks the form for another try.
 */
namespace Tunebrix.Game;

/// <summary>Congratulates the winner of a weekly tournament, and asks where to send the details of the prize.</summary>
public sealed partial class WeeklyWinnerPopup : Modal
{
    const string SendCaption = "SEND";

    /// <summary>Runs once, when the address has been sent.</summary>
    public Action? completedCallback;

    readonly LatestRequest winnerRequest = new();

    /// <summary>Empties the form.</summary>
    public void Setup()
    {
        (emailField.Value, sendButton.Caption) = ("", SendCaption);
        // Needed on reuse, since a successful send leaves the field and button locked.
        EnableForm();
    }

    public void Setup(WeeklyContestNotificationData d)
    {
        // Comes first because it empties the field that the next line fills.
        Setup();
        emailField.Value = APIManager.currentUser?.email ?? "";

        // A missing or empty name falls back to a plain word, so the sentence ends "redeeming your
        // prize".
        var prize = d.weeklyLeaderboard?.prizeName is { Length: > 0 } name ? name : "prize";
        descriptionText.Value = $"You won! Congratulations <b>{RichText.Escape(APIManager.currentLabel?.labelName)}</b>! "
            + "You're this week's Tunebrix Weekly Tournament Winner!\n\n"
            + $"Please enter your email so we can send you details about redeeming your <b>{RichText.Escape(prize)}</b>.";
        bannerImage.LoadOrClear(d.weeklyLeaderboard?.imageC);
        winnerElement.Active = false;
        APIManager.GetLeaderboard(winnerRequest.Guard<LeaderboardData>(LeaderboardCallback), d.id, 0);
        UIManager.instance.confetti.Burst();
    }

    public void EmailInputUpdated(string s) => sendButton.Interactable = new EmailValidator().Validate(s);

    public void SendPressed()
    {
        // The field's submit also lands here without going through the button, so this check stops
        // an invalid address or a second send while one is under way.
        if (!sendButton.Interactable)
            return;
        emailField.Interactable = sendButton.Interactable = false;
        APIManager.UpdateEmail(EmailSendCallback, emailField.Value);
    }

    protected override void Awake()
    {
        base.Awake();
        emailField.Changed += EmailInputUpdated;
        emailField.OnSubmit(SendPressed);
    }

    void LeaderboardCallback(Reply<LeaderboardData> reply)
    {
        if (reply.Data?.entries is [var winner, ..])
            winnerElement.SetData(winner);
    }

    void EmailSendCallback(Reply reply)
    {
        if (reply.IsSuccess)
        {
            // Reached on success only, so a failed send keeps the callback for the next try.
            Callbacks.RunOnce(ref completedCallback);
            sendButton.Caption = "SENT";
            Hide();
            return;
        }

        // A failure that was answered reports itself, while no answer gets a general message. Both
        // go on to unlock the form with its text intact.
        if (reply.Answered)
            reply.ReportFailure();
        else
            APIManager.ShowServerError("There was an error submitting your email. Please try again later.");
        EnableForm();
    }

    /// <summary>
    /// Validates the current text again, so the button comes back only for a valid address.
    /// </summary>
    void EnableForm()
    {
        emailField.Interactable = true;
        EmailInputUpdated(emailField.Value);
    }
}
