"""A small synthesiser. An instrument turns a MIDI pitch and a length in seconds into samples; a drum takes neither."""

import random
from functools import cache
from math import exp, sin, tanh, tau

RATE = 32000
RELEASE = 0.06


def hertz(pitch):
    return 440 * 2 ** ((pitch - 69) / 12)


def shaped(wave, seconds, attack=0.004, decay=0.0, release=RELEASE):
    """Samples a function of time under an envelope that rises, dies away at `decay` and is let go after `seconds`."""
    times = (index / RATE for index in range(int((seconds + release) * RATE)))
    return [wave(t) * min(1, t / attack, (seconds + release - t) / release) * exp(-decay * t) for t in times]


def lowpass(samples, cutoff):
    """Two gentle poles."""
    pull = 1 - exp(-tau * cutoff / RATE)
    first = second = 0.0
    result = []
    for sample in samples:
        first += pull * (sample - first)
        second += pull * (first - second)
        result.append(second)
    return result


def noise(seconds, decay, above, attack=0.001):
    chance = random.Random(above)
    hiss = shaped(lambda _: chance.uniform(-1, 1), seconds, attack, decay)
    return lowpass([sample - low for sample, low in zip(hiss, lowpass(hiss, above))], 9000)


def partials(pitch, levels, vibrato=0.0, scoop=0.0):
    """A wave of the given harmonics, which may waver and slide up into its note."""
    frequency = hertz(pitch)
    harmonics = [(number, level) for number, level in enumerate(levels, 1) if level and number * frequency < RATE / 2]

    def wave(t):
        phase = tau * frequency * (t + scoop * exp(-25 * t) / 25) + vibrato * min(1, t * 3) * sin(tau * 5.5 * t)
        return sum(level * sin(number * phase) for number, level in harmonics)

    return wave


def string(pitch, seconds, brightness, decay):
    """A plucked string: the higher a harmonic, the sooner it dies."""
    step = tau * hertz(pitch)
    harmonics = [(step * n, sin(n * 0.7) / n ** (2 - brightness), n * 0.9) for n in range(1, 11) if step * n < RATE * 2.5]
    return shaped(lambda t: sum(level * sin(speed * t) * exp(-loss * t) for speed, level, loss in harmonics), seconds, 0.002, decay, 0.12)


@cache
def guitar(pitch, seconds):
    return string(pitch, seconds, 0.75, 1.5)


@cache
def banjo(pitch, seconds):
    return string(pitch, seconds + 0.1, 1.35, 7)


@cache
def overdrive(pitch, seconds):
    """A power chord through a hot amplifier."""
    root, fifth = partials(pitch, [1, 0.6, 0.3]), partials(pitch + 7.02, [0.8, 0.4])
    return lowpass(shaped(lambda t: tanh(6 * exp(-2 * t) * (root(t) + fifth(t))), seconds * 0.85, release=0.03), 3200)


@cache
def lead_guitar(pitch, seconds):
    wave = partials(pitch, [1, 0.5, 0.15], vibrato=1.0, scoop=0.04)
    return lowpass(shaped(lambda t: tanh(2.5 * exp(-1.5 * t) * wave(t)), seconds), 3000)


@cache
def keys(pitch, seconds):
    step = tau * hertz(pitch)
    return shaped(lambda t: sin(step * t + 1.6 * exp(-3 * t) * sin(step * t)), seconds, decay=1.5, release=0.2)


@cache
def bell(pitch, seconds):
    step = tau * hertz(pitch)
    return shaped(lambda t: sin(step * t) + 0.35 * exp(-9 * t) * sin(4 * step * t), seconds + 0.3, 0.002, 4.5)


@cache
def organ(pitch, seconds):
    return shaped(partials(pitch, [0.7, 0.5, 0.35, 0.15], vibrato=0.25), seconds, 0.01)


@cache
def saws(pitch, seconds):
    flat, sharp = (partials(pitch + detune, [0.5 / n for n in range(1, 11)]) for detune in (-0.09, 0.09))
    return shaped(lambda t: flat(t) + sharp(t), seconds * 0.85, 0.006, 2.5)


@cache
def square(pitch, seconds):
    return shaped(partials(pitch, [1, 0, 0.3, 0, 0.14, 0, 0.06], vibrato=0.5), seconds * 0.85, decay=2)


@cache
def flute(pitch, seconds):
    return shaped(partials(pitch, [1, 0.22, 0.08], vibrato=0.8, scoop=0.02), seconds, 0.04, 0.6)


@cache
def reed(pitch, seconds):
    return shaped(partials(pitch, [0.7, 0.5, 0.45, 0.2, 0.2, 0.08, 0.05], vibrato=0.9, scoop=0.06), seconds * 0.9, 0.03, 0.8)


@cache
def bass(pitch, seconds):
    return shaped(partials(pitch, [1, 0.55, 0.25, 0.1]), seconds * 0.85, 0.006, 2.2, 0.03)


@cache
def sub(pitch, seconds):
    wave = partials(pitch, [1, 0.15])
    return shaped(lambda t: tanh(1.8 * wave(t)), seconds * 0.9, 0.008, 1.1)


KICK = shaped(lambda t: sin(tau * (50 * t + 3 * (1 - exp(-38 * t)))), 0.22, 0.001, 13)
SNARE = [hiss + 0.45 * tone for hiss, tone in zip(noise(0.2, 19, 900), shaped(lambda t: sin(tau * 185 * t), 0.2, 0.001, 28))]
CLAP = noise(0.18, 24, 700, attack=0.008)
RIM = shaped(lambda t: 0.35 * sin(tau * 820 * t) + 0.25 * sin(tau * 1710 * t), 0.05, 0.001, 70)
HAT = [0.55 * sample for sample in noise(0.04, 65, 6000)]
OPEN_HAT = [0.45 * sample for sample in noise(0.2, 14, 6000)]
SHAKER = [0.4 * sample for sample in noise(0.07, 35, 4500, attack=0.018)]
