#!/usr/bin/env bash
# The benchmark: the real program against a bare Raylib-cs window on one virtual screen (first
# frame, frame time, CPU per frame over all threads, peak memory; as ratios to the bare window),
# then BenchmarkDotNet for the headless frame, a save and Main's load with a full record.
# usage: bash bench/run.sh [--rounds N] [--seconds S]     (Release build, a few minutes)
#        bash bench/run.sh --short [--no-build]           (one quick pass on the Debug build: checks it runs)
set -euo pipefail
cd "$(dirname "$0")/.."
short=false
build=true
pass=()
for a in "$@"; do
    case "$a" in
        --short) short=true; pass+=(--short) ;;
        --no-build) build=false ;;
        *) pass+=("$a") ;;
    esac
done
config=Release
$short && config=Debug
if $build; then
    for p in src/Quessa bench/BareWindow bench/WindowBench bench/Quessa.Benchmarks; do
        dotnet build "$p" -c "$config" -v quiet -nologo >/dev/null
    done
fi
bin() { echo "$1/bin/$config/net10.0/$2.dll"; }
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
bash tools/stored-record.sh "$work/record"

bdn=$(bin bench/Quessa.Benchmarks Quessa.Benchmarks)
# The short run's headless pass goes beside the window's: it only has to finish.
if $short; then
    dotnet "$bdn" --short >"$work/bdn.log" 2>&1 &
    bdn_pid=$!
fi

echo "== the window"
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$(bin bench/WindowBench WindowBench)" \
    "$PWD/$(bin src/Quessa Quessa)" "$PWD/$(bin bench/BareWindow BareWindow)" "$work/record" ${pass[@]+"${pass[@]}"} 2>"$work/runs.log" \
    || { cat "$work/runs.log" >&2; exit 1; }

echo
echo "== headless (BenchmarkDotNet)"
if $short; then
    wait "$bdn_pid" || { cat "$work/bdn.log" >&2; exit 1; }
else
    dotnet "$bdn" --filter '*' --artifacts "$work/bdn" >"$work/bdn.log" 2>&1 || { cat "$work/bdn.log" >&2; exit 1; }
fi
grep -E '^\|' "$work/bdn.log"
