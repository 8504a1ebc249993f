# Shared by the other scripts: the system packages that the game needs, and how to get them.

GAME_PACKAGES=(
    libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2
    libfontconfig1 fonts-quicksand fonts-nanum
)

# Installs those of the named Debian packages that are missing. Where it may not, it prints the command and fails.
# On other systems it does nothing.
ensure_packages() {
    command -v dpkg-query >/dev/null || return 0
    local package missing=() as_root=()
    for package in "$@"; do
        [[ $(dpkg-query --show --showformat='${db:Status-Status} ' "$package" 2>/dev/null) =~ (^| )installed ]] ||
            missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    echo "Installing missing packages: ${missing[*]}"
    if ((EUID != 0)); then
        as_root=(sudo)
        [ -t 0 ] || as_root+=(--non-interactive)
    fi
    local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq)
    "${apt[@]}" update && "${apt[@]}" install --yes --no-install-recommends "${missing[@]}" && return 0

    echo "They could not be installed. Run this, then try again:" >&2
    echo "  sudo apt-get update && sudo apt-get install ${missing[*]}" >&2
    return 1
}
