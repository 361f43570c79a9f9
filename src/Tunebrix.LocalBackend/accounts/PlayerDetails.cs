using System.Globalization;

namespace Tunebrix.LocalBackend;

/// <summary>What players tell about themselves after signing up: a push token, their age and sex, a contact address.</summary>
public sealed class PlayerDetails : Subject
{
    const int SurveyReward = 100;
    const int MaxPushIdLength = 4096;

    public override void Map(Routes routes)
    {
        routes.Put("/v1/users/push/update", UpdatePushId);
        routes.Put("/v1/users/update/asl", UpdateAgeAndSex);
        routes.Put("/v1/users/update/contact/email", UpdateEmail);
    }

    // Location reports come to the same endpoint without a push id. Nothing here has a use for them, so they are not kept.
    static void UpdatePushId(Call call)
    {
        var pushId = Checks.Optional(call.Body<UpdatePushId>().pushId, "push token", MaxPushIdLength);
        if (pushId != "")
            call.Db.Execute("UPDATE players SET pushId = @pushId WHERE id = @PlayerId", new { pushId, call.PlayerId });
    }

    static void UpdateAgeAndSex(Call call)
    {
        var form = call.Body<AgeSexData>();
        if (!DateTime.TryParse(form.birthday, CultureInfo.InvariantCulture, out var born) || born > call.Now)
            throw Refusal.BadRequest("Please enter a valid birthday.");
        call.Db.Execute(
            "UPDATE players SET birthday = @birthday, sex = @sex WHERE id = @PlayerId",
            new { birthday = born.ToWire(), sex = Checks.Required(form.sex, "sex"), call.PlayerId });
        Wallet.Give(call, call.PlayerId, "survey", SurveyReward);
    }

    static void UpdateEmail(Call call)
    {
        var email = Checks.Email(call.Body<EmailData>().email);
        EmailAccounts.RequireFree(call, email);
        call.Db.Execute(
            "UPDATE players SET email = @email, handle = iif(road = @Road, @email, handle) WHERE id = @PlayerId",
            new { email, EmailAccounts.Road, call.PlayerId });
    }
}
