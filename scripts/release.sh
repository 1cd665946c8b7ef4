#!/usr/bin/env bash
# Makes what players download, into dist/: Emberband-VERSION-linux-x64.tar.gz, Emberband-VERSION-windows-x64.zip and
# their SHA256SUMS. Each archive holds the game compiled ahead with its own runtime, its assets, the fonts that the
# system may lack, the icon, how to play and the notices of what it is made with.
#
# Two checkouts of one commit make the same archives to the byte, wherever they lie: the build paths are mapped away,
# and every entry has the commit's time, in the order of its name.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/setup.sh

need_packages "${GAME_PACKAGES[@]}" "${RELEASE_PACKAGES[@]}"

root=$PWD
version=$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' Directory.Build.props)
stage=artifacts/release
top=Emberband-$version
epoch=$(git log -1 --format=%ct 2>/dev/null || echo 0)
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
rm -rf "$stage" dist
mkdir -p "$stage" dist

# Publishes the game for a platform into a folder. Each platform keeps its own intermediate files, since code
# compiled ahead for one is of no use on the other, and its own restore, so that both can be published at once.
publish_for() {
    local platform=$1 folder=$2
    shift 2
    publish src/Desktop --runtime "$platform" --self-contained --output "$folder" \
        -p:UseCurrentRuntimeIdentifier=false -p:ArtifactsPath="$root/artifacts/platforms/$platform" \
        -p:ArtifactsPivots=release -p:DebugType=none -p:PathMap="$root=/emberband" "$@"
    find "$folder" -name '*.pdb' -delete
}

lato=(/usr/share/fonts/truetype/lato/Lato-{Regular,Bold,Black}.ttf)
chinese=$stage/chinese

# Copies the fonts into the game's fonts folder, and writes the notices of all that the game is made with beside it.
add_fonts_and_notices() {
    local game=$1 host=$2 fonts=$1/Assets/Fonts faces
    mkdir -p "$fonts"
    cp "${lato[@]}" "$chinese"/*.otf "$fonts/"
    faces=("$chinese"/*.otf)
    scripts/release/notices.py "$game" "$version" "$host" "$packages" \
        --fonts Lato fonts-lato "${lato[@]##*/}" --fonts "Noto Sans CJK" fonts-noto-cjk "${faces[@]##*/}"
}

# The short text that lies beside the game, in the platform's line endings.
how_to_play() {
    local text
    text=$(<scripts/release/how-to-play.txt)
    text=${text//"{version}"/$version}
    text=${text//"{start}"/$1}
    echo "${text//"{save}"/$2}"
}

# Every entry gets the commit's time, and the same permissions wherever it was checked out.
settle() {
    chmod -R u=rwX,go=rX "$1"
    find "$1" -exec touch --no-dereference --date="@$epoch" {} +
}

linux_archive() {
    local linux=$stage/linux/$top
    publish_for linux-x64 "$linux/game"
    mv "$linux/game/Emberband.Desktop" "$linux/game/Emberband"
    add_fonts_and_notices "$linux/game" Emberband
    mv "$linux/game/THIRD-PARTY-NOTICES.txt" "$linux/"
    install -m 755 scripts/release/Emberband "$linux/Emberband"
    cp "$stage/icon/Emberband.png" "$linux/"
    how_to_play "Run Emberband in this folder, from a terminal or by a double-click. To have it in your applications menu
as well, run ./Emberband --add-to-menu once; ./Emberband --remove-from-menu takes it away again. It needs glibc 2.35
or later: Ubuntu 22.04, Debian 12, Fedora 36 or later." \
        "~/.local/share/Emberband (or Emberband under XDG_DATA_HOME, where that is set)" >"$linux/How to play.txt"
    settle "$linux"
    tar --create --directory "$stage/linux" --sort=name --format=gnu --mtime="@$epoch" \
        --owner=0 --group=0 --numeric-owner "$top" | gzip -9 --no-name >"dist/$top-linux-x64.tar.gz"
}

windows_archive() {
    local windows=$stage/windows/$top
    publish_for win-x64 "$windows" -p:WindowsIcon="$root/$stage/icon/Emberband.ico"
    mv "$windows/Emberband.Desktop.exe" "$windows/Emberband.exe"
    add_fonts_and_notices "$windows" Emberband.exe
    how_to_play "Double-click Emberband.exe in this folder. Should Windows warn of an unknown publisher, choose
More info and then Run anyway." '%LOCALAPPDATA%\Emberband' | sed 's/$/\r/' >"$windows/How to play.txt"
    sed -i 's/$/\r/' "$windows/THIRD-PARTY-NOTICES.txt"
    settle "$windows"
    # Zip keeps local times, so it is told that they are universal.
    (cd "$stage/windows" && find "$top" | LC_ALL=C sort | TZ=UTC zip -q -X -@ "$root/dist/$top-windows-x64.zip")
}

# The icon is drawn from the game's own art, while the Chinese faces are cut.
icon() {
    build tools/Workbench --configuration Release
    dotnet artifacts/bin/Workbench/release/Emberband.Workbench.dll icon --out "$stage/icon" >/dev/null
}

echo "Building the archives..." >&2
together icon icon "Chinese faces" "scripts/release/chinese-faces.py Assets $chinese"
together Linux linux_archive Windows windows_archive
(cd dist && sha256sum -- *.tar.gz *.zip >SHA256SUMS)
du -h dist/* >&2
