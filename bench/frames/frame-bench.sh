#!/bin/sh
# Frame bench of the windowed game at 1280x720 with the frame cap off: the menu (scene 0), the
# running runner (scene 1), level 1's hall (scene 2) and level 2's drift (scene 3), both with the
# flashlight on, at each quality level given (default 2 1 0). Fixed frame time, so every run shows
# the same frames. Each run prints the game's CPU ms (all threads) and wall ms a frame with the
# machine's load beside them.
#
# BASE=<another checkout> builds that checkout too and runs each of its runs right after this
# one's, so both see the same machine; RUNS=n repeats the whole set (default 1). The end is a table
# of medians per scene and quality, and the ratio of this build to the base. CPU a frame is the
# figure to trust on a shared machine: wall time waits for whatever else runs.
# Usage: [BASE=dir] [RUNS=n] [SCENES="0 1 2"] bench/frames/frame-bench.sh [quality ...]
set -e
here=$(cd "$(dirname "$0")" && pwd)
. "$here/../release-build.sh"
builds="$root"
[ -n "$BASE" ] && builds="$root $(cd "$BASE" && pwd)"
release_build $builds
qualities=${*:-2 1 0}
scenes=${SCENES:-0 1 2}
runs=${RUNS:-1}
save=$(mktemp -d)
results=$(mktemp)
trap 'rm -rf "$save" "$results"' EXIT

# The frames to run and to time in each scene, and its input.
frames_of() {
  case $1 in
    0) echo "--frames 300 --bench-frames 150" ;;
    # The runner dies at its first hazard a little after frame 500; time the run before it.
    1) echo "--frames 500 --bench-frames 180 --script $here/runner.script" ;;
    3) echo "--frames 400 --bench-frames 150 --script $here/level2.script" ;;
    *) echo "--frames 400 --bench-frames 150 --script $here/level1.script" ;;
  esac
}

run=1
while [ "$run" -le "$runs" ]; do
  for quality in $qualities; do
    for scene in $scenes; do
      for build in $builds; do
        name=this
        [ "$build" != "$root" ] && name=base
        rm -rf "$save"/*
        load=$(cut -d' ' -f1 /proc/loadavg)
        # A display number of its own (other runs on the machine race for the first free one),
        # and one more try when the window could not open.
        for try in 1 2; do
          line=$(xvfb-run -a -n "$(shuf -i 100-30000 -n 1)" -s "-screen 0 1280x720x24" "$(game_dir "$build")/Hushwood" \
            --scene "$scene" --quality "$quality" --fixed-dt 0.0166667 --save-dir "$save" --width 1280 --height 720 \
            $(frames_of "$scene") 2>/dev/null | grep 'bench: .* game:' || true)
          [ -n "$line" ] && break
          rm -rf "$save"/*
        done
        cpu=$(echo "$line" | sed -n 's/.* game: \([0-9.]*\) ms CPU, \([0-9.]*\) ms wall.*/\1/p')
        wall=$(echo "$line" | sed -n 's/.* game: \([0-9.]*\) ms CPU, \([0-9.]*\) ms wall.*/\2/p')
        echo "run $run $name scene $scene quality $quality: ${cpu:-?} ms CPU, ${wall:-?} ms wall, load $load"
        echo "$scene $quality $name ${cpu:-0} ${wall:-0} $load" >>"$results"
      done
    done
  done
  run=$((run + 1))
done

echo
echo "scene quality | this CPU wall | base CPU wall | this/base CPU wall | load (medians of $runs)"
sort -k1,1n -k2,2nr "$results" | awk '
  function median(list,   n, a, i, j, t) {
    n = split(list, a, " ")
    for (i = 1; i <= n; i++) for (j = i + 1; j <= n; j++) if (a[j] + 0 < a[i] + 0) { t = a[i]; a[i] = a[j]; a[j] = t }
    return n % 2 ? a[(n + 1) / 2] : (a[n / 2] + a[n / 2 + 1]) / 2
  }
  {
    key = $1 " " $2
    if (!(key in seen)) { seen[key] = 1; order[++count] = key }
    cpu[key, $3] = cpu[key, $3] " " $4
    wall[key, $3] = wall[key, $3] " " $5
    load[key] = load[key] " " $6
  }
  END {
    for (k = 1; k <= count; k++) {
      key = order[k]
      tc = median(cpu[key, "this"]); tw = median(wall[key, "this"])
      if ((key, "base") in cpu) {
        bc = median(cpu[key, "base"]); bw = median(wall[key, "base"])
        printf "%s | %.1f %.1f | %.1f %.1f | %.2f %.2f | %.1f\n", key, tc, tw, bc, bw, tc / bc, tw / bw, median(load[key])
      } else {
        printf "%s | %.1f %.1f | - | - | %.1f\n", key, tc, tw, median(load[key])
      }
    }
  }'
