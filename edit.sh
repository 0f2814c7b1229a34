#!/usr/bin/env bash
# Builds the authoring tool in Release and runs it. Arguments go to the tool: try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/requirements.sh"

require_dotnet
if [[ ${1:-} == play || ${1:-} == example ]]; then
  require_packages "${WINDOW_PACKAGES[@]}"
fi

if ! output=$(dotnet build "$root/src/Tarvo.Editor" --configuration Release --verbosity quiet 2>&1 </dev/null); then
  echo "$output" >&2
  exit 1
fi
exec dotnet "$root/artifacts/bin/Tarvo.Editor/release/Tarvo.Editor.dll" "$@"
