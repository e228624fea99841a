#!/usr/bin/env bash
# Builds the release from a clean clone of the committed HEAD into OUT:
#   Hushwood-VERSION-linux-x64.tar.gz   native (ahead-of-time compiled), desktop entry and metainfo
#   Hushwood-VERSION-win-x64.zip        windowed exe with the icon and the version
#   Hushwood-VERSION-osx-arm64.zip      Hushwood.app
#   Hushwood-VERSION-osx-x64.zip        Hushwood.app
# each with a .sha256 beside it, then runs tools/release/check.sh on the Linux builds.
#   tools/release.sh OUT
set -euo pipefail
[ $# -eq 1 ] || { echo "usage: tools/release.sh OUT" >&2; exit 2; }
repo=$(cd "$(dirname "$0")/.." && pwd)
mkdir -p "$1"
out=$(cd "$1" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

git clone -q "$repo" "$work/clone"
cd "$work/clone"
version=$(dotnet msbuild src/Hushwood.Desktop/Hushwood.Desktop.csproj -getProperty:Version)
files=tools/release
icons=$work/icons
dotnet run --project tools/Hushwood.IconExport -c Release -- "$icons"

publish() {
    local rid=$1 into=$2
    shift 2
    dotnet publish src/Hushwood.Desktop -c Release -r "$rid" --self-contained -nologo -v q \
        -p:HushwoodIconFolder="$icons" -p:DebugType=none -o "$into" "$@"
    rm -f "$into"/*.dbg "$into"/*.pdb
}

# Windows and macOS cannot be compiled natively from here: they ship as trimmed single files
# with ready-to-run code (a third faster to start than without, a third the size of an untrimmed
# build). The shipped Linux build is the native one, which starts fastest; the same single file
# for Linux, and one without ready-to-run code (plain JIT), are built only for the check.
single_file=(-p:PublishTrimmed=true -p:PublishSingleFile=true)
publish linux-x64 "$work/linux-native" -p:PublishAot=true
publish linux-x64 "$work/linux-jit" "${single_file[@]}"
publish linux-x64 "$work/linux-r2r" "${single_file[@]}" -p:PublishReadyToRun=true
for rid in win-x64 osx-arm64 osx-x64; do
    publish "$rid" "$work/$rid" "${single_file[@]}" -p:PublishReadyToRun=true
done

notices() {
    cp LICENSE "$1/LICENSE$2"
    cp THIRD-PARTY-NOTICES "$1/THIRD-PARTY-NOTICES$2"
}

stamp() { sed -e "s/@VERSION@/$version/g" -e "s/@DATE@/$(date -u +%Y-%m-%d)/g" "$1"; }

seal() {
    (cd "$out" && sha256sum "$1" > "$1.sha256")
    echo "$out/$1"
}

linux() {
    local name=Hushwood-$version-linux-x64
    local dir=$work/stage/$name
    mkdir -p "$dir/icons"
    cp -a "$work/linux-native/." "$dir/"
    cp "$icons"/hushwood-*.png "$dir/icons/"
    cp "$files/org.hushwood.Hushwood.desktop" "$files/install-desktop-entry.sh" "$dir/"
    stamp "$files/org.hushwood.Hushwood.metainfo.xml" > "$dir/org.hushwood.Hushwood.metainfo.xml"
    notices "$dir" ""
    rm -f "$out/$name.tar.gz"
    tar -C "$work/stage" --owner=0 --group=0 -czf "$out/$name.tar.gz" "$name"
    seal "$name.tar.gz"
}

windows() {
    local name=Hushwood-$version-win-x64
    local dir=$work/stage/$name
    mkdir -p "$dir"
    cp -a "$work/win-x64/." "$dir/"
    notices "$dir" ".txt"
    rm -f "$out/$name.zip"
    (cd "$work/stage" && zip -qrX "$out/$name.zip" "$name")
    seal "$name.zip"
}

mac() {
    local rid=$1 name=Hushwood-$version-$1
    local dir=$work/stage/$name
    local app=$dir/Hushwood.app/Contents
    mkdir -p "$app/MacOS" "$app/Resources"
    cp -a "$work/$rid/." "$app/MacOS/"
    cp "$icons/hushwood.icns" "$app/Resources/"
    stamp "$files/Info.plist" > "$app/Info.plist"
    notices "$app/Resources" ""
    notices "$dir" ".txt"
    rm -f "$out/$name.zip"
    (cd "$dir" && zip -qrXy "$out/$name.zip" Hushwood.app LICENSE.txt THIRD-PARTY-NOTICES.txt)
    seal "$name.zip"
}

linux
windows
mac osx-arm64
mac osx-x64
bash "$files/check.sh" "$out/Hushwood-$version-linux-x64.tar.gz" "$work/linux-native" jit="$work/linux-jit" ready-to-run="$work/linux-r2r"
