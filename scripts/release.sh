#!/usr/bin/env bash
# Makes what players download: dist/Emberband-linux-x64.tar.gz and dist/Emberband-windows-x64.zip. Each holds the
# game compiled ahead with its own runtime, its assets, the fonts that the system may lack, the icon and how to play.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/setup.sh

need_packages "${GAME_PACKAGES[@]}" zip

root=$PWD
version=$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' Directory.Build.props)
stage=artifacts/release
top=Emberband-$version
rm -rf "$stage" dist
mkdir -p "$stage" dist

# The icon is drawn from the game's own art.
build tools/Workbench --configuration Release
dotnet artifacts/bin/Workbench/release/Emberband.Workbench.dll icon --out "$stage/icon" >/dev/null

# Publishes the game for a platform into a folder. Each platform keeps its own intermediate files, since code
# compiled ahead for one is of no use on the other, and its own restore, so that both can be published at once.
publish_for() {
    local platform=$1 folder=$2
    shift 2
    publish src/Desktop --runtime "$platform" --self-contained --output "$folder" \
        -p:UseCurrentRuntimeIdentifier=false -p:ArtifactsPath="$root/artifacts/platforms/$platform" \
        -p:ArtifactsPivots=release -p:DebugType=none "$@"
    find "$folder" -name '*.pdb' -delete
}

# Copies fonts and the licence that they come under into the game's fonts folder.
add_fonts() {
    local fonts=$1/Assets/Fonts package=$2 licence=$3
    shift 3
    mkdir -p "$fonts"
    cp "$@" "$fonts/"
    cp "/usr/share/doc/$package/copyright" "$fonts/$licence"
}

# The short text that lies beside the game, in the platform's line endings.
how_to_play() {
    local text
    text=$(<scripts/release/how-to-play.txt)
    text=${text//"{version}"/$version}
    text=${text//"{start}"/$1}
    echo "${text//"{save}"/$2}"
}

lato=(/usr/share/fonts/truetype/lato/Lato-{Regular,Bold,Black}.ttf)
noto=(/usr/share/fonts/opentype/noto/NotoSansCJK-{Regular,Bold}.ttc)

linux_archive() {
    local linux=$stage/linux/$top
    publish_for linux-x64 "$linux/game"
    mv "$linux/game/Emberband.Desktop" "$linux/game/Emberband"
    add_fonts "$linux/game" fonts-lato Lato-licence.txt "${lato[@]}"
    add_fonts "$linux/game" fonts-noto-cjk NotoSansCJK-licence.txt "${noto[@]}"
    install -m 755 scripts/release/Emberband "$linux/Emberband"
    cp scripts/release/Emberband.desktop "$linux/"
    cp "$stage/icon/Emberband.png" "$linux/"
    how_to_play "Run Emberband in this folder, from a terminal or by a double-click. To have it in your applications
menu as well, run ./Emberband --add-to-menu once." \
        "~/.local/share/Emberband (or Emberband under XDG_DATA_HOME, where that is set)" >"$linux/How to play.txt"
    tar --create --gzip --file dist/Emberband-linux-x64.tar.gz --directory "$stage/linux" \
        --owner=0 --group=0 --numeric-owner --sort=name "$top"
}

windows_archive() {
    local windows=$stage/windows/$top
    publish_for win-x64 "$windows" -p:WindowsIcon="$root/$stage/icon/Emberband.ico"
    mv "$windows/Emberband.Desktop.exe" "$windows/Emberband.exe"
    add_fonts "$windows" fonts-lato Lato-licence.txt "${lato[@]}"
    how_to_play "Double-click Emberband.exe in this folder. Should Windows warn of an unknown publisher, choose
More info and then Run anyway." '%LOCALAPPDATA%\Emberband' | sed 's/$/\r/' \
        >"$windows/How to play.txt"
    (cd "$stage/windows" && zip -q -r -X "$root/dist/Emberband-windows-x64.zip" "$top")
}

echo "Building the archives..." >&2
together Linux linux_archive Windows windows_archive
du -h dist/* >&2
