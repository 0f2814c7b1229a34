#!/usr/bin/env bash
# Builds the authoring tool in Release if a source has changed, and runs it. Arguments go to the tool: try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/requirements.sh"

if [[ ${1:-} == play || ${1:-} == example ]]; then
  require_packages "${WINDOW_PACKAGES[@]}"
fi

program=$root/artifacts/bin/Tarvo.Editor/release/Tarvo.Editor.dll
build_when_changed "$root/src/Tarvo.Editor" "$program" "the authoring tool"
exec dotnet "$program" "$@"
