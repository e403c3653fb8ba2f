# What ./run, ./test and ./dev share. Sourced, never run; it leaves the working directory alone.
# shellcheck shell=bash
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en

drawing_packages=(libgl1 libegl1 libgl1-mesa-dri)
video_packages=(ffmpeg)
camera_packages=(libgtk-3-0)
window_packages=(libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6)
game_packages=("${drawing_packages[@]}" "${window_packages[@]}" "${video_packages[@]}" "${camera_packages[@]}")
all_packages=("${game_packages[@]}" xvfb xdotool x11-xkb-utils)

# Names the Debian packages that are missing and installs them. On other systems that is left to the user.
install_packages() {
    command -v apt-get >/dev/null || return 0
    local present package missing=() as_root=()
    # A package may be there under a newer name that provides the old one.
    present=$(dpkg-query --show --showformat='${db:Status-Status} ${Package} ${Provides} \n' | grep '^installed' | tr , ' ')
    for package in "$@"; do
        [[ $present == *" $package "* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    echo "Installing missing packages: ${missing[*]}" >&2
    ((EUID == 0)) || as_root=(sudo)
    local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -o DPkg::Lock::Timeout=120)
    quietly "${apt[@]}" update || true
    quietly "${apt[@]}" install --yes --no-install-recommends "${missing[@]}" ||
        echo "Could not install them. Going on without; some things may not work." >&2
}

# Runs a command, and shows its output only if it fails.
quietly() {
    local log status=0
    log=$(mktemp)
    "$@" >"$log" 2>&1 || status=$?
    ((status == 0)) || cat "$log" >&2
    rm -f "$log"
    return $status
}

# Changes when a file under these paths is added, removed or written to.
fingerprint() {
    (cd "$root" && find "$@" -type f -exec ls -lLn --full-time {} + | LC_ALL=C sort | cksum)
}

# unless_fresh NAME RESULT FINGERPRINT COMMAND...: skips the command if it made RESULT from the same sources before.
unless_fresh() {
    local stamp="$root/build/stamps/$1" result=$2 sources=$3
    shift 3
    [[ -e $result && -f $stamp && $(<"$stamp") == "$sources" ]] && return 0
    rm -f "$stamp"
    "$@"
    mkdir -p "$(dirname "$stamp")"
    echo "$sources" >"$stamp"
}

# The built assembly of a project.
program() {
    echo "$root/build/dotnet/bin/$1/host/$1.dll"
}

compile() {
    if ! command -v dotnet >/dev/null; then
        echo "Tarvelle Quest needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
        exit 1
    fi
    echo "Building..." >&2
    quietly dotnet build "$root/$1" --verbosity quiet
}

# build PROJECT_FOLDER ASSEMBLY: builds it and all it references, if any source has changed.
build() {
    local sources
    sources=$(fingerprint Tarvelle.slnx Directory.{Build,Packages}.props src museum/scenes tools "$1")
    unless_fresh "$2" "$(program "$2")" "$sources" compile "$1"
}

# Packs the museum, if it or the code that packs it has changed.
pack() {
    dotnet "$(program Tarvelle.Dev)" pack
}
