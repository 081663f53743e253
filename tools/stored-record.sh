#!/usr/bin/env bash
# Writes DIR/prefs.json holding a stored record of a started game (the how-to card already seen),
# so Main opens on the room with nothing over it.
# usage: bash tools/stored-record.sh DIR
set -euo pipefail
dir=${1:?usage: tools/stored-record.sh DIR}
mkdir -p "$dir"
falses() { local a=() i; for ((i = 0; i < $1; i++)); do a+=(false); done; local IFS=,; echo "${a[*]}"; }
rec="{\\\"getItemFlag\\\":[$(falses 29)],\\\"useItemFlag\\\":[$(falses 29)],\\\"openflags\\\":[$(falses 28)],\\\"hintflags\\\":[$(falses 52)],\\\"flags\\\":[false,true,$(falses 36)]}"
printf '{"SAVE_DATA":"%s"}' "$rec" > "$dir/prefs.json"
