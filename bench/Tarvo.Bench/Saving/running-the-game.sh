# shellcheck shell=bash
# Sourced by the runs of the real game. They set $game, the game's assembly; $scratch, a folder of their own; $data, the data
# folder; and, where the game is to run under another program, $launcher.

fail() {
  echo "Failed: $1" >&2
  cat "$scratch/said" >&2
  exit 1
}

start() {
  : > "$scratch/said"
  env -u XDG_CURRENT_DESKTOP SDL_VIDEO_DRIVER=dummy TARVO_CONNECTIVITY_URL=http://127.0.0.1:0/ \
    ${launcher:+"$launcher"} dotnet "$game" --data-dir "$data" --size 270x480 2>> "$scratch/said" &
  pid=$!
}

await() {
  for _ in $(seq 600); do
    if "$@"; then return; fi
    sleep 0.1
  done
  fail "never came true: $*"
}

said() { grep --quiet "$1" "$scratch/said"; }

expect_exit() {
  local status=0
  wait "$pid" || status=$?
  [ "$status" = "$1" ] || fail "the exit code is $status, not $1"
}
