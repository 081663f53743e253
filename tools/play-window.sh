#!/usr/bin/env bash
# Plays a scenario in the real window, in step with the scenario runner: each tap or button line
# is first asked of the runner ("where"), tapped there in the window with xdotool, then played by
# the runner; a wait sleeps as long in the window; checks and platform lines run in the runner
# only, so a failed check stops both. The window's own interstitial and app-open advertisements
# are closed as they come (it draws its menu advertisements for itself); its rewarded one is
# closed once it has paid. A "# shot NAME" line saves the window's picture as OUT_DIR/NNN-NAME.png;
# the window's log is left beside the pictures (quessa.log).
# usage: bash tools/play-window.sh SCENARIO OUT_DIR   (needs xvfb-run and xdotool; builds Release first)
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${PLAY_WINDOW_DISPLAY:-}" ]; then
    scenario=$(realpath "${1:?usage: tools/play-window.sh SCENARIO OUT_DIR}")
    mkdir -p "${2:?usage: tools/play-window.sh SCENARIO OUT_DIR}"
    out=$(cd "$2" && pwd)
    dotnet build src/Quessa -c Release -v quiet -nologo >/dev/null
    dotnet build tools/Quessa.Scenario -c Release -v quiet -nologo >/dev/null
    PLAY_WINDOW_DISPLAY=1 exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$scenario" "$out"
fi
scenario=$1 out=$2
work=$(mktemp -d)
log=$work/data/quessa.log
game=-1 runner=-1
cleanup() {
    exec 3>&- 2>/dev/null || true
    [ "$game" -gt 0 ] && { kill -TERM "$game" 2>/dev/null; wait "$game" 2>/dev/null; } || true
    [ "$runner" -gt 0 ] && kill "$runner" 2>/dev/null || true
    cp "$log" "$out/quessa.log" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT
# A runner that has stopped makes the next write fail, not kill the script.
trap '' PIPE
(cd "$work" && exec dotnet "$OLDPWD/src/Quessa/bin/Release/net10.0/Quessa.dll" --data "$work/data") >"$work/game.out" 2>&1 &
game=$!
mkfifo "$work/in"
dotnet tools/Quessa.Scenario/bin/Release/net10.0/Quessa.Scenario.dll - <"$work/in" >"$work/runner.out" &
runner=$!
exec 3>"$work/in"
win=$(xdotool search --sync --name Quessa | head -n 1)
until grep -q "first frame after" "$work/game.out"; do sleep 0.2; done
eval "$(xdotool getwindowgeometry --shell "$win")"
# The 720 x 1280 canvas, letterboxed in the window.
read -r scale ox oy < <(awk -v w="$WIDTH" -v h="$HEIGHT" 'BEGIN { s = w / 720; if (h / 1280 < s) s = h / 1280; print s, (w - 720 * s) / 2, (h - 1280 * s) / 2 }')

count() { grep -c -- "$1" "$log" 2>/dev/null || true; }
alive() {
    kill -0 "$runner" 2>/dev/null && return
    local code=0
    wait "$runner" || code=$?
    runner=-1
    echo "play-window: the runner stopped with $code" >&2
    exit "$code"
}

tap() {
    local x y
    read -r x y < <(awk -v x="$1" -v y="$2" -v s="$scale" -v ox="$ox" -v oy="$oy" 'BEGIN { printf "%d %d\n", x * s + ox, y * s + oy }')
    xdotool mousemove --window "$win" "$x" "$y" sleep 0.05 mousedown 1 sleep 0.1 mouseup 1
    sleep 0.15
}

# Where the runner would tap the object now, into $at.
where() {
    local seen
    seen=$(wc -l <"$work/runner.out")
    alive
    echo "where $1" >&3
    at=""
    until [ -n "$at" ]; do
        alive
        sleep 0.02
        at=$(tail -n +"$((seen + 1))" "$work/runner.out" | grep -m 1 -E '^[0-9]+ [0-9]+$' || true)
    done
}

# Full-screen advertisements the window put up on its own: close each (the app-open one has its button at the foot).
opened=0
close_ads() {
    local now
    now=$(($(count "HandleAdOpened event received") + $(count "Displayed app open ad")))
    while [ "$opened" -lt "$now" ]; do
        sleep 0.3
        if tail -n 1 <(grep -E "HandleAdOpened event received|Displayed app open ad" "$log") | grep -q "app open"; then tap 360 1170; else tap 650 70; fi
        opened=$((opened + 1))
    done
}

shots=0 paid=0
while IFS= read -r line || [ -n "$line" ]; do
    read -r command path _ <<<"$line" || true
    case "$command" in
        tap | button)
            case "$path" in
                HouseAdInterstitial* | HouseAdAppOpen*) ;;
                HouseAdRewarded*)
                    # Only once the window's own advertisement has paid (a free hint shows none).
                    for _ in $(seq 50); do [ "$(count "報酬獲得")" -gt "$paid" ] && break; sleep 0.2; done
                    if [ "$(count "報酬獲得")" -gt "$paid" ]; then
                        paid=$((paid + 1))
                        where "$path"
                        tap $at
                    fi ;;
                *)
                    where "$path"
                    tap $at
                    # The presses that can bring an interstitial up: give it a frame or two to say so.
                    case "$path" in *MenuButton | *ContinueButton | *YesButton) sleep 0.4 ;; esac
                    close_ads ;;
            esac ;;
        wait) sleep "$path" ;;
        frames) sleep "$(awk -v n="$path" 'BEGIN { print n / 60 }')" ;;
        "#")
            if [[ "$line" =~ ^#\ shot\ ([A-Za-z0-9_-]+)$ ]]; then
                rm -f "$work/ScreenShot.png"
                xdotool keydown --window "$win" space sleep 0.15 keyup --window "$win" space
                until [ -f "$work/ScreenShot.png" ]; do sleep 0.1; done
                sleep 0.2
                shots=$((shots + 1))
                mv "$work/ScreenShot.png" "$(printf '%s/%03d-%s.png' "$out" "$shots" "${BASH_REMATCH[1]}")"
            fi
            continue ;;
    esac
    alive
    echo "$line" >&3
done <"$scenario"
exec 3>&-
status=0
wait "$runner" || status=$?
runner=-1
echo "play-window: the runner ended with $status; $shots pictures in $out; the window's log: $(grep -c "" "$log") lines, $(count " error ") errors"
exit "$status"
