/*
 * Fills an empty database with five leagues owned by rivals. CatchUp deals the rivals out among
 * the Clubs templates, then stores each league through Leagues.Found and its other members through
 * LeagueMembers.Admit.
 */
using static Tunebrix.Protocol.LEAGUE_JOIN_TYPE;

namespace Tunebrix.LocalBackend;

/// <summary>
/// The leagues that rivals run. Players come across them on rivals' label pages, and those that take members tell their code.
/// </summary>
public sealed class RivalLeagues : Subject
{
    const int AgeInDays = 8;
    const int QuietMembers = 5;

    static readonly League[] Clubs =
    [
        Club("Night Shift Listeners", "NIGHTOWL", OPEN, "4F8BFF", "For those who hear the hits before sunrise."),
        Club("Chart Chasers", "CHASERS", OPEN, "FF4F8B", "We play every contest, and we play for the prizes.", REWARD_STATUS.OFFICIAL),
        Club("B-Side Society", "FLIPSIDE", SHARE_CODE, "14B8A6", "Backing the underdog since the first pressing."),
        Club("Sunday Crate Diggers", "CRATES", SHARE_CODE, "F97316", "A few picks a week and no hard feelings."),
        Club("The Golden Ears", "GOLDEN", INVITE_ONLY, "EAB308", "Don't call us. We'll call you.", REWARD_STATUS.OFFICIAL),
    ];

    public override void CatchUp(Call call)
    {
        // Any stored league, a player's own included, stops the seeding, so repeated calls add
        // nothing.
        if (call.Db.Any("SELECT 1 FROM leagues"))
            return;

        // A new label follows verified rivals, so each of those is in a league.
        var chance = call.World.Chance("rival leagues");
        // Both shuffles and the joining days draw on the same chance, so changing their order
        // changes who ends up where.
        var stars = chance.Shuffle(call.World.Rivals.Where(rival => rival.Verified));
        var others = chance.Shuffle(call.World.Rivals.Where(rival => !rival.Verified));
        var founded = call.World.Founded.AddDays(-AgeInDays);
        foreach (var (index, club) in Clubs.Index())
        {
            // Verified rivals are dealt in turn: of seven, the first club gets numbers 0 and 5.
            // The others go in blocks of five, so the third club takes 10 to 14.
            Rival[] members =
                [.. stars.Where((_, i) => i % Clubs.Length == index), .. others.Skip(index * QuietMembers).Take(QuietMembers)];
            // The first member becomes the owner, so the list must not be empty. Found seats the
            // owner, which is why the loop skips one.
            var league = Leagues.Found(call, club with { OwnerId = members[0].Id, Created = founded });
            foreach (var member in members.Skip(1))
                LeagueMembers.Admit(call, league.Id, member.Id, founded.AddDays(chance.Between(0, AgeInDays)));
        }
    }

    /// <summary>
    /// Leaves the owner and the founding date for CatchUp to set.
    /// </summary>
    static League Club(
        string name, string code, LEAGUE_JOIN_TYPE joining, string palette, string motto, REWARD_STATUS status = default) => new()
        {
            Name = name,
            Code = code,
            JoinOptions = joining,
            RewardStatus = status,
            Palette = palette,
            Description = joining == INVITE_ONLY ? motto : $"{motto} Join us with the code {code}.",
        };
}
