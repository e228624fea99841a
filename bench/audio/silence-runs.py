#!/usr/bin/env python3
"""Counts the runs of digital silence (every channel exactly 0) inside a 16-bit WAV recording.

Silence before the first sound and after the last is not counted: that is start-up and exit.
Usage: silence-runs.py FILE.wav [MIN_MS]  (runs shorter than MIN_MS, default 2, are ignored)
Prints: seconds of sound, gaps, total ms of gaps, longest gap ms.
"""
import sys
import wave
from array import array

path = sys.argv[1]
min_ms = float(sys.argv[2]) if len(sys.argv) > 2 else 2.0
with wave.open(path, "rb") as recording:
    channels = recording.getnchannels()
    rate = recording.getframerate()
    if recording.getsampwidth() != 2:
        sys.exit("expected 16-bit samples")
    samples = array("h", recording.readframes(recording.getnframes()))
if sys.byteorder == "big":
    samples.byteswap()

frames = len(samples) // channels
silent = [all(samples[f * channels + c] == 0 for c in range(channels)) for f in range(frames)]
first = next((f for f in range(frames) if not silent[f]), frames)
last = next((f for f in range(frames - 1, -1, -1) if not silent[f]), -1)
shortest = rate * min_ms / 1000
gaps, gap_frames, longest, run = 0, 0, 0, 0
for f in range(first, last + 1):
    if silent[f]:
        run += 1
        continue
    if run >= shortest:
        gaps += 1
        gap_frames += run
        longest = max(longest, run)
    run = 0
sound = max(0, last - first + 1) / rate
print(f"{sound:.1f} s of sound, {gaps} gaps, {1000 * gap_frames / rate:.0f} ms silent, longest {1000 * longest / rate:.0f} ms")
