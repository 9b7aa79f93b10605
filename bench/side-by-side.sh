#!/bin/sh
# Runs benchmarks on several revisions side by side: each revision is exported to a temporary folder with this
# checkout's bench/Benchmarks laid over it (so every revision runs the same benchmark code) and built in Release;
# "work" is this checkout as it stands. The revisions take turns, round after round, so that a busy machine slows
# them alike; each summary row is printed with its revision and round in front.
#   bench/side-by-side.sh [-n ROUNDS] REVISION [REVISION...] -- BENCHMARK ARGUMENTS
# For example: bench/side-by-side.sh -n 3 257250c work -- --filter '*LevelUp*' --memory
set -eu
rounds=3
if [ "${1:-}" = "-n" ]; then rounds=$2; shift 2; fi
repo=$(cd "$(dirname "$0")/.." && pwd)
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
revisions=""
while [ "$#" -gt 0 ] && [ "$1" != "--" ]; do revisions="$revisions $1"; shift; done
[ "${1:-}" = "--" ] && shift

for revision in $revisions; do
    if [ "$revision" = work ]; then
        tree=$repo
    else
        tree="$out/$revision"
        mkdir -p "$tree"
        git -C "$repo" archive "$revision" | tar -x -C "$tree"
        rm -rf "$tree/bench/Benchmarks"
        mkdir -p "$tree/bench/Benchmarks"
        (cd "$repo/bench/Benchmarks" && tar -c --exclude=bin --exclude=obj .) | tar -x -C "$tree/bench/Benchmarks"
    fi
    dotnet build -c Release "$tree/bench/Benchmarks" -nologo -v q >"$out/build-$revision.log" 2>&1 || { cat "$out/build-$revision.log" >&2; exit 1; }
done

i=1
while [ "$i" -le "$rounds" ]; do
    for revision in $revisions; do
        tree=$repo
        [ "$revision" = work ] || tree="$out/$revision"
        (cd "$tree" && dotnet bench/Benchmarks/bin/Release/net10.0/Benchmarks.dll "$@" 2>&1) |
            sed -n '/^| Method/,/^$/p' | grep -v '^|--' | grep -v '^$' | sed "s|^|$revision r$i |"
    done
    i=$((i + 1))
done
