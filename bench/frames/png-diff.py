#!/usr/bin/env python3
"""Compares two screenshots of the same size: the mean and largest channel difference (0..255),
and the share of pixels that differ by more than a threshold (default 8), over the whole picture
or a box of it (pixels from the top-left; leave the UI out of a look's comparison). No libraries.
Usage: png-diff.py a.png b.png [threshold [x0 y0 x1 y1]]"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from pngread import read_png  # noqa: E402


def main():
    a, b = read_png(sys.argv[1]), read_png(sys.argv[2])
    threshold = int(sys.argv[3]) if len(sys.argv) > 3 else 8
    if a[:2] != b[:2]:
        raise SystemExit("sizes differ")
    x0, y0, x1, y1 = (int(v) for v in sys.argv[4:8]) if len(sys.argv) > 7 else (0, 0) + a[:2]
    width, height = x1 - x0, y1 - y0
    total = largest = differing = 0
    for y in range(y0, y1):
        ra, rb = a[3][y], b[3][y]
        for x in range(x0, x1):
            worst = 0
            for c in range(3):
                d = abs(ra[x * a[2] + c] - rb[x * b[2] + c])
                total += d
                worst = max(worst, d)
            largest = max(largest, worst)
            if worst > threshold:
                differing += 1
    print(f"mean {total / (width * height * 3):.3f} largest {largest} over{threshold} {100.0 * differing / (width * height):.3f}%")


main()
