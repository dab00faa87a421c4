#!/usr/bin/env python3
"""Synthesizes the game's effects and music loops as mono 16-bit WAV files.

Usage: synth.py OUT_DIR. Only the standard library is used, and every sound is seeded, so a run always gives the
same files. The music loops are rendered on a circular buffer: a note that rings past the end of the loop carries on
at its start, so the seam is as smooth as any other beat.
"""
import math
import os
import random
import struct
import sys
import wave

RATE = 22050
TAU = 2 * math.pi

# Levels in dBFS. The game sums music, effects and the narrator at full volume, so each keeps its peaks well down:
# a ball call (effect and voice together) over the music still stays below full scale, and so do the results
# screen's jingle and the rows' effects that land on it. The narrator is levelled by make-sounds to about 7 dB
# above the music, and stays the loudest voice of the mix.
MUSIC_RMS_DB, MUSIC_PEAK_DB = -27.0, -10.0
EFFECT_RMS_DB, EFFECT_PEAK_DB = -25.0, -10.0
# Effects the game starts several at once (a coin tick for each coin that lands): identical copies started together
# add up in phase, so these sit lower by this many dB and four of them still stay well under full scale.
SWARM_DB = {"currencyGain": -8.0}


def hz(note):
    """Frequency of a note name such as "C4", "F#3" or "Bb5"."""
    names = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
    semitone = names[note[0]]
    rest = note[1:]
    if rest.startswith("#"):
        semitone, rest = semitone + 1, rest[1:]
    elif rest.startswith("b"):
        semitone, rest = semitone - 1, rest[1:]
    midi = 12 * (int(rest) + 1) + semitone
    return midi_hz(midi)


def midi_hz(midi):
    return 440.0 * 2 ** ((midi - 69) / 12)


# ---------------------------------------------------------------- voices
# A voice turns (frequency, duration) into samples; envelopes keep every edge soft.

def envelope(n, attack, release, decay=None):
    a = max(1, int(attack * RATE))
    r = max(1, int(release * RATE))
    out = [1.0] * n
    for i in range(min(a, n)):
        out[i] = i / a
    if decay:
        for i in range(n):
            out[i] *= math.exp(-i / (decay * RATE))
    for i in range(min(r, n)):
        out[n - 1 - i] *= i / r
    return out


def tone(freq, dur, partials=((1, 1.0),), attack=0.005, release=0.03, decay=None, vibrato=0.0, glide_to=None):
    n = int(dur * RATE)
    env = envelope(n, attack, release, decay)
    out = [0.0] * n
    phase = 0.0
    for i in range(n):
        t = i / RATE
        f = freq if glide_to is None else freq * (glide_to / freq) ** (i / n)
        if vibrato:
            f *= 1 + vibrato * math.sin(TAU * 5.5 * t)
        phase += TAU * f / RATE
        s = 0.0
        for k, amp in partials:
            s += amp * math.sin(phase * k)
        out[i] = s * env[i]
    return out


def noise(dur, seed, attack=0.002, release=0.02, decay=None, colour=0.0):
    """White noise, darkened by `colour` (0 bright .. 0.95 dark) with a one-pole low-pass."""
    rng = random.Random(seed)
    n = int(dur * RATE)
    env = envelope(n, attack, release, decay)
    out = [0.0] * n
    last = 0.0
    for i in range(n):
        last = colour * last + (1 - colour) * (rng.random() * 2 - 1)
        out[i] = last * env[i]
    return out


def highpass(samples, amount=0.9):
    out = [0.0] * len(samples)
    prev_in = prev_out = 0.0
    for i, x in enumerate(samples):
        prev_out = amount * (prev_out + x - prev_in)
        prev_in = x
        out[i] = prev_out
    return out


def lowpass(samples, amount=0.5):
    out = [0.0] * len(samples)
    last = 0.0
    for i, x in enumerate(samples):
        last = amount * last + (1 - amount) * x
        out[i] = last
    return out


BELL = ((1, 1.0), (2.76, 0.35), (5.4, 0.12), (8.9, 0.05))
PLUCK = ((1, 1.0), (2, 0.45), (3, 0.22), (4, 0.1), (5, 0.05))
MARIMBA = ((1, 1.0), (4, 0.25), (10, 0.04))
SOFT_SQUARE = ((1, 1.0), (3, 0.3), (5, 0.12), (7, 0.05))
BRASS = ((1, 1.0), (2, 0.7), (3, 0.5), (4, 0.3), (5, 0.18), (6, 0.1))
EPIANO = ((1, 1.0), (2, 0.28), (3, 0.06), (14, 0.02))
ORGAN = ((1, 1.0), (2, 0.5), (4, 0.25), (8, 0.08))
HARP = ((1, 1.0), (2, 0.6), (3, 0.3), (4, 0.2), (6, 0.08))


def mix_into(buffer, samples, at, gain=1.0, wrap=False):
    start = int(at * RATE)
    size = len(buffer)
    for i, s in enumerate(samples):
        j = start + i
        if wrap:
            j %= size
        elif j >= size:
            break
        buffer[j] += s * gain


def sequence(parts, total=None):
    """Sums (time, samples, gain) triples into one buffer."""
    length = total or max(at + len(s) / RATE for at, s, _ in parts)
    buffer = [0.0] * (int(length * RATE) + 1)
    for at, samples, gain in parts:
        mix_into(buffer, samples, at, gain)
    return buffer


# ---------------------------------------------------------------- levels

def rms(samples):
    return math.sqrt(sum(x * x for x in samples) / max(1, len(samples)))


def level(samples, target_rms_db, peak_db=-1.0):
    """Scales toward the target loudness, at most a little past the peak ceiling, and rounds off what passes it."""
    current = rms(samples) or 1e-9
    peak = max(abs(x) for x in samples) or 1e-9
    ceiling = 10 ** (peak_db / 20)
    gain = min(10 ** (target_rms_db / 20) / current, ceiling / peak * 1.15)
    knee = ceiling * 0.7
    out = []
    for x in samples:
        y = x * gain
        m = abs(y)
        if m > knee:
            y = math.copysign(knee + (ceiling - knee) * math.tanh((m - knee) / (ceiling - knee)), y)
        out.append(y)
    return out


def write(path, samples):
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(max(-1.0, min(1.0, x)) * 32767)) for x in samples))


# ---------------------------------------------------------------- effects

def chime(notes, step, length, partials=BELL, decay=0.25, gain=0.6):
    return [(i * step, tone(hz(n), length, partials, decay=decay), gain) for i, n in enumerate(notes)]


def effects():
    e = {}
    e["click"] = sequence([(0, tone(1320, 0.05, ((1, 1), (2.3, 0.3)), attack=0.001, decay=0.012), 1),
                           (0, noise(0.012, 1, colour=0.3), 0.25)])
    e["noclick"] = sequence([(0, tone(196, 0.09, SOFT_SQUARE, decay=0.05), 1), (0.11, tone(165, 0.12, SOFT_SQUARE, decay=0.06), 1)])
    e["click_shop"] = sequence([(0, tone(hz("B5"), 0.07, BELL, decay=0.05), 0.8), (0.06, tone(hz("E6"), 0.28, BELL, decay=0.1), 0.8)])
    e["popUp"] = tone(380, 0.2, ((1, 1), (2, 0.2)), attack=0.01, release=0.06, glide_to=880, vibrato=0.02)
    e["turnpage"] = highpass(noise(0.28, 2, attack=0.08, release=0.16, colour=0.6), 0.8)
    e["OpenRoom"] = sequence(chime(["C5", "E5", "G5", "C6"], 0.09, 0.9, decay=0.3) + [(0.3, tone(hz("C4"), 0.8, PLUCK, decay=0.3), 0.4)])
    e["betAmount1"] = tone(hz("A5"), 0.07, ((1, 1), (2, 0.25)), attack=0.002, decay=0.025)
    e["betTier1"] = sequence(chime(["E5"], 0.08, 0.35))
    e["betTier2"] = sequence(chime(["E5", "A5"], 0.08, 0.4))
    e["betTier3"] = sequence(chime(["E5", "A5", "C#6"], 0.08, 0.45))
    e["ballCall"] = sequence([(0, lowpass(noise(0.22, 3, attack=0.05, release=0.1, colour=0.9), 0.6), 0.9),
                              (0.16, tone(560, 0.22, ((1, 1), (2, 0.3)), attack=0.003, decay=0.08, glide_to=880), 0.8)])
    e["daub"] = sequence([(0, tone(220, 0.12, ((1, 1), (2, 0.2)), attack=0.001, decay=0.04, glide_to=90), 1),
                          (0, lowpass(noise(0.05, 4, colour=0.5), 0.3), 0.4)])
    e["mark"] = tone(hz("G6"), 0.12, BELL, attack=0.001, decay=0.04)
    e["bingo"] = sequence([(0.0, tone(hz("G4"), 0.16, BRASS, attack=0.01, decay=0.3), 0.45),
                           (0.15, tone(hz("C5"), 0.16, BRASS, attack=0.01, decay=0.3), 0.45),
                           (0.30, tone(hz("E5"), 0.16, BRASS, attack=0.01, decay=0.3), 0.45),
                           (0.45, tone(hz("G5"), 0.9, BRASS, attack=0.01, decay=0.5, vibrato=0.006), 0.45),
                           (0.45, tone(hz("C5"), 0.9, BRASS, attack=0.01, decay=0.5), 0.3),
                           (0.45, tone(hz("E5"), 0.9, BRASS, attack=0.01, decay=0.5), 0.3)]
                          + chime(["C6", "E6", "G6", "C7"], 0.05, 0.5, gain=0.25))
    e["failBingo"] = sequence([(0, tone(hz("G3"), 0.28, SOFT_SQUARE, attack=0.01, vibrato=0.01), 0.8),
                               (0.3, tone(hz("F#3"), 0.5, SOFT_SQUARE, attack=0.01, decay=0.3, vibrato=0.02, glide_to=hz("E3")), 0.8)])
    e["ingame_currency"] = sequence([(0, tone(988, 0.08, SOFT_SQUARE, decay=0.05), 0.6), (0.07, tone(1319, 0.25, SOFT_SQUARE, decay=0.1), 0.6)])
    e["ingame_gift"] = sequence(chime(["G5", "B5", "D6", "G6", "B6"], 0.05, 0.4, decay=0.15, gain=0.5))
    e["boosterReady"] = sequence([(0, tone(300, 0.45, ((1, 1), (2, 0.4), (3, 0.2)), attack=0.02, release=0.05, glide_to=1200, vibrato=0.03), 0.6)]
                                 + chime(["C6", "G6"], 0.06, 0.45, gain=0.5), 0.9)
    e["boosterFly"] = highpass(noise(0.35, 5, attack=0.15, release=0.18, colour=0.4), 0.7)
    e["boosterLand"] = sequence([(0, tone(160, 0.15, ((1, 1), (2, 0.3)), attack=0.001, decay=0.05, glide_to=80), 1)]
                                + chime(["E6", "B6"], 0.04, 0.3, gain=0.35))
    e["boosterMultiplier"] = sequence([(0, tone(hz("C5"), 0.12, BRASS, decay=0.1), 0.45), (0.11, tone(hz("G5"), 0.12, BRASS, decay=0.1), 0.45),
                                       (0.22, tone(hz("C6"), 0.5, BRASS, decay=0.25), 0.45)]
                                      + chime(["E6", "G6", "C7"], 0.04, 0.5, gain=0.25, decay=0.2)[0:3])
    e["boosterInstantBingo"] = sequence([(0, tone(200, 0.5, ((1, 1), (2, 0.5), (3, 0.3)), attack=0.05, glide_to=1000, vibrato=0.02), 0.4),
                                         (0.45, tone(hz("C5"), 0.8, BRASS, decay=0.4), 0.35), (0.45, tone(hz("E5"), 0.8, BRASS, decay=0.4), 0.3),
                                         (0.45, tone(hz("G5"), 0.8, BRASS, decay=0.4), 0.3)]
                                        + [(0.45 + t, s, g) for t, s, g in chime(["C6", "E6", "G6", "C7"], 0.05, 0.5, gain=0.25)])
    finale = ["G4", "C5", "E5", "G5", "E5", "G5"]
    e["gameFinished"] = sequence([(i * 0.14, tone(hz(n), 0.3, PLUCK, decay=0.2), 0.5) for i, n in enumerate(finale)]
                                 + [(0.9, tone(hz(n), 1.3, EPIANO, attack=0.01, decay=0.6, release=0.3), 0.35) for n in ("C4", "E4", "G4", "C5")]
                                 + [(0.9, tone(hz("C3"), 1.3, PLUCK, decay=0.5), 0.4)])
    e["currencyGain"] = tone(hz("C7"), 0.05, BELL, attack=0.001, decay=0.015)
    e["rewardsLevelBar"] = tone(330, 0.6, ((1, 1), (2, 0.3)), attack=0.05, release=0.15, glide_to=660, vibrato=0.01)
    e["rewardsRoomLevelUp"] = sequence([(i * 0.1, tone(hz(n), 0.5, BRASS, decay=0.25), 0.4) for i, n in enumerate(["C5", "E5", "G5"])]
                                       + [(0.3, tone(hz(n), 1.0, BRASS, decay=0.5, vibrato=0.005), 0.3) for n in ("C5", "E5", "G5", "C6")]
                                       + [(0.3 + t, s, g) for t, s, g in chime(["E6", "G6", "C7"], 0.06, 0.6, gain=0.25)])
    e["rewardsMultiplier"] = sequence([(0, tone(hz("A5"), 0.1, SOFT_SQUARE, decay=0.06), 0.5), (0.08, tone(hz("E6"), 0.35, SOFT_SQUARE, decay=0.12), 0.5)]
                                      + [(0.1, highpass(noise(0.3, 6, decay=0.08, colour=0.0), 0.9), 0.12)])
    e["rewardsSumEnter"] = sequence([(0, tone(260, 0.12, ((1, 1), (2, 0.3)), attack=0.002, decay=0.05, glide_to=520), 0.9)]
                                    + chime(["A6"], 0.0, 0.25, gain=0.3))
    e["chest"] = sequence([(0, lowpass(noise(0.35, 7, attack=0.05, release=0.1, colour=0.97), 0.8), 6.0),
                           (0, tone(110, 0.35, ((1, 1), (2, 0.3)), attack=0.02, vibrato=0.06), 0.3)]
                          + [(0.3 + t, s, g) for t, s, g in chime(["D6", "F#6", "A6", "D7"], 0.06, 0.6, gain=0.4)])
    e["RuletaTic"] = sequence([(0, tone(2400, 0.02, ((1, 1), (1.7, 0.4)), attack=0.0005, decay=0.005), 1), (0, noise(0.006, 8), 0.3)])
    e["Reward"] = sequence(chime(["C5", "E5", "G5", "C6", "E6"], 0.07, 0.7, gain=0.5)
                           + [(0.3, tone(hz("C4"), 0.8, PLUCK, decay=0.4), 0.4), (0.3, tone(hz("G4"), 0.8, PLUCK, decay=0.4), 0.3)])
    e["roomInfoBar_high"] = sequence(chime(["D5", "F#5", "A5", "D6"], 0.08, 0.5, partials=HARP, gain=0.5))
    e["roomInfoBar_low"] = sequence(chime(["A4", "D5"], 0.12, 0.5, partials=HARP, gain=0.5))
    return e


# ---------------------------------------------------------------- music
# A theme: key, tempo, chords (root offsets with their quality) for eight bars, voices and a drum groove.

MAJOR = [0, 2, 4, 5, 7, 9, 11]
MINOR = [0, 2, 3, 5, 7, 8, 10]
DORIAN = [0, 2, 3, 5, 7, 9, 10]
PHRYGIAN_DOMINANT = [0, 1, 4, 5, 7, 8, 10]

THEMES = {
    "music_lobby": dict(root=60, scale=MAJOR, bpm=112, seed=11, chords=[0, 5, 3, 4, 0, 5, 1, 4],
                        lead=PLUCK, pad=EPIANO, groove="pop", swing=0.0),
    "music_beach": dict(root=65, scale=MAJOR, bpm=100, seed=21, chords=[0, 3, 4, 0, 5, 3, 1, 4],
                        lead=MARIMBA, pad=EPIANO, groove="bossa", swing=0.0),
    "music_candy": dict(root=67, scale=MAJOR, bpm=124, seed=31, chords=[0, 4, 5, 3, 0, 4, 3, 4],
                        lead=SOFT_SQUARE, pad=ORGAN, groove="bounce", swing=0.0),
    "music_jungle": dict(root=62, scale=DORIAN, bpm=108, seed=41, chords=[0, 6, 3, 0, 0, 6, 4, 6],
                         lead=MARIMBA, pad=HARP, groove="toms", swing=0.08),
    "music_space": dict(root=57, scale=MINOR, bpm=96, seed=51, chords=[0, 5, 2, 6, 0, 5, 3, 4],
                        lead=BELL, pad=ORGAN, groove="pulse", swing=0.0),
    "music_winter": dict(root=64, scale=MINOR, bpm=92, seed=61, chords=[0, 5, 3, 6, 0, 3, 4, 4],
                         lead=BELL, pad=HARP, groove="sleigh", swing=0.0),
    "music_city": dict(root=58, scale=MAJOR, bpm=116, seed=71, chords=[1, 4, 0, 5, 1, 4, 0, 0],
                       lead=EPIANO, pad=EPIANO, groove="swing", swing=0.16),
    "music_castle": dict(root=62, scale=MAJOR, bpm=104, seed=81, chords=[0, 4, 5, 2, 3, 0, 3, 4],
                         lead=HARP, pad=ORGAN, groove="march", swing=0.0),
    "music_desert": dict(root=64, scale=PHRYGIAN_DOMINANT, bpm=100, seed=91, chords=[0, 1, 0, 6, 0, 1, 6, 0],
                         lead=PLUCK, pad=HARP, groove="toms", swing=0.1),
}

GROOVES = {
    # sixteen steps a bar: k kick, s snare, h hat, t tom, c shaker; "." rests
    "pop": ["k...h...s...h.k.", "k...h.k.s...h..h"],
    "bossa": ["k..c..k.c.k..c..", "k..c..k.c..kc.c."],
    "bounce": ["k.h.s.h.k.hks.h.", "k.h.s.hkk.h.s.hh"],
    "toms": ["k..t..t.k.t.s..t", "k..t.tt.k.t.s.tt"],
    "pulse": ["k.......s.......", "k.....k.s......h"],
    "sleigh": ["k.c.c.c.s.c.c.c.", "k.c.c.c.s.c.cccc"],
    "swing": ["k.h.s.h.k.h.s.hh", "k.h.s.hkk.h.s.h."],
    "march": ["k...s.s.k...s...", "k...s.s.k.k.s.ss"],
}

RHYTHMS = [  # melody rhythms in sixteenths that sum to a bar
    [4, 4, 4, 4], [2, 2, 4, 4, 4], [4, 2, 2, 8], [6, 2, 4, 4], [3, 3, 2, 4, 4], [8, 4, 4], [2, 2, 2, 2, 8],
]


def chord_notes(theme, degree):
    scale, root = theme["scale"], theme["root"]
    out = []
    for step in (0, 2, 4):
        index = degree + step
        out.append(root + scale[index % 7] + 12 * (index // 7))
    return out


def scale_note(theme, index):
    scale, root = theme["scale"], theme["root"]
    return root + scale[index % 7] + 12 * (index // 7)


def drum(kind, seed):
    if kind == "k":
        return tone(110, 0.22, ((1, 1),), attack=0.001, decay=0.07, glide_to=45), 0.9
    if kind == "s":
        return [a + b for a, b in zip(highpass(noise(0.16, seed, decay=0.05, colour=0.2), 0.6),
                                     tone(190, 0.16, ((1, 1),), attack=0.001, decay=0.03))], 0.35
    if kind == "h":
        return highpass(noise(0.05, seed, decay=0.012), 0.3), 0.16
    if kind == "c":
        return highpass(noise(0.07, seed, attack=0.02, decay=0.02), 0.5), 0.12
    if kind == "t":
        return tone(150, 0.25, ((1, 1), (1.5, 0.2)), attack=0.001, decay=0.08, glide_to=110), 0.5
    raise ValueError(kind)


def melody(theme, rng, bars):
    """Phrases of four bars: A, A varied, B, A; chord tones on the beat, scale steps between."""
    def phrase(seed_bars):
        notes = []
        position = 7 + rng.randrange(3)
        for bar in range(4):
            rhythm = rng.choice(RHYTHMS)
            degree = theme["chords"][seed_bars + bar]
            beat = 0
            for length in rhythm:
                if beat % 4 == 0:
                    targets = [degree + k for k in (7, 9, 11, 14)]
                    position = min(targets, key=lambda t: abs(t - position) + rng.random())
                else:
                    position += rng.choice([-2, -1, -1, 1, 1, 2])
                position = max(5, min(16, position))
                rest = rng.random() < 0.08 and beat != 0
                notes.append((bar * 16 + beat, length, None if rest else scale_note(theme, position)))
                beat += length
        return notes

    a = phrase(0)
    b = phrase(4)
    a_varied = [(s, l, None if n is None else n + (0 if s < 48 else 0)) for s, l, n in phrase(0)]
    first = [(s, l, n) for s, l, n in a] + [(s + 64, l, n) for s, l, n in phrase(4)]
    second = [(s, l, n) for s, l, n in a_varied] + [(s + 64, l, n) for s, l, n in b]
    return [(s, l, n) for s, l, n in first] + [(s + 128, l, n) for s, l, n in second]


def render_theme(theme):
    rng = random.Random(theme["seed"])
    bars = 16
    step = 60 / theme["bpm"] / 4
    length = bars * 16 * step
    buffer = [0.0] * int(length * RATE)

    def at(sixteenth):
        swing = theme["swing"] * step if sixteenth % 2 == 1 else 0
        return sixteenth * step + swing

    chords = theme["chords"] * 2
    cache = {}
    for bar, degree in enumerate(chords):
        notes = chord_notes(theme, degree)
        # pad: the chord held under the bar, an octave below the melody
        for n in notes:
            mix_into(buffer, tone(midi_hz(n - 12), 16 * step + 0.1, theme["pad"], attack=0.08, release=0.25), at(bar * 16), 0.09, wrap=True)
        # bass: root on one, fifth on three, passing notes in the second half
        root = notes[0] - 24
        pattern = [(0, root, 6), (6, root, 2), (8, root + 7, 4), (12, root + (12 if bar % 2 else 5), 4)]
        for offset, note, span in pattern:
            key = ("bass", note, span)
            if key not in cache:
                cache[key] = tone(midi_hz(note), span * step, PLUCK[:3], attack=0.005, release=0.05, decay=0.5)
            mix_into(buffer, cache[key], at(bar * 16 + offset), 0.32, wrap=True)
        # arpeggio in the second half of the loop, so the loop builds and settles
        if bar >= 8:
            for k in range(8):
                n = notes[k % 3] + (12 if k >= 4 else 0)
                key = ("arp", n)
                if key not in cache:
                    cache[key] = tone(midi_hz(n), 2 * step, theme["lead"], attack=0.003, decay=0.12)
                mix_into(buffer, cache[key], at(bar * 16 + 2 * k), 0.05, wrap=True)
        # drums
        groove = GROOVES[theme["groove"]][1 if bar % 4 == 3 else 0]
        for s, kind in enumerate(groove):
            if kind == ".":
                continue
            key = ("drum", kind, s % 3)
            if key not in cache:
                cache[key] = drum(kind, ord(kind) * 7 + s % 3)
            samples, gain = cache[key]
            mix_into(buffer, samples, at(bar * 16 + s), gain, wrap=True)
    for sixteenth, span, note in melody(theme, rng, bars):
        if note is None:
            continue
        key = ("lead", note, span)
        if key not in cache:
            cache[key] = tone(midi_hz(note), span * step * 1.1, theme["lead"], attack=0.008, release=0.06, decay=0.45, vibrato=0.003)
        mix_into(buffer, cache[key], at(sixteenth), 0.22, wrap=True)
    return buffer


def main():
    out = sys.argv[1]
    os.makedirs(out, exist_ok=True)
    for name, samples in effects().items():
        offset = SWARM_DB.get(name, 0.0)
        write(os.path.join(out, name + ".wav"), level(samples, EFFECT_RMS_DB + offset, EFFECT_PEAK_DB + offset))
    only = sys.argv[2:] or list(THEMES)
    for name in only:
        write(os.path.join(out, name + ".wav"), level(render_theme(THEMES[name]), MUSIC_RMS_DB, MUSIC_PEAK_DB))


if __name__ == "__main__":
    main()
