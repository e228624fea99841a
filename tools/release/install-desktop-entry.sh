#!/bin/sh
# Adds Hushwood to this user's application menu, run from where the archive was unpacked.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/metainfo"
for size in 16 32 48 64 128 256 512; do
    mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
    cp "$here/icons/hushwood-$size.png" "$data/icons/hicolor/${size}x${size}/apps/org.hushwood.Hushwood.png"
done
sed "s|^Exec=.*|Exec=\"$here/Hushwood\"|" "$here/org.hushwood.Hushwood.desktop" > "$data/applications/org.hushwood.Hushwood.desktop"
cp "$here/org.hushwood.Hushwood.metainfo.xml" "$data/metainfo/"
echo "Hushwood is in the application menu (it runs $here/Hushwood)"
