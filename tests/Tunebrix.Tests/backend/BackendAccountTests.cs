/*
 * Checks accounts and labels by sending requests to a local backend that each test starts for
 * itself, so no state passes between tests. Guest is a client without a session, NewPlayer gives a
 * player who already has a label, and SignUp gives an account without one. Refused expects a given
 * error status, while the other calls expect success. Codes and new passwords are read from
 * LastNotice, which holds the latest message sent, so it must be read before another one is
 * requested.
 */
using Tunebrix.LocalBackend;

namespace Tunebrix.Tests;

/// <summary>The local backend's sign-in roads, labels and daily reward.</summary>
public sealed class BackendAccountTests
{
    const string EmailSignIn = "/v1/auth/login/email";
    const string PhoneSignIn = "/v1/auth/login/phone";

    [Fact]
    public async Task AnEmailAccountOutlivesARestartAndTellsItsAddressOnlyToItsOwner()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer("ada");
        var bob = await backend.NewPlayer("bob");
        // Everything checked below must now come from storage, not from the memory of the first
        // run.
        await backend.Restart();

        var again = await backend.Guest.Post<UserLoginResults>(EmailSignIn, Credentials(TestServer.Password, " ADA@example.com"));

        Assert.Equal((ada.Id, "ada@example.com", true), (again.user?.id, again.user?.email, again.userExists));
        var label = await ada.MyLabel();
        // The 1000 royalties a label starts with are not winnings, so the all-time figure stays 0.
        Assert.Equal(
            ("ada Records", 1000, 0, 5, 1),
            (label.labelName, label.royalties, label.allTimeRoyalties, label.draftTickets, label.currentLevel));
        Assert.Null((await bob.Get<UserData>($"/v1/users/{ada.Id}")).user?.email);
        await backend.Guest.Refused(401, HttpMethod.Post, EmailSignIn, Credentials("wrong"));
        // The address alone decides the conflict; a different password does not make it a new
        // account.
        await backend.Guest.Refused(409, HttpMethod.Post, "/v1/users", Credentials("another one"));
        await bob.Refused(409, HttpMethod.Put, "/v1/users/update/contact/email", new EmailData("ada@example.com"));
    }

    [Fact]
    public async Task AResetPasswordReplacesTheOldOneOnceUsedAndAChangeEndsOtherSessions()
    {
        await using var backend = await TestServer.Start();
        var first = await backend.SignUp("a+b/c");
        // The plus sign and the slash have meanings of their own in a URL, so this address shows
        // that escaping survives the trip through the reset path.
        const string Email = "a+b/c@example.com";

        await backend.Guest.Post($"/v1/users/reset/password/{Uri.EscapeDataString(Email)}");
        // Asking for a reset must not lock the owner out: the old password works until the new one
        // has been used.
        await backend.Guest.Post(EmailSignIn, Credentials(TestServer.Password, Email));
        // This first sign-in with the sent password is what retires the old one, which is why the
        // refusal below comes only after it.
        var second = backend.ClientOf(
            await backend.Guest.Post<UserLoginResults>(EmailSignIn, Credentials(backend.LastNotice?.Secret, Email)));
        await backend.Guest.Refused(401, HttpMethod.Post, EmailSignIn, Credentials(TestServer.Password, Email));

        await second.Put("/v1/users/update/player/", new UserUpdateRequestData { password = "brand new" });
        await backend.Guest.Post(EmailSignIn, Credentials("brand new", Email));
        // The session that made the change lives on, while the one from sign-up is ended.
        await second.Me();
        await first.Refused(401, HttpMethod.Put, "/v1/auth/heartbeat");
    }

    [Fact]
    public async Task ATextCodeWorksOnceAndCannotBeGuessedForLong()
    {
        await using var backend = await TestServer.Start();
        var guest = backend.Guest;
        var request = new PhoneLoginRequestData { number = "15550001111" };
        // Reads the number from the request above, so codes are always tried against the phone
        // they were sent to.
        PhoneCodeData Code(string? code) => new() { number = request.number, code = code };
        // An unknown number without user details is not found; adding the details below creates
        // the account.
        await guest.Refused(404, HttpMethod.Put, "/v1/auth/phone/code", request);

        request.user = new PhoneLoginUserData { firstName = "Pia" };
        await guest.Put("/v1/auth/phone/code", request);
        Assert.Equal("Pia", (await guest.Post<UserLoginResults>(PhoneSignIn, Code(backend.LastNotice?.Secret))).user?.firstName);
        // No new code has been requested, so this is the same one again, already spent by the
        // sign-in above.
        await guest.Refused(401, HttpMethod.Post, PhoneSignIn, Code(backend.LastNotice?.Secret));

        await guest.Put("/v1/auth/phone/code", request);
        // Five wrong guesses use up the fresh code, so even the right one is refused afterwards.
        for (var attempt = 0; attempt < 5; attempt++)
            await guest.Refused(401, HttpMethod.Post, PhoneSignIn, Code("guess"));
        await guest.Refused(401, HttpMethod.Post, PhoneSignIn, Code(backend.LastNotice?.Secret));
    }

    [Fact]
    public async Task AStandInTokenOpensOnlyItsOwnServicesAccount()
    {
        await using var backend = await TestServer.Start();
        var byEmail = await backend.SignUp("ada");
        // The last name contains a colon and a space to show that a token brings back such
        // characters unchanged.
        var token = new StandInAccount("google", "ada@example.com", "Ada", "L: ovelace").ToToken();
        var form = new LoginWithGoogleRequestData { googleToken = token };

        var first = await backend.Guest.Post<UserLoginResults>("/v1/auth/login/google", form);
        var second = await backend.Guest.Post<UserLoginResults>("/v1/auth/login/google", form);

        // Using the token again finds the same account: userExists is false the first time and
        // true the second.
        Assert.Equal(
            (first.user?.id, "L: ovelace", false, true), (second.user?.id, second.user?.lastName, first.userExists, second.userExists));
        // An equal e-mail address does not join the Google account to the one made with a
        // password.
        Assert.NotEqual(byEmail.Id, first.user?.id);
        await backend.Guest.Refused(401, HttpMethod.Post, "/v1/auth/login/apple", new LoginWithAppleRequestData { appleToken = token });
    }

    [Fact]
    public async Task RenamingKeepsTheColourGenresToggleAndTheSurveyPaysOnce()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer();

        // The palette sent here is ignored: the label still has 112233 at the end.
        await ada.Put($"/v1/labels/{ada.Id}", new CreateLabelRequestData { labelName = "Renamed", profilePalette = "ffffff" });
        await ada.Post("/v1/genre/assign/genres", new GenreSubmitData { genreIds = [3, 1, 2] });
        // Submitting a genre again removes it: 3, 1, 2 followed by 4, 1 drops 1 and appends 4,
        // leaving 3, 2, 4.
        await ada.Post("/v1/genre/assign/genres", new GenreSubmitData { genreIds = [4, 1] });
        // Both answers are accepted but only one pays, so 1000 royalties become 1100, not 1200.
        for (var answer = 0; answer < 2; answer++)
            await ada.Put("/v1/users/update/asl", new AgeSexData { birthday = "12/31/1999", sex = "Other" });

        var me = await ada.Me();
        Assert.Equal(("Renamed", "112233", 1100), (me.labels[0].labelName, me.labels[0].profilePalette, me.labels[0].royalties));
        Assert.Equal([3, 2, 4], me.selectedGenres.Select(choice => choice.genre?.id));
    }

    [Fact]
    public async Task TheDailyRewardComesOnceADayAndAMissedDayEndsTheStreak()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer();
        List<DailyRewardData?> rewards = [];

        // Each number is the wait since the previous claim. The third claim comes 13 hours after
        // the first and already counts as day 2, so no full 24 hours need pass. The final 48 hours
        // skip a day, and the streak falls from 6 back to 1.
        foreach (var hours in new[] { 0, 1, 12, 24, 24, 24, 24, 48 })
        {
            backend.Clock.Advance(TimeSpan.FromHours(hours));
            rewards.Add((await ada.Put<GetDailyRewardData>("/v1/labels/daily/login")).reward);
        }

        Assert.Equal([1, null, 2, 3, 4, 5, 6, 1], rewards.Select(reward => reward?.dayAmount));
        // Sum passes over the null of the refused claim, so the balance must be the starting
        // amount plus exactly the rewards reported.
        Assert.Equal(Labels.StartingRoyalties + rewards.Sum(reward => reward?.rewardValue), (await ada.MyLabel()).royalties);
    }

    [Fact]
    public async Task BadRequestsAreRefusedAndChangeNothing()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer("ada");
        var bob = await backend.NewPlayer("bob");
        var newcomer = await backend.SignUp("cy");
        // A snapshot of all that Ada sees of herself, compared at the end to prove that no refused
        // request left a partial change.
        var before = Json.Write(await ada.Me());
        var rename = new CreateLabelRequestData { labelName = "Mine now" };

        await backend.Guest.Refused(401, HttpMethod.Put, "/v1/auth/heartbeat");
        // The copy differs only in its token, so a bad session gives 401 even on her own label,
        // while Bob's good session gives 403 on a label that is not his.
        await (ada with { Token = "wrong" }).Refused(401, HttpMethod.Put, $"/v1/labels/{ada.Id}", rename);
        await bob.Refused(403, HttpMethod.Put, $"/v1/labels/{ada.Id}", rename);
        await ada.Refused(404, HttpMethod.Put, "/v1/labels/999999", rename);
        // The path must be refused as it stands, not answered as /v1/genre/fetch/all.
        await ada.Refused(404, HttpMethod.Get, "/v1/users/../genre/fetch/all");
        // The id is larger than an int can hold, which makes it a malformed request and not merely
        // an unknown user.
        await ada.Refused(400, HttpMethod.Get, "/v1/users/99999999999");
        await ada.Refused(409, HttpMethod.Post, "/v1/labels/", rename);
        // Genre 1 is valid and 13 is unknown; the whole list is refused, and the snapshot shows
        // that 1 was not assigned either.
        await ada.Refused(404, HttpMethod.Post, "/v1/genre/assign/genres", new GenreSubmitData { genreIds = [1, 13] });
        string[] badFields = ["""{"labelName":" "}""", """{"labelName":"\ud800"}""", """{"profilePalette":"red"}"""];
        foreach (var body in badFields.Concat(["", "{", "[]", "null"]))
            await ada.Refused(400, HttpMethod.Put, $"/v1/labels/{ada.Id}", body);
        // The newcomer has no label yet, so this conflict comes from the name, which differs from
        // Ada's only in case.
        await newcomer.Refused(409, HttpMethod.Post, "/v1/labels/", new CreateLabelRequestData { labelName = "ADA records" });

        Assert.Equal(before, Json.Write(await ada.Me()));
        Assert.Empty((await newcomer.Me()).labels);
    }

    [Fact]
    public async Task ALabelNameThatOnlyLooksLikeATakenOneIsTakenAndOneThatShowsNothingIsRefused()
    {
        await using var backend = await TestServer.Start();
        var ada = await backend.NewPlayer("ada");
        var bob = await backend.NewPlayer("bob");
        (string Held, string Tried, int Status)[] names =
        [
            ("Night Owls", "Night Owls\u200B", 409),
            ("Night Owls", "Night\u00A0Owls", 409),
            ("Night Owls", "\u200FNIGHT \u200D\u2060 owls\uFEFF", 409),
            ("Night Owls", "\u202ENight Owls\u202C", 409),
            ("Night Owls", "Ni\u00ADght\u3000\u3000Owl\uFE0Fs", 409),
            ("Night Owls", "Ｎｉｇｈｔ Ｏｗｌｓ", 409),
            ("Night Owls", "𝐍𝐢𝐠𝐡𝐭 𝐎𝐰𝐥𝐬", 409),
            ("Night Owls\u200B", "Night Owls", 409),
            ("Café Noir", "Cafe\u0301 noir", 409),
            ("\u1E69ound", "S\u0307\u0323OUND", 409),
            ("\u1E69ound", "S\u0307\u200D\u0323OUND", 409),
            ("Straße", "STRASSE", 409),
            ("\u1E9E", "ss", 409),
            ("Groß", "GROẞ", 409),
            ("\U000105C9 Records", "\U000105D2\u0307 records", 409),
            ("Οδός", "ΟΔΌΣ", 409),
            ("Ⅻ Records", "XII Records", 409),
            ("밤 올빼미", "\u1107\u1161\u11B7 \u110B\u1169\u11AF\u1108\u1162\u1106\u1175", 409),
            ("Night Owls", "\u200B\u200C\u200D", 400),
            ("Night Owls", "\u00A0\u2060\u00AD\uFEFF", 400),
            ("Night Owls", "\u3164\u115F\uFFA0", 400),
            ("Night Owls", "\u2800\u034F\uFE0F\U000E0041", 400),
            ("Night Owls", "\u202E\u200F\u061C", 400),
            ("Night Owls", "\uFFF9\uFFFA\uFFFB", 400),
            ("Night Owls", "🦉🦉", 200),
            ("Night Owls", "👨‍👩‍👧", 200),
            ("Night Owls", "夜の梟", 200),
            ("Night Owls", "بومة الليل", 200),
            ("Night Owls", "Nïght Owls", 200),
            ("Night Owls", "Night Owl", 200),
            ("Night Owls", "Night\u200BOwls", 200),
            ("\u1E69ound", "S\u0307\u0323\u0323OUND", 200),
            ("Łódź", "Lodz", 200),
            ("Æther", "Aether", 200),
            ("🏳️‍🌈", "🏳🌈", 200),
            ("👨‍👩‍👧", "👨👩👧", 200),
            ("🏴󠁧󠁢󠁳󠁣󠁴󠁿", "🏴", 200),
            ("🏴󠁧󠁢󠁳󠁣󠁴󠁿", "🏴󠁧󠁢󠁥󠁮󠁧󠁿", 200),
            ("🏳️‍🌈", "🏳\u200D🌈", 409),
            ("🏳️‍🌈", "🏳️\u200D🌈️", 409),
            ("🧑🏻‍❤️‍💋‍🧑🏼", "🧑🏻❤💋🧑🏼", 200),
            ("👨‍👩‍👧‍👦", "👨‍👩‍👧👦", 200),
            ("🦉 Owls", "🦉\u200D Owls", 409),
            ("🏴", "🏴\U000E0067\U000E0062", 409),
            // A joiner or tags that Unicode lists in no emoji sequence show nothing, drawn alike.
            ("Pizza 🍕🍔", "Pizza 🍕\u200D🍔", 409),
            ("☕☕", "☕\u200D☕", 409),
            ("©®", "©\u200D®", 409),
            ("👨‍👩‍👦👧", "👨\u200D👩\u200D👦\u200D👧", 409),
            ("🧑🏻❤💋🧑🏻", "🧑🏻\u200D❤️\u200D💋\u200D🧑🏻", 409),
            ("👨‍👩‍👧‍👦", "👨‍👩‍👧‍👦\u200D", 409),
            ("🏴", "🏴\U000E0061\U000E0062\U000E0063\U000E007F", 409),
            ("😀", "😀\U000E0067\U000E0062\U000E0073\U000E0063\U000E0074\U000E007F", 409),
            ("Night Owls", "\u200D\U000E0067\U000E007F", 400),
        ];

        foreach (var (held, tried, status) in names)
        {
            // Ada is renamed while Bob still has his name from the row before, so a new row's held
            // name must not match a name that Bob has just won.
            await ada.Put($"/v1/labels/{ada.Id}", new CreateLabelRequestData { labelName = held });
            // Puts Bob back on a known name, so that a refused attempt can be told from a
            // successful one below.
            await bob.Put($"/v1/labels/{bob.Id}", new CreateLabelRequestData { labelName = "bob Records" });
            // Send returns the status without judging it, which lets the assertion name the row
            // that failed.
            var (answer, text) = await bob.Send(HttpMethod.Put, $"/v1/labels/{bob.Id}", new CreateLabelRequestData { labelName = tried });

            Assert.True(answer == status, $"\"{tried}\" after \"{held}\" gave {answer}: {text}");
            // An accepted name is stored just as it was typed, not in the form used for comparing;
            // a refused one leaves the old name in place.
            Assert.Equal(status == 200 ? tried : "bob Records", (await bob.MyLabel()).labelName);
        }
    }

    /// <summary>
    /// Turns a null password into an empty one, so that callers can pass LastNotice?.Secret
    /// directly.
    /// </summary>
    static EmailLoginRequestData Credentials(string? password, string email = "ada@example.com") =>
        new() { email = email, password = password ?? "" };
}
