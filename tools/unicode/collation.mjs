// Tells, for each letter given, what ICU's base-level comparison (the one that accent-insensitive search boxes use) takes
// it for: the plain letters a to z, one to three of them, that it equals, or else the first letter given that it equals.
// It reads the code points as a JSON array on standard input and writes a JSON object, with ICU's version, on standard
// output; make.py runs it.
import { readFileSync } from 'node:fs';

const collator = new Intl.Collator('en', { sensitivity: 'base', usage: 'search' });
const abc = 'abcdefghijklmnopqrstuvwxyz';
const plain = [...abc];
for (const first of abc) {
    for (const second of abc) {
        plain.push(first + second);
        for (const third of abc)
            plain.push(first + second + third);
    }
}

const given = JSON.parse(readFileSync(0, 'utf8')).map(code => String.fromCodePoint(code));
const bases = {};
// Texts that compare equal lie next to one another once sorted; plain text goes before the letters that it equals, and
// a letter before those of higher code points.
const sorted = [...plain.map(text => ({ text, plain: true })), ...given.map(text => ({ text, plain: false }))]
    .sort((a, b) =>
        collator.compare(a.text, b.text) || b.plain - a.plain || a.text.codePointAt(0) - b.text.codePointAt(0));
let base = null;
for (const [index, entry] of sorted.entries()) {
    if (index === 0 || collator.compare(sorted[index - 1].text, entry.text) !== 0)
        base = entry.text;
    if (!entry.plain)
        bases[entry.text.codePointAt(0)] = base;
}
process.stdout.write(JSON.stringify({ icu: process.versions.icu, bases }));
