#!/usr/bin/env bash
# Profiles the shop in steady play: ten guests, four cats selling, the main panel open.
# Usage: docs/scripts/shop-profile.sh DATA_DIR [more options, e.g. --headless --steady-frames 1800]
# DATA_DIR is emptied and filled with the prepared save of shop-profile/ and an assets folder whose game config
# lets guests come in quickly, so the shop fills up to ten within a minute of play.
set -euo pipefail
cd "$(dirname "$0")/../.."
data=${1:?data directory}; shift
rm -rf "$data"; mkdir -p "$data/assets/Configs"
for e in assets/*; do [ "$e" = assets/Configs ] || ln -s "$PWD/$e" "$data/assets/"; done
for e in assets/Configs/*; do [ "$e" = assets/Configs/GameConfig.json ] || ln -s "$PWD/$e" "$data/assets/Configs/"; done
cp docs/scripts/shop-profile/GameConfig.json "$data/assets/Configs/"
# a returning player: the agreement accepted and the real-name form filled in long ago
cp docs/scripts/shop-profile/prefs.json "$data/"
# The Release build is what players run; build it first unless the caller already did.
[ "${SKIP_BUILD:-}" = 1 ] || dotnet build src/App -c Release --nologo -v quiet >/dev/null
game="dotnet src/App/bin/Release/net10.0/CatBoutique.dll"
$game --encode-save docs/scripts/shop-profile/GameNumericalData.json "$data/GameNumericalData.rz" >/dev/null
$game --encode-save docs/scripts/shop-profile/taskdata.json "$data/taskdata" >/dev/null
# The time service's clock starts half an hour after the save's last moment, far from the next full hour, so
# every run plays the same stretch of the day and no hourly or daily refresh falls into the measured frames.
exec $game --assets "$data/assets" --data-dir "$data" --server-time 2026-12-22T23:05:00 \
  --script docs/scripts/shop-profile.json --profile "$@"
