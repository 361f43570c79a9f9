#!/usr/bin/env python3
"""Writes the table by which the local backend compares label names: Python's Unicode data, in a form that .NET can read
without the system's language tables. Run it again when Python's Unicode version moves on; the same data gives the same file."""

import unicodedata
from pathlib import Path

FILE = Path(__file__).resolve().parents[2] / "src/Tunebrix.LocalBackend/labels/decompositions.txt"
HANGUL = range(0xAC00, 0xD7A4)
SURROGATES = range(0xD800, 0xE000)


def code_points():
    return (cp for cp in range(0x110000) if cp not in SURROGATES and cp not in HANGUL)


def runs(pairs, follows):
    """Joins neighbouring code points whose values `follows` says go on from the run before them."""
    joined = []
    for cp, value in pairs:
        if joined and joined[-1][1] + 1 == cp and follows(joined[-1], cp, value):
            joined[-1][1] = cp
        else:
            joined.append([cp, cp, value])
    return joined


def span(first, last):
    return f"{first:04X}" if first == last else f"{first:04X}..{last:04X}"


def main():
    decompositions = []
    classes = []
    for cp in code_points():
        character = chr(cp)
        decomposed = unicodedata.normalize("NFKD", character)
        if decomposed != character:
            decompositions.append((cp, [ord(part) for part in decomposed]))
        if unicodedata.combining(character):
            classes.append((cp, unicodedata.combining(character)))

    def counts_up(run, cp, value):
        return len(value) == 1 and len(run[2]) == 1 and run[2][0] + cp - run[0] == value[0]

    lines = [
        f"# Unicode {unicodedata.unidata_version}, written by tools/unicode/make.py: do not edit.",
        "# CODE[..LAST] TARGET...  decomposes a code point fully (NFKD); over a run, a single target counts up with the code.",
        "# CODE[..LAST] =CLASS     gives the canonical combining class of the code points that have one.",
        "# Hangul syllables are left out: they decompose by formula.",
    ]
    lines += [f"{span(first, last)} {' '.join(f'{part:04X}' for part in value)}"
              for first, last, value in runs(decompositions, counts_up)]
    lines += [f"{span(first, last)} ={value}" for first, last, value in runs(classes, lambda run, cp, value: run[2] == value)]
    FILE.write_text("\n".join(lines) + "\n", encoding="ascii")


if __name__ == "__main__":
    main()
