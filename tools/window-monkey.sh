#!/usr/bin/env bash
# A seeded monkey for the real window: random keys, mouse moves and clicks, window sizes from
# 100 x 60 to 4000 x 2000, F11 and Alt+Enter, and (with openbox, a window manager, installed)
# minimising and restoring, on a virtual display, for a bounded time. The same seed gives the same
# actions. A game that quits by itself (a click on Quit) is started again. At the end the window
# is minimised (with a window manager) and the game asked to quit with SIGTERM: it must be gone
# within 30 s. Exits 0 when every run ended well, 1 when the game died or hung (its exit code, the
# last actions and the log's tail are printed), 2 on bad usage or missing tools.
#
#   tools/window-monkey.sh [--seed N] [--seconds S] [--scene N] [--game Hushwood.dll] [--out DIR]
set -u

seed=1 seconds=300 scene=0 game="" out=""
while [ $# -gt 0 ]; do
    case "$1" in
        --seed) seed=$2; shift 2 ;;
        --seconds) seconds=$2; shift 2 ;;
        --scene) scene=$2; shift 2 ;;
        --game) game=$2; shift 2 ;;
        --out) out=$2; shift 2 ;;
        *) echo "usage: $0 [--seed N] [--seconds S] [--scene N] [--game Hushwood.dll] [--out DIR]" >&2; exit 2 ;;
    esac
done
for tool in Xvfb xdotool dotnet; do
    command -v "$tool" >/dev/null 2>&1 || { echo "window-monkey: needs $tool" >&2; exit 2; }
done
root=$(cd "$(dirname "$0")/.." && pwd)
if [ -z "$game" ]; then
    game="$root/src/Hushwood.Desktop/bin/Release/net10.0/Hushwood.dll"
    dotnet build "$root/src/Hushwood.Desktop" -c Release -v q -nologo >/dev/null || exit 2
fi
out=${out:-$(mktemp -d)}
mkdir -p "$out"
actions="$out/actions.txt"
: >"$actions"

# A display of our own: the server picks a free number and writes it once it accepts
# connections, so a guessed number can never land on someone else's server.
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$out/display.txt" >"$out/xvfb.log" 2>&1 &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null' EXIT
until grep -q . "$out/display.txt" 2>/dev/null; do
    kill -0 "$xvfb" 2>/dev/null || { echo "window-monkey: Xvfb did not start:" >&2; cat "$out/xvfb.log" >&2; exit 2; }
    sleep 0.1
done
export DISPLAY=":$(head -n 1 "$out/display.txt")"
wm=""
if command -v openbox >/dev/null 2>&1; then
    openbox >"$out/wm.log" 2>&1 &
    wm=$!
    trap 'kill "$wm" "$xvfb" 2>/dev/null' EXIT
    sleep 0.5
fi

RANDOM=$seed
keys=(w a s d space shift c e f q Escape Return Left Right Up Down 1 2 3 4 F11 F12)
held=()
start=$SECONDS
game_pid=""
window=""
runs=0

start_game() {
    runs=$((runs + 1))
    "${DOTNET_HOST_PATH:-dotnet}" "$game" --scene "$scene" --save-dir "$out/save" >"$out/game.out" 2>"$out/game.err" &
    game_pid=$!
    window=""
    for _ in $(seq 100); do
        window=$(xdotool search --name '^Hushwood$' 2>/dev/null | head -n 1)
        [ -n "$window" ] && break
        kill -0 "$game_pid" 2>/dev/null || break
        sleep 0.1
    done
}

act() {
    local roll=$((RANDOM % 100)) w h x y key
    x=$((RANDOM % 1280)) y=$((RANDOM % 720))
    if [ $roll -lt 30 ]; then
        key=${keys[RANDOM % ${#keys[@]}]}
        echo "key $key" >>"$actions"; xdotool key --window "$window" "$key" 2>/dev/null
    elif [ $roll -lt 40 ]; then
        key=${keys[RANDOM % 10]}
        echo "keydown $key" >>"$actions"; xdotool keydown "$key" 2>/dev/null; held+=("$key")
    elif [ $roll -lt 48 ] && [ ${#held[@]} -gt 0 ]; then
        echo "keyup ${held[*]}" >>"$actions"; xdotool keyup "${held[@]}" 2>/dev/null; held=()
    elif [ $roll -lt 65 ]; then
        echo "mousemove $x $y" >>"$actions"; xdotool mousemove "$x" "$y" 2>/dev/null
    elif [ $roll -lt 80 ]; then
        # A click as two events a frame apart: one poll would see neither.
        echo "click $x $y" >>"$actions"; xdotool mousemove "$x" "$y" mousedown 1 sleep 0.04 mouseup 1 2>/dev/null
    elif [ $roll -lt 88 ]; then
        w=$((100 + RANDOM % 3901)) h=$((60 + RANDOM % 1941))
        echo "windowsize $w $h" >>"$actions"; xdotool windowsize "$window" "$w" "$h" 2>/dev/null
    elif [ $roll -lt 92 ]; then
        echo "key F11" >>"$actions"; xdotool key F11 2>/dev/null
    elif [ $roll -lt 95 ]; then
        echo "key alt+Return" >>"$actions"; xdotool key alt+Return 2>/dev/null
    elif [ $roll -lt 98 ] && [ -n "$wm" ]; then
        echo "minimise" >>"$actions"; xdotool windowminimize "$window" 2>/dev/null
    elif [ -n "$wm" ]; then
        echo "restore" >>"$actions"; xdotool windowactivate "$window" 2>/dev/null
    fi
    sleep "0.0$((RANDOM % 10))"
}

start_game
while [ $((SECONDS - start)) -lt "$seconds" ]; do
    if ! kill -0 "$game_pid" 2>/dev/null; then
        wait "$game_pid"; code=$?
        if [ "$code" -ne 0 ]; then
            echo "window-monkey: seed $seed: the game died with exit code $code after $((SECONDS - start)) s (run $runs)"
            echo "last actions:"; tail -n 15 "$actions"
            echo "standard error:"; tail -n 15 "$out/game.err"
            echo "log:"; tail -n 15 "$out/game.out"
            exit 1
        fi
        echo "run $runs quit by itself" >>"$actions"
        start_game
        continue
    fi
    [ -n "$window" ] && act || sleep 0.1
done
[ ${#held[@]} -gt 0 ] && xdotool keyup "${held[@]}" 2>/dev/null
# A minimised game must still hear the request to quit.
[ -n "$wm" ] && { echo "minimise" >>"$actions"; xdotool windowminimize "$window" 2>/dev/null; sleep 1; }
kill -TERM "$game_pid" 2>/dev/null
for _ in $(seq 300); do kill -0 "$game_pid" 2>/dev/null || break; sleep 0.1; done
if kill -0 "$game_pid" 2>/dev/null; then
    kill -KILL "$game_pid"
    echo "window-monkey: seed $seed: the game did not quit within 30 s of SIGTERM (run $runs)"
    echo "last actions:"; tail -n 15 "$actions"
    echo "log:"; tail -n 15 "$out/game.out"
    exit 1
fi
wait "$game_pid"; code=$?
if [ "$code" -ne 0 ]; then
    echo "window-monkey: seed $seed: the game ended with exit code $code at the end of the run"
    tail -n 15 "$out/game.err"; tail -n 15 "$out/game.out"
    exit 1
fi
echo "window-monkey: seed $seed: $seconds s, $runs runs of the game, $(wc -l <"$actions") actions, no crash"
