# shellcheck shell=bash
# Sourced by the scripts in the root folder: what they need from the system, and how they get it.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

WINDOW_PACKAGES=(libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libgl1 libgl1-mesa-dri)
WINDOW_TEST_PACKAGES=(xvfb xdotool)

require_dotnet() {
  # Asked from inside the project, where global.json turns down an SDK that is too old.
  if ! (cd "$(dirname "${BASH_SOURCE[0]}")" && dotnet --version) >/dev/null 2>&1; then
    echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2
    exit 1
  fi
}

# Installs those of the given Debian packages that are missing, or names them and fails. Other systems are left alone.
require_packages() {
  command -v dpkg-query >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Abbrev}' "$package" 2>/dev/null) == *[ih]i* ]] || missing+=("$package")
  done
  ((${#missing[@]} > 0)) || return 0

  echo "Installing ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo -n)
  "${as_root[@]}" apt-get -qq update >&2 || true
  if ! "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
    apt-get -qq -o DPkg::Lock::Timeout=120 install --no-install-recommends "${missing[@]}" >&2; then
    echo "Some system packages are missing. Install them with: sudo apt-get install ${missing[*]}" >&2
    exit 1
  fi
}

# Builds a project in Release unless its program is there and newer than every file it is made from, so that a start with
# nothing changed goes straight to the program. A failed build shows its errors and ends the script.
build_when_changed() {
  local project=$1 program=$2 what=$3
  local root stamp log
  root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
  stamp=$(dirname "$program")/.built
  if [[ -f $program && -f $stamp ]] && ! is_changed_since "$stamp" "$root"; then
    return 0
  fi

  echo "Building $what; the first time this takes a minute." >&2
  # Marked before the build begins, so that a file saved while it runs still counts as changed next time.
  mkdir -p "$(dirname "$program")"
  touch "$stamp.next"
  if ! log=$(dotnet build "$project" --configuration Release --verbosity quiet 2>&1 </dev/null); then
    echo "$log" >&2
    exit 1
  fi
  mv "$stamp.next" "$stamp"
}

# Content is left out: the programs read it from content/ as they run, and no build takes it in.
is_changed_since() {
  local stamp=$1 root=$2
  [[ -n $(find "$root/Directory.Build.props" "$root/Directory.Packages.props" "$root/global.json" "$root/src" \
    -newer "$stamp" -print -quit 2>/dev/null) ]]
}
