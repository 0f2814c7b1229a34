#!/usr/bin/env bash
# Builds the benchmarks in Release and runs them: all of them, or those that NAME picks. Try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/requirements.sh"

require_dotnet
require_packages "${WINDOW_PACKAGES[@]}" "${WINDOW_TEST_PACKAGES[@]}"
exec dotnet run --project "$root/bench/Tarvo.Bench" --configuration Release -- "$@"
