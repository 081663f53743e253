#!/usr/bin/env bash
# Timed run of the real program: time to the first frame and the average frame rate, per scene.
# usage: bash bench/window.sh [SECONDS] [SCENE...]   (needs xvfb-run; builds Release first)
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-6}
shift || true
scenes=("$@")
[ ${#scenes[@]} -gt 0 ] || scenes=(Title Main Clear)
dotnet build src/Quessa -c Release -v quiet -nologo >/dev/null
dll=src/Quessa/bin/Release/net10.0/Quessa.dll
for scene in "${scenes[@]}"; do
    data=$(mktemp -d)
    log=$(mktemp)
    xvfb-run -a -s "-screen 0 1280x1024x24" bash -c "dotnet '$dll' --scene '$scene' --data '$data' 2>'$log' & pid=\$!; sleep $seconds; kill -TERM \$pid; wait \$pid" || true
    first=$(grep -o 'first frame after [0-9]* ms' "$log" | grep -o '[0-9]*' || echo '?')
    fps=$(grep -o '[0-9.]* fps on average' "$log" | grep -o '^[0-9.]*' || echo '?')
    echo "$scene: first frame ${first} ms, ${fps} fps over ${seconds} s"
    rm -rf "$data" "$log"
done
