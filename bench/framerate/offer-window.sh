#!/bin/bash
# How long the runner's respawn offer can be taken at each frame time given (default 60, 144 and
# 240 frames a second), headless with a fixed frame time and no input but closing the tutorial.
# A scripted click on the video button at frame F counts when the run ends respawned (the rig's
# body active again after the video's five seconds); the window is the span of frames that count.
# Usage: bench/framerate/offer-window.sh [frame-time ...]
set -e
here=$(cd "$(dirname "$0")" && pwd)
. "$here/../release-build.sh"
release_build "$root"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# A copy, so a build in the tree meanwhile cannot change the game under the measurement.
cp -r "$(game_dir "$root")" "$work/game"
game="$work/game/Hushwood"

# run DT FRAMES [CLICK_FRAME]: exit code of a run that closes the tutorial at 6 s and, given a
# frame, clicks the video button there; the state dump lands in $work/dump.json.
run() {
  rm -rf "$work/save"
  echo "$(awk -v dt="$1" 'BEGIN { printf "%d", 6 / dt }') click TutorialClose" >"$work/script"
  if [ -n "$3" ]; then echo "$3 click RespawnAdButton" >>"$work/script"; fi
  "$game" --headless --scene 1 --fixed-dt "$1" --frames "$2" \
    --save-dir "$work/save" --script "$work/script" --dump-state "$work/dump.json" >/dev/null 2>&1
}

frames_in() { awk -v dt="$1" -v s="$2" 'BEGIN { printf "%d", s / dt }'; }

# The offer is up at frame F when a click there finds the button.
offer_up() { run "$1" $(($2 + 1)) "$2"; }

# A click at frame F respawns the runner when the body (shielded or not) is active once the video has played.
respawns() {
  offer_up "$1" "$2" || return 1
  run "$1" $(($2 + $(frames_in "$1" 5.5))) "$2" || return 1
  tr -d ' \n' <"$work/dump.json" | grep -q '"name":"Body","tag":"[A-Za-z]*","active":true'
}

# first_true DT LOW HIGH PREDICATE: the first frame in (LOW, HIGH] where PREDICATE holds, given
# that it fails at LOW and holds at HIGH and changes once between.
first_true() {
  local dt=$1 low=$2 high=$3 predicate=$4
  while [ $((high - low)) -gt 1 ]; do
    local middle=$(((low + high) / 2))
    if $predicate "$dt" "$middle"; then high=$middle; else low=$middle; fi
  done
  echo "$high"
}

offer_closed() { ! offer_up "$1" "$2"; }

for dt in ${*:-0.0166667 0.00694444 0.00416667}; do
  # The runner meets its first hazard some seconds after the tutorial: find a frame with the offer up.
  up=""
  for second in $(seq 10 0.25 30); do
    frame=$(frames_in "$dt" "$second")
    if offer_up "$dt" "$frame"; then up=$frame; break; fi
  done
  if [ -z "$up" ]; then echo "dt $dt: no death screen by 30 s"; continue; fi
  opens=$(first_true "$dt" $((up - $(frames_in "$dt" 0.25))) "$up" offer_up)
  closes=$(first_true "$dt" "$up" $((up + $(frames_in "$dt" 10))) offer_closed)
  if respawns "$dt" $((closes - 1)); then
    usable=$(first_true "$dt" $((opens - 1)) $((closes - 1)) respawns)
    awk -v dt="$dt" -v o="$opens" -v u="$usable" -v c="$closes" 'BEGIN {
      printf "dt %s (%.0f fps): offer up %.3f s, can be taken from %.3f s to %.3f s after it opens: %.3f s\n",
        dt, 1 / dt, (c - o) * dt, (u - o) * dt, (c - o) * dt, (c - u) * dt }'
  else
    awk -v dt="$dt" -v o="$opens" -v c="$closes" 'BEGIN {
      printf "dt %s (%.0f fps): offer up %.3f s, never takeable\n", dt, 1 / dt, (c - o) * dt }'
  fi
done
