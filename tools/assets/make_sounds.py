#!/usr/bin/env python3
"""Synthesises the game's sound effects into assets/Resources/Audio/ (16-bit PCM mono, 44100 Hz).

Usage: python3 tools/assets/make_sounds.py [OUT_DIR]

Standard library only. Every clip is built from sine partials and filtered noise with smooth
envelopes, then normalised and given short fades at both ends so no clip starts or stops with a click.
The noise generator is seeded, so a re-run gives byte-identical files.
"""

import math
import os
import random
import struct
import sys
import wave

RATE = 44100
TAU = 2.0 * math.pi


def silence(seconds):
    return [0.0] * int(round(seconds * RATE))


def add(dst, src, at=0.0, gain=1.0):
    """Mixes src into dst starting at `at` seconds, growing dst when src runs past its end."""
    start = int(round(at * RATE))
    need = start + len(src)
    if need > len(dst):
        dst.extend([0.0] * (need - len(dst)))
    for i, v in enumerate(src):
        dst[start + i] += v * gain
    return dst


def envelope(n, attack, decay, release=0.01):
    """Linear attack, exponential decay with time constant `decay`, and a cosine release tail."""
    out = []
    a_n = max(1, int(attack * RATE))
    r_n = max(1, int(release * RATE))
    for i in range(n):
        t = i / RATE
        e = min(1.0, i / a_n) * math.exp(-max(0.0, t - attack) / decay)
        left = n - i
        if left < r_n:
            e *= 0.5 - 0.5 * math.cos(math.pi * left / r_n)
        out.append(e)
    return out


def tone(seconds, freq, partials=((1, 1.0),), attack=0.004, decay=0.2, release=0.01,
         vibrato=0.0, vib_rate=5.5):
    """A note whose frequency may be a function of time (for sweeps); phase is integrated so sweeps
    stay smooth."""
    n = int(round(seconds * RATE))
    env = envelope(n, attack, decay, release)
    out = [0.0] * n
    phase = 0.0
    for i in range(n):
        t = i / RATE
        f = freq(t) if callable(freq) else freq
        if vibrato:
            f *= 1.0 + vibrato * math.sin(TAU * vib_rate * t)
        phase += TAU * f / RATE
        s = 0.0
        for mult, amp in partials:
            s += amp * math.sin(phase * mult)
        out[i] = s * env[i]
    return out


def noise(seconds, rng, low_hz, high_hz, attack, decay, release=0.01):
    """Band-limited noise: white noise through a one-pole high-pass and low-pass; the corner
    frequencies may be functions of time, which turns it into a whoosh."""
    n = int(round(seconds * RATE))
    env = envelope(n, attack, decay, release)
    out = [0.0] * n
    lp = hp_in = hp_out = 0.0
    for i in range(n):
        t = i / RATE
        lo = low_hz(t) if callable(low_hz) else low_hz
        hi = high_hz(t) if callable(high_hz) else high_hz
        x = rng.uniform(-1.0, 1.0)
        a_lp = 1.0 - math.exp(-TAU * hi / RATE)
        lp += a_lp * (x - lp)
        a_hp = math.exp(-TAU * lo / RATE)
        hp_out = a_hp * (hp_out + lp - hp_in)
        hp_in = lp
        out[i] = hp_out * env[i]
    return out


def echo(samples, delay, feedback, wet):
    """A single feedback delay line: a hint of room, so the fanfare does not sound dry."""
    d = int(delay * RATE)
    buf = list(samples)
    for i in range(d, len(buf)):
        buf[i] += buf[i - d] * feedback
    return [a * (1.0 - wet) + b * wet for a, b in zip(samples, buf)]


def finish(samples, seconds, peak):
    """Trims or pads to the clip length, normalises to `peak` and fades both ends."""
    n = int(round(seconds * RATE))
    samples = (samples + [0.0] * n)[:n]
    top = max(abs(v) for v in samples) or 1.0
    samples = [v * peak / top for v in samples]
    fade_in, fade_out = int(0.002 * RATE), int(0.012 * RATE)
    for i in range(min(fade_in, n)):
        samples[i] *= i / fade_in
    for i in range(min(fade_out, n)):
        samples[n - 1 - i] *= i / fade_out
    return samples


def save(path, samples):
    with wave.open(path, 'wb') as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b''.join(struct.pack('<h', max(-32767, min(32767, int(round(v * 32767.0)))))
                               for v in samples))


# ---------------------------------------------------------------- the clips

def make_click(rng):
    s = tone(0.05, 2100.0, ((1, 1.0),), attack=0.001, decay=0.009, release=0.005)
    add(s, tone(0.05, 1050.0, ((1, 1.0),), attack=0.001, decay=0.014, release=0.005), gain=0.6)
    add(s, noise(0.01, rng, 1500.0, 6000.0, 0.0005, 0.002, 0.002), gain=0.25)
    return finish(s, 0.05, 0.55)


def make_pizza_move(rng):
    # An airy sweep (the pizza flying across) with a soft rising pop on top.
    whoosh = noise(0.15, rng, lambda t: 300.0 + 2500.0 * t, lambda t: 900.0 + 14000.0 * t,
                   attack=0.05, decay=0.04, release=0.03)
    pop = tone(0.15, lambda t: 260.0 + 300.0 * min(1.0, t / 0.07), ((1, 1.0), (2, 0.12)),
               attack=0.006, decay=0.04, release=0.03)
    s = add(whoosh, pop, gain=0.9)
    return finish(s, 0.15, 0.6)


def _bell(seconds, f, decay):
    # Mostly harmonic with a quick inharmonic shimmer: bright without being piercing.
    main = tone(seconds, f, ((1, 1.0), (2, 0.32), (3, 0.1)), attack=0.002, decay=decay, release=0.04)
    add(main, tone(seconds, f * 2.76, ((1, 1.0),), attack=0.002, decay=decay * 0.25, release=0.02),
        gain=0.12)
    return main


def make_door_pass(rng):
    s = _bell(0.3, 1046.5, 0.09)                      # C6
    add(s, _bell(0.24, 1568.0, 0.1), at=0.06, gain=0.85)  # then G6
    return finish(s, 0.3, 0.62)


def make_door_bad(rng):
    thud = tone(0.3, lambda t: 60.0 + 110.0 * math.exp(-t / 0.04), ((1, 1.0), (2, 0.2)),
                attack=0.004, decay=0.12, release=0.05)
    buzz_partials = tuple((k, 1.0 / k ** 1.6) for k in range(1, 8))
    buzz = tone(0.3, lambda t: 98.0 - 20.0 * t, buzz_partials, attack=0.01, decay=0.11, release=0.06)
    # A gentle tremolo turns the low tone into a "nope" buzz rather than a drone.
    buzz = [v * (0.75 + 0.25 * math.sin(TAU * 22.0 * i / RATE)) for i, v in enumerate(buzz)]
    s = add(thud, buzz, gain=0.45)
    add(s, noise(0.06, rng, 60.0, 700.0, 0.002, 0.015, 0.02), gain=0.4)
    return finish(s, 0.3, 0.7)


def make_pizza_taken(rng):
    s = tone(0.12, lambda t: 380.0 * (950.0 / 380.0) ** min(1.0, t / 0.08), ((1, 1.0), (2, 0.15)),
             attack=0.004, decay=0.05, release=0.03)
    return finish(s, 0.12, 0.6)


def make_coin(rng):
    timbre = ((1, 1.0), (3, 0.22), (5, 0.07))
    s = tone(0.08, 987.77, timbre, attack=0.002, decay=0.5, release=0.012)       # B5
    add(s, tone(0.19, 1318.51, timbre, attack=0.002, decay=0.07, release=0.04), at=0.06)  # E6
    return finish(s, 0.25, 0.55)


def make_victory(rng):
    timbre = ((1, 1.0), (2, 0.3), (3, 0.12), (4, 0.04))
    c5, e5, g5, c6 = 523.25, 659.26, 783.99, 1046.5
    s = silence(1.2)
    for k, f in enumerate((c5, e5, g5, c6)):
        add(s, tone(0.3, f, timbre, attack=0.004, decay=0.12, release=0.06), at=k * 0.1, gain=0.75)
    chord_at = 0.42
    for f, g in ((c5, 0.6), (e5, 0.5), (g5, 0.5), (c6, 0.55), (1568.0, 0.18)):
        add(s, tone(1.2 - chord_at, f, timbre, attack=0.012, decay=0.38, release=0.2, vibrato=0.003),
            at=chord_at, gain=g)
    add(s, tone(1.2 - chord_at, 130.81, ((1, 1.0), (3, 0.11), (5, 0.04)), attack=0.01, decay=0.4,
                release=0.2), at=chord_at, gain=0.5)
    # A short twinkle over the held chord.
    for k, f in enumerate((2093.0, 2637.0, 3136.0)):
        add(s, tone(0.16, f, ((1, 1.0),), attack=0.003, decay=0.05, release=0.05),
            at=chord_at + 0.05 + 0.07 * k, gain=0.12)
    s = echo(s, 0.085, 0.3, 0.3)
    return finish(s, 1.2, 0.7)


CLIPS = {
    'pizza_move': make_pizza_move,
    'door_pass': make_door_pass,
    'door_bad': make_door_bad,
    'pizza_taken': make_pizza_taken,
    'coin': make_coin,
    'victory': make_victory,
    'click': make_click,
}


def main(argv):
    here = os.path.dirname(os.path.abspath(__file__))
    out_dir = os.path.normpath(argv[0] if argv else os.path.join(here, '..', '..', 'assets', 'Resources', 'Audio'))
    os.makedirs(out_dir, exist_ok=True)
    for name, make in CLIPS.items():
        # One seed per clip, so adding a clip never changes the others.
        rng = random.Random(name)
        save(os.path.join(out_dir, name + '.wav'), make(rng))
        print('sound', name)


if __name__ == '__main__':
    main(sys.argv[1:])
