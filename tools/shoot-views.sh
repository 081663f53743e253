#!/usr/bin/env bash
# Writes a picture of every view of the Main scene (the four ring walls and every close-up
# camera) into a folder, to compare the rooms side by side before and after a change.
# usage: bash tools/shoot-views.sh OUT_DIR [NAME_FILTER]   (needs xvfb-run; builds Release first)
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:?usage: tools/shoot-views.sh OUT_DIR [NAME_FILTER]}
filter=${2:-}
mkdir -p "$out"
out=$(cd "$out" && pwd)
dotnet build src/Quessa -c Release -v quiet -nologo >/dev/null
dotnet build tools/Quessa.Scenario -c Release -v quiet -nologo >/dev/null
dll=$PWD/src/Quessa/bin/Release/net10.0/Quessa.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# A stored record, so the how-to canvas of a first start covers nothing.
bash tools/stored-record.sh "$work/seed"
{
    for n in 0 1 2 3; do echo "ring$n --turn $n"; done
    printf 'scene Main\nlist Camera\n' | dotnet tools/Quessa.Scenario/bin/Release/net10.0/Quessa.Scenario.dll - \
        | grep '^Rooms/.*/Cameras/' | while read -r c; do echo "${c##*/} --view $c"; done
} | while read -r name args; do
    if [ -z "$filter" ] || [[ "$name" == *"$filter"* ]]; then echo "$name $args"; fi
done > "$work/list"
# Each shot has a data folder of its own: one writer per folder.
cat > "$work/one.sh" <<ONE
set -u
name=\$1; shift
d=\$(mktemp -d -p "$work"); cp "$work/seed/prefs.json" "\$d/prefs.json"
dotnet "$dll" --scene Main --data "\$d" "\$@" --shot "$out/\$name.png" >/dev/null 2>&1 || echo "failed: \$name" >&2
ONE
xvfb-run -a -s "-screen 0 1280x1024x24" bash -c "xargs -P 6 -L 1 bash '$work/one.sh' < '$work/list'"
echo "$(wc -l < "$work/list") views, $(ls "$out" | wc -l) pictures in $out"
