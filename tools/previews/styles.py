"""How each genre is played.

A pattern has one character a step: "." rests, "-" holds the note before, and anything else strikes. In a drum pattern "x" is
a full hit and "o" a soft one. In a pitched pattern "x" is the whole chord, a digit one note of it (0 the root, 1 the third,
2 the fifth, 3 the octave, and so on upwards) and "6" the sixth of a boogie. A pattern is stretched over one bar, whatever its length.
"""

from dataclasses import dataclass
from typing import Callable

from instruments import (CLAP, HAT, KICK, OPEN_HAT, RIM, SHAKER, SNARE, banjo, bass, bell, flute, guitar, keys, lead_guitar, organ,
                         overdrive, reed, saws, square, sub)

MAJOR = (0, 2, 4, 5, 7, 9, 11)
MINOR = (0, 2, 3, 5, 7, 8, 10)


@dataclass
class Part:
    instrument: Callable
    octave: int
    level: float
    pattern: str


@dataclass
class Style:
    tempo: int
    scale: tuple
    progressions: list  # One a loop: the scale degree of each bar's chord, counted from 1.
    drums: list
    parts: list
    lead: Callable
    rhythms: list  # The melody's bars are picked from these.
    swing: float = 0  # How late an off-beat eighth falls, as a share of a beat.
    chord: tuple = (0, 2, 4)  # Scale steps above the root.
    blue: bool = False  # Seventh chords throughout, under a minor pentatonic tune.


STYLES = {
    "pop": Style(
        108, MAJOR, ["1564", "4156", "6415"],
        [(KICK, "x..x..x.x......."), (CLAP, ".x.x"), (SHAKER, "xoxoxoxoxoxoxoxo")],
        [Part(bass, 2, 0.5, "0--0--0-0--0--2-"), Part(keys, 4, 0.15, "x--x--x---x-x---")],
        bell, ["x-x-x--x--x-x---", "..x-x-x-x--x--x-", "x--x--x-x-x-x---"]),
    "rock": Style(
        126, MINOR, ["1741", "1347", "1767"],
        [(KICK, "x...xx.."), (SNARE, ".x.x"), (HAT, "xoxoxoxo")],
        [Part(bass, 2, 0.42, "00000000"), Part(overdrive, 3, 0.24, "0--0--00")],
        lead_guitar, ["x--xx-x-", ".xx-x--x", "x-xxx---"]),
    "alternative": Style(
        98, MAJOR, ["4165", "1264", "6142"],
        [(KICK, "x.....x...x....."), (SNARE, "....x..o....x..."), (OPEN_HAT, "oooo")],
        [Part(bass, 2, 0.45, "0-00-002"), Part(guitar, 3, 0.3, "0-2-3-42-3-24-3-"), Part(organ, 4, 0.05, "x")],
        lead_guitar, ["x--x--x-", "..x-x-x-", "x---.xx-"], chord=(0, 2, 4, 8)),
    "metal": Style(
        164, MINOR, ["11671165", "11361147", "16171645"],
        [(KICK, "x.oox.oox.oox.oo"), (SNARE, "..x."), (OPEN_HAT, "xxxx")],
        [Part(bass, 2, 0.3, "0-000-000-000---"), Part(overdrive, 2, 0.42, "0-000-000-003---")],
        lead_guitar, ["x---x-xx", "x--x--x-", "xxx-x---"]),
    "punk": Style(
        184, MAJOR, ["11554444", "14541455", "15641545"],
        [(KICK, "x..xx..."), (SNARE, "..x...xo"), (OPEN_HAT, "xoxoxoxo")],
        [Part(bass, 2, 0.42, "00000022"), Part(overdrive, 3, 0.28, "00000000")],
        lead_guitar, ["x-x-xx--", "x--x--x-", ".xxxx-x-"]),
    "folk": Style(
        84, MAJOR, ["1415", "1645", "6414"],
        [(SHAKER, "x.ox.o"), (KICK, "o.")],
        [Part(guitar, 2, 0.42, "0--2--"), Part(guitar, 3, 0.3, "023432023532")],
        flute, ["x-xx--", "x--xxx", "xxxx-x"]),
    "hiphop": Style(
        86, MINOR, ["1165", "1411", "6511"],
        [(KICK, "x......x..x....o"), (SNARE, ".x.x"), (HAT, "x.x.x.xox.x.xoxo")],
        [Part(sub, 2, 0.5, "0-----.0--0---.."), Part(keys, 3, 0.13, "x-----x---......")],
        bell, ["x--x--x---......", "..x-x--x--x-....", "x-x-...x--x---.."], chord=(0, 2, 4, 6)),
    "rnb": Style(
        76, MAJOR, ["2516", "4261", "6425"],
        [(KICK, "x......ox.x....."), (RIM, ".x.x"), (HAT, "xoxoxoxo")],
        [Part(sub, 2, 0.4, "0-----.00--.2-3-"), Part(keys, 3, 0.15, "x-----x---x-----")],
        flute, ["..xxx--x--x-x---", "x--x--xxx-----..", "....x-xx-x--x---"], swing=0.04, chord=(0, 2, 4, 6, 8)),
    "country": Style(
        112, MAJOR, ["1451", "1145", "4151"],
        [(KICK, "oooo"), (SHAKER, "ooxoooxoooxoooxo"), (RIM, ".x.x.x.x")],
        [Part(bass, 2, 0.48, "0.2.0.2."), Part(guitar, 3, 0.15, ".x.x.x.x"), Part(banjo, 4, 0.15, "0120120201301232")],
        reed, ["x-xxx-x-", "x--xx---", ".xxxx--x"]),
    "blues": Style(
        92, MAJOR, ["1415", "1141", "5411"],
        [(KICK, "x..ox..o"), (SNARE, ".o.o"), (HAT, "xoxoxoxo")],
        [Part(bass, 2, 0.5, "00112262"), Part(organ, 3, 0.09, "x-.x-..."), Part(guitar, 3, 0.22, "22662266")],
        reed, [".xxxx-x-", "x--xxx--", "xx-x-x--"], swing=1 / 6, blue=True),
    "edm": Style(
        128, MINOR, ["1637", "6717", "1764"],
        [(KICK, "xxxx"), (CLAP, ".x.x"), (OPEN_HAT, ".x.x.x.x")],
        [Part(sub, 2, 0.45, ".0.0.0.0"), Part(saws, 3, 0.2, "x-.x-.x-.x-.x-x-")],
        saws, ["x-.x-.x-.x-.x-x-", "x-xx-xx-x-.x-.x-", "..x-x-.x-.x-x-x-"]),
    "kpop": Style(
        120, MAJOR, ["4536", "6451", "4365"],
        [(KICK, "x...x...x..ox..."), (CLAP, "....x.......x..o"), (HAT, "ooxoooxoooxoooxo")],
        [Part(bass, 2, 0.48, "0-3-0-30-03-0-3-"), Part(saws, 4, 0.1, "..x-..x-.x-.x-.."), Part(bell, 5, 0.07, "0123432101234321")],
        square, ["x-xxx-x-.xx-x---", "xx.xx.x-x-xxx---", "..xxx-x-x--x--x-"], chord=(0, 2, 4, 6)),
}
