#!/bin/sh
# Times the window's start as a player sees it: each run starts the program under a virtual display with
# ALAMAT_TRACE_STARTUP=1 and reads its marks (milliseconds since the process started). Programs given are run
# in turn, round after round, so that a busy machine slows them alike; the medians are printed.
#   bench/startup-window.sh [-n ROUNDS] PROGRAM [PROGRAM...]
# A PROGRAM is an apphost or a .dll (run through dotnet); the content folder is this repository's.
set -eu
rounds=9
if [ "${1:-}" = "-n" ]; then rounds=$2; shift 2; fi
repo=$(cd "$(dirname "$0")/.." && pwd)
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
i=0
while [ "$i" -lt "$rounds" ]; do
    n=0
    for program in "$@"; do
        case "$program" in *.dll) run="dotnet $program" ;; *) run=$program ;; esac
        ALAMAT_TRACE_STARTUP=1 ALAMAT_CONTENT_DIR="$repo/content" xvfb-run -a -s "-screen 0 1280x1024x24" \
            $run --data-dir "$out/data-$n-$i" --frames 2 2>&1 | grep '^startup:' >>"$out/marks-$n" || true
        n=$((n + 1))
    done
    i=$((i + 1))
done
n=0
for program in "$@"; do
    echo "$program"
    sed 's/^startup: \(.*\) at \([0-9]*\) ms$/\2 \1/' "$out/marks-$n" | sort -k2 | awk '
        { what = $0; sub(/^[0-9]+ /, "", what); v[what] = v[what] " " $1 }
        END { for (w in v) { c = split(v[w], a, " "); for (x = 1; x <= c; x++) for (y = x + 1; y <= c; y++) if (a[y] + 0 < a[x] + 0) { t = a[x]; a[x] = a[y]; a[y] = t }
              printf "  %-26s median %5d ms  (min %d, max %d, %d runs)\n", w, a[int((c + 1) / 2)], a[1], a[c], c } }' | sort -t' ' -k1
    n=$((n + 1))
done
