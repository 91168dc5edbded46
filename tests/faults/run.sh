#!/usr/bin/env bash
# Kills and disk faults against the saved progress, through tests/SushiFocus.PrefsProbe. Prints one figure
# line per case and exits non-zero when any value was lost or doubled or a healthy file was moved aside.
#   tests/faults/run.sh [--short] [--no-build]
# --short: 10 random kills and 3 kills inside the result save instead of 100 and 20 (the fault cases stay).
# Needs root: a small tmpfs stands for a full disk, and the read-only and other-owner cases run the probe as
# the user nobody.
set -euo pipefail
cd "$(dirname "$0")/../.."

random_kills=100
save_kills=20
build=1
for arg in "$@"; do
  case "$arg" in
    --short) random_kills=10; save_kills=3 ;;
    --no-build) build=0 ;;
    *) echo "unknown option $arg" >&2; exit 64 ;;
  esac
done
if [ "$(id -u)" -ne 0 ]; then echo "tests/faults/run.sh needs root" >&2; exit 1; fi
((build)) && dotnet build tests/SushiFocus.PrefsProbe -c Debug --nologo -v q >/dev/null
probe_dll="$PWD/tests/SushiFocus.PrefsProbe/bin/Debug/net10.0/SushiFocus.PrefsProbe.dll"
dotnet_host="$(command -v dotnet)"

work="$(mktemp -d /tmp/sushifocus-faults.XXXXXX)"
chmod 755 "$work"
mounted=""
cleanup() {
  exec 3>&- 2>/dev/null || true
  [ -n "$mounted" ] && umount -l "$mounted" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

# The probe's standard input stays open (and empty) for as long as fd 3 is: it writes until it is killed.
# Probes killed here are started as plain commands, so $! is the probe itself and not a subshell.
mkfifo "$work/hold"
exec 3<>"$work/hold"

failures=0
fail() { echo "FAIL: $*"; failures=$((failures + 1)); }
probe() { "$dotnet_host" "$probe_dll" "$@"; }
as_nobody() { setpriv --reuid=65534 --regid=65534 --clear-groups env HOME="$work" DOTNET_CLI_HOME="$work" "$dotnet_host" "$probe_dll" "$@"; }
moved_aside() { find "$1" -maxdepth 1 -name 'prefs.db.damaged-*' | wc -l; }
pause() { sleep "$(awk -v r="$RANDOM" -v lo="$1" -v hi="$2" 'BEGIN { printf "%.3f", lo + (hi - lo) * r / 32767 }')"; }

# --- random kills: the write loop and the result loop in turn, each killed at a random moment ---------------
write_dir="$work/write-loop"; result_dir="$work/result-loop"
write_kills=0; result_kills=0; writes_checked=0; blocks_done=0
for ((i = 1; i <= random_kills; i++)); do
  if ((i % 2)); then
    "$dotnet_host" "$probe_dll" --write-loop "$write_dir" <&3 >"$work/out" &
    pid=$!; pause 0.4 1.2; kill -9 "$pid"; wait "$pid" 2>/dev/null || true
    last="$(grep '^wrote ' "$work/out" | tail -n 1 | cut -d' ' -f2)"
    count=$(( ${last:--1} + 1 ))
    probe --check-keys "$write_dir" "$count" >"$work/check" || fail "write loop kill $i: $(cat "$work/check")"
    write_kills=$((write_kills + 1)); writes_checked=$((writes_checked + count))
  else
    "$dotnet_host" "$probe_dll" --result-loop "$result_dir" <&3 >"$work/out" &
    pid=$!; pause 0.6 2.0; kill -9 "$pid"; wait "$pid" 2>/dev/null || true
    probe --check-results "$result_dir" >"$work/check" || fail "result loop kill $i: $(cat "$work/check")"
    result_kills=$((result_kills + 1))
  fi
done
blocks_done="$( (probe --check-results "$result_dir" || true) | sed -n 's/.*finished=\([0-9]*\).*/\1/p')"
echo "random kills: $random_kills ($write_kills in the write loop, $writes_checked reported writes checked; $result_kills in the result loop, $blocks_done blocks finished); failed checks: $failures"

# --- kills inside the result screen's save, between the best rate and the block's reset ---------------------
save_dir="$work/result-save"; before=$failures
for ((i = 1; i <= save_kills; i++)); do
  # Run in a substitution so the shell's own "Killed" notice stays out of the figures.
  code="$( { "$dotnet_host" "$probe_dll" --result-loop "$save_dir" $((RANDOM % 4 + 1)) <&3 >"$work/out"; echo $?; } 2>/dev/null )"
  [ "$code" -eq 137 ] || fail "save kill $i: the probe ended with $code, not by its kill"
  probe --check-results "$save_dir" >"$work/check" || fail "save kill $i: $(cat "$work/check")"
done
echo "kills inside the result save: $save_kills; $(probe --check-results "$save_dir" || true); failed checks: $((failures - before))"

# --- a healthy file under a fault: every saved value reads, new ones are held and written back --------------
seeded=50; added=200
# session DIR LIFT [nobody]: puts k50..k249 while the fault stands, lifts it, waits for the write-back.
session() {
  local dir="$1" lift="$2" user="${3:-}"
  if [ -n "$user" ]; then coproc PUT { as_nobody --put "$dir" "$seeded" "$added"; }
  else coproc PUT { probe --put "$dir" "$seeded" "$added"; }; fi
  local saw set after
  read -r saw <&"${PUT[0]}"; read -r set <&"${PUT[0]}"
  eval "$lift"
  echo go >&"${PUT[1]}"
  read -r after <&"${PUT[0]}"
  wait "$PUT_PID" || true
  local kept; kept="$(probe --check-keys "$dir" $((seeded + added)))" || true
  echo "$saw; $set; $after; on disk: $kept; moved aside: $(moved_aside "$dir")"
  [[ "$saw" == "saw $seeded of $seeded" && "$set" == "set $added read $added "* && "$kept" == ok* && "$(moved_aside "$dir")" == 0 ]]
}

# Full disk: a 1 MB tmpfs filled up after the save exists (its journal needs room of its own while seeding).
full="$work/full"; mkdir -p "$full"
if mount -t tmpfs -o size=1m tmpfs "$full" 2>/dev/null; then
  mounted="$full"
  printf 'go\n' | probe --put "$full" 0 "$seeded" >/dev/null
  dd if=/dev/zero of="$full/filler" bs=4k 2>/dev/null || true
  line="$(session "$full" 'rm -f "$full/filler"')" || fail "full disk"
  echo "full disk (1 MB tmpfs): $line"
  umount -l "$full"; mounted=""
else
  # Without mount rights a file-size limit stands in: writes past it fail as on a full disk.
  printf 'go\n' | probe --put "$full" 0 "$seeded" >/dev/null
  line="$( (trap '' XFSZ; ulimit -f 1024; session "$full" ':') )" || fail "full disk (ulimit)"
  echo "full disk (emulated with ulimit -f, no mount rights): $line"
fi

# Read-only prefs.db in a writable folder, for a user who cannot override the mode.
ro="$work/read-only"; mkdir -p "$ro"; chown 65534:65534 "$ro"
printf 'go\n' | as_nobody --put "$ro" 0 "$seeded" >/dev/null
chmod 444 "$ro/prefs.db"
line="$(session "$ro" 'chmod 644 "$ro/prefs.db"' nobody)" || fail "read-only"
echo "read-only prefs.db: $line"

# Locked by another process holding a write transaction.
locked="$work/locked"; mkdir -p "$locked"
printf 'go\n' | probe --put "$locked" 0 "$seeded" >/dev/null
mkfifo "$work/lock"
sqlite3 "$locked/prefs.db" <"$work/lock" >/dev/null &
lock_pid=$!
exec 4>"$work/lock"
echo "BEGIN IMMEDIATE; INSERT OR REPLACE INTO prefs VALUES('other', 'int', 1);" >&4
sleep 0.5
line="$(session "$locked" 'echo "ROLLBACK;" >&4')" || fail "locked"
exec 4>&-; wait "$lock_pid" || true
echo "locked by another process: $line"

# Another user's file, as a run with sudo leaves it: a root-owned save in the player's folder, and a
# root-made folder as well.
for variant in file folder; do
  owned="$work/owned-$variant"; mkdir -p "$owned"
  printf 'go\n' | probe --put "$owned" 0 "$seeded" >/dev/null
  [ "$variant" = file ] && chown 65534:65534 "$owned"
  line="$(session "$owned" 'chown -R 65534:65534 "$owned"' nobody)" || fail "another user's $variant"
  echo "another user's $variant: $line"
done

echo "fault cases done; failures: $failures"
((failures == 0))
