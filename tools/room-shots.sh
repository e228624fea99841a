#!/bin/sh
# Screenshots of every room of both levels as a player stands in it, with the flashlight off and
# on: the game through tools/Hushwood.RoomShots, under Xvfb at 1280x720, fixed frame time.
# Usage: tools/room-shots.sh OUTDIR [ROOM-NAME-FILTER]
set -e
root=$(cd "$(dirname "$0")/.." && pwd)
out=${1:?usage: tools/room-shots.sh OUTDIR [FILTER]}
filter=${2:-}
mkdir -p "$out"
dotnet build "$root/tools/Hushwood.RoomShots" -c Release -v q -nologo >/dev/null
tool="$root/tools/Hushwood.RoomShots/bin/Release/net10.0/Hushwood.RoomShots"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
printf '60 key down F\n61 key up F\n' >"$work/torch.script"
: >"$work/dark.script"

# level room x y z (feet) and the point looked at
while read -r level room x y z tx tz; do
  case "$level" in ''|'#'*) continue ;; esac
  [ -n "$filter" ] && case "$room" in *"$filter"*) ;; *) continue ;; esac
  scene=$((level + 1))
  yaw=$(awk -v x="$x" -v z="$z" -v tx="$tx" -v tz="$tz" 'BEGIN { printf "%.1f", atan2(tx - x, tz - z) * 57.29578 }')
  for light in dark torch; do
    rm -rf "$work/save"; mkdir "$work/save"
    xvfb-run -a -s "-screen 0 1280x720x24" "$tool" "$scene" "$x" "$y" "$z" "$yaw" \
      --fixed-dt 0.0166667 --frames 260 --save-dir "$work/save" --script "$work/$light.script" \
      --screenshot "$out/level${level}-${room}-${light}.png" >/dev/null 2>&1 || echo "failed: level $level $room $light"
  done
done <<'ROOMS'
1 hall 0.5 0.05 1.0 0 9
1 kitchen -4.7 0.05 1.0 -8 8
1 stairwell 4.6 0.05 1.0 8 8
1 corridor -9 0.05 12 9 12
1 library -3 0.05 14 -9 19
1 parlour 2.5 0.05 13.6 -1 19
1 study 4 0.05 14 7.5 18
1 upper-hall 3.3 3.25 10.3 -2 1
1 bedroom -4.7 3.25 9.5 -9 2
1 veranda 11.3 0.05 0.6 11.3 20
1 back-porch 9 0.05 20.8 -9 21.5
1 woodshed 11.3 0.05 23.2 7 28
1 larder -6 0.05 23.2 -9.5 27.5
1 library-nook -8.9 0.05 15 -9 19
1 parlour-window 0.4 0.05 21.3 -0.7 19
2 cage 2 0.05 1 -2 5
2 drift 0 0.05 6.5 0 23
2 west-gallery -2 0.05 11.5 -11 11.5
2 storeroom -6 0.05 9 -11 4
2 collapsed-hall -8.5 0.05 13.5 -9 23
2 east-gallery 2 0.05 17.5 11 17.5
2 pump-room 8.5 0.05 15.3 7 7
2 old-workings 8.5 0.05 19.6 9 23.5
2 adit 3.5 0.05 3.5 14 2
2 return 13.7 0.05 5.5 13.7 23
2 stope 14 0.05 25.5 -11 26.5
2 stope-end -5.5 0.05 25 -11 26.6
ROOMS
