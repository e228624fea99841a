#!/bin/sh
# Records what the game really plays while its frames are slow, and counts the silent gaps.
# A private PulseAudio server with a null sink stands in for the sound card; parec records the
# sink's monitor while the windowed game (under Xvfb) runs the menu, the runner and level 1 with
# every frame made SLOW_MS longer (--slow-frames). Needs pulseaudio, pulseaudio-utils, xvfb.
# Usage: bench/audio/audio-gaps.sh [SLOW_MS [SECONDS [SCENE ...]]]   (defaults 60, 20, 0 1 2)
set -e
here=$(cd "$(dirname "$0")" && pwd)
. "$here/../release-build.sh"
slow=${1:-60}
seconds=${2:-20}
shift 2 2>/dev/null || shift $#
scenes=${*:-0 1 2}
release_build "$root"
game="$(game_dir "$root")/Hushwood"
work=$(mktemp -d)
export XDG_RUNTIME_DIR="$work/run"
mkdir -p "$XDG_RUNTIME_DIR" "$work/save"
chmod 700 "$XDG_RUNTIME_DIR"
export PULSE_SERVER="unix:$XDG_RUNTIME_DIR/pulse/native"
cleanup() {
  pulseaudio --kill 2>/dev/null || true
  sleep 1 # the server removes its socket as it goes
  rm -rf "$work"
}
trap cleanup EXIT
pulseaudio --daemonize=yes -n --exit-idle-time=-1 --load="module-null-sink sink_name=cap rate=48000" \
  --load="module-native-protocol-unix" --log-target=stderr 2>/dev/null
for _ in 1 2 3 4 5 6 7 8 9 10; do pactl info >/dev/null 2>&1 && break; sleep 0.5; done
pactl set-default-sink cap
uptime
for scene in $scenes; do
  rm -rf "$work/save"/*
  parec -d cap.monitor --rate=48000 --channels=2 --format=s16le --file-format=wav "$work/scene$scene.wav" &
  recorder=$!
  timeout -s INT "$seconds" xvfb-run -a -s "-screen 0 1280x720x24" "$game" --scene "$scene" \
    --save-dir "$work/save" --slow-frames "$slow" >/dev/null 2>&1 || true
  kill "$recorder"
  wait "$recorder" 2>/dev/null || true
  printf 'scene %s, frames %s ms slower: ' "$scene" "$slow"
  python3 "$here/silence-runs.py" "$work/scene$scene.wav"
  [ -z "$KEEP_WAV" ] || cp "$work/scene$scene.wav" "$KEEP_WAV/scene$scene-slow$slow.wav"
done
