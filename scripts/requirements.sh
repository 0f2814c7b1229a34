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

  # One query for all, since each start asks: a package of several architectures has a line for each.
  local package status name installed=" " missing=() as_root=()
  while read -r status name; do
    [[ $status == [ih]i* ]] && installed+="$name "
  done < <(dpkg-query -W -f '${db:Status-Abbrev} ${Package}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    [[ $installed == *" $package "* ]] || missing+=("$package")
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

# Builds a project in Release unless its program is there and was built from the files as they are now, so that a start
# with nothing changed goes straight to the program. The SDK is checked only before a build. A failed build shows its
# errors and ends the script.
build_when_changed() {
  local project=$1 program=$2 what=$3
  local root stamp fingerprint log
  root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
  stamp=$(dirname "$program")/.built
  fingerprint=$(sources_fingerprint "$root") || fingerprint=""
  if [[ -n $fingerprint && -f $program && -f $stamp && $(<"$stamp") == "$fingerprint" ]]; then
    command -v dotnet >/dev/null || require_dotnet
    return 0
  fi

  require_dotnet
  echo "Building $what; the first time this takes a minute." >&2
  # Taken before the build begins, so that a file saved while it runs still counts as changed next time; and no stamp
  # stands while the program is being rewritten, so that a build that fails or is cut short is tried again.
  mkdir -p "$(dirname "$program")"
  rm -f "$stamp"
  if ! log=$(dotnet build "$project" --configuration Release --verbosity quiet 2>&1 </dev/null); then
    echo "$log" >&2
    exit 1
  fi
  [[ -z $fingerprint ]] || echo "$fingerprint" >"$stamp"
}

# The names, sizes and times of every file that a build reads, as one line. Times are compared for equality, not order,
# so that a file copied in with an older time, as from an archive or a backup, counts as changed. Content is left out:
# the programs read it from content/ as they run, and no build takes it in. Fails where find can't print file details.
sources_fingerprint() {
  local root=$1 path listing watched=()
  for path in Directory.Build.props Directory.Packages.props global.json .editorconfig src; do
    [[ ! -e $root/$path ]] || watched+=("$path")
  done
  listing=$(cd "$root" && find "${watched[@]}" ! -type d -printf '%p %s %T@\n') || return 1
  LC_ALL=C sort <<<"$listing" | sha256sum
}
