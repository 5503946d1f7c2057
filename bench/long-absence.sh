#!/usr/bin/env bash
# Entering the shop after a year away against entering it after 35 minutes away, interleaved run by run: eight
# positions each showing a garment with 999,999 pieces (docs/scripts/long-absence/), so a year's offline sales sell
# only part of the display and go through the single-piece rounds. Prints each figure's median for both and the
# median of the pairwise ratios (year / 35 minutes).
# Usage: bench/long-absence.sh [ROUNDS=5] [more game options, e.g. --windowed 640x1136 under xvfb-run]
# Figures: `enter_ms`, from the end of the title screen's first frame (the script taps 进入游戏 in it; the way on
# waits for the time check) to the end of the shop's first frame; `shop1`, the same from the process start.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-5}; shift || true
[ "$#" -gt 0 ] || set -- --headless
[ "${SKIP_BUILD:-}" = 1 ] || dotnet build src/App -c Release --nologo -v quiet >/dev/null
game="dotnet src/App/bin/Release/net10.0/CatBoutique.dll"
work=$(mktemp -d); trap 'rm -rf "$work"' EXIT
$game --encode-save docs/scripts/long-absence/GameNumericalData.json "$work/record.rz" >/dev/null
$game --encode-save docs/scripts/shop-profile/taskdata.json "$work/taskdata" >/dev/null
step() { grep -oE "(^| )$2[=:][0-9.]+" "$1" | head -1 | sed -E "s/.*[=:]//" || true; }

# The save was left at 22:30:30 on 22 Dec 2026.
run() {
  local data="$work/data-$1"; rm -rf "$data"; mkdir -p "$data"
  cp "$work/record.rz" "$data/GameNumericalData.rz"; cp "$work/taskdata" "$data/taskdata"
  cp docs/scripts/shop-profile/prefs.json "$data/"
  if ! $game --data-dir "$data" --server-time "$2" --script docs/scripts/long-absence/enter.json \
      --profile "${@:3}" > "$work/$1.txt" 2>&1; then
    echo "round $i: the $1 run failed; its figures are left out" >&2; return
  fi
  local frame1 shop1; frame1=$(step "$work/$1.txt" frame1); shop1=$(step "$work/$1.txt" shop1)
  [ -n "$frame1" ] && [ -n "$shop1" ] || return 0
  echo "enter_ms $1 $(awk -v a="$shop1" -v b="$frame1" 'BEGIN { print a - b }')" >> "$work/figures"
  echo "shop1 $1 $shop1" >> "$work/figures"
}

for ((i = 1; i <= rounds; i++)); do
  run year 2027-12-22T23:05:00 "$@"
  run minutes 2026-12-22T23:05:00 "$@"
done

median() { sort -g | awk '{ v[NR] = $1 } END { if (NR == 0) print "-"; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
printf '%-10s %10s %10s %10s   (%s rounds)\n' figure year 35min ratio "$rounds"
for key in enter_ms shop1; do
  y=$(awk -v k=$key '$1 == k && $2 == "year" { print $3 }' "$work/figures" | median)
  m=$(awk -v k=$key '$1 == k && $2 == "minutes" { print $3 }' "$work/figures" | median)
  # pairs: the n-th year run with the n-th 35-minute run
  r=$(paste <(awk -v k=$key '$1 == k && $2 == "year" { print $3 }' "$work/figures") \
            <(awk -v k=$key '$1 == k && $2 == "minutes" { print $3 }' "$work/figures") |
      awk 'NF == 2 && $2 > 0 { print $1 / $2 }' | median)
  printf '%-10s %10s %10s %10s\n' "$key" "$y" "$m" "$r"
done
