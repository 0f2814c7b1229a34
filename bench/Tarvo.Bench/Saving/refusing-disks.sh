#!/usr/bin/env bash
# Runs the game, whose assembly is $1, on a disk that is really full, on one that is really read-only, and with folders
# where a save puts its drafts and its previous copy.
# It mounts a small file system, so start it in a mount namespace of its own: unshare --map-root-user --mount.
set -euo pipefail
game=$1
scratch=$(mktemp --directory)
disk=$scratch/disk
data=$disk/data
save=$data/prefs.json
mkdir "$disk"
mount -t tmpfs -o size=256k tmpfs "$disk"
trap 'jobs -p | xargs --no-run-if-empty kill; wait; umount "$disk"; rm -r "$scratch"' EXIT

source "$(dirname "$0")/running-the-game.sh"

# A returning player's save that lacks what the game stores at its launch, so that there is something to write.
restore_save() {
  rm -rf "$disk/data" "$disk/filler"
  mkdir "$disk/data"
  echo '{"ints":{"cons":1,"tutor_complete":1,"saved_level_num":7},"floats":{"Currency_Soft":1234}}' | tee "$scratch/kept" > "$save"
}

fill_disk() { cat /dev/zero > "$disk/filler" 2> /dev/null || true; }

expect_save_kept() { cmp --quiet "$save" "$scratch/kept" || fail "the save has changed"; }

restore_save
fill_disk
start
await said "Progress can't be saved to"
kill "$pid"
expect_exit 1
expect_save_kept
echo "Full disk: $(tail -n 1 "$scratch/said")"

start
await said "Progress can't be saved to"
rm "$disk/filler"
await grep --quiet current_skin "$save"
kill "$pid"
expect_exit 0
grep --quiet '"Currency_Soft": 1234' "$save" || fail "the coins are gone"
echo "Room made while it runs: saved again, with nothing lost."

restore_save
mount -o remount,ro "$disk"
start
await said "can't be used"
expect_exit 1
expect_save_kept
echo "Read-only folder: $(tail -n 1 "$scratch/said")"

mount -o remount,rw "$disk"
restore_save
mkdir "$disk/data/prefs.previous.json" "$disk/data/prefs.tmp" "$disk/data/prefs.2.tmp"
start
await grep --quiet current_skin "$save"
kill "$pid"
expect_exit 0
said "previous copy of the save.*can't be kept" || fail "the lost previous copy went unsaid"
said "prefs.tmp and prefs.2.tmp are folders" || fail "the folders in the way of the drafts went unnamed"
echo "Folders in the place of the previous copy and both drafts: saved all the same."

# A save in a synced folder that is not there at the launch, and comes back with the player's progress while the game runs.
restore_save
synced=$disk/Sync/Tarvo
mkdir -p "$disk/Sync/away"
mv "$save" "$disk/Sync/away/prefs.json"
ln -s "$synced/prefs.json" "$save"
start
await said "leads into .*, which is not there"
mv "$disk/Sync/away" "$synced"
await said "Another save appeared"
kill "$pid"
expect_exit 1
cmp --quiet "$synced/prefs.json" "$scratch/kept" || fail "the save that came back has changed"
grep --quiet current_skin "$data/prefs.kept-1.json" || fail "the progress of the run was not kept"
start
await grep --quiet current_skin "$synced/prefs.json"
kill "$pid"
expect_exit 0
grep --quiet '"Currency_Soft": 1234' "$synced/prefs.json" || fail "the next launch did not play on from the save that came back"
echo "A synced folder that comes back: its save kept and played on from, the run's progress in prefs.kept-1.json."
rm -r "$disk/Sync"

# Another computer's progress, renamed into the place of the save while the game runs, as a sync client does.
restore_save
start
await grep --quiet current_skin "$save"
echo '{"ints":{"cons":1,"tutor_complete":1,"saved_level_num":9},"floats":{"Currency_Soft":5}}' | tee "$scratch/kept" \
  > "$disk/incoming.json"
mv "$disk/incoming.json" "$save"
kill "$pid"
expect_exit 1
expect_save_kept
grep --quiet '"Currency_Soft": 1234' "$data/prefs.kept-1.json" || fail "the progress of the run was not kept"
echo "A save renamed into place: kept, the run's progress in prefs.kept-1.json."
