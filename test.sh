#!/usr/bin/env bash
# Installs what the tests need, checks the formatting, builds everything and runs every test.
set -euo pipefail
cd "$(dirname "$0")"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_CLI_UI_LANGUAGE=en

# Software OpenGL for the drawn tests; an X server and a hand on its keyboard for those in a real window.
packages=(libegl1 libgl1 libgl1-mesa-dri xvfb xauth xdotool)

install_missing_packages() {
    command -v dpkg-query >/dev/null || return 0

    local package missing=() as_root=()
    for package in "${packages[@]}"; do
        [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    if ((EUID != 0)); then
        if ! sudo -n true 2>/dev/null; then
            echo "The tests need these packages: sudo apt-get install ${missing[*]}" >&2
            exit 1
        fi
        as_root=(sudo)
    fi

    echo "Installing ${missing[*]}"
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

count() { awk -v key="$1:" '$1 == key { n = $2 } END { print n + 0 }' artifacts/tests.log; }

install_missing_packages
dotnet format whitespace --folder . --exclude '**/bin' '**/obj' artifacts --verify-no-changes
dotnet build -c Release -v quiet --disable-build-servers

mkdir -p artifacts
status=0
dotnet test -c Release --no-build --no-ansi --no-progress 2>&1 | tee artifacts/tests.log || status=$?
echo "$(count succeeded) passed, $(count failed) failed"
exit "$status"
