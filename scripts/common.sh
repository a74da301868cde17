# Sourced by run, test and bench: system packages, the build and the virtual screen.

GAME_PACKAGES=(libgl1 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1 fonts-mplus)
TEST_PACKAGES=("${GAME_PACKAGES[@]}" xvfb xauth xdotool libgl1-mesa-dri libglx-mesa0)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

need_packages() {
  if ! command -v dotnet >/dev/null; then
    echo "Vardok needs the .NET 10 SDK, and there is no 'dotnet' on the PATH." >&2
    exit 1
  fi
  if ! command -v apt-get >/dev/null; then
    echo "If anything fails to start, install your system's counterparts of these Debian packages: $*" >&2
    return
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing missing system packages: ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Builds in Release, saying nothing unless it fails.
build() {
  local output
  output=$(dotnet build "$1" --configuration Release --verbosity quiet 2>&1) || {
    echo "$output" >&2
    return 1
  }
}

on_virtual_screen() {
  exec xvfb-run --auto-servernum --server-args="-screen 0 1920x1200x24 -noreset" "$@"
}
