#!/bin/sh
# Frame bench of the windowed game: the menu (scene 0) and the running runner (scene 1) at
# 1280x720 with the frame cap off, at each quality level given (default 2 1 0). Each run prints
# the game's CPU and wall ms a frame and, timed in the same window, a bare Raylib-cs loop making
# the same draws, and their ratio. Fixed frame time, so every run shows the same frames.
# Usage: bench/frames/frame-bench.sh [quality ...]
set -e
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
dotnet build "$root/src/Hushwood.Desktop" -c Release -v q -nologo >/dev/null
game="$root/src/Hushwood.Desktop/bin/Release/net10.0/Hushwood"
qualities=${*:-2 1 0}
save=$(mktemp -d)
trap 'rm -rf "$save"' EXIT
uptime
for quality in $qualities; do
  # The runner dies at its first hazard a little after frame 500; time the run before it.
  for run in "0 --frames 420 --bench-frames 300" "1 --frames 500 --bench-frames 180 --script $here/runner.script"; do
    set -- $run
    scene=$1
    shift
    rm -rf "$save"/*
    xvfb-run -a -s "-screen 0 1280x720x24" "$game" --scene "$scene" --quality "$quality" --fixed-dt 0.0166667 \
      --save-dir "$save" --width 1280 --height 720 "$@" 2>/dev/null | grep '^bench' || true
  done
done
