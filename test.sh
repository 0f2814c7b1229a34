#!/usr/bin/env bash
# Checks the formatting, builds in Release and runs every test. Arguments go to `dotnet test`, e.g. --filter SaveFile.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/requirements.sh

require_dotnet
require_packages "${WINDOW_PACKAGES[@]}" "${WINDOW_TEST_PACKAGES[@]}"

dotnet format whitespace --folder --verify-no-changes --exclude artifacts
dotnet build Tarvo.slnx --configuration Release --verbosity quiet

status=0
DOTNET_CLI_UI_LANGUAGE=en dotnet test Tarvo.slnx --configuration Release --no-build "$@" | tee artifacts/test.log || status=$?

# Each project prints "Passed!  - Failed: 0, Passed: 12, Skipped: 0, ..."; this adds them up.
total=$(awk -F '[:,]' '/^(Passed|Failed|Skipped)! / { failed += $2; passed += $4; skipped += $6 }
  END { printf "%d passed, %d failed, %d skipped", passed, failed, skipped }' artifacts/test.log)
echo "$total" | tee -a artifacts/test.log
exit "$status"
