"""What a player search takes as what, asked of ICU's base-level comparison through collation.mjs; make.py writes it into
the table."""

import json
import subprocess
import sys
from pathlib import Path

HERE = Path(__file__).resolve().parent


def search_folds(chars, key, categories, folding):
    """What a search does with each code point of the label-name key so that two characters are one in a search where
    ICU's base-level comparison takes them as one, and two where it keeps them apart: those it passes over go (most marks
    on letters, but not the vowel signs and viramas of Indic scripts, nor Thai's), those it takes as one become the lowest
    of them that a key can hold (’ and ‘ become ', katakana hiragana, ґ г, ø o), and those it takes as a row of others
    become that row (æ ae). A letter and mark that ICU takes as a letter of its own (й, not и) become that letter before
    the mark could go. Returns ICU's version, the code points passed over, the code points taken as others, the pairs
    taken as one and the characters kept whole."""
    atoms = sorted({part for cp in chars for part in key(cp)} | set(chars))
    answer = collate([atoms])
    ignored = set(answer["ignored"])
    group_of = {cp: at for at, group in enumerate(answer["groups"]) for cp in group}
    expansions = {int(cp): row for cp, row in answer["expansions"].items()}
    whole = {cp for cp in atoms if key(cp) == [cp]}
    held = {group for group, members in enumerate(answer["groups"]) if whole & set(members)}

    def row(group):
        members = answer["groups"][group]
        parts = [group_of[cp] for cp in expansions.get(members[0], [])]
        if parts and all(part in held for part in parts):
            return [cp for part in parts for cp in row(part)]
        return [min(cp for cp in members if cp in whole)]

    # A group that a key holds becomes the lowest of its code points there, or the row that ICU takes it for.
    targets = {group: row(group) for group in held}
    single = {cp: [] if cp in ignored else targets[group_of[cp]] for cp in atoms if cp in whole or cp in ignored}
    single = {cp: value for cp, value in single.items() if value != [cp]}
    # The others become the search key of their lowest code point that keeps its case, unless that is another group's:
    # then that code point itself, which no key holds otherwise.
    claimed = {tuple(value): group for group, value in targets.items()}
    for group, members in enumerate(answer["groups"]):
        if group not in targets:
            lowest = min([cp for cp in members if cp not in folding] or members)
            value = searched(key(lowest, ignored), single, {})
            targets[group] = value if claimed.setdefault(tuple(value), group) == group else [lowest]
    wanted = {cp: [] if cp in ignored else targets[group_of[cp]] for cp in chars}
    # A letter and a mark or a sign that ICU takes as one letter become it as a pair (й, l·), where ICU takes the two typed
    # apart as it does; any other character that the search would take otherwise is kept whole, not decomposed (´, which
    # is no space).
    pairs, kept = {}, set()
    for cp in chars:
        parts = key(cp, ignored)
        if searched(parts, single, {}) != wanted[cp]:
            if len(parts) == 2 and categories.get(parts[1], "L")[0] not in "LN":
                pairs.setdefault(tuple(parts), (wanted[cp], []))[1].append(cp)
            else:
                kept.add(cp)
    ordered = sorted(pairs)
    refused = {tuple(pair) for pair in collate([[list(pair) for pair in ordered], [pairs[pair][0] for pair in ordered]])["apart"]}
    kept |= {cp for pair in ordered if pair in refused for cp in pairs[pair][1]}
    pairs = {pair: pairs[pair][0] for pair in ordered if pair not in refused}
    single |= {cp: wanted[cp] for cp in kept if wanted[cp] != [cp]}

    report(chars, lambda cp: searched([cp] if cp in kept else key(cp, ignored), single, pairs), answer, wanted, key,
           categories)
    passed = sorted(cp for cp, value in single.items() if not value)
    return answer["icu"], passed, sorted(item for item in single.items() if item[1]), sorted(pairs.items()), sorted(kept)


def report(chars, search_key, answer, wanted, key, categories):
    """Tells how many characters, and pairs of them, the search takes as ICU does, with the table and with only the marks
    dropped from the label-name key; and asks ICU whether it takes each character as its search key."""
    ignored = set(answer["ignored"])
    group_of = {cp: at for at, group in enumerate(answer["groups"]) for cp in group}
    total = len(chars) * (len(chars) - 1) // 2

    def pairs_of(counts):
        return sum(n * (n - 1) // 2 for n in counts.values())

    def agreement(keys):
        groups_of_key, both, same_icu, same_key = {}, {}, {}, {}
        for cp in chars:
            icu = -1 if cp in ignored else group_of[cp]
            groups_of_key.setdefault(keys[cp], set()).add(icu)
            both[icu, keys[cp]] = both.get((icu, keys[cp]), 0) + 1
            same_icu[icu] = same_icu.get(icu, 0) + 1
            same_key[keys[cp]] = same_key.get(keys[cp], 0) + 1
        agree = sum(list(keys[cp]) == wanted[cp] and len(groups_of_key[keys[cp]]) == 1 for cp in chars)
        return agree, total - (pairs_of(same_icu) + pairs_of(same_key) - 2 * pairs_of(both))

    unmarked = {cp: tuple(part for part in key(cp) if categories.get(part) != "Mn") for cp in chars}
    keys = {cp: tuple(search_key(cp)) for cp in chars}
    for name, found in (("with only the marks dropped", unmarked), ("with the table", keys)):
        agree, same = agreement(found)
        print(f"{name}: {agree} of {len(chars)} characters and {same} of {total} pairs found as ICU {answer['icu']} "
              "finds them", file=sys.stderr)
    apart = collate([chars, [list(keys[cp]) for cp in chars]])["apart"]
    print(f"ICU takes {len(chars) - len(apart)} of {len(chars)} characters as their search key; not: "
          + " ".join(f"{cp:04X}" for cp in apart), file=sys.stderr)


def collate(question):
    return json.loads(subprocess.run(["node", HERE / "collation.mjs"], input=json.dumps(question), capture_output=True,
                                     text=True, check=True).stdout)


def searched(parts, single, pairs):
    """The search key of a label-name key, as the backend makes it: a pair taken as one first, else each code point."""
    out, at = [], 0
    while at < len(parts):
        if tuple(parts[at:at + 2]) in pairs:
            out += pairs[tuple(parts[at:at + 2])]
            at += 2
        else:
            out += single.get(parts[at], [parts[at]])
            at += 1
    return out
