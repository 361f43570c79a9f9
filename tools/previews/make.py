#!/usr/bin/env python3
"""Composes the local backend's song previews, three loops a genre. Needs `lame`; the same code always gives the same music."""

import random
import re
import subprocess
from array import array
from math import sqrt, tanh
from pathlib import Path

from instruments import RATE, lowpass
from styles import STYLES

FOLDER = Path(__file__).resolve().parents[2] / "src/Tunebrix.LocalBackend/media/previews"
KILOBITS = 64
FRAME_SAMPLES = 1152
FRAME_BYTES = FRAME_SAMPLES * KILOBITS * 1000 // 8 // RATE
LOUDNESS = 0.14
MINOR_PENTATONIC = (0, 3, 5, 7, 10)


class Loop:
    """One of a genre's loops. Whatever rings past its end comes round to its beginning."""

    def __init__(self, genre, take):
        self.style = STYLES[genre]
        self.chance = random.Random(f"{genre} {take}")
        self.key = self.chance.randrange(3) + (0, 3, -3)[take]
        self.degrees = [int(degree) - 1 for degree in self.style.progressions[take]]
        seconds = len(self.degrees) * 4 * 60 / (self.style.tempo * (1, 0.94, 1.06)[take])
        self.length = round(seconds * RATE / FRAME_SAMPLES) * FRAME_SAMPLES
        self.beat = self.length / len(self.degrees) / 4

    def strikes(self, pattern, bar):
        """Yields the character, first sample and seconds of each note of a pattern."""
        def sample_at(step):
            beats = 4 * (bar + step / len(pattern))
            return (beats + self.style.swing * (1 - abs(beats % 1 * 2 - 1))) * self.beat

        for note in re.finditer(r"[^.-]-*", pattern):
            start, end = sample_at(note.start()), sample_at(note.end())
            yield note[0][0], round(start), round((end - start) / RATE, 2)

    def add(self, track, samples, start, level):
        level *= self.chance.uniform(0.88, 1)
        for index, sample in enumerate(samples, start):
            track[index % self.length] += sample * level

    def chord(self, bar):
        """The bar's chord in semitones above C, with its root kept near the key note."""
        scale, degree = self.style.scale, self.degrees[bar]
        notes = [scale[(degree + step) % 7] + (degree + step) // 7 * 12 for step in self.style.chord]
        if self.style.blue:
            notes.append(notes[0] + 10)
        drop = 12 if self.key + notes[0] > 8 else 0
        return [self.key + note - drop for note in notes]

    def accompany(self, track, part, bar):
        chord = self.chord(bar)
        for sign, start, seconds in self.strikes(part.pattern, bar):
            if sign == "x":
                notes = chord
            elif sign == "6":
                notes = [chord[0] + 9]
            else:
                notes = [chord[int(sign) % 3] + int(sign) // 3 * 12]
            for index, note in enumerate(notes):
                strum = index * RATE // 200
                self.add(track, part.instrument(12 * (part.octave + 1) + note, seconds), start + strum, part.level)

    def sing(self, track):
        """A call, an answer, the call again and an ending. Long notes belong to the chord; short ones step through the scale."""
        def phrase(rhythm):
            return rhythm, [self.chance.choice((-2, -1, -1, 1, 1, 2)) for _ in rhythm]

        call, answer = map(phrase, self.chance.sample(self.style.rhythms, 2))
        ending = phrase("x-xxx---" if len(call[0]) % 4 == 0 else "xxxx--")
        scale = MINOR_PENTATONIC if self.style.blue else self.style.scale
        compass = [pitch for pitch in range(62, 82) if (pitch - self.key) % 12 in scale]

        for bar in range(len(self.degrees)):
            rhythm, moves = (call, answer, call, ending)[bar % 4]
            chord = {note % 12 for note in self.chord(bar)[:3]}
            resting = [place for place, pitch in enumerate(compass) if pitch % 12 in chord]
            if bar % 2 == 0:
                place = len(compass) // 2
            for index, (_, start, seconds) in enumerate(self.strikes(rhythm, bar)):
                aim = place + moves[index]
                if index == 0 or seconds * RATE > 0.6 * self.beat or not 0 <= aim < len(compass):
                    place = min((rest for rest in resting if rest != place), key=lambda rest: abs(rest - aim))
                else:
                    place = aim
                self.add(track, self.style.lead(compass[place], seconds), start, 0.27)

    def render(self):
        rhythm, harmony = [0.0] * self.length, [0.0] * self.length
        for bar in range(len(self.degrees)):
            for drum, pattern in self.style.drums:
                for sign, start, _ in self.strikes(pattern, bar):
                    self.add(rhythm, drum, start, 0.75 if sign == "x" else 0.4)
            for part in self.style.parts:
                self.accompany(rhythm if part.octave <= 2 else harmony, part, bar)
        self.sing(harmony)

        mix = [low + high for low, high in zip(rhythm, harmony)]
        dull = lowpass(harmony, 2500)
        for delay, level in ((0.031 * RATE, 0.16), (0.073 * RATE, 0.13), (0.127 * RATE, 0.1), (0.75 * self.beat, 0.17)):
            self.add(mix, dull, round(delay), level)

        gain = LOUDNESS / sqrt(sum(sample * sample for sample in mix) / self.length)
        return array("h", (round(30000 * tanh(sample * gain)) for sample in mix))


def encode(samples):
    """An encoder pads both ends with silence, which would be a gap at every repeat. So the loop is encoded with a run-up and
    a run-out, in frames that borrow no bits from each other, and only its own frames are kept."""
    margin = 3
    run = samples[-margin * FRAME_SAMPLES:] + samples + samples[:margin * FRAME_SAMPLES]
    khz = str(RATE // 1000)
    command = ["lame", "--quiet", "-r", "-s", khz, "--resample", khz, "-m", "m", "-b", str(KILOBITS), "-q", "2", "-t", "--nores", "-", "-"]
    frames = subprocess.run(command, input=run.tobytes(), stdout=subprocess.PIPE, check=True).stdout
    return frames[margin * FRAME_BYTES:(margin + len(samples) // FRAME_SAMPLES) * FRAME_BYTES]


if __name__ == "__main__":
    for genre, style in STYLES.items():
        for take in range(len(style.progressions)):
            path = FOLDER / f"{genre}-{take + 1}.mp3"
            path.write_bytes(encode(Loop(genre, take).render()))
            print(path.name)
