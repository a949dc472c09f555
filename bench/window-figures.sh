#!/usr/bin/env bash
# The window's figures under Xvfb: start-up to the first frame, worst frame and resident memory at the title and in
# stages 1 and 14 (each run starts afresh with its own data folder). Usage: bash bench/window-figures.sh [FRAMES]
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
dll=$root/src/Korvane.Desktop/bin/Debug/net10.0/Korvane.Desktop.dll
frames=${1:-300}
[ -f "$dll" ] || dotnet build "$root/src/Korvane.Desktop" -v q -nologo
run() {
  local label=$1; shift
  local data; data=$(mktemp -d)
  local line
  line=$(xvfb-run -a -s "-screen 0 1280x800x24" dotnet "$dll" --data-dir "$data" --frames "$frames" --frame-stats "$@" 2>/dev/null | grep '^\[HOST\] frames=' || true)
  echo "$label: ${line:-no figures (the window did not open)}"
  grep -h 'a frame waited' "$data/korvane.log" 2>/dev/null | sed "s/^/  $label: /" || true
  rm -rf "$data"
}
run title
run stage1 --stage 1 --hero 1 --difficulty 1 --autoplay
run stage14 --stage 14 --hero 1 --difficulty 1 --autoplay
