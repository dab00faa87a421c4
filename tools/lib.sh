# Shared steps of ./play, ./test, ./drive and ./bench: what the machine needs, and building only when needed.

# Packages that the window needs at run time (SDL opens them itself).
WINDOW_PACKAGES=(libx11-6 libxext6 libxcursor1 libxrandr2 libxi6 libxfixes3 libxss1 libxkbcommon0 libgl1 libegl1 libgl1-mesa-dri)
# What the tests add: a display without a screen, a clicker, a close button, a picture grabber, the match database
# (redis-tools brings redis-cli, which joins the tests' cluster).
TEST_PACKAGES=(xvfb xauth xdotool x11-apps python3-xlib redis-server redis-tools)

fail() {
    echo "$COMMAND_NAME: $*" >&2
    exit 1
}

need_dotnet() {
    command -v dotnet > /dev/null || fail "the .NET 10 SDK is needed and 'dotnet' is not on the PATH"
}

# Installs missing Debian packages as root; otherwise says the one command to run.
need_packages() {
    command -v dpkg-query > /dev/null || return 0
    local missing=()
    for p in "$@"; do
        dpkg-query -W -f='${Status}' "$p" 2> /dev/null | grep -q "install ok installed" || missing+=("$p")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    if [ "$(id -u)" -eq 0 ]; then
        echo "$COMMAND_NAME: installing ${missing[*]}" >&2
        { apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"; } > /tmp/quelt-apt.log 2>&1 \
            || fail "installing ${missing[*]} failed (see /tmp/quelt-apt.log)"
    else
        fail "missing packages; run: sudo apt-get install -y ${missing[*]}"
    fi
}

# Builds a project in Release when its output is missing or older than any source it is built from. The assemblies
# are compiled ahead of time into the output folder (ReadyToRun): compiling the start-up's code as it first runs
# took more than a second of every start.
build_release() {
    local project=$1 output=$2
    if [ -x "$output" ] && [ -z "$(find src tools tests/Quelt.TestKit content Directory.Build.props Directory.Packages.props -newer "$output" -type f \
        \( -name '*.cs' -o -name '*.csproj' -o -name '*.props' -o -name '*.json' -o -name '*.svg' -o -name '*.csv' -o -name '*.ogg' \) \
        -not -path '*/bin/*' -not -path '*/obj/*' -print -quit 2> /dev/null)" ]; then
        return 0
    fi
    dotnet publish "$project" -c Release -p:PublishReadyToRun=true -o "$(dirname "$output")" --nologo -v quiet \
        -clp:ErrorsOnly > /tmp/quelt-build.log 2>&1 \
        || { cat /tmp/quelt-build.log >&2; fail "the build failed"; }
    touch "$output"
}

# Starts a private X display when there is none; sets DISPLAY and remembers the server's process id.
start_display_if_none() {
    [ -n "${DISPLAY:-}" ] && return 0
    command -v Xvfb > /dev/null || fail "no display, and Xvfb is not installed to make one"
    local fd_file
    fd_file=$(mktemp)
    Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp 3> "$fd_file" 2> /dev/null &
    XVFB_PID=$!
    for _ in $(seq 50); do [ -s "$fd_file" ] && break; sleep 0.1; done
    [ -s "$fd_file" ] || fail "Xvfb did not start"
    export DISPLAY=":$(cat "$fd_file")"
    rm -f "$fd_file"
    trap 'kill $XVFB_PID 2> /dev/null' EXIT
}
