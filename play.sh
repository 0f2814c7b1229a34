#!/usr/bin/env bash
# Builds the game in Release and starts it. Arguments go to the game: try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/requirements.sh"

require_dotnet
require_packages "${WINDOW_PACKAGES[@]}"

if ! output=$(dotnet build "$root/src/Tarvo.Desktop" --configuration Release --verbosity quiet 2>&1); then
  echo "$output" >&2
  exit 1
fi
exec dotnet "$root/artifacts/bin/Tarvo.Desktop/release/Tarvo.dll" "$@"
