#!/bin/sh
# Start-up time of the windowed game: from the process's start to its first menu frame, as the
# game's log says it ("first frame drawn N ms after the process started"), over RUNS runs
# (default 9), with the median. BASE=<another checkout> runs that build too, each of its runs right
# after one of this build's, so both meet the same machine.
# Usage: [BASE=dir] [RUNS=n] bench/frames/start-up.sh   (needs xvfb-run)
set -e
here=$(cd "$(dirname "$0")" && pwd)
. "$here/../release-build.sh"
builds="$root"
[ -n "$BASE" ] && builds="$root $(cd "$BASE" && pwd)"
release_build $builds
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for run in $(seq "${RUNS:-9}"); do
  for build in $builds; do
    rm -rf "$work/save"
    xvfb-run -a -n $((200 + $(od -An -N2 -tu2 /dev/urandom))) -s "-screen 0 1280x720x24" \
      dotnet "$(game_dir "$build")/Hushwood.dll" --frames 3 --save-dir "$work/save" 2>&1 \
      | sed -n 's/.*first frame drawn \([0-9]*\) ms.*/\1/p' >>"$work/$(echo "$build" | cksum | cut -d' ' -f1)"
  done
done
for build in $builds; do
  sort -n "$work/$(echo "$build" | cksum | cut -d' ' -f1)" | awk -v name="$build" '{ v[NR] = $1; all = all " " $1 }
    END { printf "%s: median %d ms over %d runs (%s )\n", name, v[int((NR + 1) / 2)], NR, all }'
done
