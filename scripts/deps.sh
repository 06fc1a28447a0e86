# Shared set-up for ./play and ./test: Debian packages and the .NET restore.
# Sourced, not run. Every step is idempotent and quiet when nothing is missing.

difframa_missing_packages() {
    local missing=() p
    for p in "$@"; do
        dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q 'install ok installed' || missing+=("$p")
    done
    printf '%s\n' "${missing[@]}"
}

difframa_install_packages() {
    command -v dpkg-query >/dev/null 2>&1 || return 0
    local missing
    missing=$(difframa_missing_packages "$@")
    [ -z "$missing" ] && return 0
    local sudo=""
    [ "$(id -u)" -ne 0 ] && command -v sudo >/dev/null 2>&1 && sudo="sudo"
    echo "installing Debian packages: $(echo $missing)" >&2
    # A failed install is not fatal: the game falls back (no fonts, no sound) and says so.
    $sudo apt-get -o DPkg::Lock::Timeout=300 update -qq >/dev/null 2>&1 || true
    # shellcheck disable=SC2086
    DEBIAN_FRONTEND=noninteractive $sudo apt-get -o DPkg::Lock::Timeout=300 install -y -qq --no-install-recommends $missing >/dev/null 2>&1 \
        || echo "warning: could not install: $(echo $missing)" >&2
}

difframa_runtime_packages=(fonts-noto-core fonts-noto-cjk fontconfig libgl1 libglx-mesa0 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libasound2)

difframa_restore() {
    dotnet restore "$DIFFRAMA_ROOT/Difframa.sln" --nologo -v quiet >/dev/null || dotnet restore "$DIFFRAMA_ROOT/Difframa.sln" --nologo
}
