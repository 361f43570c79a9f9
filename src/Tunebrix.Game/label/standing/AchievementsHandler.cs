/*
 * Holds a fixed table of level badges and picks from it the ones that a given level has reached.
 * GetEarnedLevelBadges takes entries from the front while their requirement is at most the level,
 * then reverses them: level 6 gives the badges of 5, 3, 2 and 1, in that order. It stops at the
 * first entry that is too high, so a new badge must be put in by rising level, or those behind it
 * can be missed. A level below 1 gives an empty array.
 */
using static Tunebrix.Game.BadgeArt;

namespace Tunebrix.Game;

/// <summary>A badge that a label earns by reaching a level.</summary>
public sealed record Achievement(int levelRequirement, string name, string secondaryDescription, BadgeArt icon)
{
    /// <summary>
    /// Built from the requirement on each read, so the two cannot differ: 5 gives "Level 5."
    /// </summary>
    public string description => $"Level {levelRequirement}.";
}

/// <summary>Knows the level badges.</summary>
public static class AchievementsHandler
{
    /// <summary>By rising level.</summary>
    public static readonly IReadOnlyList<Achievement> levelBadges =
    [
        new(1, "First Demo", "Every label starts with one tape.", new(Frame.Seal, Glyph.CassetteTape, 0xF5B583, 0xB8622A)),
        new(2, "Open Mic", "Somebody out there is listening.", new(Frame.Seal, Glyph.MicVocal, 0x7DD3FC, 0x2563EB)),
        new(3, "Crate Digger", "You hear a hit before the rest.", new(Frame.Seal, Glyph.Headphones, 0x86EFAC, 0x0B8A5B)),
        new(5, "On the Air", "Your picks are on heavy rotation.", new(Frame.Shield, Glyph.RadioTower, 0xFF9DBE, 0xE11D66, 1)),
        new(7, "Tastemaker", "Where you point, the crowd goes.", new(Frame.Shield, Glyph.Flame, 0xFFC15E, 0xEA4B1B, 2)),
        new(10, "Headliner", "Your name tops the poster.", new(Frame.Shield, Glyph.Guitar, 0xB69CFF, 0x5B34E8, 3)),
        new(15, "Silver Record", "The first one for the office wall.", new(Frame.Gem, Glyph.Disc3, 0xDDE1F2, 0x737A9C, 1)),
        new(20, "Gold Record", "Hit after hit after hit.", new(Frame.Gem, Glyph.Disc3, 0xFFDE73, 0xD98500, 2)),
        new(30, "World Tour", "Sold out in every time zone.", new(Frame.Gem, Glyph.Globe, 0x6FF0DC, 0x0E8C96, 3)),
        new(50, "Chart Topper", "The only way left is to stay.", new(Frame.Burst, Glyph.Rocket, 0xFF7AB0, 0x6C47FF, 1)),
        new(75, "Diamond Ears", "Rare, brilliant and never wrong.", new(Frame.Burst, Glyph.Gem, 0x9BEBFF, 0x3B6CF6, 2)),
        new(100, "Living Legend", "They write songs about you.", new(Frame.Burst, Glyph.Crown, 0xFFD65A, 0xE8590C, 3)),
    ];

    /// <summary>From the highest down.</summary>
    public static Achievement[] GetEarnedLevelBadges(int l) => [.. levelBadges.TakeWhile(badge => badge.levelRequirement <= l).Reverse()];
}
