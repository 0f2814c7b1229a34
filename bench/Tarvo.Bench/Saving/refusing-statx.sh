#!/usr/bin/env bash
# Runs the game, whose assembly is $1, under a filter of system calls that refuses statx, as some container policies do:
# with a pipe and with /dev/zero in the place of the save, and with a save beside a draft that a cut left. It needs a C
# compiler, and x64 Linux.
set -euo pipefail
game=$1
scratch=$(mktemp --directory)
data=$scratch/data
save=$data/prefs.json
trap 'jobs -p | xargs --no-run-if-empty kill; wait; rm -r "$scratch"' EXIT
launcher=$scratch/refuse-statx
cc -O2 -o "$launcher" "$(dirname "$0")/refuse-statx.c"

source "$(dirname "$0")/running-the-game.sh"

# Only a plain file is read: reading the pipe would wait.
saved() { [ -f "$save" ] && grep --quiet current_skin "$save"; }

# A returning player's save that lacks what the game stores at its launch, so that there is something to write.
restore() {
  rm -rf "$data"
  mkdir "$data"
  echo '{"ints":{"cons":1,"tutor_complete":1,"saved_level_num":7},"floats":{"Currency_Soft":1234}}' > "$data/$1"
}

for kind in pipe /dev/zero; do
  restore prefs.previous.json
  if [ "$kind" = pipe ]; then mkfifo "$save"; else ln -s "$kind" "$save"; fi
  start
  await saved
  kill "$pid"
  expect_exit 0
  said "The system refuses the statx call" || fail "the refusal went unsaid"
  said "prefs.json is damaged and was set aside" || fail "the $kind was not set aside"
  grep --quiet '"Currency_Soft": 1234' "$save" || fail "the coins of the previous copy are gone"
  echo "A $kind in the place of the save: set aside unread, and the previous copy played on."
done

restore prefs.json
echo '{}' > "$data/prefs.2.tmp"
start
await saved
kill "$pid"
expect_exit 0
[ ! -e "$data/prefs.2.tmp" ] || fail "the draft that a cut left is still there"
[ "$(grep --count "The system refuses the statx call" "$scratch/said")" = 1 ] || fail "the refusal was not said once"
echo "A save beside a draft that a cut left: saved, the draft cleared, and the refusal said once: $(head -n 1 "$scratch/said")"
