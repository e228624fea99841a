#!/bin/sh
# A first start of level 1 (scene 2) as a new player has it: an empty Mesa shader cache, the
# frame cap at its default, the flashlight switched on and off a few times while walking. The
# frame log of each run gives the median and the worst frame after the first 30, frames that hold
# a scene load left out, and the worst as a multiple of the median (the aim: no frame above 3x).
# Usage: [RUNS=n] bench/frames/cold-start.sh   (needs xvfb-run)
set -e
here=$(cd "$(dirname "$0")" && pwd)
. "$here/../release-build.sh"
release_build "$root"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
cat >"$work/script" <<'SCRIPT'
# walk in, the flashlight on, off and on again, sideways, off at the end
60 key down W
100 key down F
101 key up F
160 key up W
200 key down F
201 key up F
240 key down F
241 key up F
260 key down D
330 key up D
360 key down F
361 key up F
SCRIPT
for run in $(seq "${RUNS:-3}"); do
  rm -rf "$work/cache" "$work/save"
  mkdir -p "$work/cache"
  MESA_SHADER_CACHE_DIR="$work/cache" xvfb-run -a -n $((200 + $(od -An -N2 -tu2 /dev/urandom))) -s "-screen 0 1280x720x24" \
    dotnet "$(game_dir "$root")/Hushwood.dll" --scene 2 --frames 420 \
    --script "$work/script" --frame-log "$work/frames.csv" --save-dir "$work/save" >"$work/out.log" 2>&1
  awk -F, -v run="$run" 'NR > 1 && $1 > 30 && $4 != "load" { n++; w[n] = $2; if ($2 > worst) { worst = $2; at = $1 } }
    END {
      # median by insertion into a sorted list (a few hundred frames)
      for (i = 1; i <= n; i++) { v = w[i]; j = i - 1; while (j > 0 && s[j] > v) { s[j + 1] = s[j]; j-- } s[j + 1] = v }
      m = (n % 2) ? s[(n + 1) / 2] : (s[n / 2] + s[n / 2 + 1]) / 2
      printf "run %d: %d frames, median %.1f ms, worst %.1f ms (frame %d), worst / median %.2f\n", run, n, m, worst, at, worst / m
    }' "$work/frames.csv"
  grep -h "compiled" "$work/out.log" | sed 's/^[0-9:.]* /  /' || true
done
