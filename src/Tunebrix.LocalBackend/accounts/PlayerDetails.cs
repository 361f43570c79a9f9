using System.Globalization;

namespace Tunebrix.LocalBackend;

/// <summary>What players tell about themselves after signing up: their age and sex, and a contact address.</summary>
public sealed class PlayerDetails : Subject
{
    const int SurveyReward = 100;

    public override void Map(Routes routes)
    {
        // This backend sends no push messages, so it keeps neither the token nor the location that are reported here.
        routes.Put("/v1/users/push/update", call => { call.Body<UpdatePushId>(); });
        routes.Put("/v1/users/update/asl", UpdateAgeAndSex);
        routes.Put("/v1/users/update/contact/email", UpdateEmail);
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
