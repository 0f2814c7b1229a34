#!/usr/bin/env bash
# Builds the game in Release if a source has changed, and starts it. Arguments go to the game: try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/requirements.sh"

require_packages "${WINDOW_PACKAGES[@]}"

program=$root/artifacts/bin/Tarvo.Desktop/release/Tarvo.dll
build_when_changed "$root/src/Tarvo.Desktop" "$program" "the game"
exec dotnet "$program" "$@"
