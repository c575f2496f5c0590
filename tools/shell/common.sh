# Shared by the project's commands: installing what the machine lacks, building, and a display for the window.
# Sourced, not run.

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

# What the window, the text and the sound need on a Debian machine. "a|b" is one need met by either package
# (names differ between releases).
RUNTIME_PACKAGES=(
    libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxrandr2 libxinerama1 libxcursor1 libxi6
    libfontconfig1 fonts-noto-core fonts-noto-cjk "libasound2t64|libasound2"
)
TEST_PACKAGES=(xvfb libxtst6)

say() { printf '%s\n' "$*" >&2; }

installed() { dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep -q 'install ok installed'; }

# Installs the Debian packages among "$@" that are missing, asking for nothing when all are there.
need_packages() {
    command -v dpkg-query >/dev/null || { say "Not a Debian system: make sure GL, X11 and Noto fonts are installed."; return 0; }
    local unmet=() need choice
    for need in "$@"; do
        IFS='|' read -ra choices <<<"$need"
        for choice in "${choices[@]}"; do installed "$choice" && continue 2; done
        unmet+=("$need")
    done
    [[ ${#unmet[@]} -eq 0 ]] && return 0

    local apt=(apt-get)
    if [[ $(id -u) -ne 0 ]]; then
        if command -v sudo >/dev/null; then
            apt=(sudo apt-get)
        else
            say "Some system packages are missing and this user cannot install them: ${unmet[*]}"
            say "Ask an administrator to install them with apt-get."
            return 1
        fi
    fi
    say "Installing missing system packages: ${unmet[*]}"
    DEBIAN_FRONTEND=noninteractive "${apt[@]}" update -qq || return 1

    # Of alternatives, the first that this release of Debian offers.
    local missing=() candidate
    for need in "${unmet[@]}"; do
        IFS='|' read -ra choices <<<"$need"
        for choice in "${choices[@]}"; do
            candidate="$(apt-cache policy "$choice" 2>/dev/null | awk '/Candidate:/ {print $2}')"
            if [[ -n $candidate && $candidate != "(none)" ]]; then missing+=("$choice"); continue 2; fi
        done
        missing+=("${choices[0]}")
    done
    DEBIAN_FRONTEND=noninteractive "${apt[@]}" install -y -qq --no-install-recommends "${missing[@]}" || return 1
}

need_dotnet() {
    command -v dotnet >/dev/null && return 0
    say "The .NET 10 SDK is needed: see https://learn.microsoft.com/dotnet/core/install/linux-debian"
    return 1
}

# True when a project's Release build is older than any source it is made from.
stale() {
    local built="$1"
    [[ ! -f $built ]] && return 0
    [[ -n "$(find "$ROOT/src" "$ROOT/tools" "$ROOT/data" "$ROOT"/Directory.*.props "$ROOT"/Directory.*.targets \
        -newer "$built" \( -name '*.cs' -o -name '*.csproj' -o -name '*.props' -o -name '*.targets' -o -path '*/data/*' \) \
        -not -path '*/artifacts/*' -print -quit 2>/dev/null)" ]]
}

# Runs a command quietly: its output is shown only when it fails.
quietly() {
    local output
    output="$(mktemp)"
    if "$@" >"$output" 2>&1; then
        rm -f "$output"
        return 0
    fi
    cat "$output" >&2
    rm -f "$output"
    return 1
}

build_release() {
    local project="$1" built="$2"
    if stale "$built"; then
        say "Building $(basename "$project" .csproj)..."
        quietly dotnet build "$project" -c Release -v quiet -nologo || return 1
    fi
}

# Starts a private X server when there is no display, so that the real window can open; it ends with the script.
ensure_display() {
    [[ -n ${DISPLAY:-} || -n ${WAYLAND_DISPLAY:-} ]] && return 0
    command -v Xvfb >/dev/null || { say "No display, and Xvfb is not installed"; return 1; }
    local n
    for n in $(seq 90 140); do
        [[ -e /tmp/.X11-unix/X$n || -e /tmp/.X$n-lock ]] && continue
        Xvfb ":$n" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
        XVFB_PID=$!
        trap 'kill "$XVFB_PID" 2>/dev/null' EXIT
        local tries
        for tries in $(seq 1 50); do
            [[ -e /tmp/.X11-unix/X$n ]] && { export DISPLAY=":$n"; return 0; }
            kill -0 "$XVFB_PID" 2>/dev/null || break
            sleep 0.1
        done
        kill "$XVFB_PID" 2>/dev/null
    done
    say "Could not start Xvfb"
    return 1
}
