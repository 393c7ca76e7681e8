#!/usr/bin/env bash
# Plays the edges a save has to survive (a full disk, missing files, two copies, a flipped bit,
# unwritable folders, long paths, bad displays, the data folder's environment variable) against a
# real save on a real file system, and prints one table row per case: what was done, what the
# program did, what of the save was lost, and whether that is within what the README promises.
# The disk cases use a small tmpfs and need root to mount one; without it they are skipped with
# the reason. Needs sqlite3 and md5sum to read the save from outside.
# Usage: tools/save-edges.sh [--velota PATH/velota.dll] [--tries N]
set -uo pipefail
cd "$(dirname "$0")/.."

velota_dll=""
tries=20
while [ $# -gt 0 ]; do
    case "$1" in
        --velota) velota_dll="$2"; shift ;;
        --tries) tries="$2"; shift ;;
        *) echo "usage: tools/save-edges.sh [--velota PATH/velota.dll] [--tries N]" >&2; exit 2 ;;
    esac
    shift
done
for tool in sqlite3 md5sum timeout; do
    command -v "$tool" >/dev/null || { echo "save-edges: $tool is needed to read the save from outside" >&2; exit 2; }
done
if [ -z "$velota_dll" ]; then
    dotnet build -c Release src/Velota.Desktop -v quiet -nologo >/dev/null || exit 2
    velota_dll="$PWD/src/Velota.Desktop/bin/Release/net10.0/velota.dll"
fi
velota=(dotnet "$velota_dll")

OUT="${OUT:-$(mktemp -d /tmp/velota-edges-XXXXXX)}"
mkdir -p "$OUT"
echo "raw output in $OUT" >&2
MOUNTS=()
cleanup() {
    for m in "${MOUNTS[@]}"; do umount "$m" 2>/dev/null; done
    chattr -R -i "$OUT" 2>/dev/null
}
trap cleanup EXIT

# The game's own keys for the balances and their digest, and the digest's salt.
CAPS='SG4fsd#3%eyh56'
POSTS='sgH@$5yWTRY345t6'
DIGEST='ERHW$%^245ytTY@#$%T^wdf'
SALT='EtH-FGp9+|@cjSDwPviMH#,[ZBX'

# "caps postcards runs events digest" of the save in folder $1 (or of the file $1), read from a
# copy so that reading never changes it; "none" when there is no readable save.
probe() {
    local db="$1" copy
    [ -d "$db" ] && db="$db/velota.db"
    [ -s "$db" ] || { echo "none"; return; }
    copy="$(mktemp -d "$OUT/probe-XXXXXX")"
    cp "$db" "$copy/velota.db" 2>/dev/null || { echo "none"; rm -rf "$copy"; return; }
    [ -f "$db-wal" ] && cp "$db-wal" "$copy/velota.db-wal" 2>/dev/null
    local row
    row="$(sqlite3 "$copy/velota.db" "
        SELECT IFNULL((SELECT int_value FROM key_values WHERE key='$CAPS' AND kind=1), 0),
               IFNULL((SELECT int_value FROM key_values WHERE key='$POSTS' AND kind=1), 0),
               (SELECT count(*) FROM run_history), (SELECT count(*) FROM analytics_events),
               IFNULL((SELECT text_value FROM key_values WHERE key='$DIGEST'), '');" 2>/dev/null | tr '|' ' ')"
    rm -rf "$copy"
    [ -n "$row" ] || { echo "none"; return; }
    set -- $row
    local expected
    expected="$(printf '%s' "$1--$2$SALT" | md5sum | cut -d' ' -f1)"
    if [ "${5:-}" = "$expected" ]; then echo "$1 $2 $3 $4 ok"; else echo "$1 $2 $3 $4 bad"; fi
}

# How many backups in folder $1 hold progress (caps above 0) whose digest verifies.
good_backups() {
    local n=0 b
    for b in "$1"/backups/velota-*.db; do
        [ -f "$b" ] || continue
        set -- $(probe "$b")
        [ "$1" != none ] && [ "${5:-}" = ok ] && [ "$1" -gt 0 ] && n=$((n + 1))
    done
    echo "$n"
}

# What of save $1 ("caps posts runs events digest") is missing from save $2.
lost() {
    local -a a=($1) b=($2)
    [ "${b[0]}" = none ] && { echo "all (no readable save)"; return; }
    local out=""
    [ "${b[0]}" -lt "${a[0]}" ] && out+="caps ${a[0]}→${b[0]}, "
    [ "${b[1]}" -lt "${a[1]}" ] && out+="postcards ${a[1]}→${b[1]}, "
    [ "${b[2]}" -lt "${a[2]}" ] && out+="runs ${a[2]}→${b[2]}, "
    [ "${b[4]}" != ok ] && out+="balances fail their digest, "
    [ -z "$out" ] && echo "none" || echo "${out%, }"
}

ROWS=()
row() { ROWS+=("| $1 | $2 | $3 | $4 | $5 |"); printf '%-4s %-5s %s | %s\n' "$1" "$5" "$3" "$4" >&2; }

# Runs the program with a name for its output files; answers its status in $status and a short
# description of what it printed in $said.
run() {
    local name="$1"; shift
    timeout 300 "$@" >"$OUT/$name.out" 2>"$OUT/$name.err"
    status=$?
    said="$(describe "$OUT/$name.err")"
}

# One line about what a run said on stderr: a stack trace, or its first "velota:" line, or its
# first error line.
describe() {
    local text
    if grep -q '^   at \|Unhandled exception' "$1"; then
        text="stack trace: $( { grep -m1 -o 'Unhandled exception\. .*' "$1" || grep -m1 -o '[A-Za-z.]*Exception: .*' "$1"; } | sed 's/^Unhandled exception\. //' | cut -c1-120)"
    elif grep -q '^velota: ' "$1"; then
        text="$(grep -m1 '^velota: ' "$1" | cut -c1-150)"
    elif grep -q ' ERROR ' "$1"; then
        text="$(grep -c ' ERROR ' "$1") error line(s), first: $(grep -m1 ' ERROR ' "$1" | cut -d' ' -f3- | cut -c1-110)"
    else
        text="no message"
    fi
    printf '%s' "$text" | tr '|' '/'
}

crashed() { [ "$status" -ge 128 ] || [ "$status" = 124 ] || grep -q '^   at \|Unhandled exception' "$OUT/$1.err"; }
verdict() { if [ "$1" = 0 ]; then echo yes; else echo no; fi; }

start() { run "$1" "${velota[@]}" sim --scene 0 --seconds 2 --data-dir "$2"; }

can_mount=0
if [ "$(id -u)" = 0 ] && mkdir -p "$OUT/mount-check" && mount -t tmpfs -o size=64k tmpfs "$OUT/mount-check" 2>/dev/null; then
    umount "$OUT/mount-check"; can_mount=1
fi
NO_MOUNT="skipped: mounting a tmpfs needs root"
can_lock_files=0
touch "$OUT/chattr-check" && chattr +i "$OUT/chattr-check" 2>/dev/null && chattr -i "$OUT/chattr-check" && can_lock_files=1

tmpfs() { mkdir -p "$1" && mount -t tmpfs -o "size=$2" tmpfs "$1" && MOUNTS+=("$1"); }
fill() { dd if=/dev/zero of="$1/fill" bs=4k 2>/dev/null; sync; }
# Makes a file or folder refuse writes, root included where the file system has an immutable flag.
lock_path() { if [ "$can_lock_files" = 1 ]; then chattr +i "$1"; else chmod a-w "$1"; fi; }
unlock_path() { if [ "$can_lock_files" = 1 ]; then chattr -i "$1"; else chmod u+w "$1"; fi; }

# ---------------------------------------------------------------------------------------------
# The save every case starts from: fuzzed play (many short runs, caps and postcards) and two long
# autopilot runs, then one start without play so the newest backup holds all of it.
SAVE="$OUT/save"
rm -rf "$SAVE"
"${velota[@]}" sim --scene 1 --seconds 600 --seed 3 --fuzz --data-dir "$SAVE" >"$OUT/save-1.out" 2>"$OUT/save-1.err"
"${velota[@]}" sim --scene 3 --seconds 1800 --seed 7 --autopilot --restart --data-dir "$SAVE" >"$OUT/save-2.out" 2>"$OUT/save-2.err"
"${velota[@]}" sim --scene 2 --seconds 1800 --seed 7 --autopilot --restart --data-dir "$SAVE" >"$OUT/save-3.out" 2>"$OUT/save-3.err"
"${velota[@]}" sim --scene 0 --seconds 2 --data-dir "$SAVE" >"$OUT/save-4.out" 2>"$OUT/save-4.err"
BASE="$(probe "$SAVE")"
set -- $BASE
echo "the save: $1 caps, $2 postcards, $3 runs, digest $5, $(good_backups "$SAVE") good backups" >&2
[ "$1" != none ] && [ "$1" -gt 0 ] || { echo "save-edges: making the save failed; see $OUT" >&2; exit 1; }
SAVE_TEXT="$1 caps, $2 postcards, $3 runs"
fresh() { rm -rf "$1"; mkdir -p "$1"; cp -a "$SAVE/." "$1/"; }

# 1. A full disk at start, then started again once space is free.
if [ "$can_mount" = 1 ]; then
    d="$OUT/c1"; tmpfs "$d" 2m; cp -a "$SAVE/." "$d/"; fill "$d"
    run c1-full "${velota[@]}" sim --scene 0 --seconds 2 --data-dir "$d"; first="status $status; $said"; bad1=0; crashed c1-full && bad1=1
    rm -f "$d/fill"; start c1-again "$d"; after="$(probe "$d")"; l="$(lost "$BASE" "$after")"
    [ "$l" = none ] || bad1=1
    row 1 "full 2 MB tmpfs at start, then freed and started again" "$first; then status $status" "$l" "$(verdict $bad1)"
else
    row 1 "full disk at start" "$NO_MOUNT" "–" "–"
fi

# 2. No velota.db, a 0-byte one, or a half-restored copy left by a kill, beside good backups;
# started three times.
for variant in missing empty partial; do
    d="$OUT/c2-$variant"; fresh "$d"; rm -f "$d"/velota.db*
    case "$variant" in
        empty) : >"$d/velota.db" ;;
        partial) newest="$(ls "$d"/backups/velota-*.db | sort | tail -1)"; head -c 8192 "$newest" >"$d/velota.db.partial" ;;
    esac
    backups_before="$(good_backups "$d")"
    for i in 1 2 3; do start "c2-$variant-$i" "$d"; done
    after="$(probe "$d")"; l="$(lost "$BASE" "$after")"; backups_after="$(good_backups "$d")"
    bad=0; crashed "c2-$variant-3" && bad=1; [ "$l" = none ] || bad=1; [ "$backups_after" -ge 1 ] || bad=1
    row 2 "velota.db $variant beside $backups_before good backups, 3 starts" \
        "first start: $(describe "$OUT/c2-$variant-1.err"); good backups after: $backups_after" "$l" "$(verdict $bad)"
done

# 3. The disk fills during play: the game must play on, not crash, and keep the save it had
# (the autopilot, not the fuzz: fuzzed presses in the menu may spend caps). Four game hours
# of run ends log enough refused saves that the log needs another block of the full disk.
if [ "$can_mount" = 1 ]; then
    d="$OUT/c3"; tmpfs "$d" 2m; cp -a "$SAVE/." "$d/"
    ( timeout 300 "${velota[@]}" sim --scene 1 --seconds 14400 --seed 7 --autopilot --restart --data-dir "$d" \
        >"$OUT/c3-play.out" 2>"$OUT/c3-play.err"; echo $? >"$OUT/c3-play.status" ) &
    pid=$!
    for _ in $(seq 1 100); do grep -q 'Loading scene' "$OUT/c3-play.err" 2>/dev/null && break; sleep 0.05; done
    fill "$d"; wait "$pid"; play_status="$(cat "$OUT/c3-play.status")"
    errors="$(grep -o '"errors":[0-9]*' "$OUT/c3-play.out" | head -1)"
    status="$play_status"; bad=0; crashed c3-play && bad=1
    rm -f "$d/fill"; start c3-again "$d"; after="$(probe "$d")"; l="$(lost "$BASE" "$after")"
    [ "$l" = none ] || bad=1
    row 3 "4 game hours of autopilot play while the 2 MB tmpfs fills, then started again" \
        "status $play_status ($errors); $(describe "$OUT/c3-play.err")" "$l" "$(verdict $bad)"
else
    row 3 "full disk during play" "$NO_MOUNT" "–" "–"
fi

# 4. Two copies on one data folder at once. What each copy credited is the change of its own
# balance; a copy that says it keeps its state in memory (or refuses to start) credits nothing
# to the save.
d="$OUT/c4"; fresh "$d"
for copy in a b; do
    seed=21; [ "$copy" = b ] && seed=23
    timeout 300 "${velota[@]}" sim --scene 1 --seconds 3600 --seed "$seed" --autopilot --restart --soak \
        --data-dir "$d" >"$OUT/c4-$copy.out" 2>"$OUT/c4-$copy.err" &
    eval "pid_$copy=$!"
    sleep 0.3
done
wait "$pid_a"; status_a=$?; wait "$pid_b"; status_b=$?
credited() {
    python3 - "$1" "$2" <<'EOF'
import json, sys
try:
    summary = json.loads(open(sys.argv[1]).read().strip().splitlines()[-1])
except Exception:
    print(0); sys.exit()
stderr = open(sys.argv[2]).read().lower()
def find(o, k):
    if isinstance(o, dict):
        if k in o: return o[k]
        for v in o.values():
            r = find(v, k)
            if r is not None: return r
    return None
start, end = find(summary, "capsBalanceAtStart"), find(summary, "capsBalanceAtEnd")
print(0 if start is None or end is None or "in memory" in stderr else end - start)
EOF
}
ca="$(credited "$OUT/c4-a.out" "$OUT/c4-a.err")"; cb="$(credited "$OUT/c4-b.out" "$OUT/c4-b.err")"
after="$(probe "$d")"; set -- $BASE; expected=$(( $1 + ca + cb )); set -- $after
if [ "$1" = none ]; then l="all (no readable save)"; elif [ "$1" -lt "$expected" ]; then l="caps: $expected credited, $1 kept"; else l="none"; fi
bad=0; [ "$l" = none ] || bad=1; crashed c4-a && bad=1; crashed c4-b && bad=1
row 4 "two headless copies on one folder, 3600 game s of desert each" \
    "status $status_a and $status_b; credited $ca and $cb caps; second: $(describe "$OUT/c4-b.err")" "$l" "$(verdict $bad)"

# 5. A kill 0–20 ms after a run ends: the run's row, its event, the caps and postcards land
# together or not at all. (A run that earned no caps would read as partial; the autopilot's do.)
partial=0; landed=0; none_landed=0; kinds=""
for try in $(seq 1 "$tries"); do
    d="$OUT/c5-$try"; fresh "$d"; before="$(probe "$d")"
    rm -f "$OUT/c5.fifo"; mkfifo "$OUT/c5.fifo"
    "${velota[@]}" sim --scene 1 --seconds 3600 --seed $((try + 20)) --autopilot --data-dir "$d" >/dev/null 2>"$OUT/c5.fifo" &
    pid=$!
    while IFS= read -r line; do
        case "$line" in *"Game end"*) sleep "$(printf '0.%03d' $((RANDOM % 21)))"; kill -9 "$pid" 2>/dev/null; break ;; esac
    done <"$OUT/c5.fifo"
    kill -9 "$pid" 2>/dev/null; wait "$pid" 2>/dev/null
    after="$(probe "$d")"; set -- $before; b=("$@"); set -- $after
    if [ "$1" = none ]; then partial=$((partial + 1)); continue; fi
    runs=$(( $3 - b[2] )); events=$(( $4 - b[3] )); caps=$(( $1 - b[0] ))
    if [ "$5" != ok ] || [ "$runs" != "$events" ] || { [ "$runs" -gt 0 ] && [ "$caps" -le 0 ]; } || { [ "$runs" = 0 ] && [ "$caps" != 0 ]; }; then
        partial=$((partial + 1))
        kinds+="try $try: $runs run row(s), $events event(s), caps $caps, digest $5; "
    elif [ "$runs" -gt 0 ]; then landed=$((landed + 1)); else none_landed=$((none_landed + 1)); fi
done
rm -f "$OUT/c5.fifo"
bad=0; [ "$partial" = 0 ] || bad=1
row 5 "SIGKILL 0–20 ms after a run ends, $tries tries" "$landed landed whole, $none_landed not at all; ${kinds%; }" \
    "$([ "$partial" = 0 ] && echo none || echo "partial credit in $partial of $tries")" "$(verdict $bad)"

# 6. One flipped bit in the caps balance, or the balance stored as a text.
for variant in flipped-bit wrong-kind; do
    d="$OUT/c6-$variant"; fresh "$d"
    case "$variant" in
        flipped-bit) sqlite3 "$d/velota.db" "UPDATE key_values SET int_value = (int_value | 64) - (int_value & 64) WHERE key='$CAPS';" ;;
        wrong-kind) sqlite3 "$d/velota.db" "UPDATE key_values SET kind = 3, text_value = CAST(int_value AS TEXT), int_value = NULL WHERE key='$CAPS';" ;;
    esac
    start "c6-$variant" "$d"; start "c6-$variant-2" "$d"
    after="$(probe "$d")"; l="$(lost "$BASE" "$after")"; backups_after="$(good_backups "$d")"
    bad=0; crashed "c6-$variant" && bad=1; [ "$l" = none ] || bad=1; [ "$backups_after" -ge 1 ] || bad=1
    row 6 "caps $variant, 2 starts" "$(describe "$OUT/c6-$variant.err"); good backups after: $backups_after" "$l" "$(verdict $bad)"
done

# 7. Folders, logs and files the game may not write, a long path, a table without its key.
# seven NAME WHAT FOLDER UNDO MAY_PLAY: the fault is made and the program was run as NAME; UNDO
# clears the fault, then a start checks what is left of the save. Unless MAY_PLAY, the program
# must have refused to start with a message.
seven() {
    local name="$1" what="$2" d="$3" undo="$4" may_play="$5" bad=0
    crashed "$name" && bad=1
    [ "$status" = 0 ] && [ "$may_play" = 0 ] && bad=1
    local outcome="status $status; $said"
    "$undo"
    start "$name-after" "$d"; crashed "$name-after" && bad=1
    local after l; after="$(probe "$d")"; l="$(lost "$BASE" "$after")"
    [ "$l" = none ] || bad=1
    [ -n "${extra_bad:-}" ] && bad=1
    extra_bad=""
    row 7 "$what" "$outcome" "$l" "$(verdict $bad)"
}
extra_bad=""
if [ "$can_mount" = 1 ]; then
    d="$OUT/c7-ro"; tmpfs "$d" 2m; cp -a "$SAVE/." "$d/"; mount -o remount,ro "$d"
    start c7-readonly "$d"; undo() { mount -o remount,rw "$d"; }; seven c7-readonly "data folder on a read-only tmpfs" "$d" undo 0
else
    d="$OUT/c7-ro"; fresh "$d"; lock_path "$d"
    start c7-readonly "$d"; undo() { unlock_path "$d"; }; seven c7-readonly "read-only data folder" "$d" undo 0
fi
d="$OUT/c7-logdir"; fresh "$d"; rm -f "$d/velota.log"; mkdir "$d/velota.log"
start c7-logdir "$d"; undo() { rmdir "$d/velota.log"; }; seven c7-logdir "velota.log is a folder" "$d" undo 0
d="$OUT/c7-logro"; fresh "$d"; lock_path "$d/velota.log"
start c7-logro "$d"; undo() { unlock_path "$d/velota.log"; }; seven c7-logro "velota.log read-only" "$d" undo 0
d="$OUT/c7-long"; while [ ${#d} -lt 512 ]; do d="$d/$(printf 'p%.0s' $(seq 1 60))"; done; d="${d:0:512}"; d="${d%/}"
mkdir -p "$d"; cp -a "$SAVE/." "$d/"
start c7-long "$d"; undo() { :; }; seven c7-long "a ${#d}-character folder path" "$d" undo 0
d="$OUT/c7-nokey"; fresh "$d"
sqlite3 "$d/velota.db" "CREATE TABLE kv_copy AS SELECT * FROM key_values; DROP TABLE key_values; ALTER TABLE kv_copy RENAME TO key_values;" >/dev/null
start c7-nokey "$d"; undo() { :; }; seven c7-nokey "key_values without its primary key, 2 starts" "$d" undo 1
# A save that cannot be written may be played, but the player must be told, and the save it had must stay.
told() { grep -qi 'not being saved' "$OUT/$1.err" "$OUT/$1.out"; }
d="$OUT/c7-rodb"; fresh "$d"; lock_path "$d/velota.db"
run c7-readonly-db "${velota[@]}" sim --scene 1 --seconds 1800 --seed 7 --autopilot --restart --data-dir "$d"
[ "$status" = 0 ] && ! told c7-readonly-db && extra_bad=1
said="$said; player told: $(told c7-readonly-db && echo yes || echo no)"
undo() { unlock_path "$d/velota.db"; }; seven c7-readonly-db "velota.db read-only, autopilot play" "$d" undo 1
d="$OUT/c7-shm"; fresh "$d"; rm -f "$d/velota.db-shm"; mkdir "$d/velota.db-shm"
run c7-shm-dir "${velota[@]}" sim --scene 1 --seconds 1800 --seed 7 --autopilot --restart --data-dir "$d"
[ "$status" = 0 ] && ! told c7-shm-dir && extra_bad=1
said="$said; player told: $(told c7-shm-dir && echo yes || echo no)"
undo() { rm -rf "$d/velota.db-shm"; }; seven c7-shm-dir "velota.db-shm is a folder, autopilot play" "$d" undo 1

# 8. A display that cannot be reached.
d="$OUT/c8"; fresh "$d"
run c8-x env DISPLAY=:9999 "${velota[@]}" play --data-dir "$d"; bad=0; crashed c8-x && bad=1; [ "$status" = 1 ] || bad=1
row 8 "play with DISPLAY=:9999" "status $status; $said" "$(lost "$BASE" "$(probe "$d")")" "$(verdict $bad)"
run c8-wayland env -u DISPLAY WAYLAND_DISPLAY=wayland-0 "${velota[@]}" play --data-dir "$d"; bad=0; crashed c8-wayland && bad=1; [ "$status" = 1 ] || bad=1
row 8 "play with only WAYLAND_DISPLAY" "status $status; $said" "$(lost "$BASE" "$(probe "$d")")" "$(verdict $bad)"

# 9. The errors figure and where sim keeps its state.
d="$OUT/c9-rodb"; fresh "$d"; lock_path "$d/velota.db"
run c9-errors "${velota[@]}" sim --scene 1 --seconds 60 --autopilot --data-dir "$d"; unlock_path "$d/velota.db"
errors="$(grep -o '"errors":[0-9]*' "$OUT/c9-errors.out" | cut -d: -f2)"; lines="$(grep -c ' ERROR ' "$OUT/c9-errors.err")"
# A save that cannot be written is refused at the start now; a run that loses the disk later
# counts its refused writes among its errors (case 3 shows that figure).
bad=0
if [ "$status" = 1 ]; then
    grep -q "cannot be opened" "$OUT/c9-errors.err" || bad=1
    outcome="status 1, refused at the start: $said"
else
    [ "${errors:-0}" -gt 0 ] && [ "$errors" = "$lines" ] || bad=1
    outcome="errors $errors, error lines $lines"
fi
row 9 "sim on a read-only velota.db: the errors figure" "$outcome" "–" "$(verdict $bad)"
mkdir -p "$OUT/c9-cwd" "$OUT/c9-home"
for named in "$OUT/c9-absolute" "relative" "~/saves"; do
    case "$named" in
        /*) where="$named" ;; "~/"*) where="$OUT/c9-home/saves" ;; *) where="$OUT/c9-cwd/$named" ;;
    esac
    (cd "$OUT/c9-cwd" && HOME="$OUT/c9-home" VELOTA_DATA_DIR="$named" timeout 300 "${velota[@]}" sim --scene 0 --seconds 2 \
        >"$OUT/c9-env.out" 2>"$OUT/c9-env.err"); status=$?
    bad=0; [ "$status" = 0 ] && [ -f "$where/velota.db" ] || bad=1
    row 9 "sim with VELOTA_DATA_DIR=$named" "status $status; save in $where: $([ -f "$where/velota.db" ] && echo yes || echo no)" "–" "$(verdict $bad)"
done

# ---------------------------------------------------------------------------------------------
echo
echo "The save: $SAVE_TEXT. Program: $velota_dll"
echo
echo "| case | what was done | outcome | data lost | holds |"
echo "|---|---|---|---|---|"
printf '%s\n' "${ROWS[@]}"
