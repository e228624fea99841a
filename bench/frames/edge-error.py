#!/usr/bin/env python3
"""How far a picture's edges are from the true ones: against the same frame drawn at twice the
size and averaged down 2 x 2 (near enough to each pixel's real coverage), the mean channel error
over the pixels where that reference has an edge, inside a box. Lower is better; plain aliased
edges score highest. Usage: edge-error.py reference2x.png picture.png x0 y0 x1 y1 (pixels of the
picture, from its top-left)."""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from pngread import read_png  # noqa: E402

arguments = sys.argv[1:]
big = read_png(arguments[0])
small = read_png(arguments[1])
x0, y0, x1, y1 = (int(v) for v in arguments[2:6])
width = small[0]


def reference(x, y, c):
    rows, channels = big[3], big[2]
    return sum(rows[2 * y + dy][(2 * x + dx) * channels + c] for dy in (0, 1) for dx in (0, 1)) / 4.0


def pixel(x, y, c):
    return small[3][y][x * small[2] + c]


edges = total = 0
for y in range(max(y0, 1), min(y1, small[1] - 1)):
    for x in range(max(x0, 1), min(x1, width - 1)):
        here = [reference(x, y, c) for c in range(3)]
        contrast = max(abs(here[c] - reference(x + dx, y + dy, c)) for c in range(3) for dx, dy in ((1, 0), (-1, 0), (0, 1), (0, -1)))
        if contrast < 24:
            continue
        edges += 1
        total += sum(abs(pixel(x, y, c) - here[c]) for c in range(3)) / 3.0
print(f"edge pixels {edges} mean error {total / max(edges, 1):.2f}")
