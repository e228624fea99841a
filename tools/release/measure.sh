#!/usr/bin/env bash
# Size, start to first frame and frame CPU of one build, run on the display it is given
# (check.sh runs it under xvfb-run). Start: a run of one frame, from launch to exit, windowed and
# headless (no GL: the runtime and the menu's building alone), median of 3 after one run that
# warms the shader cache, as wall and as CPU time (CPU moves less on a busy machine). Frame: the
# runner's own bench over 200 frames.
#   tools/release/measure.sh NAME BUILD_DIR
set -euo pipefail
name=$1
dir=$(cd "$2" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
TIMEFORMAT='%R %U %S'

median() { printf '%s\n' "$@" | sort -n | sed -n 2p; }

# ARGS...: "WALL ms wall, CPU ms CPU" of one frame, medians of 3 after a warm-up run.
one_frame() {
    local walls=() cpus=() real user sys
    for run in 0 1 2 3; do
        read -r real user sys < <({ time "$dir/Hushwood" --frames 1 --save-dir "$(mktemp -d -p "$work")" "$@" > /dev/null 2>&1; } 2>&1)
        [ "$run" = 0 ] && continue
        walls+=("$(awk -v r="$real" 'BEGIN { printf "%d", r * 1000 }')")
        cpus+=("$(awk -v u="$user" -v s="$sys" 'BEGIN { printf "%d", (u + s) * 1000 }')")
    done
    echo "$(median "${walls[@]}") ms wall, $(median "${cpus[@]}") ms CPU"
}
frame=$("$dir/Hushwood" --scene 1 --frames 300 --bench-frames 200 --save-dir "$(mktemp -d -p "$work")" | grep -o 'game: [0-9.]* ms CPU, [0-9.]* ms wall' | head -1)
echo "$name: $(du -sh "$dir" | cut -f1); start to first frame $(one_frame), headless $(one_frame --headless); runner frame $frame"
