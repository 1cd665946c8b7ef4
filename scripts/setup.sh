# Shared by run.sh, test.sh and dev.sh.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
    echo "Emberband needs the .NET 10 SDK. Install it, then run this again." >&2
    exit 1
fi

GAME_PACKAGES=(fonts-lato fonts-noto-cjk libfontconfig1 libgl1 libgl1-mesa-dri libx11-6)
# The digest is also played with the system's cultures, which need ICU.
TEST_PACKAGES=(xvfb xauth xdotool libicu72)
# The archives' Chinese faces are cut from the system's with fonttools, to the characters that Unicode's data names.
RELEASE_PACKAGES=(zip fonttools unicode-data)
# The archive for Windows is tried under Wine; that for Linux goes into a menu as a desktop's own launcher reads it, and
# shows why it cannot start in the plainest of the windows that it can show that in.
ARCHIVE_TEST_PACKAGES=(wine desktop-file-utils libglib2.0-bin x11-utils)

# Installs those of the named Debian packages that are missing. Other systems bring their own fonts and GL.
need_packages() {
    command -v apt-get >/dev/null || return 0

    local missing=() package
    for package in "$@"; do
        dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    echo "Installing from apt: ${missing[*]}" >&2
    local as_root=()
    [ "$(id -u)" = 0 ] || as_root=(sudo)
    quietly "${as_root[@]}" apt-get update -qq
    quietly "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

# Builds a project or the solution.
build() { quietly dotnet build "$@" --verbosity quiet; }

# Builds a project as it ships: optimised and compiled ahead, into artifacts/publish.
publish() { quietly dotnet publish "$@" --verbosity quiet; }

# Runs a command, and speaks only when it fails.
quietly() {
    local output
    output=$("$@" 2>&1) || { echo "$output" >&2; return 1; }
}

# Runs a command on the user's display, or on a virtual one where there is none.
with_display() {
    if [ "$(uname)" = Linux ] && [ -z "${DISPLAY:-}" ]; then
        on_virtual_display "$@"
    else
        "$@"
    fi
}

# Left to itself the server resets whenever a window closes, and refuses the next one meanwhile.
on_virtual_display() {
    xvfb-run --auto-servernum --server-args='-screen 0 1920x1200x24 -noreset' "$@"
}

# Runs commands at once, each given as a name and a line of shell, and prints what each said, in the order given, once
# it has ended. Fails, naming them, if any failed.
together() {
    local logs pids=() names=() failed=() index
    logs=$(mktemp -d)
    while [ $# -gt 0 ]; do
        names+=("$1")
        eval "$2" >"$logs/${#pids[@]}" 2>&1 &
        pids+=($!)
        shift 2
    done
    trap 'kill "${pids[@]}" 2>/dev/null; rm -rf "$logs"; exit 130' INT TERM

    for index in "${!pids[@]}"; do
        wait "${pids[$index]}" || failed+=("${names[$index]}")
        cat "$logs/$index"
    done
    trap - INT TERM
    rm -rf "$logs"
    [ ${#failed[@]} -eq 0 ] || {
        printf -v index '%s, ' "${failed[@]}"
        echo "Failed: ${index%, }" >&2
        return 1
    }
}
