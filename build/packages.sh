# Sourced by ./run and ./test: makes sure that the machine has what they need.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

program_packages=(libgl1 libegl1 libgl1-mesa-dri libfontconfig1 fonts-liberation)

if ! command -v dotnet >/dev/null; then
    echo "tava: the .NET 10 SDK is missing (no 'dotnet' on the PATH)." >&2
    exit 1
fi

# Installs those of the named Debian packages that are missing. Where it cannot, it names them and fails.
require_packages() {
    command -v dpkg-query >/dev/null || return 0

    local package missing=() as_root=()
    for package in "$@"; do
        dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    ((EUID == 0)) || as_root=(sudo -n)
    echo "tava: installing ${missing[*]}" >&2
    "${as_root[@]}" apt-get update -qq >/dev/null 2>&1 || true
    if ! "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null 2>&1; then
        echo "tava: these packages are missing; install them with: sudo apt-get install ${missing[*]}" >&2
        return 1
    fi
}
