#!/usr/bin/env python3
"""
Makes the corpus that the sound decoder is held to, measures it against mpg123, and cuts the test fixtures from it.

    make.py WORK [--ours CMD] [--vectors DIR] [--fixtures]

WORK is a scratch folder for the sources, the encoded files and mpg123's output. With --ours, CMD IN OUT is run on every file
(the workbench's `decode` verb) and its float output is compared with mpg123's: the worst sample difference and the 50 ms
windows that drop out. --vectors names a folder of the conformance streams (`NAME.bit` with `NAME.pcm`, 16-bit references),
which are measured as the conformance test defines it. --fixtures writes the cut files and their references beside the tests
instead, each conformance stream cut where the decoder that --ours names is furthest from its reference.
Needs sox, lame, twolame, ffmpeg and mpg123; the same sources always give the same files.
"""

import argparse
import math
import shlex
import subprocess
import sys
from array import array
from pathlib import Path

from frames import frames, is_info, side_info

ROOT = Path(__file__).resolve().parents[2]
FIXTURES = ROOT / "tests/Tunebrix.Tests/desktop/devices/decoder/streams"
RATES = [8000, 11025, 12000, 16000, 22050, 24000, 32000, 44100, 48000]
CBR = [32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320]
# A window drops out where mpg123 sounds and the decoder gives less than a tenth of it.
WINDOW_SECONDS = 0.05
# The fixtures' references are 16-bit at a quarter scale, so that a loud mix's samples past full scale are kept.
REFERENCE_SCALE = 8192


def run(*command, **options):
    return subprocess.run([str(part) for part in command], check=True, capture_output=True, **options).stdout


def sox(work, name, *effects, rate=44100, channels=2):
    path = work / name
    if not path.exists():
        run("sox", "-n", "-r", rate, "-c", channels, "-b", 16, path, *effects)
    return path


def sources(work):
    """The sounds the corpus encodes: sharp attacks, a loud master, tones and noise."""
    burst = sox(work, "burst.wav", "synth", 0.05, "whitenoise", "vol", 0.9)
    ring = sox(work, "ring.wav", "synth", 0.2, "sine", 200, "fade", 0, 0.2, 0.19, "vol", 0.6)
    beat = work / "beat.wav"
    run("sox", burst, ring, beat)
    drums = work / "drums.wav"  # a noise burst with a decaying tone every 0.25 s, as the drum track
    run("sox", beat, drums, "repeat", 39)
    other = work / "drums-right.wav"  # another beat for the right channel, so that the channels differ
    run("sox", "-n", "-r", 44100, "-c", 1, "-b", 16, work / "b2.wav", "synth", 0.03, "pinknoise", "vol", 0.9)
    run("sox", "-n", "-r", 44100, "-c", 1, "-b", 16, work / "r2.wav", "synth", 0.345, "sine", 330, "fade", 0, 0.345, 0.3)
    run("sox", work / "b2.wav", work / "r2.wav", work / "beat2.wav")
    run("sox", work / "beat2.wav", other, "repeat", 26, "trim", 0, 10)
    wide = work / "wide.wav"
    run("sox", "-M", drums, other, wide, "remix", 1, 3)
    chords = []
    for i, notes in enumerate([("C3", "E3", "G3", "C4"), ("A2", "C3", "E3", "A3"), ("F2", "A2", "C3", "F3"), ("G2", "B2", "D3", "G3")]):
        chord = work / f"chord{i}.wav"
        plucks = [part for note in notes for part in ("pluck", note)]
        run("sox", "-r", 44100, "-c", 4, "-n", "-b", 16, chord, "synth", 0.5, *plucks, "remix", "1-4", "1-4")
        chords.append(chord)
    progression = work / "chords.wav"
    run("sox", *chords, progression, "repeat", 4, "trim", 0, 10)
    master = work / "master.wav"  # drums and plucked chords, compressed and pushed up to full scale, as a loud mix
    run("sox", "-m", "-v", 0.8, wide, "-v", 0.8, progression, master, "compand", "0.003,0.1", "-60,-60,-20,-8,0,-3",
        "norm", -0.1)
    return {
        "drums": drums, "wide": wide, "master": master,
        "tone": sox(work, "tone.wav", "synth", 10, "sine", 440, "sine", 660, "vol", 0.5),
        "sweep": sox(work, "sweep.wav", "synth", 10, "sine", "100:8000", "vol", 0.5, channels=1),
        "white": sox(work, "white.wav", "synth", 20, "whitenoise", "vol", 0.5),
        "pink": sox(work, "pink.wav", "synth", 20, "pinknoise", "vol", 0.5),
    }


def corpus():
    """(name, source, encoder, arguments): every file that is measured."""
    items = [(f"drums-v{q}", "drums", "lame", ["-V", q]) for q in range(10)]
    items += [(f"master-v{q}", "master", "lame", ["-V", q]) for q in range(10)]
    items += [(f"master-b{b}", "master", "lame", ["-b", b]) for b in CBR]
    for rate in RATES:
        khz = f"{rate / 1000:g}"
        items += [(f"drums-{rate}-v2", "drums", "lame", ["--resample", khz, "-V", 2]),
                  (f"master-{rate}-v5", "master", "lame", ["--resample", khz, "-V", 5]),
                  (f"wide-{rate}-cbr", "wide", "lame", ["--resample", khz, "-b", 32 if rate < 16000 else 64 if rate < 32000 else 128])]
    items += [(f"wide-m{mode}", "wide", "lame", ["-m", mode, "-b", 160]) for mode in "msjdf"]
    items += [("tone-v2", "tone", "lame", ["-V", 2]), ("tone-b128", "tone", "lame", ["-b", 128]),
              ("sweep-mono-v4", "sweep", "lame", ["-V", 4]), ("white-v2", "white", "lame", ["-V", 2]),
              ("pink-v2", "pink", "lame", ["-V", 2]), ("white-b320", "white", "lame", ["-b", 320])]
    items += [("ffmpeg-lame-192k", "master", "ffmpeg", ["-c:a", "libmp3lame", "-b:a", "192k"]),
              ("ffmpeg-lame-q2", "drums", "ffmpeg", ["-c:a", "libmp3lame", "-q:a", 2]),
              ("ffmpeg-lame-24k-mono", "master", "ffmpeg", ["-c:a", "libmp3lame", "-ar", 24000, "-ac", 1, "-b:a", "48k"])]
    items += [(f"shine-{rate}", "master", "ffmpeg", ["-c:a", "libshine", "-ar", rate, "-b:a", "128k"])
              for rate in (32000, 44100, 48000)]  # its only rates
    items += [("twolame-192", "master", "twolame", ["-b", 192]), ("twolame-joint-128", "wide", "twolame", ["-m", "j", "-b", 128]),
              ("twolame-dual-192", "wide", "twolame", ["-m", "d", "-b", 192]), ("twolame-mono-64", "master", "twolame", ["-m", "m", "-b", 64]),
              ("twolame-48k-384", "drums", "twolame", ["-r", 48000, "-b", 384]),
              ("twolame-32k-96", "wide", "twolame", ["-r", 32000, "-b", 96]),
              ("twolame-24k-64", "master", "twolame", ["-r", 24000, "-b", 64]),
              ("twolame-16k-mono-32", "drums", "twolame", ["-r", 16000, "-m", "m", "-b", 32])]
    items += [("mp2-192k", "master", "ffmpeg", ["-c:a", "mp2", "-b:a", "192k"]),
              ("mp2-22k-64k", "wide", "ffmpeg", ["-c:a", "mp2", "-ar", 22050, "-b:a", "64k"]),
              ("mp2-48k-mono-96k", "drums", "ffmpeg", ["-c:a", "mp2", "-ar", 48000, "-ac", 1, "-b:a", "96k"]),
              ("mp2fixed-128k", "white", "ffmpeg", ["-c:a", "mp2fixed", "-b:a", "128k"])]
    return items


def encode(work, made, name, source, tool, arguments):
    out = work / f"{name}.{'mp2' if tool == 'twolame' or name.startswith('mp2') else 'mp3'}"
    if out.exists():
        return out
    if tool == "lame":
        run("lame", "--quiet", *arguments, made[source], out)
    elif tool == "twolame":
        wav = made[source]
        if "-r" in arguments:  # twolame takes the rate of its input
            at = arguments.index("-r")
            resampled = work / f"{name}.wav"
            run("sox", wav, "-r", arguments[at + 1], resampled)
            wav, arguments = resampled, arguments[:at] + arguments[at + 2:]
        run("twolame", "--quiet", *arguments, wav, out)
    else:
        run("ffmpeg", "-nostdin", "-v", "error", "-y", "-i", made[source], *arguments, out)
    return out


def floats(data):
    samples = array("f")
    samples.frombytes(data)
    return samples


def mpg123(path):
    """mpg123's samples, with its channels, and the channels."""
    channels = 1 if frames(path.read_bytes())[0][1].channels == 1 else 2
    return floats(run("mpg123", "-q", "--no-gapless", "-e", "f32", "-s", path)), channels


def compare(ours, theirs, rate, channels):
    """The worst sample difference and the windows that drop out."""
    worst = max((abs(a - b) for a, b in zip(ours, theirs)), default=0.0)
    if len(ours) != len(theirs):
        worst = max(worst, float("inf"))
    window, dropouts = int(rate * WINDOW_SECONDS) * channels, 0
    for at in range(0, min(len(ours), len(theirs)) - window + 1, window):
        peak = max(map(abs, theirs[at:at + window]))
        if peak > 0.01 and max(map(abs, ours[at:at + window])) < peak / 10:
            dropouts += 1
    return worst, dropouts


def decode_ours(command, path, work):
    out = work / f"{path.stem}.ours.f32"
    subprocess.run(shlex.split(command) + [str(path), str(out)], check=True)
    return floats(out.read_bytes())


def measure(work, files, command):
    print(f"{'file':28} {'frames':>6} {'worst':>9} {'dropouts':>8}")
    for path in files:
        theirs, channels = mpg123(path)
        found = frames(path.read_bytes())
        ours = decode_ours(command, path, work)
        worst, dropouts = compare(ours, theirs, found[0][1].rate, channels)
        print(f"{path.name:28} {len(found):6} {worst:9.2e} {dropouts:8}")


# The conformance streams that the game plays: free format is refused, so its streams are left out.
VECTORS = (["l1-fl1", "l1-fl2", "l1-fl3", "l1-fl4", "l1-fl5", "l1-fl6", "l1-fl7", "l1-fl8"]
           + ["l2-fl10", "l2-fl11", "l2-fl12", "l2-fl13", "l2-fl14", "l2-fl15", "l2-fl16", "l2-test32"]
           + ["l3-compl", "l3-he_32khz", "l3-he_44khz", "l3-he_48khz", "l3-hecommon", "l3-si", "l3-si_block",
              "l3-si_huff", "l3-sin1k0db", "l3-test45", "l3-test46"]
           + ["M2L3_bitrate_16_all", "M2L3_bitrate_22_all", "M2L3_bitrate_24_all", "M2L3_compl24", "M2L3_noise"])


def conformance(ours, reference):
    """RMS and worst error, in full scale, of the decoder's output rounded to 16 bits against the 16-bit reference."""
    count = min(len(ours), len(reference))
    total, worst = 0.0, 0
    for a, b in zip(ours, reference):
        error = abs(max(-32768, min(32767, round(a * 32768))) - b)
        total += error * error
        worst = max(worst, error)
    rms = math.sqrt(total / max(count, 1)) / 32768
    return rms, worst / 32768, len(ours) == len(reference)


def reference_of(folder, name, size):
    """A conformance stream's reference, and where in the decoded samples it starts. A reference shorter than the stream
    leaves out either the first frame's output or the last one's, whichever mpg123's output shows; a longer one has padding
    after it."""
    reference = array("h")
    reference.frombytes((folder / f"{name}.pcm").read_bytes())
    theirs, _ = mpg123(folder / f"{name}.bit")
    short = max(0, len(theirs) - len(reference))

    def error(late):
        return sum(abs(round(a * 32768) - b) for a, b in zip(theirs[late:late + 50000], reference[:50000]))

    return reference, min((0, short // size * size) if short else (0,), key=error)


def measure_vectors(work, folder, command):
    print(f"{'stream':24} {'rms':>9} {'worst':>9} length  (full accuracy: rms < {2 ** -15 / math.sqrt(12):.2e}, worst <= {2 ** -14:.2e})")
    for name in VECTORS:
        header = frames((folder / f"{name}.bit").read_bytes())[0][1]
        reference, late = reference_of(folder, name, header.samples * header.channels)
        ours = decode_ours(command, folder / f"{name}.bit", work)[late:]
        rms, worst, whole = conformance(ours[:len(reference)], reference[:len(ours)])
        print(f"{name:24} {rms:9.2e} {worst:9.2e} {'same' if whole else 'differs'}")


def write_reference(path, samples, scale):
    out = array("h", (max(-32768, min(32767, round(s * scale))) for s in samples))
    path.write_bytes(out.tobytes())


def cut(data, found, first, last):
    return data[found[first][0]:found[last - 1][0] + found[last - 1][1].length]


def interesting(data, found):
    """The first frame with a short-block granule whose big_values is near the most and whose table has escapes, reached from
    main_data_begin 500 bytes or more back: the shape that another decoder got wrong."""
    for i, (at, header) in enumerate(found):
        if header.layer != 3 or is_info(data, at, header):
            continue
        begin, granules = side_info(data[at:at + header.length], header)
        if begin >= 500 and any(g["block_type"] == 2 and g["big_values"] >= 250 and max(g["table_select"]) >= 16 for g in granules):
            return i
    return None


def loudest(path, found):
    samples, channels = mpg123(path)
    frame = found[-1][1].samples * channels
    peaks = [max(map(abs, samples[at:at + frame]), default=0) for at in range(0, len(samples), frame)]
    return peaks.index(max(peaks))


# (fixture, corpus file, which frame): each is cut to that frame and as few frames before it as let mpg123 decode it as in
# the whole file (its main data and the overlap of the frame before are there). A frame of short blocks is kept with the one
# after it, which sounds the attack that they were chosen for.
CUTS = [
    ("drums-v2-short-blocks", "drums-v2", interesting),
    ("drums-v0-short-blocks", "drums-v0", interesting),
    ("drums-48000-v2-short-blocks", "drums-48000-v2", interesting),
    ("master-v2-loudest", "master-v2", "loudest"),
    ("master-v4-loudest", "master-v4", "loudest"),
    ("master-v9-loudest", "master-v9", "loudest"),
    ("master-b32", "master-b32", "loudest"),
    ("master-b320", "master-b320", "loudest"),
    ("white-v2-last", "white-v2", "last"),
    ("pink-v2-last", "pink-v2", "last"),
    ("wide-md-dual", "wide-md", "loudest"),
    ("wide-mm-mono", "wide-mm", "loudest"),
    ("wide-mf-mid-side", "wide-mf", "loudest"),
    ("sweep-mono-v4", "sweep-mono-v4", "loudest"),
    ("shine-44100", "shine-44100", "loudest"),
    ("shine-32000", "shine-32000", "loudest"),
    ("ffmpeg-lame-192k", "ffmpeg-lame-192k", "loudest"),
    ("twolame-joint-128", "twolame-joint-128", "loudest"),
    ("twolame-dual-192", "twolame-dual-192", "loudest"),
    ("twolame-16k-mono-32", "twolame-16k-mono-32", "loudest"),
    ("mp2-22k-64k", "mp2-22k-64k", "loudest"),
    ("mp2-48k-mono-96k", "mp2-48k-mono-96k", "loudest"),
] + [(f"master-{rate}-v5", f"master-{rate}-v5", "loudest") for rate in RATES]


def frame_size(found, channels):
    return found[0][1].samples * channels


def shortest_cut(out, data, found, sound, at, end, expected, within):
    """Writes frames at to end of the file to out with as few before them as let mpg123 decode those frames as expected, and
    at least the four in a row by which the player knows MPEG audio."""
    size = frame_size(found, len(expected) // (end - at) // found[at][1].samples)
    for before in range(1, 12):
        first = max(sound, min(at - before, end - 4))
        out.write_bytes(cut(data, found, first, end))
        samples, _ = mpg123(out)
        if max(abs(a - b) for a, b in zip(samples[(at - first) * size:], expected)) <= within:
            return first, samples
    sys.exit(f"{out.name}: mpg123 does not decode frame {at} as in the whole file")


# How many frames of each conformance stream are compared, by layer and channels.
VECTOR_FRAMES = {(1, 1): 8, (1, 2): 6, (2, 1): 3, (2, 2): 2, (3, 1): 4, (3, 2): 2}
# l3-si_huff's four frames of the largest values decode to 6.8 times full scale, which its reference clips; below the clip,
# float's precision at that loudness leaves a sample in three or so a step off, so they are compared within the stream's
# first sixteen frames, as full accuracy is measured over a stream and not a frame.
VECTOR_FRAMES_OF = {"l3-si_huff": 16}


def worst_frame(ours, reference, late, size):
    """The frame where the decoder is furthest from the reference, if it is off anywhere."""
    errors = [0] * (len(ours) // size)
    for i in range(late, min(len(ours), len(reference) + late)):
        error = abs(max(-32768, min(32767, round(ours[i] * 32768))) - reference[i - late])
        errors[i // size] = max(errors[i // size], error)
    worst = max(range(len(errors)), key=errors.__getitem__, default=0)
    return worst if errors and errors[worst] > 0 else None


def write_vector_fixtures(folder, work, command, names):
    """Cuts of the conformance streams, with their own references for the frames after those that fill the decoder's history.
    Each is cut where the decoder, when one is named, is furthest from the reference, and a third of the way in where it is
    right throughout."""
    for name in names or VECTORS:
        path = folder / f"{name}.bit"
        data = path.read_bytes()
        found = frames(data)
        header = found[0][1]
        count = VECTOR_FRAMES_OF.get(name) or VECTOR_FRAMES[(header.layer, header.channels)] * (2 if header.samples == 576 else 1)
        size = header.samples * header.channels
        reference, late = reference_of(folder, name, size)
        if name == "l3-hecommon":
            # It tries every value of the header's fields, and is small: kept whole but for its last frame, which its
            # reference leaves out.
            out = FIXTURES / f"{name}.bit"
            out.write_bytes(data[:found[-1][0]])
            reference[:(len(found) - 1) * size].tofile(out.with_suffix(".pcm").open("wb"))
            continue
        at = worst_frame(decode_ours(command, path, work), reference, late, size) if command else None
        # The frames compared are centred on the worst.
        at = min(len(found) - count, max(late // size, 4 - count, at - (count - 1) // 2)) if at is not None else len(found) // 3
        end = at + count
        whole, _ = mpg123(path)
        out = FIXTURES / f"{name}.bit"
        first, _ = shortest_cut(out, data, found, 0, at, end, whole[at * size:end * size], 1e-6)
        reference[at * size - late:end * size - late].tofile(out.with_suffix(".pcm").open("wb"))
        print(f"{out.name}: frames {first}-{end - 1}, the last {end - at} compared, {out.stat().st_size + count * size * 2} bytes")


def write_fixtures(files):
    FIXTURES.mkdir(parents=True, exist_ok=True)
    for fixture, name, which in CUTS:
        path = files[name]
        data = path.read_bytes()
        found = frames(data)
        sound = 1 if is_info(data, *found[0]) else 0
        if which == "last":
            at = len(found) - 1
        elif which == "loudest":
            at = sound + loudest(path, found[sound:])
        else:
            at = which(data, found)
        end = at + 1 if isinstance(which, str) else at + 2
        if at is None:
            sys.exit(f"{fixture}: no frame of that kind in {name}")
        whole, channels = mpg123(path)
        size = frame_size(found, channels)
        expected = whole[(at - sound) * size:(end - sound) * size]
        out = FIXTURES / f"{fixture}{path.suffix}"
        first, samples = shortest_cut(out, data, found, sound, at, end, expected, 1e-6)
        write_reference(out.with_suffix(".pcm"), samples, REFERENCE_SCALE)
        peak = max(map(abs, expected))
        print(f"{out.name}: frames {first}-{end - 1} of {name}, peak {peak:.2f}, {out.stat().st_size + len(samples) * 2} bytes")


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("work", type=Path)
    parser.add_argument("--ours")
    parser.add_argument("--vectors", type=Path)
    parser.add_argument("--fixtures", action="store_true")
    parser.add_argument("--streams", nargs="*", help="the conformance streams to cut, of all that are measured")
    parser.add_argument("--no-corpus", action="store_true", help="cuts only the conformance streams")
    options = parser.parse_args()
    options.work.mkdir(parents=True, exist_ok=True)
    made = sources(options.work)
    files = {name: encode(options.work, made, name, *rest) for name, *rest in corpus()}
    if options.fixtures:
        if not options.no_corpus:
            write_fixtures(files)
        if options.vectors:
            write_vector_fixtures(options.vectors, options.work, options.ours, options.streams)
    elif options.ours:
        measure(options.work, files.values(), options.ours)
        if options.vectors:
            measure_vectors(options.work, options.vectors, options.ours)


if __name__ == "__main__":
    main()
