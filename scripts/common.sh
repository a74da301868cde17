# Sourced by run, test and bench: system packages, the build and the virtual screen.

# The game's typeface is M PLUS 1; a letter it lacks, such as Greek, Cyrillic, full-width Latin or a rarer kanji, is
# borrowed from the Noto typefaces.
GAME_PACKAGES=(libgl1 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1 fonts-mplus fonts-noto-core
  fonts-noto-cjk)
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

  local package missing=() as_root=() installed
  # All in one question: a question for each package costs every start a tenth of a second.
  installed=" $(dpkg-query -W -f='${db:Status-Status}:${Package} ' "$@" 2>/dev/null || true) "
  for package in "$@"; do
    [[ $installed == *" installed:$package "* ]] || missing+=("$package")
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

# Builds the game, unless nothing that its build reads has changed since the last build made here and what that build
# left is all there: the build's own check of that takes seconds, a look at the files' times a few milliseconds.
build_game() {
  local root=$1 stamp=$1/artifacts/obj/run.stamp listed_at=${EPOCHREALTIME:-$(date +%s)} inputs digest
  inputs=$(build_inputs "$root")
  digest="$(md5sum <<<"$inputs" | cut -d' ' -f1) $(build_outputs "$root")"
  [[ -f $stamp && $(<"$stamp") == "$digest" ]] && return
  echo "Building Vardok (the first time takes a minute or two)..."
  build "$root/src/Vardok.Desktop"
  # What the files were before the build is noted, so that one changed while it ran is built the next time. A file
  # changed twice within the system's tick of file times shows one time for both: a build that began within a second
  # of a change is not noted, and the next start builds again.
  if awk -v at="$listed_at" '$1 + 0 > at - 1 { exit 1 }' <<<"$inputs"; then
    mkdir -p "$(dirname "$stamp")"
    echo "${digest% *} $(build_outputs "$root")" >"$stamp"
  else
    rm -f "$stamp"
  fi
}

# Everything the game's build reads, a line a file: every file of the sources and the content, every file at the top of
# the checkout (the build's properties, the package versions, the SDK's choice, the style rules, the settings), and the
# SDKs and runtimes that dotnet can choose from. A file's change time moves on with every change to it and cannot be
# set back, so any edit, copy or checkout changes the list.
build_inputs() {
  local root=$1 dotnet_home
  dotnet_home=$(dirname "$(readlink -f "$(command -v dotnet)")")
  {
    find "$root/src" "$root/content" -type f -printf '%C@ %T@ %s %p\n' || true
    find "$root" -maxdepth 1 -type f -printf '%C@ %T@ %s %p\n' || true
    find "$dotnet_home/sdk" "$dotnet_home/shared" -mindepth 1 -maxdepth 2 -printf '%C@ %p\n' || true
  } 2>&1 | LC_ALL=C sort
}

# A digest of what the game runs from: the program's folder, the rivals' program and the bundles, by name and size,
# so that a folder removed or emptied is built again.
build_outputs() {
  local root=$1
  { find "$root/artifacts/bin/Vardok.Desktop/release" "$root/artifacts/bin/Vardok.Rivals/release" "$root/artifacts/content" \
    -maxdepth 1 -type f -printf '%p %s\n' || true; } 2>&1 | LC_ALL=C sort | md5sum | cut -d' ' -f1
}

on_virtual_screen() {
  exec xvfb-run --auto-servernum --server-args="-screen 0 1920x1200x24 -noreset" "$@"
}
