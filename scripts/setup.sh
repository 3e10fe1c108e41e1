# Shared by run.sh and test.sh: finds out what the machine lacks and, on Debian and its kin, installs it.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# A need is "Debian package:what shows that it is there" (a library, a command, a font or a file). The first are the .NET SDK's
# own: TLS and its certificates for NuGet, and ICU, whose package is named for its version ("libicu72"), found at install.
play_needs=(
    libssl3:libssl.so.3 ca-certificates:/etc/ssl/certs/ca-certificates.crt libicu:libicuuc.so
    libgl1:libGL.so.1 libglx-mesa0:libGLX_ libgl1-mesa-dri:libGLX_ libegl1:libEGL.so.1 libegl-mesa0:libEGL_mesa
    libx11-6:libX11.so.6 libx11-xcb1:libX11-xcb.so.1 libxext6:libXext.so.6 libxcursor1:libXcursor.so.1
    libxfixes3:libXfixes.so.3 libxi6:libXi.so.6 libxrandr2:libXrandr.so.2 libxss1:libXss.so.1 libxtst6:libXtst.so.6
    libasound2:libasound.so.2 fonts-wqy-microhei:wqy-microhei.ttc
)
test_needs=(xvfb:Xvfb xdotool:xdotool xz-utils:xz)

fail() {
    echo "$*" >&2
    exit 1
}

# set_up NEED...: returns once the .NET SDK is known to be there and the needs have been seen to.
set_up() {
    local sdks
    sdks=$(dotnet --list-sdks 2>/dev/null) || true
    grep -qE '^[1-9][0-9]\.' <<<"$sdks" || fail "Kavo needs the .NET 10 SDK: https://dotnet.microsoft.com/download"

    if command -v dpkg-query >/dev/null && command -v apt-get >/dev/null; then
        install_missing "${@%%:*}"
    elif [[ $(uname) == Linux ]]; then
        name_missing "$@"
    fi
}

install_missing() {
    local installed package missing=() as_root=()

    # Newer releases have renamed some libraries to end in "t64".
    installed=$(dpkg-query --show --showformat '${db:Status-Status} ${Package}\n')
    for package in "$@"; do
        [[ $package == libicu ]] && package='libicu[0-9]+'
        grep -qxE "installed $package(t64)?" <<<"$installed" || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    echo "Installing the system packages that Kavo needs: ${missing[*]//'libicu[0-9]+'/libicu}"
    if ((EUID != 0)); then
        command -v sudo >/dev/null || fail "There is no sudo here. As root, run: apt-get install ${missing[*]}"
        as_root=(sudo)
    fi

    # One unreachable source fails the update, although the others may have all that is needed.
    "${as_root[@]}" apt-get update -qq || true
    for package in "${!missing[@]}"; do
        if [[ ${missing[package]} == 'libicu[0-9]+' ]]; then
            missing[package]=$(apt-cache pkgnames libicu | grep -xE 'libicu[0-9]+' | sort -V | tail -n 1)
            [[ -n ${missing[package]} ]] || fail "No package of ICU (libicu) is to be had here."
        elif apt-cache show "${missing[package]}t64" &>/dev/null; then
            missing[package]+=t64
        fi
    done
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --yes --no-install-recommends "${missing[@]}" ||
        fail "These packages could not be installed: ${missing[*]}"
}

# Only a warning: other systems keep their files elsewhere, and the game itself says so if it can't start.
name_missing() {
    local known need
    known=$(PATH=$PATH:/sbin:/usr/sbin ldconfig -p 2>/dev/null; fc-list 2>/dev/null) || true
    for need in "$@"; do
        if [[ $known != *"/${need#*:}"* ]] && ! command -v "${need#*:}" >/dev/null && [[ ! -e ${need#*:} ]]; then
            echo "Missing: ${need#*:} (Debian calls its package ${need%%:*}). Please install it." >&2
        fi
    done
}
