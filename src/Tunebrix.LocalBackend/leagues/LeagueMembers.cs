/*
 * Serves the requests about who belongs to a league, working on one table of seats. A row stands
 * for an invite as well as for a membership: joined is null while a player's invite is open, lies
 * ahead while a rival's answer is due, and has passed once the seat is taken. Invite adds rows,
 * Join turns a row into a membership through Admit, and Reject and Remove delete rows. The clock
 * alone completes a rival's answer, so code that asks about membership must compare with call.Now,
 * not just look for a row.
 */
using System.Security.Cryptography;

namespace Tunebrix.LocalBackend;

/// <summary>Who is in a league, and the ways in and out: codes, invites, leaving and removal.</summary>
public sealed class LeagueMembers : Subject
{
    /// <summary>
    /// Counted in hex digits, so a token carries 16 random bytes.
    /// </summary>
    const int TokenLength = 32;
    const double QuickestAnswerSeconds = 8;
    const double SlowestAnswerSeconds = 90;

    /// <summary>
    /// The UNIQUE pair gives a player one seat per league, and it is the conflict that Admit relies
    /// on to turn an invite into a membership.
    /// </summary>
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS leagueSeats (
            id INTEGER PRIMARY KEY, leagueId INTEGER NOT NULL, labelId INTEGER NOT NULL, inviterId INTEGER, token TEXT, joined TEXT,
            UNIQUE (leagueId, labelId))
        """;

    public override void Map(Routes routes)
    {
        routes.Get("/v1/leagues/app/{id}/members/{start}/{term}", List);
        routes.Post("/v1/leagues/invite/{id}", Invite);
        routes.Get("/v1/users/leagues/invites", OwnInvites);
        routes.Post("/v1/leagues/join/{id}/{token}", Join);
        routes.Delete("/v1/leagues/reject/invite/{token}", Reject);
        routes.Delete("/v1/leagues/{id}/{labelId}", Remove);
    }

    /// <summary>In a search on behalf of a league, an invited player counts as being in it.</summary>
    public override void Describe(Call call, User user)
    {
        if (call.OptionalInt("leagueId") is { } leagueId)
        {
            // The query leaves joined out of its condition, which is what lets open invites count.
            user.inLeague = call.Db.Any(
                "SELECT 1 FROM leagueSeats WHERE leagueId = @leagueId AND labelId = @id", new { leagueId, user.id });
        }
    }

    /// <summary>
    /// Inserts a seat or, where an invite already holds one, fills in its joined time. Clearing the
    /// token matters: SQL equality does not match NULL, so Reject can't delete a membership with an
    /// old token. The row keeps its id and inviterId.
    /// </summary>
    internal static void Admit(Call call, int leagueId, int labelId, DateTime joined) => call.Db.Execute(
        """
        INSERT INTO leagueSeats (leagueId, labelId, joined) VALUES (@leagueId, @labelId, @joined)
        ON CONFLICT DO UPDATE SET joined = @joined, token = NULL
        """,
        new { leagueId, labelId, joined });

    // The first page holds the whole league, because the game looks for the player in that one only.
    static LeagueMemberResponseData List(Call call)
    {
        var league = Leagues.Asked(call);
        var isFirstPage = call.Int("start") == 0;
        // An empty term matches every label name, while a user without a label drops out, because
        // null is not equal to true.
        var members = league.Members(call)
            .Select(seat => (seat, user: Players.User(call, seat.LabelId)))
            .Where(member => member.user.FirstLabel?.labelName?.Contains(call.Text("term"), StringComparison.OrdinalIgnoreCase) == true);
        // Seats not yet taken are shown only to members. Neither the page nor the term narrows
        // them.
        var invited = league.HasMember(call, call.PlayerId) ? league.Seats(call).Where(seat => !seat.IsTaken(call.Now)) : [];
        return new LeagueMemberResponseData
        {
            members =
            [
                .. members.Where(_ => isFirstPage).Select(member => new LeagueMemberData
                {
                    id = member.seat.Id,
                    isOwner = member.user.id == league.OwnerId,
                    user = member.user,
                    label = member.user.FirstLabel,
                }),
            ],
            pendingInvites = [.. invited.Select(seat => Pending(seat, Players.User(call, seat.LabelId)))],
        };
    }

    static PendingInviteData Pending(Seat seat, User user) => new() { id = seat.Id, user = user, label = user.FirstLabel };

    static void Invite(Call call)
    {
        var league = Leagues.Asked(call);
        if (!league.HasMember(call, call.PlayerId))
            throw Refusal.Forbidden("Only members can invite players to a league.");

        // Players who already have a seat are passed over without an error, so inviting someone
        // twice keeps the first token valid.
        foreach (var labelId in call.Body<SendLeagueInviteData>().labelIds.Distinct().Where(id => league.SeatOf(call, id) is null))
        {
            Players.WithLabel(call, labelId);
            // Checked for each new seat, since the one before has just used up a place: with two
            // places left, the third new player is refused.
            RequireRoom(call, league);

            var delay = call.World.Chance("league answer", league.Id, labelId).Scale(QuickestAnswerSeconds, SlowestAnswerSeconds);
            // A rival gets a joined time 8 to 90 seconds ahead and needs no later write to become
            // a member. Anyone else gets null and has to answer through Join or Reject.
            call.Db.Execute(
                "INSERT INTO leagueSeats (leagueId, labelId, inviterId, token, joined) VALUES (@Id, @labelId, @PlayerId, @token, @joined)",
                new
                {
                    league.Id,
                    labelId,
                    call.PlayerId,
                    token = RandomNumberGenerator.GetHexString(TokenLength),
                    joined = call.World.FindRival(labelId) is null ? (DateTime?)null : call.Now.AddSeconds(delay),
                });
        }
    }

    // In the order sent, so that a list that has not changed reads the same.
    static UserLeagueInviteData[] OwnInvites(Call call) =>
    [
        .. call.Db.All<Seat>("SELECT * FROM leagueSeats WHERE labelId = @PlayerId AND joined IS NULL ORDER BY id", new { call.PlayerId })
            .Select(seat =>
                new UserLeagueInviteData { id = seat.Id, token = seat.Token, league = Leagues.Get(call, seat.LeagueId).ToData(call) }),
    ];

    // The game sends a code in the place of both the id and the token.
    static UserLeagueData Join(Call call)
    {
        Labels.Require(call);
        var token = call.Text("token");
        // Decides how the league is looked up: a code in the id's place is not a league id, so
        // Asked can't be used for it.
        var byCode = token == call.Text("id");
        var league = byCode
            ? Leagues.FindByCode(call, token.Trim()) ?? throw Refusal.NotFound("No league has that code. Check it and try again.")
            : Leagues.Asked(call);
        var seat = league.SeatOf(call, call.PlayerId);
        if (seat?.IsTaken(call.Now) == true)
            throw Refusal.Conflict("You are already in this league.");
        // A code admits to any league that is not invite only. Without a code, an open league
        // takes any token, and the others want the token stored in the player's own seat. With no
        // seat that comparison is against null, so it fails.
        if (byCode && league.JoinOptions == LEAGUE_JOIN_TYPE.INVITE_ONLY)
            throw Refusal.Forbidden("This league is invite only.");
        if (!byCode && league.JoinOptions != LEAGUE_JOIN_TYPE.OPEN && seat?.Token != token)
            throw Refusal.Forbidden("You have no invite to this league.");
        // An invited player's seat is already in the count, so checking again would turn away the
        // last invitee of a full league.
        if (seat is null)
            RequireRoom(call, league);

        Admit(call, league.Id, call.PlayerId, call.Now);
        // Read again because the seat fetched above is null or still shows the state before Admit.
        return league.Membership(call, league.Seats(call).Single(taken => taken.LabelId == call.PlayerId));
    }

    static void Reject(Call call)
    {
        // The caller's own id is part of the condition, so a token works only for the player it
        // was issued to.
        var invite = new { call.PlayerId, token = call.Text("token") };
        if (call.Db.Execute("DELETE FROM leagueSeats WHERE labelId = @PlayerId AND token = @token", invite) == 0)
            throw Refusal.NotFound("That invite is no longer open.");
    }

    static void Remove(Call call)
    {
        var league = Leagues.Asked(call);
        var seat = league.SeatOf(call, call.Int("labelId")) ?? throw Refusal.NotFound("That player is not in this league.");
        // The inviter stays on record after the invite is accepted, so the right to withdraw has
        // to end when the seat is taken.
        var withdrawsOwnInvite = seat.InviterId == call.PlayerId && !seat.IsTaken(call.Now);
        if (seat.LabelId != call.PlayerId && league.OwnerId != call.PlayerId && !withdrawsOwnInvite)
            throw Refusal.Forbidden("Only the league's admin can remove players.");
        // The owner gets past the check above, so this is what keeps a league from losing the
        // member its ownerId points to.
        if (seat.LabelId == league.OwnerId)
            throw Refusal.Conflict("The admin can't leave the league, only delete it.");

        call.Db.Execute("DELETE FROM leagueSeats WHERE id = @Id", new { seat.Id });
    }

    /// <summary>
    /// Open invites count as well as members. Call it before adding a row: the comparison refuses
    /// as soon as the limit is reached.
    /// </summary>
    static void RequireRoom(Call call, League league)
    {
        if (league.Seats(call).Count >= League.MaxMembers)
            throw Refusal.Conflict("This league is full.");
    }
}
