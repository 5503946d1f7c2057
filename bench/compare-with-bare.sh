#!/usr/bin/env bash
# Measures the game against a bare MonoGame window side by side, interleaved run by run, in one display, and
# prints each figure's median for both and the median of the pairwise ratios (game / bare).
# Usage: bench/compare-with-bare.sh [ROUNDS=5] [SHOP_FRAMES=1800]   (needs a display: run under xvfb-run)
# Rows: first start to the title screen on screen (the third frame); the busy shop (ten guests, the main panel)
# against the bare window drawing the same number of frames: CPU per frame, p99 frame time, peak resident memory,
# collections while playing.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-5}; frames=${2:-1800}
export LIBGL_ALWAYS_SOFTWARE=${LIBGL_ALWAYS_SOFTWARE:-1} SKIP_BUILD=1
dotnet build src/App -c Release --nologo -v quiet >/dev/null
dotnet build bench/BareWindow -c Release --nologo -v quiet >/dev/null
game=src/App/bin/Release/net10.0/CatBoutique.dll
bare=bench/BareWindow/bin/Release/net10.0/CatBoutique.BareWindow.dll
size=640x1136
work=$(mktemp -d); trap 'rm -rf "$work"' EXIT
# a failed run leaves its figures out of the medians, and says so
warn() { echo "round $i: the $1 run failed; its figures are left out" >&2; }
value() { grep -oE "(^| )$2[=:][0-9.]+" "$1" | head -1 | sed -E "s/.*[=:]//" || true; }

for ((i = 1; i <= rounds; i++)); do
  # first start: a new data folder every time, so nothing learnt by an earlier start helps
  rm -rf "$work/first"; mkdir -p "$work/first"
  dotnet "$game" --data-dir "$work/first" --windowed $size --frames 10 --profile > "$work/game-start.txt" 2>&1 || warn "game start"
  dotnet "$bare" --windowed $size --frames 10 > "$work/bare-start.txt" 2>&1 || warn "bare start"
  echo "title $(value "$work/game-start.txt" frame3) $(value "$work/bare-start.txt" frame3_ms)" >> "$work/pairs"

  docs/scripts/shop-profile.sh "$work/shop" --windowed $size --steady-frames "$frames" > "$work/game-shop.txt" 2>&1 || warn "game shop"
  dotnet "$bare" --windowed $size --frames "$frames" > "$work/bare-shop.txt" 2>&1 || warn "bare shop"
  for key in cpu_ms_per_frame frame_ms_p99 peak_rss_mib gc_collections; do
    echo "$key $(value "$work/game-shop.txt" $key) $(value "$work/bare-shop.txt" $key)" >> "$work/pairs"
  done
done

median() { sort -g | awk '{ v[NR] = $1 } END { if (NR == 0) print "-"; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
printf '%-18s %10s %10s %10s   (%s rounds, %s shop frames, %s)\n' figure game bare ratio "$rounds" "$frames" "$size"
for key in title cpu_ms_per_frame frame_ms_p99 peak_rss_mib gc_collections; do
  g=$(awk -v k=$key '$1 == k && NF == 3 { print $2 }' "$work/pairs" | median)
  b=$(awk -v k=$key '$1 == k && NF == 3 { print $3 }' "$work/pairs" | median)
  r=$(awk -v k=$key '$1 == k && NF == 3 && $3 > 0 { print $2 / $3 }' "$work/pairs" | median)
  printf '%-18s %10s %10s %10s\n' "$key" "$g" "$b" "$r"
done
