// Tells how ICU's base-level comparison (the one that accent-insensitive search boxes use) takes each character given:
// which of them it takes as one (each group listed in ICU's order), which it passes over as though absent, and which it
// takes as two or three others of them in a row ("æ" as "ae"). It reads the code points as a JSON array on standard input
// and writes a JSON object, with ICU's version, on standard output; make.py runs it. Given search keys as a second array
// (one a text, each as code points; a text of one code point may be given as that), it tells instead which of the texts ICU
// does not take as their key.
import { readFileSync } from 'node:fs';

const collator = new Intl.Collator('en', { sensitivity: 'base', usage: 'search' });
const text = codes => String.fromCodePoint(...[codes].flat());
const [given, keys] = JSON.parse(readFileSync(0, 'utf8'));

if (keys) {
    const apart = given.filter((codes, at) => collator.compare(text(codes), text(keys[at])) !== 0);
    process.stdout.write(JSON.stringify({ icu: process.versions.icu, apart }));
} else {
    const ignored = given.filter(code => collator.compare(text([code]), '') === 0);
    const passed = new Set(ignored);
    const sorted = given.filter(code => !passed.has(code))
        .sort((a, b) => collator.compare(text([a]), text([b])) || a - b);
    const groups = [];
    for (const [at, code] of sorted.entries()) {
        if (at === 0 || collator.compare(text([sorted[at - 1]]), text([code])) !== 0)
            groups.push([]);
        groups[groups.length - 1].push(code);
    }
    const expansions = expand(groups.map(group => group[0]));
    process.stdout.write(JSON.stringify({ icu: process.versions.icu, ignored, groups, expansions }));
}

// The groups that ICU takes as two or three of the others in a row. The first is the last group before it in ICU's order
// that is no such row itself and that it begins with, as it sorts before that group followed by U+FFFF, which ICU sorts
// last ("a" for "æ"), among the last few; each next one is the last group that does not sort the row so far after the character, found by
// halving.
function expand(firsts) {
    const found = {};
    const plain = [];
    for (const code of firsts) {
        const first = plain.slice(-8).findLast(part => collator.compare(text([code]), text([part, 0xFFFF])) < 0);
        const row = first === undefined ? [] : [first];
        while (row.length > 0 && row.length < 3 && collator.compare(text(row), text([code])) < 0) {
            let [low, high] = [0, firsts.length - 1];
            while (low < high) {
                const middle = (low + high + 1) >> 1;
                if (collator.compare(text([...row, firsts[middle]]), text([code])) <= 0)
                    low = middle;
                else
                    high = middle - 1;
            }
            row.push(firsts[low]);
        }
        if (row.length > 1 && collator.compare(text(row), text([code])) === 0)
            found[code] = row;
        else
            plain.push(code);
    }
    return found;
}
