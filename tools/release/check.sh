#!/usr/bin/env bash
# Checks the Linux builds of a release (tools/release.sh runs it):
#   1. each other build (JIT, ready-to-run) plays the same input to the same state as the native
#      build in scenes 0 to 3: their dumps must be identical;
#   2. size, start to first frame and frame CPU of each (needs xvfb-run);
#   3. the shipped archive, unpacked where no .NET can be seen, runs headless and in a window.
#   tools/release/check.sh ARCHIVE NATIVE_DIR NAME=DIR...
set -euo pipefail
[ $# -ge 3 ] || { echo "usage: tools/release/check.sh ARCHIVE NATIVE_DIR NAME=DIR..." >&2; exit 2; }
here=$(cd "$(dirname "$0")" && pwd)
archive=$(realpath "$1")
native=$(cd "$2" && pwd)
shift 2
others=("$@")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
failed=0
screen=(-s "-screen 0 1280x720x24")

# BUILD SCENE SCRIPT DUMP: 900 frames of fixed time, so the same input gives the same world.
play() {
    local save
    save=$(mktemp -d -p "$work")
    "$1/Hushwood" --headless --scene "$2" --fixed-dt 0.0166667 --frames 900 --script "$3" \
        --save-dir "$save" --dump-state "$4" > "$save/out.txt"
}

script_for() { if [ "$1" = 0 ]; then echo "$here/menu.txt"; else echo "$here/walk.txt"; fi; }

echo "== each build against the native one: same input, same dumps"
for scene in 0 1 2 3; do
    play "$native" "$scene" "$(script_for "$scene")" "$work/native-$scene.json"
done
for other in "${others[@]}"; do
    name=${other%%=*}
    dir=${other#*=}
    for scene in 0 1 2 3; do
        play "$dir" "$scene" "$(script_for "$scene")" "$work/$name-$scene.json"
        if cmp -s "$work/$name-$scene.json" "$work/native-$scene.json"; then
            echo "$name, scene $scene: identical, $(wc -c < "$work/native-$scene.json") bytes, sha256 $(sha256sum < "$work/native-$scene.json" | cut -c1-16)"
        else
            echo "$name, scene $scene: the dumps DIFFER"
            diff "$work/$name-$scene.json" "$work/native-$scene.json" | head -20 || true
            failed=1
        fi
    done
done

if command -v xvfb-run > /dev/null; then
    echo "== size, start to first frame and frame CPU"
    xvfb-run -a "${screen[@]}" bash "$here/measure.sh" native "$native"
    for other in "${others[@]}"; do
        xvfb-run -a "${screen[@]}" bash "$here/measure.sh" "${other%%=*}" "${other#*=}"
    done
else
    echo "== no xvfb-run: sizes and start times not measured"
fi

echo "== the archive where no .NET can be seen"
mkdir -p "$work/unpacked"
tar -C "$work/unpacked" -xzf "$archive"
game=$(echo "$work"/unpacked/*/Hushwood)
dotnet_home=$(dirname "$(readlink -f "$(command -v dotnet)")")
# An empty folder over the SDK and runtime, a PATH without them, no DOTNET_ variables.
hide_dotnet="mount -t tmpfs none '$dotnet_home' || exit 90; if command -v dotnet > /dev/null || [ -n \"\$(ls -A '$dotnet_home')\" ]; then exit 91; fi; exec \"\$@\""
unshare_cmd=(unshare --mount)
[ "$(id -u)" -eq 0 ] || unshare_cmd+=(--map-root-user)
bare() { "${unshare_cmd[@]}" env -i PATH=/usr/bin:/bin HOME="$work" sh -c "$hide_dotnet" sh "$@"; }

bare sh -c 'echo "dotnet here: $(command -v dotnet || echo none)"'
bare "$game" --version
save=$(mktemp -d -p "$work")
bare "$game" --headless --scene 2 --fixed-dt 0.0166667 --frames 900 --script "$here/walk.txt" --save-dir "$save" --dump-state "$work/bare-2.json" > /dev/null
if cmp -s "$work/bare-2.json" "$work/native-2.json"; then echo "headless, scene 2: the dump is the native build's"; else echo "headless, scene 2: the dump DIFFERS"; failed=1; fi
if command -v xvfb-run > /dev/null; then
    save=$(mktemp -d -p "$work")
    bare xvfb-run -a "${screen[@]}" "$game" --frames 120 --save-dir "$save" --dump-state "$work/bare-window.json" --screenshot "$work/bare-window.png" > /dev/null 2>&1
    if grep -q '"frames": 120' "$work/bare-window.json" && [ -s "$work/bare-window.png" ]; then
        echo "windowed, menu: 120 frames, screenshot $(wc -c < "$work/bare-window.png") bytes; log header:"
        grep -m1 'Hushwood .*GL' "$save/game.log"
    else
        echo "windowed, menu: FAILED"
        failed=1
    fi
fi

exit "$failed"
