#!/usr/bin/env bash
# Runs every test: engine, game, and the real program in a window on a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"

if ! command -v dotnet >/dev/null 2>&1; then
    echo "test.sh: the .NET 10 SDK is needed (dotnet not found)" >&2
    exit 1
fi

# The window test runs the program under Xvfb and drives it with xdotool; raylib loads
# X11, GL (Mesa's software renderer) and ALSA at run time.
missing=()
command -v xvfb-run >/dev/null 2>&1 || missing+=(xvfb)
command -v xauth >/dev/null 2>&1 || missing+=(xauth)
command -v xdotool >/dev/null 2>&1 || missing+=(xdotool)
has_lib() { /sbin/ldconfig -p 2>/dev/null | grep -q "$1"; }
for pair in libGL.so.1:libgl1 libX11.so.6:libx11-6 libXext.so.6:libxext6 libXrender.so.1:libxrender1 \
            libXrandr.so.2:libxrandr2 libXinerama.so.1:libxinerama1 libXcursor.so.1:libxcursor1 \
            libXi.so.6:libxi6 libasound.so.2:libasound2; do
    has_lib "${pair%%:*}" || missing+=("${pair##*:}")
done
compgen -G "/usr/lib/*/dri/swrast_dri.so" >/dev/null || missing+=(libgl1-mesa-dri)
[ -f /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ] || missing+=(fonts-dejavu-core)

if [ ${#missing[@]} -gt 0 ]; then
    if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
        echo "test.sh: installing ${missing[*]}"
        apt-get update
        DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends "${missing[@]}"
    else
        echo "test.sh: missing ${missing[*]}; install them first, e.g.:" >&2
        echo "  sudo apt-get install -y --no-install-recommends ${missing[*]}" >&2
        exit 1
    fi
fi

out=$(mktemp)
bench=$(mktemp)
trap 'rm -f "$out" "$bench"' EXIT
status=0
# One build of the whole solution: the tests, and the benchmark's programs for its short run.
dotnet build Quessa.slnx -v quiet -nologo 2>&1 | tee "$out" || status=$?
if [ "$status" -eq 0 ]; then
    # The benchmark in its short mode, on the same build, beside the tests: only that it still runs.
    bash bench/run.sh --short --no-build >"$bench" 2>&1 &
    bench_pid=$!
    dotnet test Quessa.slnx --no-build 2>&1 | tee -a "$out" || status=$?
    bench_status=0
    wait "$bench_pid" || bench_status=$?
    cat "$bench"
    if [ "$bench_status" -ne 0 ]; then
        echo "test.sh: the benchmark's short run failed" >&2
        status=1
    fi
fi
# One closing line over every test project, in the plain form CI readers look for.
awk '/(Passed|Failed)!/ { for (i = 1; i <= NF; i++) { if ($i == "Passed:") p += $(i+1); if ($i == "Failed:") f += $(i+1) } }
     END { printf "%d passed, %d failed\n", p, f }' FS='[ ,]+' "$out"
exit "$status"
